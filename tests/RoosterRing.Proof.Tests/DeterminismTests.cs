/*
 * Compares the reports of whole game runs and checks how bad input recordings are turned away. The
 * comparing tests go through Run, which starts the game as its own process and strips the
 * machine's figures from the report, so the remaining JSON can be compared as text. The refusal
 * tests go through AssertRefused, which calls DesktopApp.Run inside the test process and reads its
 * two writers. Files live in a temporary folder made by each test.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using RoosterRing.Desktop;

namespace RoosterRing.Proof.Tests;

/// <summary>
/// The same seed and input give the same run: two runs of the real game agree on every field of their reports
/// but the wall-clock and memory figures, and a recorded run played back reaches the same report.
/// </summary>
public sealed class DeterminismTests
{
    /// <summary>Fields that measure the machine rather than the game.</summary>
    private static readonly string[] MachineFields = ["wallSeconds", "allocatedBytes", "ladderMemory", "frameTimes"];

    /// <summary>
    /// At 60 frames a second, 12000 frames are 200 seconds of game time.
    /// </summary>
    private static readonly string[] Soak = ["--headless", "--autoplay", "--ads", "random", "--seed", "11", "--frames", "12000"];

    [Fact]
    public void Two_runs_with_the_same_seed_write_the_same_report()
    {
        using var folder = new TempFolder();
        var first = Run(folder, "first", Soak);
        // A different name gives the second run its own data folder, so it cannot begin from
        // progress the first one saved.
        var second = Run(folder, "second", Soak);

        Assert.Equal(first.ToJsonString(), second.ToJsonString());
        // Guards against two reports that agree only because nothing happened in either run.
        Assert.True(first["roundsWon"]!.GetValue<int>() > 0, "the runs fought");
    }

    [Fact]
    public void A_recorded_run_played_back_reaches_the_same_report()
    {
        using var folder = new TempFolder();
        var tape = folder.File("run.tape");
        var recorded = Run(folder, "recorded", [.. Soak, "--record", tape]);
        // The replay is given no seed, ads or autoplay option; those have to come from the start
        // of the tape, and a value not carried there would show up as a different report.
        var replayed = Run(folder, "replayed", "--headless", "--replay", tape);

        // Every second of game time was checked along the way, not just the end.
        Assert.True(replayed.Remove("replayChecksPassed", out var checks));
        // 12000 / 60 - 1 is 199, one check fewer than the seconds played. Only the replay reports
        // this field, so it has to be taken out before the two reports can match.
        Assert.Equal(12000 / 60 - 1, checks!.GetValue<long>());
        Assert.Equal(recorded.ToJsonString(), replayed.ToJsonString());
        Assert.Equal(12000, replayed["frames"]!.GetValue<int>());
    }

    [Theory]
    [InlineData("", "is not an input recording of rooster-ring")]
    [InlineData("rooster-ring input 2\nseed 1\n", "is not an input recording of rooster-ring")]
    [InlineData("rooster-ring input 1\nseed 1\nads watch\nautoplay 0\noffline 0\nprefs {}\nframes\n0.016 s=1280,720,0\n", "line 9: the recording stops before its end line (cut off?)")]
    [InlineData("rooster-ring input 1\nseed 1\nads watch\nautoplay 0\noffline 0\nprefs {}\nframes\n0.016 s=1280,720,0\nend 2\n", "line 9: the end line says 'end 2' but 1 frames were read")]
    [InlineData("rooster-ring input 1\nseed 1\nads watch\nautoplay 0\noffline 0\nprefs {}\nframes\n0.016 s=1280,720,0 k=Space,F13\nend 1\n", "line 8: 'k=Space,F13' is not a frame's input")]
    [InlineData("rooster-ring input 1\nseed 1\nads watch\nautoplay 0\noffline 0\nprefs {}\nframes\nNaN s=1280,720,0\nend 1\n", "line 8: a frame starts with its seconds, not 'NaN'")]
    [InlineData("rooster-ring input 1\nseed 1\nads watch\nautoplay 0\noffline 0\nprefs {}\nframes\n0.016 a=Horizontal:4\nend 1\n", "line 8: 'a=Horizontal:4' is not a frame's input")]
    [InlineData("rooster-ring input 1\nseed 1\nads watch\nautoplay 0\noffline 0\nprefs {}\nframes\n0.016\nend 1\n", "line 8: the first frame must give its surface (s=)")]
    [InlineData("rooster-ring input 1\nseed -1\nads watch\nautoplay 0\noffline 0\nprefs {}\nframes\nend 0\n", "the start needs 'seed' with a whole number")]
    [InlineData("rooster-ring input 1\nseed 1\nads sometimes\nautoplay 0\noffline 0\nprefs {}\nframes\nend 0\n", "the start needs 'ads' with watch, instant, nofill or random")]
    [InlineData("rooster-ring input 1\nseed 1\nads watch\nautoplay 0\noffline 0\nprefs {\"TotalEarning\": [1]}\nframes\nend 0\n", "its saved progress cannot be read")]
    [InlineData("rooster-ring input 1\nseed 1\ncheat 1\n", "line 3: 'cheat 1' is not a line of the recording's start")]
    [InlineData("rooster-ring ticks 1\nseed 1\nads watch\nautoplay 0\noffline 0\nprefs {}\nrules sometimes\nticks\nend 0\n", "'rules' needs classic or arena")]
    [InlineData("rooster-ring ticks 1\nseed 1\nads watch\nautoplay 0\noffline 0\nprefs {}\nframes\nend 0\n", "'frames' is not a line of the recording's start")]
    [InlineData("rooster-ring ticks 1\nseed 1\nads watch\nautoplay 0\noffline 0\nprefs {}\nticks\n0.016 s=1280,720,0\nend 1\n", "line 8: '0.016' is not a tick's input")]
    [InlineData("rooster-ring ticks 1\nseed 1\nads watch\nautoplay 0\noffline 0\nprefs {}\nticks\n-\nend 1\n", "line 8: the first tick must give its surface (s=)")]
    [InlineData("rooster-ring ticks 1\nseed 1\nads watch\nautoplay 0\noffline 0\nprefs {}\nticks\ns=1280,720,0\nend 2\n", "line 9: the end line says 'end 2' but 1 ticks were read")]
    public void A_damaged_or_foreign_recording_is_refused_with_one_line_and_exit_code_2(string content, string expected)
    {
        using var folder = new TempFolder();
        var tape = folder.File("damaged.tape");
        File.WriteAllText(tape, content);

        AssertRefused(["--headless", "--replay", tape], expected);
    }

    [Fact]
    public void A_missing_or_binary_recording_is_refused_with_one_line_and_exit_code_2()
    {
        using var folder = new TempFolder();
        AssertRefused(["--headless", "--replay", folder.File("none.tape")], "cannot read");

        var binary = folder.File("binary.tape");
        // The first two lines are valid, but the byte 0xFF never occurs in UTF-8, so the refusal
        // must be about reading the file and not about its start.
        File.WriteAllBytes(binary, [.. Encoding.UTF8.GetBytes("rooster-ring input 1\nseed 1\n"), 0xFF, 0xFE, 0x00, 0x81]);
        AssertRefused(["--headless", "--replay", binary], "cannot read");
    }

    private static void AssertRefused(string[] args, string expected)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        Assert.Equal(2, DesktopApp.Run(args, output, error));
        Assert.Equal(string.Empty, output.ToString());
        // Empty entries are dropped because the line's own ending would otherwise count as a
        // second, empty line. Single then fails on a stack trace or on a second message.
        var line = Assert.Single(error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("rooster-ring: --replay: ", line, StringComparison.Ordinal);
        Assert.Contains(expected, line, StringComparison.Ordinal);
    }

    /// <summary>Runs the game in its own process on a fresh data folder; returns its report without the machine's figures.</summary>
    private static JsonObject Run(TempFolder folder, string name, params string[] args)
    {
        var report = folder.File(name + ".json");
        using (var game = new GameProcess([.. args, "--data-dir", folder.File(name), "--report", report]))
        {
            // The report is read only after the process has ended with code 0 and been disposed
            // of.
            Assert.Equal(0, game.WaitForExit());
        }

        var json = JsonNode.Parse(File.ReadAllBytes(report))!.AsObject();
        foreach (var field in MachineFields)
        {
            // Remove returns false for a field that is absent, so renaming a machine figure fails
            // here by name instead of as an unexplained mismatch between two reports.
            Assert.True(json.Remove(field), $"the report has {field}");
        }

        return json;
    }
}
