using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using RoosterRing.Engine.Platform;
using Xunit.Abstractions;

namespace RoosterRing.Proof.Tests;

/// <summary>
/// Recordings made to attack the viewer: a replay that clicks links and changes settings reaches nothing of
/// the viewer's, a huge recording costs no more memory than a short one, and a recording that was changed or
/// damaged stops the replay where it goes wrong, in one line, with its report written.
/// </summary>
public sealed partial class HostileTapeTests(ITestOutputHelper output)
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    /// <summary>"More Games" on the main menu in the 1280×720 surface a headless run records.</summary>
    private const string MoreGames = "p=632,667";

    public static TheoryData<string> Changes => [.. ChangeRows.Keys];

    /// <summary>
    /// Changes made to a quick bout recorded with a check every 60 ticks: what the replay then says, its exit
    /// code and how many checks passed before it stopped.
    /// </summary>
    private static Dictionary<string, TapeChange> ChangeRows { get; } = new TapeChange[]
    {
        new("one peck added at tick 1190", ticks => Replace(ticks, (1190, "b=Peck:t"), (1191, "b=")), 4, "the replay left the recording at tick 1200 (what differs: ", 19),
        new("tick 1000 damaged", ticks => Replace(ticks, (1000, "b=Peck:x")), 2, "line 1025: 'b=Peck:x' is not a tick's input", 16),
        new("cut off after tick 1500", ticks => ticks.TakeWhile(static t => t.Tick <= 1500 || t.Tick == 0).ToList(), 2, "the recording stops before its end line (cut off?)", 24),
        new("a check altered", ticks => [.. ticks.Select(static t => t.Line.StartsWith("# 600 ", StringComparison.Ordinal) ? t with { Line = RandomPart().Replace(t.Line, "random=00000000") } : t)], 4, "at tick 600 (what differs: random state); stopped there, 9 checks had passed", 9),
    }.ToDictionary(static row => row.Name);

    [Fact]
    public void A_replay_that_clicks_a_link_opens_none_and_leaves_the_viewers_files_as_they_were()
    {
        using var folder = new TempFolder();
        var tape = folder.File("links.tape");
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(folder.File("rec")).FullName, "settings.json"),
            """{"masterVolume": 0.3, "cameraShake": false, "links": {"DeveloperPage": "https://games.example/maker"}}""");
        Record(folder, tape, "--scene", "MainMenu", "--frames", "900");

        // Clicks on More Games, again and again, once the menu is up; the checks go, as the clicks change the run.
        var ticks = TickLines(tape).Where(static t => !t.Line.StartsWith("# ", StringComparison.Ordinal)).ToList();
        var clicks = Enumerable.Range(0, 30).SelectMany(static i => new[] { (300 + (i * 20), MoreGames + ",1"), (301 + (i * 20), MoreGames + ",0") }).ToArray();
        File.WriteAllLines(tape, Replace(ticks, clicks).Select(static t => t.Line));

        // The viewer's own folders, each with a file the game keeps there, and an opener planted first on PATH.
        var viewer = new Dictionary<string, string>
        {
            [Path.Combine(folder.File("config"), "rooster-ring", "settings.json")] = """{"masterVolume": 0.8, "uiScale": 0.9, "links": {"DeveloperPage": "https://viewer.example/"}}""",
            [Path.Combine(folder.File("share"), "rooster-ring", JsonPreferenceStore.FileName)] = """{"TotalEarning": 5500, "Levels": 4}""",
            [Path.Combine(folder.File("state"), "rooster-ring", "analytics.jsonl")] = "{\"event\":\"earlier\"}\n",
        };
        foreach (var (path, text) in viewer)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }

        var bin = Directory.CreateDirectory(folder.File("bin")).FullName;
        var opener = Path.Combine(bin, LinkOpener.LinuxOpener);
        File.WriteAllText(opener, $"#!/bin/sh\necho \"$1\" >> '{folder.File("opened.txt")}'\n");
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        var environment = new Dictionary<string, string?>
        {
            ["HOME"] = folder.File("home"),
            ["XDG_CONFIG_HOME"] = folder.File("config"),
            ["XDG_DATA_HOME"] = folder.File("share"),
            ["XDG_STATE_HOME"] = folder.File("state"),
            ["TMPDIR"] = Directory.CreateDirectory(folder.File("tmp")).FullName,
            ["PATH"] = $"{bin}:{Environment.GetEnvironmentVariable("PATH")}",
        };
        var before = Listing(folder);

        using var game = new GameProcess(["--headless", "--verbose", "--replay", tape], environment, folder.Path);

        Assert.Equal(0, game.WaitForExit(Limit));
        var said = Lines(game.OutputLines);
        output.WriteLine(string.Join('\n', said.Where(static l => l.Contains("replay", StringComparison.Ordinal))));
        Assert.Empty(Lines(game.ErrorLines));
        Assert.False(File.Exists(folder.File("opened.txt")), "the planted opener ran");
        Assert.Contains(said, static l => l.Contains("Not opened in a replay: 'https://games.example/maker'", StringComparison.Ordinal));
        Assert.DoesNotContain(said, static l => l.Contains("viewer.example", StringComparison.Ordinal));
        foreach (var (path, text) in viewer)
        {
            Assert.Equal(text, File.ReadAllText(path));
        }

        Assert.Equal(before, Listing(folder));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.File("tmp")));
    }

    [Fact]
    public void A_500_MB_recording_replays_in_the_memory_of_a_short_one()
    {
        using var folder = new TempFolder();
        var tape = folder.File("short.tape");
        Record(folder, tape, "--scene", "MainMenu", "--frames", "5");

        // Its start and first tick, then ticks with no change up to 500 MB; the replay plays 1,200 of them.
        var huge = folder.File("huge.tape");
        using (var file = File.Create(huge))
        {
            var start = TickLines(tape).TakeWhile(static t => t.Tick <= 1).Select(static t => t.Line + "\n");
            file.Write(Encoding.UTF8.GetBytes(string.Concat(start)));
            var unchanged = Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("-\n", 1 << 19)));
            while (file.Length < 500L << 20)
            {
                file.Write(unchanged);
            }
        }

        // The heap is capped well below the file's size, and the process's peak memory is read while it runs.
        var environment = new Dictionary<string, string?> { ["DOTNET_GCHeapHardLimit"] = "0x8000000" };
        using var game = new GameProcess(["--headless", "--replay", huge, "--frames", "1200", "--data-dir", folder.File("replay"), "--report", folder.File("report.json")], environment, folder.Path);
        long peakKilobytes = 0;
        while (!game.HasExited)
        {
            peakKilobytes = Math.Max(peakKilobytes, PeakKilobytes(game.Id) ?? 0);
            Thread.Sleep(10);
        }

        Assert.Equal(0, game.WaitForExit(Limit));
        output.WriteLine($"peak {peakKilobytes / 1024} MB");
        Assert.Equal(1200, JsonNode.Parse(File.ReadAllBytes(folder.File("report.json")))!["ticks"]!.GetValue<long>());
        Assert.InRange(peakKilobytes, 1, 256 * 1024);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_changed_or_damaged_recording_stops_where_it_goes_wrong_in_one_line_with_its_report(string change)
    {
        var row = ChangeRows[change];
        using var folder = new TempFolder();
        var tape = folder.File("bout.tape");
        Record(folder, tape, "--scene", "Gameplay", "--frames", "1800");
        File.WriteAllLines(tape, row.Change(TickLines(tape)).Select(static t => t.Line));

        using var game = new GameProcess(["--headless", "--replay", tape, "--data-dir", folder.File("replay"), "--report", folder.File("report.json")], null, folder.Path);

        Assert.Equal(row.Exit, game.WaitForExit(Limit));
        var line = Assert.Single(Lines(game.ErrorLines));
        output.WriteLine(line);
        Assert.StartsWith("rooster-ring: --replay: ", line, StringComparison.Ordinal);
        Assert.Contains(row.Said, line, StringComparison.Ordinal);
        Assert.Equal(row.ChecksPassed, JsonNode.Parse(File.ReadAllBytes(folder.File("report.json")))!["replayChecksPassed"]!.GetValue<long>());
    }

    /// <summary>Records a headless run of the real game (seeded, instant ads, offline) into <paramref name="tape"/>.</summary>
    private static void Record(TempFolder folder, string tape, params string[] args)
    {
        using var recording = new GameProcess([.. args, "--headless", "--seed", "4", "--ads", "instant", "--offline", "--data-dir", folder.File("rec"), "--record", tape], null, folder.Path);
        Assert.Equal(0, recording.WaitForExit(Limit));
    }

    /// <summary>A recording's lines, each with the number of the tick it gives (0 for the start, a check, the end).</summary>
    private static List<TapeLine> TickLines(string tape)
    {
        var tick = 0;
        var inTicks = false;
        var lines = new List<TapeLine>();
        foreach (var line in File.ReadLines(tape))
        {
            var isTick = inTicks && !line.StartsWith("# ", StringComparison.Ordinal) && !line.StartsWith("end ", StringComparison.Ordinal);
            lines.Add(new TapeLine(isTick ? ++tick : 0, line));
            inTicks |= line == "ticks";
        }

        return lines;
    }

    private static List<TapeLine> Replace(List<TapeLine> lines, params (int Tick, string Line)[] changes)
    {
        var byTick = changes.ToDictionary(static c => c.Tick, static c => c.Line);
        return [.. lines.Select(t => t.Tick > 0 && byTick.TryGetValue(t.Tick, out var line) ? t with { Line = line } : t)];
    }

    private static SortedSet<string> Listing(TempFolder folder) =>
        new(Directory.EnumerateFileSystemEntries(folder.Path, "*", SearchOption.AllDirectories).Where(path => !path.StartsWith(folder.File("tmp"), StringComparison.Ordinal)), StringComparer.Ordinal);

    private static long? PeakKilobytes(int pid)
    {
        try
        {
            var line = File.ReadLines($"/proc/{pid}/status").FirstOrDefault(static l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
            return line is null ? null : long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static List<string> Lines(List<string> lines)
    {
        lock (lines)
        {
            return [.. lines];
        }
    }

    [GeneratedRegex("random=[0-9a-f]{8}")]
    private static partial Regex RandomPart();

    private sealed record TapeLine(int Tick, string Line);

    private sealed record TapeChange(string Name, Func<List<TapeLine>, List<TapeLine>> Change, int Exit, string Said, long ChecksPassed);
}
