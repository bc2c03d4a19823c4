/*
 * Runs the built game as a child process in surroundings that work against it, and judges it by
 * exit code, error lines and the files left behind. Many cases are rows of one table: a row plants
 * its trouble in a temporary folder, the theory starts the game there, compares the result with
 * the row's expectations and then runs the row's own check. The separate tests need timed steps or
 * several processes, such as a virtual display, a small mounted disk, a second game or a series of
 * kills. Where the machine cannot provide a display, a mount or root rights, a test may write the
 * reason to the output and return, which counts as a pass.
 */
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using RoosterRing.Engine.Platform;
using RoosterRing.Game.State;
using Xunit.Abstractions;

namespace RoosterRing.Proof.Tests;

/// <summary>
/// The real game started on a machine that works against it: odd files where it keeps its own, links planted
/// where it writes, output paths that cannot be written, a dead display, a full or read-only disk. It never
/// hangs or crashes, says what is wrong in one line, and loses no progress nor writes into a file not its own.
/// </summary>
public sealed partial class HostileMachineTests(ITestOutputHelper output)
{
    private const string Victim = "victim.txt";
    private const string VictimText = "not the game's file\n";
    /// <summary>
    /// The 5000 coins here are a marker: SavedAsReported expects a different figure after play, and
    /// the read-only test expects this same one.
    /// </summary>
    private const string Progress = """{"Levels": 3, "TotalEarning": 5000}""";
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    public static TheoryData<string> Setups => [.. Rows.Keys];

