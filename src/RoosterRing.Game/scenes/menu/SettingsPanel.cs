using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Companions;
using RoosterRing.Game.Content.Texts;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.State;
using RoosterRing.Game.Versus;

namespace RoosterRing.Game.Scenes.Menu;

/// <summary>
/// The settings screen, one modal panel the main menu and both fights build alike: volumes, the window,
/// the UI scale, graphics quality, the camera shake, the key bindings screen and the fight rules with a line
/// saying what they are, the game's version and its credits. The quality buttons answer through the actions given, so a fight keeps its own quality
/// calls; done closes it through its own action. A fight's panel shows its rules without changing them, so that
/// one fight never plays under two rule sets.
/// </summary>
public static class SettingsPanel
{
    public const string Name = "SettingsDialog";

    private const float RowTop = 76f, RowStep = 56f, RowHeight = 50f, LabelX = -320f, ControlsX = 140f;
    private const float VolumeBarHeight = 30f, LineHeight = 28f;
    private static readonly Vector2 RowButton = new(190, RowHeight);
    private static readonly Vector2 StepButton = new(RowHeight, RowHeight);

    /// <summary>The rule sets in the order of their buttons.</summary>
    private static readonly FightRules[] RuleChoices = [FightRules.Classic, FightRules.Arena];

    /// <summary>A quality button's level and the action that chooses it; the button bears the level's own name.</summary>
    public readonly record struct QualityChoice(string Name, int Level, Action Choose);

    /// <summary>
    /// The panel, hidden: with <paramref name="qualities"/>, one button for each of those levels (a fight's three);
    /// without, a step through every level. <paramref name="inFight"/> when it opens over a fight, whose rules
    /// then stay as they are.
    /// </summary>
    public static GameObject Build(GameObject canvas, IReadOnlyList<QualityChoice>? qualities, Action done, bool inFight = false)
    {
        var root = UiKit.Overlay(canvas, Name);
        var panel = UiKit.TallPanel(root, "Panel", 980);
        UiKit.Label(panel, "Title", "Settings", UiType.Heading, UiAnchor.Top, new Vector2(0, 14), new Vector2(600, 52), TextAnchor.MiddleCenter, UiPalette.Gold, true);
        var screen = root.AddComponent(new SettingsScreen { FightRulesFixed = inFight });

        var row = 0;
        screen.MasterVolume = VolumeRow(panel, "MasterVolume", "Master volume", row++, screen.MasterVolumeDown, screen.MasterVolumeUp, screen.SetMasterVolume);
        screen.EffectsVolume = VolumeRow(panel, "EffectsVolume", "Effects volume", row++, screen.EffectsVolumeDown, screen.EffectsVolumeUp, screen.SetEffectsVolume);

        RowLabel(panel, "DisplayLabel", "Display", row);
        screen.FullScreen = UiKit.LabelOf(RowControl(panel, "FullScreenButton", -210f, row, screen.ToggleFullScreen));
        screen.WindowSize = UiKit.LabelOf(RowControl(panel, "WindowSizeButton", 0f, row, screen.NextWindowSize));
        screen.Vsync = UiKit.LabelOf(RowControl(panel, "VSyncButton", 210f, row++, screen.ToggleVSync));

        RowLabel(panel, "UiScaleLabel", "UI scale", row);
        // The steps sit under the display buttons, so that the focus moves straight down through them.
        StepControl(panel, "UiScaleDown", "-", -210f, row, screen.UiScaleDown);
        screen.UiScale = UiKit.Label(panel, "UiScaleValue", string.Empty, UiType.Body, UiAnchor.Top, new Vector2(ControlsX - 105f, Y(row)), new Vector2(110, RowHeight), TextAnchor.MiddleCenter, UiPalette.TextLight, true);
        StepControl(panel, "UiScaleUp", "+", 0f, row++, screen.UiScaleUp);

        RowLabel(panel, "QualityLabel", "Graphics quality", row);
        var qualityMarks = new ChoiceMarks { Chosen = static world => world.Quality.GetQualityLevel() };
        if (qualities is null)
        {
            StepControl(panel, "QualityDown", "-", -210f, row, screen.QualityDown);
            // The steps reach out to the outer columns: the names ("Very High") need the room between them.
            screen.Quality = UiKit.Label(panel, "QualityValue", string.Empty, UiType.Body, UiAnchor.Top, new Vector2(ControlsX, Y(row)), new Vector2(360, RowHeight), TextAnchor.MiddleCenter, UiPalette.TextLight, true);
            StepControl(panel, "QualityUp", "+", 210f, row, screen.QualityUp);
        }
        else
        {
            for (var i = 0; i < qualities.Count; i++)
            {
                var quality = qualities[i];
                qualityMarks.Choices.Add(Choice(panel, quality.Name, QualitySettings.Names[quality.Level], quality.Level, (i - 1) * 210f, row, quality.Choose));
            }
        }

        row++;
        RowLabel(panel, "CameraShakeLabel", "Camera shake", row);
        screen.CameraShake = UiKit.LabelOf(RowControl(panel, "CameraShakeButton", -210f, row++, screen.ToggleCameraShake));

        RowLabel(panel, "ControlsLabel", "Controls", row);
        var bindings = BindingsPanel.Build(canvas);
        UiKit.LabelOf(RowControl(panel, "KeyBindingsButton", -210f, row, () => bindings.SetActive(true))).text = "Key bindings";
        var versusKeys = VersusKeysPanel.Build(canvas);
        UiKit.LabelOf(RowControl(panel, "VersusKeysButton", 0f, row++, () => versusKeys.SetActive(true))).text = "Versus keys";

        RowLabel(panel, "FightRulesLabel", "Fight rules", row);
        var rulesMarks = new ChoiceMarks { Chosen = static world => (int)FightRuleNames.In(world) };
        for (var i = 0; i < RuleChoices.Length; i++)
        {
            var rules = RuleChoices[i];
            var choice = Choice(panel, "FightRules" + FightRuleNames.LabelOf(rules), FightRuleNames.LabelOf(rules), (int)rules, (i - 1) * 210f, row, () => screen.ChooseFightRules(rules));
            choice.Button.interactable = !inFight;
            rulesMarks.Choices.Add(choice);
            screen.FightRuleChoices.Add((choice.Button, rules));
        }

        screen.FightRulesLine = UiKit.Label(panel, "FightRulesLine", string.Empty, UiType.Small, UiAnchor.Top, new Vector2(0, Y(row) + RowHeight + 4f), new Vector2(920, LineHeight), TextAnchor.MiddleCenter, UiPalette.TextMuted);
        screen.FightRulesLine.wrap = false;

        var ok = UiKit.Button(panel, "SettingsOk", "Done", UiAnchor.Bottom, new Vector2(0, -16), new Vector2(260, 56), ButtonStyle.Success, UiIcon.Check);
        var credits = ReadingPanel.Build(canvas, "CreditsPanel", "Credits", GameTexts.Credits);
        UiKit.Button(panel, "CreditsButton", "Credits", UiAnchor.BottomRight, new Vector2(-24, -16), new Vector2(200, 56), ButtonStyle.Neutral, UiIcon.Star)
            .onClick.AddListener(() => credits.SetActive(true));
        UiKit.Label(panel, "Version", GameIdentity.TitleAndVersion, UiType.Small, UiAnchor.BottomLeft, new Vector2(28, -16), new Vector2(260, 56), TextAnchor.MiddleLeft, UiPalette.TextMuted);
        ok.shortcut = InputAction.Back;
        ok.onClick.AddListener(done);
        root.AddComponent(qualityMarks);
        root.AddComponent(rulesMarks);
        root.AddComponent<HidesMediumRectangle>();
        root.SetActive(false);
        return root;
    }

