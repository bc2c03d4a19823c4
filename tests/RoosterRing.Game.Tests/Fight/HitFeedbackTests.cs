/*
 * Lands strikes by switching the player's strike volume on and off by hand and watches what the
 * hit feedback does with flash, shake, thud, hit-stop and the damage band. FaceOff prepares a
 * level 0 fight with the wanted settings and puts the roosters within reach; the small helpers
 * read the feedback and shake from the main camera and the glow from the opponent's materials.
 * Because a strike knocks the opponent back, tests with several strikes call StepBackIn before
 * each one. Frames are stepped at sixty to the second, which the timings rely on.
 */
using System.Numerics;
using RoosterRing.Engine.Audio;
using RoosterRing.Engine.Platform;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content;
using RoosterRing.Game.Designed.Fight;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>
/// A landed strike in the ladder: flash, shake and thud once per strike, however many contacts it makes; a hit-stop
/// only under the tuned rules.
/// </summary>
public sealed class HitFeedbackTests
{
    private static FightScene FaceOff(bool shake = true, FightRules rules = FightRules.Classic)
    {
        var fight = new FightScene(0, rules: rules);
        fight.Ok();
        // The path points into a folder that isn't expected to exist, so no saved settings come in
        // and the two values set below decide the case.
        var settings = GameSettings.Load(Path.Combine(Path.GetTempPath(), "no-such-folder", "settings.json"), new ErrorReporter());
        settings.CameraShake = shake;
        settings.FightRules = rules;
        fight.World.Services.Add(settings);
        fight.FaceOff(1.1f);
        return fight;
    }

    /// <summary>Knock-backs push the opponent out of reach; it comes back to where the strike reaches it.</summary>
    private static void StepBackIn(FightScene fight) => fight.Enemy.transform.position = new Vector3(0f, 0f, -1.1f);

    private static HitFeedback Feedback(FightScene fight) => fight.Game.ObjectNamed("Main Camera").GetComponent<HitFeedback>()!;

    private static CameraShake Shake(FightScene fight) => fight.Game.ObjectNamed("Main Camera").GetComponent<CameraShake>()!;

    /// <summary>
    /// The brightest emission among the opponent's enabled renderers. Particle systems are left
    /// out, so a glowing burst can't pass for the flash on the body.
    /// </summary>
    private static float EnemyGlow(FightScene fight) =>
        fight.Enemy.GetComponentsInChildren<Renderer>().Where(static r => r.enabled && r is not ParticleSystem).SelectMany(static r => r.materials).Max(static m => m.Emission);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_strike_held_on_the_opponent_flashes_shakes_and_thuds_once_and_freezes_nothing(bool shake)
    {
        var fight = FaceOff(shake);
        var thuds = ContentLibrary.Shared.Sounds.Thuds;
        var feedback = Feedback(fight);
        var frozenFrames = 0;
        var shook = false;
        var glowed = false;
        var thudsHeard = new HashSet<long>();

        // Switched on afresh every frame, the volume touches the opponent again at every physics step, as in a round.
        for (var frame = 0; frame < 12; frame++)
        {
            // On in even frames and off in odd ones, so the volume is switched on six times in the
            // twelve frames.
            fight.PlayerStrike.enabled = frame % 2 == 0;
            fight.Game.Step();
            frozenFrames += fight.World.Time.timeScale == HitFeedback.FrozenScale ? 1 : 0;
            shook |= Shake(fight).Offset != Vector3.Zero;
            glowed |= EnemyGlow(fight) > 0.5f;
            // Collected by voice id, so one thud that sounds across several frames is counted once
            // while a second one would show up.
            thudsHeard.UnionWith(fight.World.Audio.Voices.Where(v => thuds.Contains(v.Clip)).Select(static v => v.Id));
        }

        fight.PlayerStrike.enabled = false;

        // One contact on level 0 takes 0.01, which would leave 0.99. Anything below that proves
        // repeated contacts, without which the single landing below would show nothing.
        Assert.True(fight.EnemyBar.fillAmount < 0.99f, "the strike made several contacts");
        Assert.Equal(1, feedback.Landings);
        Assert.Equal(0, frozenFrames);
        Assert.True(glowed);
        Assert.Equal(shake, shook);
        Assert.Single(thudsHeard);

        fight.Game.Step(20);
        Assert.Equal(1f, fight.World.Time.timeScale);
        Assert.False(feedback.Flashing);
        Assert.True(EnemyGlow(fight) < 0.5f);
        Assert.Equal(Vector3.Zero, Shake(fight).Offset);
    }