    /// <summary>
    /// A row states just what differs from the defaults: a headless autoplay run that exits with 0.
    /// The dictionary is keyed by Name, so two rows with the same name would throw when the class
    /// is initialized.
    /// </summary>
    private static Dictionary<string, HostileSetup> Rows { get; } = new HostileSetup[]
    {
        new("prefs.json is a FIFO", f => Fifo(Data(f, JsonPreferenceStore.FileName)), Line: "prefs.json is not a regular file", Check: SavedAsRegularFile),
        new("prefs.json links to /dev/zero", f => File.CreateSymbolicLink(Data(f, JsonPreferenceStore.FileName), "/dev/zero"), Line: "prefs.json is not a regular file", Check: SavedAsRegularFile),
        new("prefs.json.bak is a FIFO under a damaged prefs.json", f =>
        {
            // The text stops in the middle of a key, so it cannot be parsed as JSON and the game
            // has a reason to turn to the backup, which is the FIFO planted next.
            File.WriteAllText(Data(f, JsonPreferenceStore.FileName), "{\"Levels\": 3, \"TotalEar");
            Fifo(Data(f, "prefs.json.bak"));
        }, Line: "prefs.json.bak is not a regular file", Check: SavedAsRegularFile),
        new("settings.json is a FIFO", f => Fifo(Data(f, "settings.json")), Line: "settings.json is not a regular file"),
        new("settings.json links to /dev/zero", f => File.CreateSymbolicLink(Data(f, "settings.json"), "/dev/zero"), Line: "settings.json is not a regular file"),
        new("a link planted at prefs.json.tmp", f => Plant(f, "prefs.json.tmp"), Check: VictimUntouched),
        new("a link planted at the backup's temp file", f =>
        {
            File.WriteAllText(Data(f, JsonPreferenceStore.FileName), Progress);
            Plant(f, "prefs.json.bak.tmp");
        }, Check: VictimUntouched),
        new("a link planted at analytics.jsonl", f => Plant(f, "analytics.jsonl"), Check: VictimUntouched),
        new("a link planted at game.log", f => Plant(f, "game.log"), Check: VictimUntouched),
        new("a folder at prefs.json.bak", f =>
        {
            // The folder blocks the backup's name, yet the check still wants the final coins in
            // prefs.json: a backup that fails is reported but must not cost the save itself.
            File.WriteAllText(Data(f, JsonPreferenceStore.FileName), Progress);
            Directory.CreateDirectory(Data(f, "prefs.json.bak"));
        }, Line: "the backup prefs.json.bak could not be written", Check: SavedAsReported),
        new("a folder at prefs.json", f =>
        {
            // The sound progress is in the backup alone, and the folder holds the name the next
            // save needs. The check therefore wants a regular prefs.json afterwards, with the
            // folder moved to a new name and not deleted.
            Directory.CreateDirectory(Data(f, JsonPreferenceStore.FileName));
            File.WriteAllText(Data(f, "prefs.json.bak"), Progress);
        }, Line: "prefs.json is a folder", Check: f =>
        {
            SavedAsReported(f);
            Assert.True(Directory.Exists(Data(f, "prefs.json.damaged-1")), "the folder is set aside");
        }),
        new("a folder at prefs.json.tmp", f =>
        {
            File.WriteAllText(Data(f, JsonPreferenceStore.FileName), Progress);
            Directory.CreateDirectory(Data(f, "prefs.json.tmp"));
            // A file inside means the folder cannot go by a plain, non-recursive delete, and the
            // check reads it back to show that the game did not empty the folder to get its temp
            // name.
            File.WriteAllText(Path.Combine(Data(f, "prefs.json.tmp"), Victim), VictimText);
        }, Absent: "Saved progress", Check: f =>
        {
            SavedAsReported(f);
            Assert.Equal(VictimText, File.ReadAllText(Path.Combine(Data(f, "prefs.json.tmp"), Victim)));
        }),
        new("a link to a folder at prefs.json.tmp", f =>
        {
            File.WriteAllText(Data(f, JsonPreferenceStore.FileName), Progress);
            Directory.CreateDirectory(f.File("elsewhere"));
            // A temp file or a rename that went through this link would land in "elsewhere", which
            // the check wants empty. The save must succeed all the same, with no line about saved
            // progress.
            Directory.CreateSymbolicLink(Data(f, "prefs.json.tmp"), f.File("elsewhere"));
        }, Absent: "Saved progress", Check: f =>
        {
            SavedAsReported(f);
            Assert.Empty(Directory.EnumerateFileSystemEntries(f.File("elsewhere")));
        }),
        new("settings.json gives a value twice", f => Settings(f, """{"masterVolume": 0.5, "masterVolume": 0.2}"""u8), Line: "\"masterVolume\" more than once", Count: 1),
        new("settings.json gives an action twice in its key bindings", f => Settings(f, """{"keyBindings": {"Peck": ["Q"], "Peck": ["Y"]}}"""u8), Line: "\"keyBindings.Peck\" more than once", Count: 1),
        new("settings.json holds a byte that is not UTF-8", f => Settings(f, [.. "{\"masterVolume\": 0.5, \"note\": \""u8, 0xFF, .. "\"}"u8]), Line: "not valid UTF-8", Count: 1),
        new("settings.json holds half a surrogate pair", f => Settings(f, """{"links": {"StorePage": "https://a.example/\ud800"}}"""u8), Line: "not valid UTF-8 or Unicode", Count: 1),
        new("settings.json is not JSON", f => Settings(f, "{ masterVolume: 0.5"u8), Line: "every setting is at its default", Absent: "default links", Count: 1),
        new("settings.json binds Confirm and Back to Enter", f => Settings(f, """{"keyBindings": {"Confirm": ["Enter"], "Back": ["Enter"]}}"""u8), Line: "Enter: kept for Confirm", Count: 2),
        new("settings.json binds every action to Enter", f => Settings(f, Encoding.UTF8.GetBytes(
            "{\"keyBindings\": {" + string.Join(", ", RoosterRing.Game.State.GameActions.Set.Actions.Select(static a => $"\"{a}\": [\"Enter\"]")) + "}}")), Line: "Enter: kept for Confirm", Count: 2),
        new("settings.json gives one key to both versus seats", f => Settings(f, """{"seat1KeyBindings": {"Peck": ["J"]}, "seat2KeyBindings": {"Peck": ["J"]}}"""u8), Line: "bound for players 1 and 2 alike", Count: 1),
        new("settings.json with a byte-order mark", f => File.WriteAllBytes(Data(f, "settings.json"), [.. Encoding.UTF8.Preamble, .. "{}"u8]), Absent: "settings.json"),
        new("--report at a folder", f => Directory.CreateDirectory(f.File("out")), Args: f => ["--report", f.File("out")], Exit: 2, Line: "rooster-ring: --report:"),
        new("--report at /dev/full", _ => { }, Args: _ => ["--report", "/dev/full"], Exit: 2, Line: "rooster-ring: --report:"),
        new("--report under a file", f => File.WriteAllText(f.File("plain"), "x"), Args: f => ["--report", Path.Combine(f.File("plain"), "report.json")], Exit: 2, Line: "rooster-ring: --report:"),
        new("--record at /dev/full", _ => { }, Args: _ => ["--record", "/dev/full"], Exit: 2, Line: "rooster-ring: --record:"),
        new("--audio-out at a folder", f => Directory.CreateDirectory(f.File("out")), Args: f => ["--audio-out", f.File("out")], Exit: 2, Line: "rooster-ring: --audio-out:"),
        new("--screenshot under a file", f => File.WriteAllText(f.File("plain"), "x"), Args: f => ["--screenshot", Path.Combine(f.File("plain"), "shot.png")], Exit: 2, Line: "rooster-ring: --screenshot:", Window: true),
        new("--data-dir that is not valid text", _ => { }, Args: f => ["--data-dir", f.File("bad\uFFFDname")], Exit: 2, Line: "rooster-ring: --data-dir:"),
        new("a display that does not answer", _ => { }, Exit: 2, Line: "rooster-ring: no display", Window: true, Environment: new Dictionary<string, string?> { ["DISPLAY"] = ":4242", ["WAYLAND_DISPLAY"] = null }),
        new("a replay naming a scene the game does not have", f =>
        {
            // The tape comes from a real recording run, so that apart from its scene line it is
            // one the game accepts. The inner using ends that run before the tape is read.
            using (var recording = new GameProcess("--headless", "--frames", "5", "--data-dir", f.File("rec"), "--record", f.File("tape.txt")))
            {
                Assert.Equal(0, recording.WaitForExit(Limit));
            }

            // Every line that begins with "scene " is dropped, so the bogus one put in as the
            // third line is the single scene named. Insert throws if fewer than two lines remain,
            // which would show that the tape's layout has changed.
            var lines = File.ReadAllLines(f.File("tape.txt")).Where(static l => !l.StartsWith("scene ", StringComparison.Ordinal)).ToList();
            lines.Insert(2, "scene Bogus");
            File.WriteAllLines(f.File("tape.txt"), lines);
        }, Args: f => ["--replay", f.File("tape.txt")], Exit: 2, Line: "rooster-ring: --replay:", Autoplay: false),
    }.ToDictionary(static row => row.Name);

