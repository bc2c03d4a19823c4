using System.Numerics;
using RoosterRing.Engine.Animation;
using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.Content.Rooster;
using RoosterRing.Game.Fighters;

namespace RoosterRing.Game.Scenes.GamePlayParts;

/// <summary>
/// The ladder fighters' strikes: which clip each attack name plays, and when its striking parts are live.
/// The peck is a flurry of quick jabs of the beak; the kick a leaping double kick of both feet that sweeps
/// through legs and breast; the egg throw a flying strike of both spurs. Each jab is a span of its clip.
/// </summary>
internal static class FightMoves
{
    /// <summary>Seconds between the peck flurry's jabs, and how many it throws.</summary>
    public const float JabEvery = 0.15f;

    public const int Jabs = 5;

    private const float FirstJab = 0.2f;
    private const float JabHalfSpan = 0.045f;

    /// <summary>Both feet out, and back: the opponent's kick.</summary>
    private static readonly (float From, float To)[] DoubleKick = [(0.34f, 0.46f), (0.5f, 0.6f)];

    /// <summary>The player's kick sweeps on through its follow-through.</summary>
    private static readonly (float From, float To)[] SweepingKick = [(0.32f, 0.44f), (0.47f, 0.57f), (0.6f, 0.68f)];

    private static readonly string[] Beak = [RoosterRig.Beak];
    private static readonly string[] Feet = [RoosterRig.FootL, RoosterRig.FootR];
    private static readonly string[] Spurs = [RoosterRig.SpurL, RoosterRig.SpurR];

    /// <summary>The player's clips under the names its attacks play: peck flurry, double kick, flying spur strike.</summary>
    public static IEnumerable<(string Name, AnimationClip Clip)> PlayerClips() =>
    [
        (RoosterClips.Attack, PeckFlurry()),
        (RoosterClips.AttackUpper2, Renamed(RoosterClips.Get(RoosterClips.Attack), RoosterClips.AttackUpper2)),
        (RoosterClips.Attack3, RoosterClips.Get(RoosterClips.Attack3)),
    ];

    public static List<ClipStrike> PlayerStrikes() =>
    [
        new(StrikeKind.Peck, RoosterClips.Attack, Beak, [.. Enumerable.Range(0, Jabs).Select(static i => Around(FirstJab + (i * JabEvery), JabHalfSpan))]),
        new(StrikeKind.Kick, RoosterClips.AttackUpper2, Feet, SweepingKick),
        new(StrikeKind.Spur, RoosterClips.Attack3, Spurs, [(0.44f, 0.56f), (0.7f, 0.82f)]),
    ];

    /// <summary>The opponent strikes with the double kick under its own "attack".</summary>
    public static List<ClipStrike> OpponentStrikes() => [new(StrikeKind.Kick, RoosterClips.Attack, Feet, DoubleKick)];

    private static (float From, float To) Around(float time, float halfSpan) => (time - halfSpan, time + halfSpan);

    /// <summary>Cock, jab, cock, jab: the beak darts out at each jab and back between them.</summary>
    private static AnimationClip PeckFlurry()
    {
        var cock = Pose.Guard.WithNeck(new Vector3(-8, 0, 0), new Vector3(-8, 0, 0)).WithBody(new Vector3(0, -0.04f, -0.05f), new Vector3(2, 0, 0));
        var jab = Pose.Guard.WithNeck(new Vector3(52, 0, 0), new Vector3(-30, 0, 0)).WithBody(new Vector3(0, -0.1f, 0.34f), new Vector3(22, 0, 0)).WithWings(new Vector3(0, 0, 22));
        var clip = new PoseClip(RoosterClips.Attack, FirstJab + (Jabs * JabEvery) + 0.2f, ClipWrap.Once).Key(0f, Pose.Guard);
        for (var i = 0; i < Jabs; i++)
        {
            var at = FirstJab + (i * JabEvery);
            var side = i % 2 == 0 ? 8f : -8f;
            clip.Key(at - (JabEvery * 0.5f), cock).Key(at, jab.WithNeck(new Vector3(52, side, 0), new Vector3(-30, side, 0)));
        }

        return clip.Key(FirstJab + ((Jabs - 1) * JabEvery) + (JabEvery * 0.5f), cock).Key(FirstJab + (Jabs * JabEvery) + 0.2f, Pose.Guard).Build();
    }

    private static AnimationClip Renamed(AnimationClip clip, string name) => new(name, clip.length, clip.wrapMode, clip.Curves, clip.Events);
}
