/*
 * Plays thirteen clips on one rooster, each in a 2.2 s slot, while a second rooster stands
 * opposite and the camera stays fixed. Tick derives the slot from the station time and starts its
 * clip when the slot changes; Play then sets when a one-shot clip may start again. Caption works
 * out the slot by itself, so its formula must match the one in Tick. Enter clears the remembered
 * slot, so the first Tick of a visit starts a clip.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.Content.Rooster;

namespace RoosterRing.Game.Content.Gallery;

/// <summary>
/// Two roosters facing off at fight-camera distance; the left one plays every clip in turn, a short one-shot clip
/// again after a beat while there is time for a whole play, so that the stop never shows a rooster standing still.
/// </summary>
public sealed class ClipsStation : GalleryStation
{
    private const float Each = 2.2f;
    private const float Beat = 0.25f;
    private static readonly string[] Order =
    [
        RoosterClips.IntroName, RoosterClips.FightIdle, RoosterClips.Walk, RoosterClips.Attack, RoosterClips.AttackLower2, RoosterClips.Attack3,
        RoosterClips.AttackUpper2, RoosterClips.AttackHit, RoosterClips.KnockBack, RoosterClips.Stagger, RoosterClips.Jump, RoosterClips.Crouch, RoosterClips.Death,
    ];

    private readonly Vector3 _center;
    private readonly Engine.Animation.Animation _player;
    private int _shown = -1;
    private float _replayAt;

    public ClipsStation(Scene scene, Vector3 center) : base(scene, "Clips", Order.Length * Each)
    {
        _center = center;
        Plinth(center, 2.6f, Color.FromHex("#8E6E47"));
        var actor = RoosterBuilder.Build(new RoosterOptions { Name = "Actor", Skin = "USA", IntroEvent = nameof(CrowCue.Crow) });
        // CrowCue looks for its AudioSource on its own object and stays silent without one, so the
        // actor carries both.
        actor.AddComponent<Engine.Audio.AudioSource>();
        actor.AddComponent<CrowCue>();
        Place(actor, center + new Vector3(-1.1f, PlinthHeight, 0), EulerAngles.ToQuaternion(0, 90, 0));
        var rival = RoosterBuilder.Build(new RoosterOptions { Name = "Rival", Skin = "Russian" });
        Place(rival, center + new Vector3(1.1f, PlinthHeight, 0), EulerAngles.ToQuaternion(0, -90, 0));
        _player = actor.GetComponent<Engine.Animation.Animation>()!;
    }

    public override (Vector3 Eye, Vector3 Target) View(float time) =>
        (_center + new Vector3(0.4f, 1.6f, -5f), _center + new Vector3(0, 0.8f, 0));

    public override string Caption(float time) => "\"" + Order[Math.Min(Order.Length - 1, (int)(time / Each))] + "\"";

    public override void Enter() => _shown = -1;

    public override void Tick(float time)
    {
        var step = Math.Min(Order.Length - 1, (int)(time / Each));
        var clip = _player[Order[step]].clip;
        if (step != _shown)
        {
            _shown = step;
            Play(clip, time);
        }
        else if (time >= _replayAt && time + clip.length <= (step + 1) * Each)
        {
            // Replays only when the whole clip ends inside its slot. In the first slot a 0.8 s
            // one-shot starts at 0, again at 1.05 and ends at 1.85; from 2.1 it would run to 2.9,
            // past 2.2, so it is not started.
            Play(clip, time);
        }
    }

    private void Play(Engine.Animation.AnimationClip clip, float time)
    {
        _player.Stop();
        _player.Play(clip.name);
        // Other wrap modes get a time that is never reached, so only a change of slot interrupts
        // them.
        _replayAt = clip.wrapMode == Engine.Animation.ClipWrap.Once ? time + clip.length + Beat : float.MaxValue;
    }
}