    /// <summary>
    /// Runs one row of the table. Rows with Exit 0 must play through and may print complaints; rows
    /// with another code must stop with a single line.
    /// </summary>
    [Theory]
    [MemberData(nameof(Setups))]
    public void A_hostile_setup_neither_hangs_nor_crashes_and_says_what_is_wrong_in_one_line(string setup)
    {
        var row = Rows[setup];
        using var folder = new TempFolder();
        // The data folder and the victim file are made before Arrange runs, since the rows write
        // into the one and link to the other.
        Directory.CreateDirectory(folder.File("data"));
        File.WriteAllText(folder.File(Victim), VictimText);
        row.Arrange(folder);

        // Window is looked at first, so a window row gets the short run with a display whatever
        // its Autoplay says. The autoplay run is long and has a fixed seed, so that progress is
        // earned and saved on the way. The last form leaves everything else to the row, as the
        // replay row needs.
        string[] start = row.Window ? ["--frames", "5"] : row.Autoplay ? ["--headless", "--frames", "6000", "--ads", "instant", "--seed", "3", "--autoplay"] : ["--headless"];
        // A report is asked for when the run should succeed, for SavedAsReported to read. Rows
        // that expect a refusal leave it out, as some of them pass a --report of their own.
        string[] report = row.Exit == 0 ? ["--report", folder.File("report.json")] : [];
        // Args is called after Arrange and may name what Arrange made. Its arguments come last.
        var args = start.Concat(["--data-dir", folder.File("data")]).Concat(report).Concat(row.Args?.Invoke(folder) ?? []).ToArray();
        // The temporary folder is also the working folder, so a stray relative path ends up there
        // and not in the build output.
        using var game = new GameProcess(args, row.Environment, folder.Path);

        // Null after the limit means a hang, and the comparison with the row's exit code then
        // fails.
        var exit = game.WaitForExit(Limit);
        var lines = game.ErrorLines.ToList();
        output.WriteLine($"exit {exit?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none (still running)"}");
        output.WriteLine(string.Join('\n', lines));
        Assert.Equal(row.Exit, exit);
        if (row.Line is { } expected)
        {
            // Exactly one line may hold the text; other lines are allowed here unless Exit or
            // Count rules them out.
            Assert.Single(lines, l => l.Contains(expected, StringComparison.Ordinal));
        }

        if (row.Exit != 0)
        {
            Assert.Single(lines);
        }

        if (row.Count is { } count)
        {
            // Limits the total where a single match is not enough. With Confirm and Back both on
            // Enter, for example, two lines are expected and one of them says that Enter is kept
            // for Confirm.
            Assert.Equal(count, lines.Count);
        }

        Assert.All(lines, static l => Assert.StartsWith("rooster-ring: ", l, StringComparison.Ordinal));

        if (row.Absent is { } absent)
        {
            Assert.DoesNotContain(lines, l => l.Contains(absent, StringComparison.Ordinal));
        }

        row.Check?.Invoke(folder);
    }

