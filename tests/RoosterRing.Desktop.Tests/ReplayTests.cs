/*
 * Checks that recorded input survives its file and replays to the same game. The smaller tests
 * step a World by hand, capture its input while each tick latches it, write a tape and read it
 * back. Others hand-write tape text to check faults and older formats. The largest run GameRunner
 * with a scripted front end, then play the tape headless and compare the results. Tests that write
 * ticks themselves close the writer before they read the file.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using RoosterRing.Desktop.Cli;
using RoosterRing.Desktop.Hosting;
using RoosterRing.Desktop.Replay;
using RoosterRing.Desktop.Window;
using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.Platform;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game;
using RoosterRing.Game.Designed.Ads;
using RoosterRing.Game.State;

namespace RoosterRing.Desktop.Tests;

public sealed class ReplayTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so cases never share this folder. The field
    /// only names it: tests that call File.WriteAllText create it first, because that call does
    /// not.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "rr-replay-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void The_file_keeps_every_kind_of_input_a_window_gives_tick_for_tick()
    {
        var world = new World(new FixedStepClock(), new MemoryPreferenceStore(), actions: GameActions.Set);
        var ticks = new List<TapeTick>();
        var screen = new TapeScreen(1280, 720, false);
        // The handler runs inside Step and reads the variable screen at that moment, so a later
        // assignment to it shows up in the ticks captured after it.
        world.InputLatching += _ => ticks.Add(new TapeTick(screen, world.Input.Capture()));
        // One action per tick. The checks at the end pick ticks by their position here: 6 loses
        // focus, 7 follows it, 8 notes device presses. The empty step at 5 records a tick in which
        // nothing new is set.
        Action<InputState>[] steps =
        [
            static i => i.SetPointer(new Vector2(640.25f, 360.5f), held: false),
            static i => i.SetPointer(new Vector2(641f, 359f), held: true),
            static i => { i.SetKey(Key.D, true); i.SetAxis("Horizontal", 0.3333333f); },
            static i => i.PressButton("Jump"),
            static i => { i.SetKey(Key.J, true); i.SetKey(Key.Space, true); i.SetButton("Jump", true); },
            static _ => { },
            static i => i.LoseFocus(),
            static i => i.SetAxis("Horizontal", -1f),
            static i => i.NoteDevicePresses([Key.Q], [PadButton.FaceDown]),
        ];
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i](world.Input);
            // Set before Step, as the handler reads it there: ticks 0 to 4 carry 1280x720, ticks 5
            // to 8 carry 1920x1080 with the flag on.
            screen = i == 5 ? new TapeScreen(1920, 1080, true) : screen;
            world.Step(TickClock.TickSeconds);
        }

        var path = Path.Combine(_folder, "input.tape");
        // The preferences hold a number and a text with quotes in it, so the header has to keep
        // the type and escape the text.
        var start = new TapeStart(42, "GamePlay", AdsMode.Random, false, true, new Dictionary<string, PreferenceValue> { ["TotalEarning"] = PreferenceValue.Of(1200), ["GameOver"] = PreferenceValue.Of("Crash \"x\"") }, FightRules.Arena);
        using (var writer = InputTapeWriter.Create(path, start))
        {
            foreach (var tick in ticks)
            {
                writer.Write(tick.Screen, tick.Input);
            }
        }

        var tape = TapeFile.Read(path);

        Assert.Null(tape.Error);
        // Record equality would compare the two dictionaries by reference, so the read one is put
        // in here and the contents are compared on their own next.
        Assert.Equal(start with { Prefs = tape.Start!.Prefs }, tape.Start);
        Assert.Equal(start.Prefs, tape.Start.Prefs);
        // CheckBefore is cleared so that only screen and input are compared.
        Assert.Equal(ticks, tape.Ticks.Select(static t => t with { CheckBefore = null }));
        // Losing focus belongs to the one tick it happened in and must not carry over to the next.
        Assert.True(tape.Ticks[6].Input.FocusLost);
        Assert.False(tape.Ticks[7].Input.FocusLost);
        Assert.Equal([Key.Q], tape.Ticks[8].Input.DeviceKeys);
        Assert.Equal([PadButton.FaceDown], tape.Ticks[8].Input.DevicePads);
    }

    /// <summary>Faults a stream meets after the start, each with the ticks read before it and the line it names.</summary>
    public static TheoryData<string, int, string> LateFaults => new()
    {
        { "s=1280,720,0\n-\n-\n-\nend 4\n", 3, "line 12: more than 3 ticks, longer than any recording of this game" },
        { "s=1280,720,0\nLONG\nend 2\n", 1, "line 10: the line is longer than any line of a recording (3145728 characters)" },
        { "s=1280,720,0\n# 2 pos=0000abcd\n-\nend 2\n", 1, "line 10: '# 2 pos=0000abcd' is not a check of the state after 1 ticks" },
        { "s=1280,720,0\n# 1 pos=nothex\n-\nend 2\n", 1, "line 10: 'pos=nothex' is not a part of a check" },
        { "s=1280,720,0\n# 1 pos=0000abcd\nend 1\n", 1, "line 11: a check stands before the end line, with no tick after it" },
        { "s=1280,720,0 r=Q,F99\nend 1\n", 0, "line 9: 'r=Q,F99' is not a tick's input" },
        { "s=1280,720,0\nend 1\n-\n", 1, "line 11: there is more after the end line" },
    };

    [Theory]
    [MemberData(nameof(LateFaults))]
    public void A_fault_past_the_start_ends_the_ticks_read_so_far_and_names_its_line(string ticks, int read, string fault)
    {
        var path = Path.Combine(Directory.CreateDirectory(_folder).FullName, "late.tape");
        File.WriteAllText(path, "rooster-ring ticks 2\nseed 1\nads watch\nautoplay 0\noffline 1\nprefs {}\nrules arena\nticks\n" + ticks.Replace("LONG", new string('-', (3 << 20) + 1), StringComparison.Ordinal));

        var tape = TapeFile.Read(path, maxTicks: 3);

        // Ticks before the fault stay usable. A check must carry the number of ticks read so far,
        // so '# 2' after a single tick is refused with one tick kept.
        Assert.Equal(read, tape.Ticks.Count);
        Assert.Equal($"{path}: {fault}", tape.Error);
    }

    [Fact]
    public void A_recording_keeps_the_settings_as_its_first_tick_found_them_not_as_they_were_when_it_was_opened()
    {
        // A first start in a window keeps its probed graphics level after the file is opened, before the first tick.
        var path = Path.Combine(Directory.CreateDirectory(_folder).FullName, "first.tape");
        var settings = "{}"u8.ToArray();
        // The start is passed as a function over the variable settings, not as a value. If the
        // writer called it on opening, the tape would hold the empty object; it has to wait for
        // the first Write, which comes after the new assignment.
        using (var writer = InputTapeWriter.Create(path, () => new TapeStart(1, "MainMenu", AdsMode.Watch, false, true, new Dictionary<string, PreferenceValue>(), Settings: settings)))
        {
            settings = "{\"graphicsQuality\": 2}"u8.ToArray();
            writer.Write(new TapeScreen(1280, 720, false), InputSnapshot.Empty);
        }

        Assert.Equal("{\"graphicsQuality\": 2}", System.Text.Encoding.UTF8.GetString(TapeFile.Read(path).Start!.Settings!));
    }

    /// <summary>
    /// The first case has settings in the tape; the second has none and must give the defaults. In
    /// both, volume and scale differ from those in the data folder's own file, so reading the wrong
    /// source fails the test.
    /// </summary>
    [Theory]
    [InlineData("{\"masterVolume\": 0.25, \"cameraShake\": false, \"uiScale\": 0.8}", 0.25f, false, 0.8f)]
    [InlineData(null, 1f, true, 1f)]
    public void A_replay_plays_on_the_settings_its_tape_kept_or_the_defaults_never_the_data_folders(string? kept, float volume, bool shake, float scale)
    {
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        var own = Path.Combine(data, "settings.json");
        const string Viewer = "{\"masterVolume\": 0.9, \"cameraShake\": true, \"uiScale\": 0.75}";
        File.WriteAllText(own, Viewer);
        var start = new TapeStart(1, "MainMenu", AdsMode.Watch, false, true, new Dictionary<string, PreferenceValue>(), Settings: kept is null ? null : System.Text.Encoding.UTF8.GetBytes(kept));

        string scratch;
        // Passing the tape's start makes the platform keep its settings file in a scratch folder,
        // away from the data folder named in the options.
        using (var platform = RunPlatform.Open(new LaunchOptions { DataDir = data, Headless = true }, start).Platform!)
        {
            Assert.Equal((volume, shake, scale), (platform.Settings.MasterVolume, platform.Settings.CameraShake, platform.Settings.UiScale));
            // A change made during the replay must not reach the viewer's file, which is compared
            // after the platform is closed.
            platform.Settings.MasterVolume = 0.5f;
            // Taken while the platform is open; the folder must be gone once it is disposed.
            scratch = Path.GetDirectoryName(platform.Paths.SettingsFile)!;
            Assert.NotEqual(data, scratch);
        }

        Assert.Equal(Viewer, File.ReadAllText(own));
        Assert.False(Directory.Exists(scratch), "the scratch folder is removed");
    }

    [Fact]
    public void A_key_bound_on_the_bindings_screen_while_recording_is_bound_again_in_the_replay()
    {
        var tapePath = Path.Combine(_folder, "rebind.tape");
        // 300 ticks leave room for the scripted front end, whose last input comes at frame 240.
        // The replay below has to use the same scene, seed and ads.
        var options = new LaunchOptions { Scene = "MainMenu", Seed = 3, Ads = AdsMode.Instant, Offline = true, Frames = 300, DataDir = Path.Combine(_folder, "rebind") };
        using (var platform = RunPlatform.Open(options).Platform!)
        using (var log = new GameLog(platform.Paths.LogFile))
        {
            var recorder = InputTapeWriter.Create(tapePath, new TapeStart(3, options.Scene, options.Ads, false, true, platform.Store.Values));
            var runner = new GameRunner(options, platform, log, recorder);
            // Prepare is called apart from Run so the test keeps hold of the world and can read
            // its bindings afterwards.
            var recorded = runner.Prepare();
            Assert.Equal(0, runner.Run(recorded, new FixedStepClock(TickClock.TickSeconds), new RebindingFrontEnd()));
            // G must be the only key left on the action, not one added beside the default.
            Assert.Equal([Key.G], recorded.Host.World.Input.Bindings.KeysOf(GameActions.Jump));
        }

        using var player = TapeFile.Player(tapePath);
        var replay = new LaunchOptions { Scene = "MainMenu", Seed = 3, Ads = AdsMode.Instant, Offline = true, Headless = true };
        // The platform gets the tape's start, so the replay begins from the recorded settings and
        // not from the binding the first run has just made.
        using (var platform = RunPlatform.Open(replay, player.Start).Platform!)
        using (var log = new GameLog(platform.Paths.LogFile))
        {
            var runner = new GameRunner(replay, platform, log, player: player);
            var replayed = runner.Prepare();
            Assert.Equal(0, runner.Run(replayed, new FixedStepClock(TickClock.TickSeconds), new HeadlessFrontEnd()));
            Assert.Equal([Key.G], replayed.Host.World.Input.Bindings.KeysOf(GameActions.Jump));
        }

        Assert.Null(player.Stop);
        // One check falls due each 60 ticks and is written before the tick that follows it: 60,
        // 120, 180 and 240. None stands at 300, because no tick comes after.
        Assert.Equal(4, player.ChecksPassed);
    }

    [Fact]
    public void A_tape_recorded_with_one_binding_presses_the_same_actions_played_with_another()
    {
        var recording = new World(new FixedStepClock(), new MemoryPreferenceStore(), actions: GameActions.Set);
        // Q here and Z in the playing world: the press can only arrive there if the tape stores
        // the action and not just the key.
        recording.Input.Bindings.Bind(GameActions.Peck, Key.Q);
        var feed = new ActionFeed(recording.Input.Bindings);
        var ticks = new List<TapeTick>();
        var screen = new TapeScreen(1280, 720, false);
        recording.InputLatching += _ => ticks.Add(new TapeTick(screen, recording.Input.Capture()));
        var device = new DeviceFrame();
        device.PressedKeys.Add(Key.Q);
        // The feed turns the device's key into an action using the recording world's bindings. It
        // has to run before Step, which captures the input.
        feed.Feed(recording.Input, device, 1f / 60f);
        recording.Step(1f / 60f);

        var path = Path.Combine(_folder, "bound.tape");
        using (var writer = InputTapeWriter.Create(path, new TapeStart(1, "MainMenu", AdsMode.Watch, false, true, new Dictionary<string, PreferenceValue>())))
        {
            writer.Write(ticks[0].Screen, ticks[0].Input);
        }

        var playing = new World(new FixedStepClock(), new MemoryPreferenceStore(), actions: GameActions.Set);
        playing.Input.Bindings.Bind(GameActions.Peck, Key.Z);
        // Restore takes the place of the feed and comes before Step, so the tick sees the action
        // as pressed.
        playing.Input.Restore(TapeFile.Read(path).Ticks[0].Input);
        playing.Step(1f / 60f);

        Assert.True(playing.Input.GetActionDown(GameActions.Peck));
        Assert.False(playing.Input.GetActionDown(InputAction.Confirm));
    }

    [Fact]
    public void A_tape_keeps_each_seats_actions_and_axis_and_the_gamepads_connected()
    {
        var recording = new World(new FixedStepClock(), new MemoryPreferenceStore(), actions: GameActions.Set);
        var ticks = new List<TapeTick>();
        var screen = new TapeScreen(1280, 720, false);
        recording.InputLatching += _ => ticks.Add(new TapeTick(screen, recording.Input.Capture()));
        var device = new DeviceFrame();
        // One device frame serves both seats: keypad 1 is the peck of seat 1, and D walks seat 0
        // to the right.
        device.PressedKeys.Add(Key.Kp1);
        device.HeldKeys.Add(Key.D);
        foreach (var seat in recording.Input.Seats)
        {
            // Each seat has its own feed, which picks that seat's keys out of the shared frame.
            new SeatFeed(seat).Feed(device, 1f / 60f);
        }

        // The pad count changes before each of the two steps, so the tape has to keep it per tick
        // and not once for the file.
        recording.Input.SetPadCount(2);
        recording.Step(1f / 60f);
        recording.Input.SetPadCount(1);
        recording.Step(1f / 60f);

        var path = Path.Combine(_folder, "seats.tape");
        using (var writer = InputTapeWriter.Create(path, new TapeStart(1, "Versus", AdsMode.Watch, false, true, new Dictionary<string, PreferenceValue>())))
        {
            foreach (var tick in ticks)
            {
                writer.Write(tick.Screen, tick.Input);
            }
        }

        var playing = new World(new FixedStepClock(), new MemoryPreferenceStore(), actions: GameActions.Set);
        var changes = new List<(int, int)>();
        // Subscribed before the first Restore, or the change from no pads to two would be missed.
        playing.Input.PadCountChanged += (before, after) => changes.Add((before, after));
        var tape = TapeFile.Read(path);
        playing.Input.Restore(tape.Ticks[0].Input);
        playing.Step(1f / 60f);

        Assert.True(playing.Input.Seats[1].GetActionDown(GameActions.Peck));
        Assert.False(playing.Input.Seats[0].GetActionDown(GameActions.Peck));
        // A seat's press stays with its seat and does not appear as a press on the world's own
        // input.
        Assert.False(playing.Input.GetActionDown(GameActions.Peck));
        Assert.True(playing.Input.Seats[0].Horizontal > 0f);
        Assert.Equal(0f, playing.Input.Seats[1].Horizontal);
        Assert.Equal(2, playing.Input.PadCount);
        playing.Input.Restore(tape.Ticks[1].Input);
        playing.Step(1f / 60f);
        // The playing world starts with no pads, so restoring counts of 2 and then 1 must report
        // both changes, in that order.
        Assert.Equal([(0, 2), (2, 1)], changes);
    }

    [Fact]
    public void A_tape_from_before_actions_plays_its_keys_through_the_default_bindings()
    {
        var path = Path.Combine(_folder, "keys.tape");
        Directory.CreateDirectory(_folder);
        // This format lists raw keys after k= and has no actions, so reading it has to translate
        // them.
        File.WriteAllText(path, "rooster-ring input 1\nseed 1\nads watch\nautoplay 0\noffline 1\nscene MainMenu\nprefs {}\nframes\n0.016 s=1280,720,0 k=Escape,J,LeftControl\nend 1\n");

        var tape = TapeFile.Read(path);

        Assert.Null(tape.Error);
        var input = tape.Ticks[0].Input;
        Assert.Equal(["Back", "Crouch", "Peck"], input.Buttons.Select(static b => b.Name));
        // LeftControl remains as a key besides giving an action, while Escape and J live on only
        // as actions.
        Assert.Equal([Key.LeftControl], input.Keys);
    }

    [Fact]
    public void A_tape_from_before_the_game_clock_plays_one_recorded_frame_a_tick()
    {
        var path = Path.Combine(_folder, "frames.tape");
        Directory.CreateDirectory(_folder);
        // The frames last 31, 7 and 24 ms, yet each must become exactly one tick. The second line
        // gives no buttons and so repeats those of the line before.
        File.WriteAllText(path, "rooster-ring actions 1\nseed 1\nads watch\nautoplay 0\noffline 1\nscene MainMenu\nprefs {}\nframes\n0.031 s=1280,720,0 b=Peck:t\n0.007\n0.024 b=Peck:h\nend 3\n");

        var tape = TapeFile.Read(path);

        Assert.Null(tape.Error);
        // The header has no rules line, and such a tape plays under the classic rules.
        Assert.Equal(FightRules.Classic, tape.Start!.Rules);
        // The second tick is tapped again because it repeats the first line's input; the third
        // replaces the tap with a hold.
        Assert.Equal([true, true, false], tape.Ticks.Select(static t => t.Input.Buttons.Single().Tapped));
        Assert.True(tape.Ticks[2].Input.Buttons.Single().Held);
    }

    [Fact]
    public void A_run_played_through_a_window_front_end_is_replayed_headless_to_the_same_report()
    {
        var recordedReport = Path.Combine(_folder, "recorded.json");
        var tapePath = Path.Combine(_folder, "window.tape");
        // Frames limits ticks here. The uneven clock averages about 20.6 ms a frame, so 1,500
        // ticks draw roughly 1,215 frames, enough to reach the script's last input at frame 961.
        var options = new LaunchOptions { Scene = "MainMenu", Seed = 5, Ads = AdsMode.Random, Frames = 1500, DataDir = Path.Combine(_folder, "window"), Report = recordedReport };
        using (var platform = RunPlatform.Open(options).Platform!)
        using (var log = new GameLog(platform.Paths.LogFile))
        {
            var recorder = InputTapeWriter.Create(tapePath, new TapeStart(5, options.Scene, options.Ads, false, false, platform.Store.Values));
            Assert.Equal(0, new GameRunner(options, platform, log, recorder).Run(new UnevenClock(), new PlayingFrontEnd()));
        }

        Assert.Null(TapeFile.Read(tapePath).Error);
        var replayedReport = Path.Combine(_folder, "replayed.json");
        using var player = TapeFile.Player(tapePath);
        // Scene, seed and ads repeat the recorded run. The data folder is a new one, so nothing
        // the first run saved can influence the replay.
        var replay = new LaunchOptions { Scene = "MainMenu", Seed = 5, Ads = AdsMode.Random, Headless = true, DataDir = Path.Combine(_folder, "replay"), Report = replayedReport };
        using (var platform = RunPlatform.Open(replay).Platform!)
        using (var log = new GameLog(platform.Paths.LogFile))
        {
            Assert.Equal(0, new GameRunner(replay, platform, log, player: player).Run(new FixedStepClock(TickClock.TickSeconds), new HeadlessFrontEnd()));
        }

        Assert.Null(player.Stop);

        // The window drew fewer frames than it ran ticks; the replay draws one a tick.
        var recorded = GameFields(recordedReport);
        var replayed = GameFields(replayedReport);
        Assert.True(recorded["frames"]!.GetValue<long>() < recorded["ticks"]!.GetValue<long>());
        recorded.Remove("frames");
        replayed.Remove("frames");

        // A check a second of game time, each before the tick after it: 24 in 1,500 ticks, and all of them held.
        Assert.True(replayed.Remove("replayChecksPassed", out var checks));
        Assert.Equal(24, checks!.GetValue<long>());
        // Comparing the text also compares the order of the fields.
        Assert.Equal(recorded.ToJsonString(), replayed.ToJsonString());
        // Shows that the script really reached a bout; two runs stuck in the menu would also give
        // equal reports.
        Assert.Contains("Gameplay", recorded["scenes"]!.AsArray().Select(static s => s!.GetValue<string>()));
    }

    /// <summary>
    /// Reads a report and drops the fields that depend on the machine or the moment: wall time,
    /// memory and frame times. What stays must be the same in both runs, so a new report field of
    /// that kind has to be removed here too.
    /// </summary>
    private static JsonObject GameFields(string report)
    {
        var json = JsonNode.Parse(File.ReadAllBytes(report))!.AsObject();
        json.Remove("wallSeconds");
        json.Remove("allocatedBytes");
        json.Remove("ladderMemory");
        json.Remove("frameTimes");
        return json;
    }

    /// <summary>Clicks the gear, the key bindings and the egg throw's key, then presses G on the device.</summary>
    private sealed class RebindingFrontEnd : IFrontEnd
    {
        /// <summary>
        /// Each click presses on the frame given and lets go on the next. The gaps of 60 frames
        /// give each screen time to open before its button is looked up.
        /// </summary>
        private static readonly (int Frame, string Button)[] Clicks = [(60, "SettingsButton"), (120, "KeyBindingsButton"), (180, "JumpKey")];
        private int _frame;

        /// <summary>
        /// The run is never ended from here; it stops at the frame limit in the options.
        /// </summary>
        public bool QuitRequested => false;

        public void BeforeTick(World world, double tickEnds)
        {
        }

        public void BeforeFrame(World world, FrameSpan span)
        {
            // No real window reports a size, so the script sets one before it measures any button.
            world.Screen.width = 1280;
            world.Screen.height = 720;
            // Counted before the comparisons, so the first frame is number 1.
            _frame++;
            foreach (var (frame, button) in Clicks)
            {
                if (_frame == frame || _frame == frame + 1)
                {
                    // Positions are only current after a layout, and the pointer is aimed at the
                    // button's centre.
                    world.Ui.Layout();
                    var target = world.Ui.FindButton(button)?.GetComponent<RectTransform>()?.rect.Center ?? throw new InvalidOperationException($"No button {button} at frame {_frame}.");
                    world.Input.SetPointer(target, held: _frame == frame);
                }
            }

            if (_frame == 240)
            {
                world.Input.NoteDevicePresses([Key.G], []);
            }

            // Called each frame so that G is down on frame 240 alone and is let go on 241.
            world.Input.SetKey(Key.G, _frame == 240);
        }

        public void Present(World world, RenderList list, bool last)
        {
        }

        public void Dispose()
        {
        }
    }

    /// <summary>Frame times that wander like a real window's.</summary>
    private sealed class UnevenClock : IClock
    {
        private int _frame;

        /// <summary>
        /// The extra time runs through 0 to 6 steps of 1.3 ms, giving frames of 16.7 to 24.5 ms.
        /// None is shorter than a tick, so some frames have to run two ticks.
        /// </summary>
        public double NextFrameSeconds() => (1.0 / 60.0) + (_frame++ % 7 * 0.0013);
    }

    /// <summary>
    /// Stands in for the window: clicks the quick bout with the pointer, walks and strikes with the keys, loses
    /// focus mid-bout (which pauses it) and resumes with Esc.
    /// </summary>
    private sealed class PlayingFrontEnd : IFrontEnd
    {
        private int _frame;

        public bool QuitRequested => false;

        public void BeforeTick(World world, double tickEnds)
        {
        }

        public void BeforeFrame(World world, FrameSpan span)
        {
            world.Screen.width = 1280;
            world.Screen.height = 720;
            var input = world.Input;
            _frame++;
            if (_frame is 90 or 91)
            {
                world.Ui.Layout();
                // A missing button puts the pointer at the origin and does not throw; the test
                // then notices through the scenes in the report.
                var target = world.Ui.FindButton("QuickBoutButton")?.GetComponent<RectTransform>()?.rect.Center ?? Vector2.Zero;
                input.SetPointer(target, held: _frame == 90);
            }
            else if (_frame > 300 && _frame < 900)
            {
                // Walks for 60 frames and rests for 60: D is down on frames 360 to 419 and up on
                // 420 to 479. The axis follows the same rhythm.
                input.SetKey(Key.D, _frame % 120 < 60);
                input.SetAxis("Horizontal", _frame % 120 < 60 ? 1f : 0f);
                // True for a single frame in 30, so each strike is a fresh press: down on 330, up
                // on 331.
                input.SetAction(GameActions.Peck, _frame % 30 == 0);
            }
            else if (_frame == 900)
            {
                // D is still down at this point, since 899 % 120 is 59, so focus is lost in the
                // middle of a walk.
                FocusLoss.Apply(world);
            }
            else if (_frame is 960 or 961)
            {
                // Pressed on 960 and let go on 961, which ends the pause the lost focus began.
                input.SetAction(InputAction.Back, _frame == 960);
            }
        }

        public void Present(World world, RenderList list, bool last)
        {
        }

        public void Dispose()
        {
        }
    }
}
