/*
 * Drives the settings screen by button, key, pad and pointer, then checks the GameSettings object,
 * the text on the screen and, where a file is used, what a second load gives. OpenSettings ties
 * the settings to a new fixture's quality and bindings, starts the scene and opens the dialog;
 * Shown reads a control back as text. A "next run" is a second GameSettings.Load of the same file
 * followed by another OpenSettings. No test saves by itself, so the press has to write the file.
 * Tests that load a file also require the error reporter to stay empty.
 */
using System.Globalization;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.Platform;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Designed.Shop;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.Shop;
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.State;

/// <summary>The settings screen of the main menu and of both fights: every control changes the run's setting, keeps it in settings.json, and the next run shows it.</summary>
public sealed class SettingsScreenTests : IDisposable
{
    /// <summary>
    /// The last two names differ only in case and stand for two separate fight scenes, each with
    /// its own pause panel.
    /// </summary>
    private static readonly string[] Scenes = ["MainMenu", "GamePlay", "Gameplay"];

    /// <summary>The main menu steps through every quality level; the fights keep their three buttons.</summary>
    private static readonly string[] MenuOnly = ["QualityDown", "QualityUp"];

    /// <summary>
    /// Left out of the main menu's rows, as MenuOnly is left out of the fights' rows.
    /// </summary>
    private static readonly string[] FightsOnly = ["QualityLow", "QualityHigh"];

    /// <summary>Each control, the setting it changes (as text), that setting after one press, and what the screen shows then.</summary>
    private static readonly (string Button, Func<GameSettings, string> Setting, string Expected, string ShownBy, string Shown)[] Controls =
    [
        ("MasterVolumeDown", static s => Text(s.MasterVolume), "0.9", "MasterVolumeValue", "90%"),
        ("MasterVolumeUp", static s => Text(s.MasterVolume), "1", "MasterVolumeValue", "100%"),
        ("EffectsVolumeDown", static s => Text(s.EffectsGain), "0.9", "EffectsVolumeValue", "90%"),
        ("FullScreenButton", static s => s.FullScreen.ToString(), "True", "FullScreenButton", "Full screen"),
        ("WindowSizeButton", static s => $"{s.WindowWidth}x{s.WindowHeight}", "1600x900", "WindowSizeButton", "1600 x 900"),
        ("VSyncButton", static s => s.VSync.ToString(), "False", "VSyncButton", "VSync off"),
        ("CameraShakeButton", static s => s.CameraShake.ToString(), "False", "CameraShakeButton", "Off"),
        ("UiScaleDown", static s => Text(s.UiScale), "0.95", "UiScaleValue", "95%"),
        ("QualityLow", static s => s.GraphicsQuality.ToString(CultureInfo.InvariantCulture), "2", "QualityLow", "chosen"),
        ("QualityHigh", static s => s.GraphicsQuality.ToString(CultureInfo.InvariantCulture), "4", "QualityHigh", "chosen"),
        ("QualityDown", static s => s.GraphicsQuality.ToString(CultureInfo.InvariantCulture), "2", "QualityValue", "Medium"),
        ("QualityUp", static s => s.GraphicsQuality.ToString(CultureInfo.InvariantCulture), "4", "QualityValue", "Very High"),
    ];

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case has its own file
    /// name and its own error reporter.
    /// </summary>
    private readonly string _file = Path.Combine(Path.GetTempPath(), $"rr-settings-{Guid.NewGuid():N}.json");
    private readonly ErrorReporter _errors = new();

    /// <summary>
    /// Each row carries an index into Controls. Every scene skips two of the twelve controls, which
    /// gives ten rows a scene and thirty in all.
    /// </summary>
    public static TheoryData<string, int> EveryControlInEveryScreen()
    {
        var data = new TheoryData<string, int>();
        foreach (var scene in Scenes)
        {
            for (var i = 0; i < Controls.Length; i++)
            {
                var button = Controls[i].Button;
                // The menu leaves out the fights' buttons and the fights leave out the menu's
                // steppers, since a skipped button is not expected on that screen. A control named
                // in neither list is tried in all three scenes.
                if (scene == "MainMenu" ? !FightsOnly.Contains(button) : !MenuOnly.Contains(button))
                {
                    data.Add(scene, i);
                }
            }
        }

        return data;
    }

