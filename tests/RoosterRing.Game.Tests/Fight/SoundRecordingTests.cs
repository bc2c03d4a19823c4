/*
 * Runs stretches of a fight with a recording attached to the mixer, then judges the sound from the
 * recorded samples. Event times are taken from the unscaled clock relative to the moment recording
 * began, so they can be turned straight into sample positions. Loudness gives the peak of a time
 * span and Window a comparable text of the samples after a moment.
 */
using RoosterRing.Engine.Audio;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>
/// What the mixer of the real ladder fight plays, recorded as the game's --audio-out does: a missed strike and
/// the round's end each sound at their frames, the strike sounds vary, and nothing clips.
/// </summary>
public sealed class SoundRecordingTests
{
    [Fact]
    public void A_missed_strike_and_the_round_s_end_sound_at_their_frames_the_strike_sounds_vary_and_nothing_clips()
    {
        var fight = new FightScene(0);
        fight.Ok();
        var recording = new AudioRecording();
        fight.World.Audio.Record(recording);
        // Recording starts at this clock reading, so subtracting it turns world time into
        // recording time.
        var origin = fight.World.Time.unscaledTime;
        fight.FaceOff(3f);
        fight.Game.Step(30);

        var strikes = new List<double>();
        for (var strike = 0; strike < 4; strike++)
        {
            strikes.Add(fight.World.Time.unscaledTime - origin);
            fight.Call(fight.Player.GetComponent<RoosterRing.Game.Designed.Fighters.DemoChar_2>()!.Attack1);
            // The wait lets one strike's sound die away, which the silence check just before the
            // next strike depends on.
            fight.Game.StepSeconds(1.5);
        }

        // A full bar proves that all four strikes missed, so what was heard is not a hit.
        Assert.Equal(1f, fight.EnemyBar.fillAmount);
        fight.FaceOff(1.1f);
        // With so little health left, a single hit empties the bar and ends the round.
        fight.EnemyBar.fillAmount = 0.005f;
        var end = fight.World.Time.unscaledTime - origin;
        fight.PlayerStrike.enabled = true;
        fight.Game.Step(3);
        fight.Game.StepSeconds(0.5);

        Assert.Equal(0f, fight.EnemyBar.fillAmount);
        foreach (var at in strikes)
        {
            Assert.True(Loudness(recording, at - 0.1, at) < 0.01, $"silence before the strike at {at:0.00} s");
            Assert.True(Loudness(recording, at, at + 0.2) > 0.05, $"the strike at {at:0.00} s sounds");
        }

        Assert.True(Loudness(recording, end, end + 0.3) > 0.05, "the round's end sounds");
        // One differing strike is enough, because a varied choice may still repeat a sound.
        Assert.True(strikes.Select(at => Window(recording, at)).Distinct().Count() > 1, "the strike sounds vary");
        Assert.All(recording.Samples, static s => Assert.InRange(s, -1f, 1f));
    }

    [Fact]
    public void A_round_won_by_the_built_in_player_ends_with_one_horn_heard_alone_and_nothing_clips()
    {
        var fight = new FightScene(0);
        fight.Ok();
        var recording = new AudioRecording();
        fight.World.Audio.Record(recording);
        var horn = fight.Game.ObjectNamed("Main Camera").GetComponent<RoosterRing.Game.Designed.Menus.AudioScript>()!.hrnClip;
        // A horn sounds over many frames; collecting its voice in a set counts it once, while a
        // second playing voice would add another entry.
        var horns = new HashSet<object>();
        var bot = FightBot.BuiltIn();
        // The loop is capped at 30 seconds of frames. If the bot has not won by then, the scene
        // check below fails instead of the test hanging.
        for (var frame = 0; frame < 60 * 30 && fight.Game.Scene.name == "GamePlay"; frame++)
        {
            bot.BeforeFrame(fight.World, frame);
            fight.Game.Step();
            var voices = fight.World.Audio.Voices.Where(static v => !v.Finished).ToList();
            if (voices.FirstOrDefault(v => v.Clip == horn) is { } sounding)
            {
                horns.Add(sounding);
                Assert.Single(voices);
            }
        }

        Assert.Equal("GameOver", fight.Game.Scene.name);
        Assert.Single(horns);
        Assert.All(recording.Samples, static s => Assert.InRange(s, -1f, 1f));
    }

    /// <summary>
    /// Returns the largest absolute sample in the span, cut to what was recorded; a span with no
    /// samples gives 0 and so counts as silence.
    /// </summary>
    private static float Loudness(AudioRecording recording, double from, double to)
    {
        var start = Math.Max(0, recording.SampleAt(from));
        var stop = Math.Min(recording.Samples.Count, recording.SampleAt(to));
        var peak = 0f;
        for (var i = start; i < stop; i++)
        {
            peak = MathF.Max(peak, MathF.Abs(recording.Samples[i]));
        }

        return peak;
    }

    /// <summary>
    /// Rounds 400 samples to three decimals and joins them, so equal sounds compare as equal
    /// strings. The start is not clamped: 400 samples must have been recorded after the given
    /// moment.
    /// </summary>
    private static string Window(AudioRecording recording, double at)
    {
        var start = recording.SampleAt(at);
        return string.Join(",", Enumerable.Range(start, 400).Select(i => recording.Samples[i].ToString("0.000", System.Globalization.CultureInfo.InvariantCulture)));
    }
}