    private static float Y(int row) => RowTop + (row * RowStep);

    private static void RowLabel(GameObject panel, string name, string text, int row) =>
        UiKit.Label(panel, name, text, UiType.Body, UiAnchor.Top, new Vector2(LabelX, Y(row)), new Vector2(300, RowHeight), TextAnchor.MiddleLeft, UiPalette.TextLight, true);

    /// <summary>One button of a row of choices, with the check that marks it chosen ("Chosen", hidden until it is).</summary>
    private static (Button Button, int Value, GameObject Check) Choice(GameObject panel, string name, string label, int value, float x, int row, Action choose)
    {
        var button = UiKit.Button(panel, name, label, UiAnchor.Top, new Vector2(ControlsX + x, Y(row)), RowButton, ChoiceMarks.OtherStyle, UiIcon.Check);
        button.onClick.AddListener(choose);
        var check = button.transform.Find("Icon")!.gameObject;
        check.name = "Chosen";
        return (button, value, check);
    }

    private static Button RowControl(GameObject panel, string name, float x, int row, Action click)
    {
        var button = UiKit.Button(panel, name, "-", UiAnchor.Top, new Vector2(ControlsX + x, Y(row)), RowButton, ButtonStyle.Secondary);
        button.onClick.AddListener(click);
        return button;
    }

    private static void StepControl(GameObject panel, string name, string label, float x, int row, Action click) =>
        UiKit.Button(panel, name, label, UiAnchor.Top, new Vector2(ControlsX + x, Y(row)), StepButton, ButtonStyle.Neutral).onClick.AddListener(click);

    /// <summary>
    /// A volume: a bar with − and + either side and the per cent after it. The bar is dragged with the mouse, and
    /// takes the focus (a button on its track), where left and right step it.
    /// </summary>
    private static (Slider Bar, Text Value) VolumeRow(GameObject panel, string name, string label, int row, Action down, Action up, Action<float> set)
    {
        RowLabel(panel, name + "Label", label, row);
        StepControl(panel, name + "Down", "-", -250f, row, down);
        var bar = UiKit.ProgressBar(panel, name + "Bar", UiAnchor.Top, new Vector2(ControlsX - 20f, Y(row) + ((RowHeight - VolumeBarHeight) / 2f)), new Vector2(330, VolumeBarHeight));
        var track = bar.GetComponent<Image>()!;
        track.raycastTarget = true;
        bar.interactable = true;
        bar.step = SettingsScreen.VolumeStep;
        bar.gameObject.AddComponent(new Button { targetGraphic = track });
        bar.onValueChanged.AddListener(() => set(bar.value));
        StepControl(panel, name + "Up", "+", 210f, row, up);
        var value = UiKit.Label(panel, name + "Value", string.Empty, UiType.Body, UiAnchor.Top, new Vector2(ControlsX + 290f, Y(row)), new Vector2(110, RowHeight), TextAnchor.MiddleCenter, UiPalette.TextLight, true);
        return (bar, value);
    }
}