    /// <summary>
    /// File.Delete does nothing when the file is missing, so tests that never write it can share
    /// this clean-up.
    /// </summary>
    public void Dispose() => File.Delete(_file);

    [Theory]
    [MemberData(nameof(EveryControlInEveryScreen))]
    public void A_control_changes_its_setting_keeps_it_and_the_next_run_shows_it(string scene, int control)
    {
        var (button, setting, expected, shownBy, shown) = Controls[control];
        // The link has nothing to do with the controls. It is there to show that saving one
        // setting keeps the other contents of the file.
        File.WriteAllText(_file, """{ "links": { "StorePage": "https://games.example/rr" } }""");
        var settings = GameSettings.Load(_file, _errors);
        var game = OpenSettings(scene, settings);

        game.Press(button);

        // Checked on the live object first, then on a fresh load below, which tells a setting that
        // did not change from one that changed but was not written.
        Assert.Equal(expected, setting(settings));
        Assert.Equal(shown, Shown(game, shownBy));
        var next = GameSettings.Load(_file, _errors);
        Assert.Equal(expected, setting(next));
        Assert.Equal("https://games.example/rr", next.StorePage);
        // Opens a second game from the reloaded settings with no press, so the text can only come
        // from what was stored.
        Assert.Equal(shown, Shown(OpenSettings(scene, next), shownBy));
        Assert.Empty(_errors.Lines);
    }

    [Fact]
    public void The_menu_and_the_fight_show_and_change_the_same_quality()
    {
        // One world goes through all the scene changes, so the quality has to be carried by the
        // world and its settings and not by a screen. One step down from the starting level 3
        // gives level 2, which the fights mark as QualityLow.
        var game = OpenSettings("MainMenu", GameSettings.Defaults);
        game.Press("QualityDown");

        ShowRings.instance = null;
        game.World.Scenes.LoadNow("GamePlay");
        game.OpenSettingsFrom("GamePlay");
        Assert.Equal("chosen", Shown(game, "QualityLow"));
        Assert.Equal("", Shown(game, "QualityMedium"));
        // QualityHigh sets level 4, which the menu names "Very High".
        game.Press("QualityHigh");

        game.World.Scenes.LoadNow("MainMenu");
        game.OpenSettingsFrom("MainMenu");
        Assert.Equal("Very High", Shown(game, "QualityValue"));
    }

    [Fact]
    public void The_settings_name_the_games_version_and_open_its_credits()
    {
        var game = OpenSettings("MainMenu", GameSettings.Defaults);

        // The pattern is anchored at both ends: "Rooster Ring 1.2.3" passes, while two numbers or
        // a trailing suffix fail.
        Assert.Matches(@"^Rooster Ring \d+\.\d+\.\d+$", Shown(game, "Version"));
        game.Press("CreditsButton");
        var credits = game.ObjectNamed("CreditsPanel");
        Assert.True(credits.activeInHierarchy);
        var text = credits.transform.Find("Panel/Text")!.gameObject.GetComponent<Text>()!.text;
        Assert.All(new[] { "raylib", "Raylib-cs", ".NET" }, name => Assert.Contains(name, text, StringComparison.Ordinal));

        game.Press("CloseCreditsPanel");
        Assert.False(credits.activeInHierarchy);
        // Closing the credits must uncover the settings again, not close them as well.
        Assert.True(game.ObjectNamed("SettingsDialog").activeInHierarchy);
    }

    [Fact]
    public void Every_level_has_one_name_the_menu_steps_through_all_six_and_the_fights_buttons_bear_their_levels_names()
    {
        var game = OpenSettings("MainMenu", GameSettings.Defaults);
        var seen = new List<string>();
        // Starting from level 3, three presses reach level 0 and the rest must stay there.
        // Stepping round from the lowest to the highest would bring six presses back to 3 and fail
        // the first check below.
        for (var i = 0; i < QualitySettings.Presets.Count; i++)
        {
            game.Press("QualityDown");
        }

        for (var i = 0; i < QualitySettings.Presets.Count; i++)
        {
            // Name and level are read before the press, so pass i sees level i; the last press
            // happens at the top level and its result is not read.
            seen.Add(Shown(game, "QualityValue"));
            Assert.Equal(i, game.World.Quality.GetQualityLevel());
            game.Press("QualityUp");
        }

        // Compares order as well as content, so two swapped names fail.
        Assert.Equal(QualitySettings.Names, seen);
        ShowRings.instance = null;
        game.World.Scenes.LoadNow("GamePlay");
        game.OpenSettingsFrom("GamePlay");
        // The fights offer three of the levels, and each button's label must be the shared name of
        // the level its constant points to.
        Assert.Equal(
            [QualitySettings.Names[GamePlayFighting.LowQuality], QualitySettings.Names[GamePlayFighting.MediumQuality], QualitySettings.Names[GamePlayFighting.HighQuality]],
            new[] { "QualityLow", "QualityMedium", "QualityHigh" }.Select(name => game.ObjectNamed(name).transform.Find("Label")!.gameObject.GetComponent<Text>()!.text));
    }