    /// <summary>
    /// A user the account database does not know (as in a container started with any user id), so that only the
    /// HOME variable could give a home: relative, unset or the root, it gives none, and the game says so and how
    /// to go on rather than putting its folders at the top of the disk or under the working folder.
    /// </summary>
    [Theory]
    [InlineData("relhome")]
    [InlineData(null)]
    [InlineData("/")]
    public void A_home_that_is_relative_unset_or_the_root_exits_naming_data_dir_and_writes_nothing(string? home)
    {
        const string Stranger = "54321";
        // Changing to another user id takes root, and setpriv is the program that does it.
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess || !File.Exists("/usr/bin/setpriv"))
        {
            output.WriteLine("skipped: running the game as a user the system does not know needs root and setpriv");
            return;
        }

        using var folder = new TempFolder();
        // Octal 777 lets the unknown user write here. Without it the folder would stay empty
        // because writing was denied, and the check for emptiness below would prove nothing.
        File.SetUnixFileMode(folder.Path, (UnixFileMode)Convert.ToInt32("777", 8));
        // A null value removes the variable from the child's environment. With the three XDG
        // variables gone, HOME is the one left that could place the game's folders, and in the
        // null case it is gone too.
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_DATA_HOME"] = null, ["XDG_STATE_HOME"] = null, ["XDG_CONFIG_HOME"] = null };
        // The program comes first and its options after it; GameProcess then appends the dotnet
        // host, the game and the game's arguments.
        string[] launcher = ["/usr/bin/setpriv", $"--reuid={Stranger}", $"--regid={Stranger}", "--clear-groups"];
        using var game = new GameProcess(["--headless", "--frames", "5"], environment, folder.Path, launcher);

