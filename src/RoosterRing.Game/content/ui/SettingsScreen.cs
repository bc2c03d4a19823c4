using System.Globalization;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Content.Ui;

/// <summary>
/// The settings panel's controls: each press changes the run's settings at once (they keep themselves), and the
/// labels show what they hold. The fight rules' line says what the focused rule set is, else the chosen one; over
/// a fight it says the rules are changed from the main menu.
/// </summary>
public sealed class SettingsScreen : Script
{
    public const float VolumeStep = 0.1f;

    /// <summary>The window sizes the size button steps through.</summary>
    public static readonly IReadOnlyList<(int Width, int Height)> WindowSizes = [(1280, 720), (1600, 900), (1920, 1080), (960, 540)];

    public (Slider Bar, Text Value) MasterVolume;
    public (Slider Bar, Text Value) EffectsVolume;
    public Text FullScreen = null!;
    public Text WindowSize = null!;
    public Text Vsync = null!;
    public Text CameraShake = null!;
    public Text UiScale = null!;

    /// <summary>The quality level's name, where the panel steps through every level (the main menu's).</summary>
    public Text? Quality;
    public Text FightRulesLine = null!;
    public List<(Button Button, FightRules Rules)> FightRuleChoices = [];

    /// <summary>Whether the panel opened over a fight, which keeps the rules it began with.</summary>
    public bool FightRulesFixed;

    private GameSettings? _settings;
    private FightRules? _lineShows;

    private GameSettings Settings => _settings ??= Services.TryGet<GameSettings>() ?? GameSettings.Defaults;

    public void MasterVolumeDown() => Settings.MasterVolume -= VolumeStep;

    public void MasterVolumeUp() => Settings.MasterVolume += VolumeStep;

    public void EffectsVolumeDown() => Settings.EffectsVolume -= VolumeStep;

    public void EffectsVolumeUp() => Settings.EffectsVolume += VolumeStep;

    public void SetMasterVolume(float volume) => Settings.MasterVolume = volume;

    public void SetEffectsVolume(float volume) => Settings.EffectsVolume = volume;

    public void ToggleFullScreen() => Settings.FullScreen = !Settings.FullScreen;

    public void ToggleVSync() => Settings.VSync = !Settings.VSync;

    public void ToggleCameraShake() => Settings.CameraShake = !Settings.CameraShake;

    public void ChooseFightRules(FightRules rules) => Settings.FightRules = rules;

    /// <summary>The next smaller UI scale of the steps (a value between steps from the file goes to the step below it).</summary>
    public void UiScaleDown() => Settings.UiScale = GameSettings.UiScales.LastOrDefault(s => s < Settings.UiScale - 0.001f, GameSettings.UiScales[0]);

    public void UiScaleUp() => Settings.UiScale = GameSettings.UiScales.FirstOrDefault(s => s > Settings.UiScale + 0.001f, GameSettings.UiScales[^1]);

    public void QualityDown() => world.Quality.SetQualityLevel(QualitySettings.Clamp(world.Quality.GetQualityLevel() - 1));

    public void QualityUp() => world.Quality.SetQualityLevel(QualitySettings.Clamp(world.Quality.GetQualityLevel() + 1));

    /// <summary>
    /// The next size of the list after the window's own (the first when its own is none of them), of the sizes the
    /// monitor has room for; the list's smallest where none has.
    /// </summary>
    public void NextWindowSize()
    {
        var sizes = FittingSizes();
        var now = sizes.IndexOf((Settings.WindowWidth, Settings.WindowHeight));
        var (width, height) = sizes[(now + 1) % sizes.Count];
        Settings.SetWindowSize(width, height);
    }

    /// <summary>The sizes of the list that fit the monitor's room (all of them where the room is not known).</summary>
    internal List<(int Width, int Height)> FittingSizes()
    {
        var room = (world.Screen.monitorRoomWidth, world.Screen.monitorRoomHeight);
        var fitting = room.monitorRoomWidth <= 0 ? [.. WindowSizes] : WindowSizes.Where(size => WindowFit.Fits(size, room)).ToList();
        return fitting.Count > 0 ? fitting : [WindowSizes.MinBy(static size => size.Width)];
    }

    protected override void Update()
    {
        var settings = Settings;
        Show(MasterVolume, settings.MasterVolume);
        Show(EffectsVolume, settings.EffectsVolume);
        FullScreen.text = settings.FullScreen ? "Full screen" : "Windowed";
        WindowSize.text = string.Create(CultureInfo.InvariantCulture, $"{settings.WindowWidth} x {settings.WindowHeight}");
        Vsync.text = settings.VSync ? "VSync on" : "VSync off";
        CameraShake.text = settings.CameraShake ? "On" : "Off";
        UiScale.text = Percent(settings.UiScale);
        if (Quality is not null)
        {
            Quality.text = QualitySettings.Names[world.Quality.GetQualityLevel()];
        }

        ShowFightRulesLine(settings.FightRules);
    }

    private void ShowFightRulesLine(FightRules chosen)
    {
        var shown = chosen;
        foreach (var (button, rules) in FightRuleChoices)
        {
            if (button == world.Ui.Focused)
            {
                shown = rules;
            }
        }

        if (_lineShows == shown)
        {
            return;
        }

        _lineShows = shown;
        var line = FightRulesFixed
            ? $"This fight plays {FightRuleNames.LabelOf(shown)}; change the rules from the main menu's settings."
            : FightRuleNames.LineOf(shown);
        FightRulesLine.text = line;
        FightRulesLine.fontSize = UiType.Fit(line, FightRulesLine.rectTransform.sizeDelta.X, UiType.Small);
    }

    private static void Show((Slider Bar, Text Value) volume, float value)
    {
        volume.Bar.value = value;
        volume.Value.text = Percent(value);
    }

    private static string Percent(float value) => string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(value * 100f):0}%");
}
