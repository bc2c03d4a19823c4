/*
 * Drives the settings panel through presses, focus moves and raw pointer clicks, and compares the
 * settings object, the saved file and what the panel displays. OpenSettings builds a game around
 * the given settings and opens the panel from the wanted scene. The small readers at the end step
 * a frame before looking at the line or the chosen mark, so reading them also advances the game.
 * The layout test works on drawn rectangles, which are only meaningful after the canvas has been
 * laid out for the chosen size and scale.
 */
using RoosterRing.Engine.Input;
using RoosterRing.Engine.Platform;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Designed.Shop;
using RoosterRing.Game.Shop;
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Menus;

/// <summary>
/// The settings screen's fight rules row on the real scenes: it chooses the rules (kept in settings.json), is
/// reached by the focus like every row, says in one line what a rule set is, shows a fight's rules without
/// changing them, and shares the panel with the other rows without overlapping any of them.
/// </summary>
public sealed class FightRulesRowTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each case, so each gets its own path. Cases that
    /// write no file are fine too, because deleting a missing file in an existing folder does
    /// nothing.
    /// </summary>
    private readonly string _file = Path.Combine(Path.GetTempPath(), $"rr-rules-{Guid.NewGuid():N}.json");
    private readonly ErrorReporter _errors = new();

    public void Dispose() => File.Delete(_file);

    [Theory]
    [InlineData("classic", "FightRulesArena", FightRules.Arena)]
    [InlineData("arena", "FightRulesClassic", FightRules.Classic)]
    public void A_press_chooses_the_rules_shows_them_chosen_and_the_next_run_keeps_them(string kept, string button, FightRules chosen)
    {
        // The doubled dollar sign makes single braces plain JSON and double braces the inserted
        // value. The link is there to prove that saving the rules keeps the other settings.
        File.WriteAllText(_file, $$"""{ "fightRules": "{{kept}}", "links": { "StorePage": "https://games.example/rr" } }""");
        var settings = GameSettings.Load(_file, _errors);
        var game = OpenSettings("MainMenu", settings);

        game.Press(button);

        Assert.Equal(chosen, settings.FightRules);
        Assert.Equal(chosen, FightRuleNames.In(game.World));
        Assert.True(Chosen(game, button));
        Assert.Equal(FightRuleNames.LineOf(chosen), Line(game));
        // Loaded again from disk, so a choice that changed nothing but the object in memory would
        // fail here.
        var next = GameSettings.Load(_file, _errors);
        Assert.Equal(chosen, next.FightRules);
        Assert.Equal("https://games.example/rr", next.StorePage);
        Assert.True(Chosen(OpenSettings("MainMenu", next), button));
        // The reporter is shared by both loads and both games, so a complaint from any of them
        // shows up.
        Assert.Empty(_errors.Lines);
    }

    [Theory]
    [InlineData("keyboard")]
    [InlineData("gamepad")]
    public void The_focus_walks_down_to_the_row_its_line_tells_the_focused_rules_and_confirm_chooses_them(string device)
    {
        var settings = GameSettings.Defaults;
        var game = OpenSettings("MainMenu", settings);
        var pad = device == "gamepad";
        void Press(Key key, PadButton button)
        {
            if (pad)
            {
                game.PressPad(button);
            }
            else
            {
                game.PressKey(key);
            }
        }

        // Stops after 20 moves if the row is never reached; the assertion after the loop then
        // names where the focus ended.
        for (var i = 0; i < 20 && Focused(game) != "FightRulesClassic"; i++)
        {
            Press(Key.Down, PadButton.DpadDown);
        }

        Assert.Equal("FightRulesClassic", Focused(game));
        Assert.Equal(FightRuleNames.LineOf(FightRules.Classic), Line(game));

        Press(Key.Right, PadButton.DpadRight);
        Assert.Equal("FightRulesArena", Focused(game));
        Assert.Equal(FightRuleNames.LineOf(FightRules.Arena), Line(game));
        // Moving the focus changes the explaining line but not the setting; that waits for
        // confirm.
        Assert.Equal(FightRules.Classic, settings.FightRules);

        Press(Key.Enter, PadButton.FaceDown);
        game.Step();
        Assert.Equal(FightRules.Arena, settings.FightRules);
        Assert.True(Chosen(game, "FightRulesArena"));

        Press(Key.Down, PadButton.DpadDown);
        Assert.Equal("SettingsOk", Focused(game));
    }

    [Theory]
    [InlineData("GamePlay")]
    [InlineData("Gameplay")]
    public void Over_a_fight_the_row_shows_the_fight_s_rules_and_neither_a_click_nor_the_focus_changes_them(string scene)
    {
        var settings = GameSettings.Defaults;
        // Starts from the rules opposite to the button being clicked, so a change would be
        // visible.
        settings.FightRules = FightRules.Arena;
        var game = OpenSettings(scene, settings);
        game.World.Ui.Layout();
        var classic = game.ObjectNamed("FightRulesClassic").GetComponent<Button>()!;
        var scale = classic.gameObject.GetComponentInParent<Canvas>()!.ScaleFactor;
        // Drawn rectangles are in canvas units while the pointer is in screen pixels: a centre at
        // (400, 300) with a scale factor of 1.5 is clicked at (600, 450).
        var at = classic.targetGraphic!.rectTransform.drawnRect.Center * scale;

        // The raw pointer is used because the button is not offered as pressable here, as the
        // FindButton check below shows. Down in one frame and up in the next make a click.
        game.World.Input.SetPointer(at, true);
        game.Step();
        game.World.Input.SetPointer(at, false);
        game.Step();

        Assert.Equal(FightRules.Arena, settings.FightRules);
        Assert.Null(game.World.Ui.FindButton("FightRulesClassic"));
        Assert.NotEqual("FightRulesClassic", Focused(game));
        Assert.True(Chosen(game, "FightRulesArena"));
        Assert.Contains("Arena", Line(game), StringComparison.Ordinal);
        Assert.Contains("main menu", Line(game), StringComparison.Ordinal);
    }

    /// <summary>Each screen that opens the panel, both window sizes, every UI scale, and the touch and the key layout of the controls.</summary>
    public static TheoryData<string, int, int, float, InputDevice> ScenesScreensScalesAndLayouts()
    {
        // Three scenes, two window sizes and two devices give twelve cases for each UI scale.
        var data = new TheoryData<string, int, int, float, InputDevice>();
        foreach (var scene in new[] { "MainMenu", "GamePlay", "Gameplay" })
        {
            foreach (var (width, height) in new[] { (1280, 720), (1920, 1080) })
            {
                foreach (var scale in GameSettings.UiScales)
                {
                    data.Add(scene, width, height, scale, InputDevice.Pointer);
                    data.Add(scene, width, height, scale, InputDevice.Keyboard);
                }
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesScreensScalesAndLayouts))]
    public void Every_row_label_control_and_line_of_the_panel_sits_inside_it_and_clear_of_every_other(string scene, int width, int height, float scale, InputDevice device)
    {
        var game = OpenSettings(scene, GameSettings.Defaults);
        // Device, size and scale change with the panel already open. The step lets scripts react
        // to them, and the layout then brings the rectangles up to date before they are measured.
        game.World.Input.LastDevice = device;
        game.World.Screen.width = width;
        game.World.Screen.height = height;
        game.World.Ui.Scale = scale;
        game.Step();
        game.World.Ui.Layout();

        var panel = game.ObjectNamed("SettingsDialog").transform.Find("Panel")!;
        var box = panel.gameObject.GetComponent<RectTransform>()!.drawnRect;
        // Takes the panel's direct children that are active and have a graphic of their own;
        // anything nested deeper is not measured.
        var pieces = Enumerable.Range(0, panel.childCount).Select(panel.GetChild)
            .Where(static t => t.gameObject.activeSelf && t.gameObject.GetComponent<Graphic>() is not null)
            .Select(static t => (t.gameObject.name, Rect: t.gameObject.GetComponent<RectTransform>()!.drawnRect))
            .ToList();

        // Guards the filter above: if it dropped the rules line, the checks below would pass
        // without having looked at it.
        Assert.Contains(pieces, static p => p.name == "FightRulesLine");
        foreach (var (name, rect) in pieces)
        {
            Assert.True(rect.x >= box.x && rect.y >= box.y && rect.x + rect.width <= box.x + box.width && rect.y + rect.height <= box.y + box.height, $"{name} at {rect} runs off the panel at {box}");
        }

        // Skipping the first i + 1 pieces compares each pair once and no piece with itself, so
        // four pieces give six comparisons.
        var overlaps = pieces.SelectMany((a, i) => pieces.Skip(i + 1).Where(b => Overlap(a.Rect, b.Rect)).Select(b => $"{a.name} and {b.name}")).ToList();
        Assert.True(overlaps.Count == 0, $"overlapping at {width}x{height}, {scale:P0}, {device}: {string.Join("; ", overlaps)}");
    }

    private GameFixture OpenSettings(string scene, GameSettings settings)
    {
        // Static, so it outlives a game; cleared before the new one is built.
        ShowRings.instance = null;
        var game = new GameFixture(settings: settings, errors: _errors);
        game.Start(scene);
        game.OpenSettingsFrom(scene);
        return game;
    }

    private static string? Focused(GameFixture game) => game.World.Ui.Focused?.gameObject.name;

    private static string Line(GameFixture game)
    {
        game.Step();
        return game.ObjectNamed("FightRulesLine").GetComponent<Text>()!.text;
    }

    /// <summary>
    /// The mark is a child object named Chosen that is switched on and off, so its own active flag
    /// is the answer.
    /// </summary>
    private static bool Chosen(GameFixture game, string button)
    {
        game.Step();
        return game.ObjectNamed(button).transform.Find("Chosen")!.gameObject.activeSelf;
    }

    /// <summary>
    /// Strict comparisons let pieces touch: one spanning 0 to 100 and another starting at 100 do
    /// not overlap, because 100 &lt; 100 is false.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;
}