        var exit = game.WaitForExit(Limit);
        output.WriteLine(string.Join('\n', Lines(game)));
        Assert.Equal(2, exit);
        Assert.Contains("--data-dir", Assert.Single(Lines(game)), StringComparison.Ordinal);
        Assert.StartsWith("rooster-ring: ", Lines(game)[0], StringComparison.Ordinal);
        // The working folder is this one, so a HOME of "relhome" taken at its word would leave a
        // "relhome" folder here.
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Path));
        // This covers the "/" case, where joining the usual subfolders to HOME would give a path
        // at the top of the disk.
        Assert.False(Directory.Exists("/.local/share/rooster-ring"), "the data folder went to the filesystem root");
    }

    /// <summary>
    /// Checks the cycle of reading, changing and writing settings.json while the window is open: an
    /// edit the game cannot read must be left as it is, not overwritten with the game's own values.
    /// </summary>
    [Fact]
    public void A_settings_file_edited_under_the_running_window_is_read_again_at_each_change_and_never_crashes_it()
    {
        using var folder = new TempFolder();
        using var display = VirtualDisplay.Start();
        // No display number means that no virtual display could be started, and Reason says why.
        if (display.Number is not { } number)
        {
            output.WriteLine($"skipped: {display.Reason}");
            return;
        }

        var data = Directory.CreateDirectory(folder.File("data")).FullName;
        var settings = Path.Combine(data, "settings.json");
        // A folder left at the temp name, which every write steps around.
        var leftover = Directory.CreateDirectory(settings + DurableFile.TempSuffix).FullName;
        // The file inside shows at the end whether the leftover folder was cleared out to make
        // room for a temp file.
        File.WriteAllText(Path.Combine(leftover, Victim), VictimText);
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = $":{number}", ["WAYLAND_DISPLAY"] = null };
        using var game = new GameProcess(["--scene", "MainMenu", "--frames", "100000", "--data-dir", data], environment, folder.Path);
        Assert.True(WaitFor(() => display.HasWindow("Rooster Ring")), "the window came up");
        // The window can exist before the game handles keys, so it gets two more seconds before
        // the first one is sent.
        Thread.Sleep(2000);

        // Each edit followed by the full-screen key, which keeps the choice in the file; the last one is on disk
        // when the window closes, which keeps the window's place there.
        byte[][] edits =
        [
            "{\"masterVolume\": 0.5, \"masterVolume\": 0.2, \"keyBindings\": {\"Peck\": [\"Q\"], \"Peck\": [\"Y\"]}}"u8.ToArray(),
            "{\"links\": {\"StorePage\": \"https://a.example/\\ud800\"}}"u8.ToArray(),
            [.. "{\"windowX\": 1, \"windowX\": 2, \"note\": \""u8, 0xFF, .. "\"}"u8],
        ];
        foreach (var edit in edits)
        {
            // The edit is on disk before the key is sent, so the write that the key causes has to
            // deal with this content.
            File.WriteAllBytes(settings, edit);
            Assert.True(display.Key("F11"), "xdotool typed");
            // Leaves time for the key to be handled before the next edit replaces the file.
            Thread.Sleep(500);
        }

        // SIGTERM and not SIGKILL, because the orderly close with its last settings write is part
        // of what is tested.
        game.Terminate();
        var exit = game.WaitForExit(Limit);
        var lines = Lines(game);
        output.WriteLine(string.Join('\n', lines));
        Assert.Equal(0, exit);
        Assert.All(lines, static l => Assert.StartsWith("rooster-ring: Settings: settings.json ", l, StringComparison.Ordinal));
        // The second and the third edit both hold bad text, yet one such line is allowed: the
        // complaint must not be repeated for every read.
        Assert.Single(lines, static l => l.Contains("not valid UTF-8 or Unicode", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, static l => l.Contains("could not be kept", StringComparison.Ordinal));
        // The last edit must still be there byte for byte, invalid byte included, after both the
        // key press and the close tried to keep a value.
        Assert.Equal(edits[^1], File.ReadAllBytes(settings));
        Assert.Equal(VictimText, File.ReadAllText(Path.Combine(leftover, Victim)));
    }

    /// <summary>
    /// Checks which opener is started when several are in reach. The scripts differ just in the
    /// file they write to, so the file that appears tells which one ran.
    /// </summary>
    [Fact]
    public void A_link_click_runs_the_opener_from_the_path_never_one_planted_in_the_working_folder()
    {
        using var folder = new TempFolder();
        using var display = VirtualDisplay.Start();
        if (display.Number is not { } number)
        {
            output.WriteLine($"skipped: {display.Reason}");
            return;
        }

        // The same script twice: planted in the working folder (and in a relative PATH entry), and in an absolute one.
        var planted = Opener(folder.Path, folder.File("planted.txt"));
        // This copy stands for the relative "bin" entry. It shares planted.txt with the copy in
        // the working folder, so one check at the end covers both.
        Opener(Directory.CreateDirectory(folder.File("bin")).FullName, folder.File("planted.txt"));
        Opener(Directory.CreateDirectory(folder.File("abs")).FullName, folder.File("opened.txt"));
        // The bad entries come first: an empty one, which by Unix custom means the current folder,
        // then "." and "bin". A search that took entries as they come would find a planted script
        // before it reached the absolute folder.
        var path = $":.:bin:{folder.File("abs")}:{Environment.GetEnvironmentVariable("PATH")}";
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = $":{number}", ["WAYLAND_DISPLAY"] = null, ["PATH"] = path };
        // More Games opens the maker's page once settings.json gives one.
        Directory.CreateDirectory(folder.File("data"));
        File.WriteAllText(Path.Combine(folder.File("data"), "settings.json"), """{"links": {"DeveloperPage": "https://games.example/maker"}}""");
        using var game = new GameProcess(["--scene", "MainMenu", "--frames", "3600", "--data-dir", folder.File("data")], environment, folder.Path);

        // "More Games" in the 1280x720 window; clicked until the game is up and a link was opened.
        Assert.True(WaitFor(() => display.Click(632, 667) && File.Exists(folder.File("opened.txt"))), "a click on More Games opened a link");
        Assert.StartsWith("https://", File.ReadAllText(folder.File("opened.txt")));
        // Looked at after a link has been opened, since before that the absence of planted.txt
        // would say nothing.
        Assert.False(File.Exists(folder.File("planted.txt")), $"the opener planted at {planted} ran");
    }

    /// <summary>
    /// Takes the game from a full disk to a free one in a single run, then compares the coins in
    /// its report with those in the store on disk.
    /// </summary>
    [Fact]
    public void A_disk_that_fills_during_play_loses_no_progress_and_saves_again_when_space_returns()
    {
        using var folder = new TempFolder();
        // Room enough once freed that the log, which goes on growing, does not fill it again before the end.
        var (disk, reason) = SmallFileSystem.Mount(folder.File("disk"), 4096);
        if (disk is null)
        {
            output.WriteLine($"skipped: {reason}");
            return;
        }

        using (disk)
        {
            var data = Path.Combine(disk.Path, "data");
            // The disk is full before the game starts, so its first saves meet the failure. The
            // report goes to the outer folder, which is not on that disk.
            disk.Fill();
            using var game = new GameProcess("--headless", "--autoplay", "--ads", "instant", "--seed", "8", "--data-dir", data, "--report", folder.File("report.json"));
            Assert.True(WaitFor(() => Lines(game).Any(static l => l.StartsWith("rooster-ring: Saved progress could not be written", StringComparison.Ordinal))), "the full disk was noticed");
            // A further second on the full disk gives later saves the chance to fail too, and the
            // check below still allows a single line about it.
            Thread.Sleep(1000);
            disk.Free();
            // Time for the game to save again now that there is room, before it is asked to end.
            Thread.Sleep(1500);
            game.Terminate();

            Assert.Equal(0, game.WaitForExit(Limit));
            var lines = Lines(game);
            output.WriteLine(string.Join('\n', lines));
            Assert.Single(lines, static l => l.StartsWith("rooster-ring: Saved progress could not be written", StringComparison.Ordinal));
            using var json = JsonDocument.Parse(File.ReadAllBytes(folder.File("report.json")));
            Assert.Equal(0, json.RootElement.GetProperty("exceptions").GetInt32());
            var errors = new ErrorReporter();
            var store = new JsonPreferenceStore(data, errors);
            // The store is opened with the game's own class, and an empty error list shows that it
            // read the files without complaint.
            Assert.Empty(errors.Lines);
            // A store without the key counts as 0 coins, which matches a run that earned nothing.
            Assert.Equal(json.RootElement.GetProperty("coins").GetInt32(), store.Values.TryGetValue(PrefKeys.TotalEarning, out var coins) ? coins.Integer : 0);
        }
    }

    /// <summary>
    /// Plays once while the folder is writable, makes it read-only, and plays again. The second run
    /// must start from the saved values, mention the refusal once and leave the store unchanged.
    /// </summary>
    [Fact]
    public void A_read_only_folder_played_in_before_still_plays_on_its_values_while_a_writable_one_in_use_still_refuses()
    {
        using var folder = new TempFolder();
        var (disk, reason) = SmallFileSystem.Mount(folder.File("disk"), 1024);
        // Without a mounted disk the test goes on in an ordinary folder made read-only by its
        // permissions. The using below accepts a null disk and then does nothing.
        var data = disk?.Path ?? folder.File("data");
        using (disk)
        {
            // This run leaves the folder as a played-in one, with its lock file in place, and has
            // to end before writing is taken away.
            using (var earlier = new GameProcess("--headless", "--frames", "5", "--data-dir", data))
            {
                Assert.Equal(0, earlier.WaitForExit(Limit));
            }

            // Written after the earlier run, so that the 5000 coins in the later report can have
            // come from this file alone.
            File.WriteAllText(Path.Combine(data, JsonPreferenceStore.FileName), Progress);
            if (disk is not null)
            {
                disk.MakeReadOnly();
            }
            else if (!OperatingSystem.IsWindows())
            {
                output.WriteLine($"read-only by permissions, as {reason}");
                File.SetUnixFileMode(Path.Combine(data, "rooster-ring.lock"), UnixFileMode.UserRead);
                // Read and execute let the game list the folder and open what is in it, but not
                // create, rename or delete entries.
                File.SetUnixFileMode(data, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            }

            using var game = new GameProcess("--headless", "--frames", "600", "--data-dir", data, "--report", folder.File("report.json"));
            Assert.Equal(0, game.WaitForExit(Limit));
            output.WriteLine(string.Join('\n', Lines(game)));
            Assert.Single(Lines(game), static l => l.Contains("refuses writes", StringComparison.Ordinal));
            using var json = JsonDocument.Parse(File.ReadAllBytes(folder.File("report.json")));
            Assert.Equal(5000, json.RootElement.GetProperty("coins").GetInt32());
            // Compared as text, so even a rewrite with equal values in another layout would fail.
            Assert.Equal(Progress, File.ReadAllText(Path.Combine(data, JsonPreferenceStore.FileName)));
        }
    }

    /// <summary>
    /// Either way the path changes under the first game: its folder is deleted while it runs, or
    /// the folder did not exist until the game followed the link. A second game on the same path
    /// must still be turned away.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_lock_holds_through_a_deleted_data_folder_and_through_one_given_as_a_dangling_link(bool danglingLink)
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        if (danglingLink)
        {
            // The target does not exist yet, so the first game has to create the folder behind the
            // link before it can save.
            File.CreateSymbolicLink(data, folder.File("not-yet"));
        }

        using var first = new GameProcess("--headless", "--autoplay", "--ads", "instant", "--seed", "6", "--data-dir", data);
        Assert.True(WaitFor(() => File.Exists(Path.Combine(data, JsonPreferenceStore.FileName))), "the first game saved");
        if (!danglingLink)
        {
            Directory.Delete(data, recursive: true);
            // The deletion took the lock file with it. Waiting for a new save means that the first
            // game has rebuilt the folder before the second one tries it.
            Assert.True(WaitFor(() => File.Exists(Path.Combine(data, JsonPreferenceStore.FileName))), "the first game saved again");
        }

        using var second = new GameProcess("--headless", "--frames", "10", "--data-dir", data);
        // Exit code 3 is the refusal of a data folder that another game holds.
        Assert.Equal(3, second.WaitForExit(Limit));
        // The first game must still be running, or the refusal would not have come from a live
        // holder.
        Assert.False(first.HasExited);
    }

    /// <summary>
    /// Kills the game at twelve moments spread over its start, then opens what is left on disk.
    /// Whether the repair had not begun, was half done or was complete, the recovered coins must
    /// still be found.
    /// </summary>
    [Fact]
    public void Values_recovered_from_a_damaged_store_survive_a_kill_at_any_moment_of_the_start()
    {
        var failures = new List<string>();
        const int Kills = 12;
        // Four at a time saves waiting; each kill has a temporary folder of its own, so the games
        // do not share a data folder.
        Parallel.For(0, Kills, new ParallelOptions { MaxDegreeOfParallelism = 4 }, kill =>
        {
            using var folder = new TempFolder();
            var data = Directory.CreateDirectory(folder.File("data")).FullName;
            // Cut off inside the Shop list: the text as a whole is not valid JSON, but the 777
            // coins stand complete before the break.
            File.WriteAllText(Path.Combine(data, JsonPreferenceStore.FileName), "{\"Levels\": 3, \"TotalEarning\": 777, \"Shop\": [1, 2");
            using (var game = new GameProcess("--headless", "--data-dir", data))
            {
                // The delays run from 150 ms for kill 0 in steps of 60 ms to 810 ms for kill 11.
                Thread.Sleep(150 + (kill * 60));
                // Kill also waits for the process to end, so the store below is not read while the
                // game could still write.
                game.Kill();
            }

            var store = new JsonPreferenceStore(data, new ErrorReporter());
            if (!store.Values.TryGetValue(PrefKeys.TotalEarning, out var coins) || coins.Integer != 777)
            {
                // The loop bodies run on several threads and share this list, which is not
                // thread-safe.
                lock (failures)
                {
                    failures.Add($"kill after {150 + (kill * 60)} ms lost the recovered coins");
                }
            }
        });

        // Failures are gathered and asserted once at the end, so the message names every delay
        // that lost the coins.
        Assert.True(failures.Count == 0, $"{failures.Count} of {Kills} kills: {string.Join("; ", failures)}");
    }

    private static string Data(TempFolder folder, string name) => Path.Combine(folder.File("data"), name);

    private static void Settings(TempFolder folder, ReadOnlySpan<byte> content) => File.WriteAllBytes(Data(folder, "settings.json"), content.ToArray());

    /// <summary>
    /// The link leads to the victim file, so a write that follows it changes text that
    /// VictimUntouched compares.
    /// </summary>
    private static void Plant(TempFolder folder, string name) => File.CreateSymbolicLink(Data(folder, name), folder.File(Victim));

    private static void VictimUntouched(TempFolder folder) => Assert.Equal(VictimText, File.ReadAllText(folder.File(Victim)));

    private static void SavedAsRegularFile(TempFolder folder)
    {
        // Reads with the game's own reader and size limit. A plain read would block on a FIFO
        // still in place, or never end on a link to /dev/zero.
        var saved = RegularFile.Read(Data(folder, JsonPreferenceStore.FileName), PrefsFileFormat.MaxBytes);
        Assert.NotNull(saved.Bytes);
        Assert.True(PrefsFileFormat.Parse(saved.Bytes).IsSound);
    }

    /// <summary>The coins on disk are those the run ended with, and the run changed them (so a save happened).</summary>
    private static void SavedAsReported(TempFolder folder)
    {
        // Run first, so that a store left as a link or a FIFO fails here before anything tries to
        // open it as a store.
        SavedAsRegularFile(folder);
        using var json = JsonDocument.Parse(File.ReadAllBytes(folder.File("report.json")));
        var coins = json.RootElement.GetProperty("coins").GetInt32();
        var store = new JsonPreferenceStore(folder.File("data"), new ErrorReporter());
        Assert.Equal(coins, store.Values[PrefKeys.TotalEarning].Integer);
        // 5000 is what Progress starts with. If the run ended on that figure, a store that was
        // never rewritten would pass the comparison above.
        Assert.NotEqual(5000, coins);
    }

    /// <summary>
    /// Copies the lines under the same lock that the reading thread takes to add one, so a game
    /// that is still running can be polled without the list changing during the enumeration.
    /// </summary>
    private static List<string> Lines(GameProcess game)
    {
        lock (game.ErrorLines)
        {
            return [.. game.ErrorLines];
        }
    }

    /// <summary>
    /// Polls until the condition holds or about 30 seconds have passed. The condition is tried
    /// before the clock is looked at, so it runs at least once, and it may act as well as ask: the
    /// link test clicks at each try.
    /// </summary>
    private static bool WaitFor(Func<bool> condition)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(30))
            {
                return false;
            }

            Thread.Sleep(10);
        }

        return true;
    }

    /// <summary>An xdg-open that writes the link it was given to <paramref name="record"/>.</summary>
    private static string Opener(string folder, string record)
    {
        var script = Path.Combine(folder, LinkOpener.LinuxOpener);
        // Appends, so repeated clicks add lines and do not replace the first. The record path
        // stands in single quotes and so must not hold one itself.
        File.WriteAllText(script, $"#!/bin/sh\necho \"$1\" >> '{record}'\n");
        if (!OperatingSystem.IsWindows())
        {
            // Without the execute permission the system would not run the script when the opener
            // is looked up on the path.
            File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        return script;
    }

    private static void Fifo(string path)
    {
        // The mode is octal 600, owner read and write, so the game may open the FIFO and what it
        // meets is the wait for another end, not a denied permission.
        if (MakeFifo(path, Convert.ToInt32("600", 8)) != 0)
        {
            throw new IOException($"mkfifo {path} failed ({Marshal.GetLastPInvokeError()}).");
        }
    }

    /// <summary>
    /// Returns 0 on success. SetLastError keeps the C error number for the message that Fifo
    /// builds.
    /// </summary>
    [LibraryImport("libc", EntryPoint = "mkfifo", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MakeFifo(string path, int mode);

    /// <summary>
    /// One hostile setup: what <see cref="Arrange"/> puts in the folder (its data folder is "data"), the extra
    /// arguments, and what must hold after: the exit code, the one line said about it, a text no line may hold,
    /// and how many lines there are in all.
    /// </summary>
    private sealed record HostileSetup(
        string Name,
        Action<TempFolder> Arrange,
        Func<TempFolder, string[]>? Args = null,
        int Exit = 0,
        string? Line = null,
        string? Absent = null,
        Action<TempFolder>? Check = null,
        bool Window = false,
        bool Autoplay = true,
        IReadOnlyDictionary<string, string?>? Environment = null,
        int? Count = null);
}