    [Fact]
    public void Strikes_apart_each_get_their_thud_and_the_thuds_vary()
    {
        var fight = FaceOff();
        var heard = new Dictionary<long, (AudioClip Clip, float Pitch)>();

        // Two frames on and forty-five off set the strikes far enough apart to count as separate
        // landings.
        for (var strike = 0; strike < 4; strike++)
        {
            StepBackIn(fight);
            fight.PlayerStrike.enabled = true;
            fight.Game.Step(2);
            foreach (var voice in fight.World.Audio.Voices.Where(v => ContentLibrary.Shared.Sounds.Thuds.Contains(v.Clip)))
            {
                heard[voice.Id] = (voice.Clip, voice.Pitch);
            }

            fight.PlayerStrike.enabled = false;
            fight.Game.Step(45);
        }

        Assert.Equal(4, Feedback(fight).Landings);
        Assert.Equal(4, heard.Count);
        Assert.True(heard.Values.Select(static h => h.Pitch).Distinct().Count() >= 3);
        Assert.True(heard.Values.Select(static h => h.Clip).Distinct().Count() >= 2);
    }

    [Fact]
    public void The_round_clock_keeps_its_pace_through_the_hit_stops_and_runs_out_on_time()
    {
        var fight = FaceOff(rules: FightRules.Arena);
        // Static round time, set after the round has been started: 2 seconds at sixty frames each
        // should run out at frame 120.
        GamePlay.targetTime = 2f;

        // A strike every three quarters of a second until the clock is out.
        var frames = 0;
        // The cap ends the loop if the clock never runs out, so the assertion below fails instead
        // of the test hanging.
        while (!fight.Round.RestartHere.activeSelf && frames < 400)
        {
            if (frames % 45 == 0)
            {
                StepBackIn(fight);
            }

            // On for the first three of every forty-five frames, so strikes begin at frames 0, 45
            // and 90, the three landings asked for below.
            fight.PlayerStrike.enabled = frames % 45 < 3;
            fight.Game.Step();
            frames++;
        }

        var feedback = Feedback(fight);
        Assert.True(fight.Round.RestartHere.activeSelf, "the clock ran out");
        Assert.True(feedback.Landings >= 3);
        // One frame of leeway either way. Hit-stops that slowed the clock would push the count
        // past it.
        Assert.InRange(frames, 119, 121);
        // A further frame must leave the world stopped, so a hit-stop can't set time going again
        // under the dialog.
        fight.Game.Step();
        Assert.Equal(0f, fight.World.Time.timeScale);
    }

    [Fact]
    public void The_damage_band_holds_where_the_bar_was_then_catches_up()
    {
        var fight = FaceOff();
        var trail = fight.EnemyBar.transform.Find("DamageTrail")!.gameObject.GetComponent<DamageTrail>()!;

        // The bar drops at once while the band stays at 1 for ten frames, is on its way at forty
        // and has reached 0.7 by a hundred.
        fight.EnemyBar.fillAmount = 0.7f;
        fight.Game.Step(10);
        Assert.Equal(1f, trail.Trail);

        fight.Game.StepSeconds(0.5);
        Assert.InRange(trail.Trail, 0.71f, 0.99f);

        fight.Game.StepSeconds(1);
        Assert.Equal(0.7f, trail.Trail, 4);
        // With the band hanging under the bar, the bar must still be the one found at child 0, 0,
        // 0 of the rooster.
        Assert.Same(fight.EnemyBar.gameObject, fight.Enemy.transform.GetChild(0).GetChild(0).GetChild(0).gameObject);
    }
}