    [Theory]
    [InlineData("GamePlay", "PauseMenu")]
    [InlineData("Gameplay", "PauseScreen")]
    public void Done_from_the_pause_panel_goes_back_to_it_with_the_fight_still_frozen(string scene, string pause)
    {
        var game = OpenSettings(scene, GameSettings.Defaults);

        game.Press("SettingsOk");

        Assert.False(game.ObjectNamed("SettingsDialog").activeSelf);
        Assert.True(game.ObjectNamed(pause).activeSelf);
        // The dialog was opened from the pause panel, so leaving it must not start the fight's
        // clock again.
        Assert.Equal(0f, game.World.Time.timeScale);
    }

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("GamePlay")]
    [InlineData("Gameplay")]
    public void The_ui_scale_lays_every_canvas_out_at_once_stops_at_its_ends_and_starts_the_next_run(string scene)
    {
        File.WriteAllText(_file, "{}");
        var settings = GameSettings.Load(_file, _errors);
        var game = OpenSettings(scene, settings);
        // The scale starts at 1, its upper end, so this press must change nothing.
        game.Press("UiScaleUp");
        Assert.Equal(1f, settings.UiScale);
        // One press more than there are scales is sure to run past the lowest one, whatever the
        // length of the list.
        for (var i = 0; i < GameSettings.UiScales.Count + 1; i++)
        {
            game.Press("UiScaleDown");
        }

        game.World.Ui.Layout();
        Assert.Equal(0.75f, settings.UiScale);
        Assert.Equal("75%", Shown(game, "UiScaleValue"));
        Assert.All(game.World.Ui.Canvases, static canvas => Assert.Equal(0.75f, canvas.ScaleFactor));
        // A smaller scale gives a larger canvas: 1280 x 720 divided by 0.75 is about 1706.7 x 960
        // units.
        Assert.All(game.World.Ui.Canvases, static canvas => Assert.Equal(new System.Numerics.Vector2(1280, 720) / 0.75f, canvas.Size));

        // Nothing is pressed in this second game, so its canvases can only take 0.75 from the
        // file.
        var next = OpenSettings(scene, GameSettings.Load(_file, _errors));
        next.World.Ui.Layout();
        Assert.All(next.World.Ui.Canvases, static canvas => Assert.Equal(0.75f, canvas.ScaleFactor));
        Assert.Empty(_errors.Lines);
    }

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("GamePlay")]
    [InlineData("Gameplay")]
    public void A_volume_bar_is_dragged_with_the_mouse_and_stepped_with_left_and_right_when_focused(string scene)
    {
        var settings = GameSettings.Defaults;
        var game = OpenSettings(scene, settings);
        game.World.Ui.Layout();
        var bar = game.ObjectNamed("MasterVolumeBar");
        var track = bar.GetComponent<RectTransform>()!.drawnRect;
        var scale = bar.GetComponentInParent<Canvas>()!.ScaleFactor;
        // Turns a share of the bar's width into a pointer position. The track is in canvas units
        // and the pointer in screen pixels, hence the factor.
        System.Numerics.Vector2 At(float share) => new System.Numerics.Vector2(track.x + (track.width * share), track.Center.Y) * scale;

        game.World.Input.SetPointer(At(0.2f), true);
        game.Step();
        Assert.Equal(0.2f, settings.MasterVolume, 0.011f);
        // The button is still held from the step before, so this is a drag and not a second click.
        // The release below happens at the same spot and must leave the value alone.
        game.World.Input.SetPointer(At(0.6f), true);
        game.Step();
        game.World.Input.SetPointer(At(0.6f), false);
        game.Step(2);
        Assert.Equal(0.6f, settings.MasterVolume, 0.011f);
        Assert.Equal("60%", Shown(game, "MasterVolumeValue"));
        // The drag must also leave the focus on the bar, because the key and pad presses that
        // follow act on the focused control.
        Assert.Equal("MasterVolumeBar", game.World.Ui.Focused?.gameObject.name);

        // One step from the keyboard and one from the pad take 0.6 to 0.5 and then 0.4.
        game.PressKey(Key.Left);
        game.PressPad(PadButton.DpadLeft);
        game.Step();
        Assert.Equal(0.4f, settings.MasterVolume, 0.001f);
        game.PressKey(Key.Right);
        game.Step();
        Assert.Equal(0.5f, settings.MasterVolume, 0.001f);
        Assert.Equal("MasterVolumeBar", game.World.Ui.Focused?.gameObject.name);

        // Left and right change the bar, while down moves on to the next one; the effects volume
        // staying at 1 shows that the move changed nothing there.
        game.PressKey(Key.Down);
        Assert.Equal("EffectsVolumeBar", game.World.Ui.Focused?.gameObject.name);
        Assert.Equal(1f, settings.EffectsVolume);
    }

    [Theory]
    [InlineData("GamePlay", "PauseMenu")]
    [InlineData("Gameplay", "PauseScreen")]
    public void The_pause_panels_medium_rectangle_hides_while_the_settings_are_open_and_comes_back_after(string scene, string pause)
    {
        var game = OpenSettings(scene, GameSettings.Defaults);
        var mrec = game.Ads.Manager.View(Engine.Platform.Ads.BannerFormat.MediumRectangle);
        Assert.False(mrec.IsShown);

        // Opening and closing the inner key panel must not bring the rectangle back, since the
        // settings are still open behind it. Only SettingsOk, which returns to the pause panel,
        // may do so.
        game.Press("KeyBindingsButton");
        game.Press("BindingsOk");
        Assert.False(mrec.IsShown);

        game.Press("SettingsOk");
        Assert.True(game.ObjectNamed(pause).activeSelf);
        Assert.True(mrec.IsShown);
    }

    [Fact]
    public void Every_action_name_of_the_bindings_screen_fits_its_row_on_one_line()
    {
        var game = OpenSettings("MainMenu", GameSettings.Defaults);
        game.Press("KeyBindingsButton");
        game.World.Ui.Layout();

        Assert.All(GameActions.Set.Actions, action =>
        {
            // Finds each label by the action's own text followed by "Label", so the screen's
            // objects must keep to that naming.
            var label = game.ObjectNamed($"{action}Label");
            var text = label.GetComponent<Text>()!;
            var width = label.GetComponent<RectTransform>()!.rect.width;
            // Fit has to give back the label's own font size; any other result means the text does
            // not fit the row as it is.
            Assert.True(UiType.Fit(text.text, width, text.fontSize) == text.fontSize, $"\"{text.text}\" is wider than {width}");
        });
    }

    [Fact]
    public void Volume_stops_at_silence_and_at_full()
    {
        var settings = GameSettings.Defaults;
        var game = OpenSettings("MainMenu", settings);
        // Ten steps of 0.1 cover the whole range from 1 to 0, so the last two presses push against
        // the end. The same holds on the way up.
        for (var i = 0; i < 12; i++)
        {
            game.Press("MasterVolumeDown");
        }

        // The comparison is exact, so a small remainder from repeated float steps would fail.
        Assert.Equal(0f, settings.MasterVolume);
        Assert.Equal("0%", Shown(game, "MasterVolumeValue"));
        for (var i = 0; i < 12; i++)
        {
            game.Press("MasterVolumeUp");
        }

        Assert.Equal(1f, settings.MasterVolume);
    }

    [Theory]
    [InlineData("keyboard")]
    [InlineData("gamepad")]
    public void Two_presses_before_one_frame_are_two_presses(string device)
    {
        var settings = GameSettings.Defaults;
        var game = OpenSettings("MainMenu", settings);
        // The presses fed below name no button and go to whatever has the focus.
        FocusByPointer(game, "MasterVolumeDown");

        // Puts the same key or pad button twice into one frame. Both must count, taking the volume
        // from 1 to 0.8; treating the frame as a single "pressed" flag would give 0.9.
        game.FeedDevices(frame =>
        {
            if (device == "gamepad")
            {
                frame.PressedPads.AddRange([PadButton.FaceDown, PadButton.FaceDown]);
            }
            else
            {
                frame.PressedKeys.AddRange([Key.Enter, Key.Enter]);
            }
        });
        game.Step(2);

        Assert.Equal(0.8f, settings.MasterVolume);
    }

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("GamePlay")]
    [InlineData("Gameplay")]
    public void A_key_and_a_pad_button_bound_through_the_screen_take_over_a_clash_are_kept_and_reset(string scene)
    {
        File.WriteAllText(_file, "{}");
        var settings = GameSettings.Load(_file, _errors);
        var game = OpenSettings(scene, settings);
        var bindings = game.World.Input.Bindings;
        game.Press("KeyBindingsButton");

        // K and FaceUp belong to Kick by default, so binding them to Peck makes a clash. The newer
        // binding wins and Kick is left with none.
        game.Press("PeckKey");
        game.PressKey(Key.K);
        game.Step();
        game.Press("PeckPad");
        game.PressPad(PadButton.FaceUp);
        game.Step();

        Assert.Equal([Key.K], bindings.KeysOf(GameActions.Peck));
        Assert.Empty(bindings.KeysOf(GameActions.Kick));
        Assert.Equal([PadButton.FaceUp], bindings.PadsOf(GameActions.Peck));
        Assert.Empty(bindings.PadsOf(GameActions.Kick));
        Assert.Equal("K", Shown(game, "PeckKey"));
        Assert.Equal("none", Shown(game, "KickKey"));
        Assert.Equal("none", Shown(game, "KickPad"));
        Assert.Contains("taken from Kick", Shown(game, "BindingsStatus"), StringComparison.Ordinal);
        Assert.True(game.ObjectNamed("BindingsDialog").activeSelf);

        // The second game is only read. The reset below is pressed in the first one, whose
        // bindings object is still held here.
        var next = OpenSettings(scene, GameSettings.Load(_file, _errors));
        Assert.Equal([Key.K], next.World.Input.Bindings.KeysOf(GameActions.Peck));
        Assert.Equal([PadButton.FaceUp], next.World.Input.Bindings.PadsOf(GameActions.Peck));

        // Gives Kick its key back too, not just Peck, and the reload afterwards shows that the
        // reset was written to the file.
        game.Press("ResetBindings");
        Assert.Equal([Key.J], bindings.KeysOf(GameActions.Peck));
        Assert.Equal([Key.K], bindings.KeysOf(GameActions.Kick));
        Assert.Equal("J", Shown(game, "PeckKey"));
        var reset = OpenSettings(scene, GameSettings.Load(_file, _errors));
        Assert.Equal([Key.J], reset.World.Input.Bindings.KeysOf(GameActions.Peck));
        Assert.Empty(_errors.Lines);
    }

    [Fact]
    public void Neither_the_key_that_opens_a_binding_nor_a_window_key_is_taken_and_the_next_one_is()
    {
        // The wait for a key has to outlast two presses it may not use: the Enter that opened it
        // and the window's F11. Only G ends it.
        var game = OpenSettings("MainMenu", GameSettings.Defaults);
        var bindings = game.World.Input.Bindings;
        game.Press("KeyBindingsButton");

        // Enter pressing the button in the same frame, as the focus ring does.
        game.World.Input.NoteDevicePresses([Key.Enter], []);
        game.Press("JumpKey");
        game.Step(2);
        // Jump still has Space after two steps, so the opening Enter was not taken as the answer.
        Assert.Equal([Key.Space], bindings.KeysOf(GameActions.Jump));
        Assert.StartsWith("Press the new key", Shown(game, "BindingsStatus"), StringComparison.Ordinal);

        game.PressKey(Key.F11);
        game.Step();
        Assert.Equal([Key.Space], bindings.KeysOf(GameActions.Jump));
        // The line must name the action by its label on the screen, which for Jump is "Throw egg",
        // and the wait goes on.
        Assert.Equal("F11 belongs to the window; press another key for Throw egg", Shown(game, "BindingsStatus"));

        game.PressKey(Key.G);
        game.Step();
        Assert.Equal([Key.G], bindings.KeysOf(GameActions.Jump));
    }

    /// <summary>A binding made on the screen, what each action answers to afterwards, and the line the screen shows.</summary>
    public static TheoryData<string, Key, (InputAction, Key[])[], string> LockOuts => new()
    {
        { "JumpKey", Key.Enter, [(GameActions.Jump, [Key.Space]), (InputAction.Confirm, [Key.Enter])], "Enter not bound: it is the last key of Confirm, which must keep one" },
        { "BackKey", Key.Enter, [(InputAction.Back, [Key.Escape, Key.Backspace]), (InputAction.Confirm, [Key.Enter])], "Enter not bound: it is the last key of Confirm, which must keep one" },
        { "PeckKey", Key.Backspace, [(GameActions.Peck, [Key.Backspace]), (InputAction.Back, [Key.Escape])], "Peck: Backspace, taken from Back" },
        { "PeckKey", Key.Left, [(GameActions.Peck, [Key.Left]), (GameActions.MoveLeft, [Key.A]), (InputAction.NavigateLeft, [Key.Left])], "Peck: Left, taken from Move left" },
        { "ConfirmKey", Key.Left, [(InputAction.Confirm, [Key.Left]), (GameActions.MoveLeft, [Key.A]), (InputAction.NavigateLeft, [])], "Confirm: Left, taken from Focus left and Move left" },
    };

    /// <summary>
    /// Enter is refused to Jump and Back because Confirm has no other key, but Backspace may leave
    /// Back, which keeps Escape. Left goes from Move left to Peck while Focus left keeps it, as
    /// those two may share a key. Confirm may share with neither, so it takes Left from both and
    /// leaves Focus left empty.
    /// </summary>
    [Theory]
    [MemberData(nameof(LockOuts))]
    public void A_binding_takes_its_key_from_every_action_read_with_it_but_never_locks_out_confirm_or_back(string button, Key key, (InputAction, Key[])[] after, string line)
    {
        var game = OpenSettings("MainMenu", GameSettings.Defaults);
        var bindings = game.World.Input.Bindings;
        game.Press("KeyBindingsButton");

        game.Press(button);
        game.PressKey(key);
        game.Step();

        // Looks at the actions that lose or keep the key as well as the one being bound, so a
        // refused binding is shown to change neither side.
        foreach (var (action, keys) in after)
        {
            Assert.Equal(keys, bindings.KeysOf(action));
        }

        Assert.Equal(line, Shown(game, "BindingsStatus"));
    }

    /// <summary>A wait for a new key or pad button, the press that cancels it, and the player's device.</summary>
    public static TheoryData<string, string> Cancels => new()
    {
        { "PeckPad", "key" },
        { "PeckPad", "click" },
        { "PeckKey", "Esc" },
        { "PeckKey", "pad" },
        { "PeckKey", "click" },
    };

    [Theory]
    [MemberData(nameof(Cancels))]
    public void Esc_a_click_or_the_other_device_cancels_a_wait_and_the_screen_answers_again(string button, string cancel)
    {
        var game = OpenSettings("MainMenu", GameSettings.Defaults);
        var bindings = game.World.Input.Bindings;
        game.Press("KeyBindingsButton");
        game.Press(button);
        game.Step();

        // A pad wait is ended by a key and a key wait by a pad button. Escape ends a key wait
        // rather than being bound.
        switch (cancel)
        {
            case "key":
                game.PressKey(Key.M);
                break;
            case "Esc":
                game.PressKey(Key.Escape);
                break;
            case "pad":
                game.PressPad(PadButton.FaceUp);
                break;
            default:
                // A click needs a frame with the pointer down and another with it up, hence a step
                // after each.
                game.World.Input.SetPointer(new System.Numerics.Vector2(20, 20), true);
                game.Step();
                game.World.Input.SetPointer(new System.Numerics.Vector2(20, 20), false);
                game.Step();
                break;
        }

        game.Step(2);
        Assert.Equal("Not changed.", Shown(game, "BindingsStatus"));
        Assert.Equal([Key.J], bindings.KeysOf(GameActions.Peck));
        Assert.Equal([PadButton.FaceLeft], bindings.PadsOf(GameActions.Peck));
        Assert.Equal([Key.K], bindings.KeysOf(GameActions.Kick));
        // FaceUp, pressed in the "pad" case, is Kick's own button, so a wrongly taken press would
        // show up here or on Peck.
        Assert.Equal([PadButton.FaceUp], bindings.PadsOf(GameActions.Kick));
        // Escape may end only the wait, not close the panel with it. Pressing BindingsOk
        // afterwards shows that the buttons work again.
        Assert.True(game.ObjectNamed("BindingsDialog").activeSelf);
        game.Press("BindingsOk");
        Assert.False(game.ObjectNamed("BindingsDialog").activeSelf);
    }

    [Theory]
    [InlineData("keyboard")]
    [InlineData("gamepad")]
    public void The_focus_stays_on_the_binding_made_and_goes_back_to_the_opener_when_the_panel_closes(string device)
    {
        var pad = device == "gamepad";
        var game = OpenSettings("Gameplay", GameSettings.Defaults);
        FocusByPointer(game, "KeyBindingsButton");
        Confirm(game, pad);
        FocusByPointer(game, pad ? "KickPad" : "KickKey");

        // The first Confirm opened the panel; this one starts the wait on the focused Kick
        // control, using the device under test.
        Confirm(game, pad);
        if (pad)
        {
            // The direction pad also works the screen, as it steps a focused volume bar. During a
            // wait it must be bound and leave the focus where it is.
            game.PressPad(PadButton.DpadUp);
        }
        else
        {
            game.PressKey(Key.M);
        }

        game.Step(2);
        Assert.Equal(pad ? "KickPad" : "KickKey", game.World.Ui.Focused?.gameObject.name);

        // With no wait running, Escape closes the panel, and the focus returns to the button that
        // opened it.
        game.PressKey(Key.Escape);
        game.Step();
        Assert.False(game.ObjectNamed("BindingsDialog").activeSelf);
        Assert.Equal("KeyBindingsButton", game.World.Ui.Focused?.gameObject.name);
    }

    /// <summary>
    /// Acts on the focused control, so FocusByPointer has to come first.
    /// </summary>
    private static void Confirm(GameFixture game, bool pad)
    {
        if (pad)
        {
            game.PressPad(PadButton.FaceDown);
        }
        else
        {
            game.PressKey(Key.Enter);
        }
    }

    /// <summary>The focus follows the pointer onto the button.</summary>
    private static void FocusByPointer(GameFixture game, string name)
    {
        // The button's rectangle is only up to date after a layout pass, and the pointer is aimed
        // from it.
        game.World.Ui.Layout();
        var button = game.World.Ui.FindButton(name)!;
        var scale = button.gameObject.GetComponentInParent<Canvas>()!.ScaleFactor;
        // Hovers without pressing, so the focus moves but the button does not fire. The centre is
        // scaled from canvas units to screen pixels.
        game.World.Input.SetPointer(button.targetGraphic!.rectTransform.drawnRect.Center * scale, false);
        game.Step();
        Assert.Equal(name, game.World.Ui.Focused?.gameObject.name);
    }

    /// <summary>
    /// Rounds to two decimals and drops trailing zeros, so 0.95 stays "0.95" and a full volume
    /// reads "1". The invariant culture keeps the decimal point on every machine.
    /// </summary>
    private static string Text(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    private static GameFixture OpenSettings(string scene, GameSettings settings)
    {
        ShowRings.instance = null;
        var game = new GameFixture(settings: settings);
        // Quality and bindings are tied to the settings before the scene starts, so the screen
        // opens with both ties already in place.
        settings.KeepQuality(game.World.Quality);
        settings.KeepBindings(game.World.Input.Bindings);
        game.Start(scene);
        game.OpenSettingsFrom(scene);
        return game;
    }

    /// <summary>What the screen shows for a control: its label or value text, or "chosen" for the marked quality.</summary>
    private static string Shown(GameFixture game, string name)
    {
        var shown = game.ObjectNamed(name);
        // Asked first because the quality buttons also have a Label; reading that would give the
        // level's name whether or not it is chosen.
        if (shown.transform.Find("Chosen") is { } chosen)
        {
            return chosen.gameObject.activeSelf ? "chosen" : "";
        }

        // Prefers a Text on the object itself and falls back to the one on its Label child, which
        // must then exist.
        return (shown.GetComponent<Text>() ?? shown.transform.Find("Label")!.gameObject.GetComponent<Text>()!).text;
    }
}
