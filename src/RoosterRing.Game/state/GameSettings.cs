using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.Platform;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;

namespace RoosterRing.Game.State;

/// <summary>
/// What <c>settings.json</c> holds: the outside links the menus open (this game's store page, the maker's page
/// and the promoted games, none set unless the file sets them), and what the settings screen chose (volumes, window, VSync, graphics quality,
/// UI scale, camera shake, fight rules, key and pad bindings), each kept in the file as soon as it changes.
/// </summary>
public sealed class GameSettings
{
    public const string StorePageLink = "StorePage";
    public const string DeveloperPageLink = "DeveloperPage";

    /// <summary>The promoted games, each with its store page under its own name.</summary>
    public static readonly IReadOnlyList<string> PromotedGames = ["Korvash2", "Dunvell", "Plovrik", "Menzari"];

    // No page of ours is out in the world yet, so no address is made up: each stays unset until settings.json
    // gives one, and the menus say so when a button needs it.
    public static readonly IReadOnlyDictionary<string, string> DefaultLinks =
        new[] { StorePageLink, DeveloperPageLink }.Concat(PromotedGames).ToDictionary(static name => name, static _ => string.Empty, StringComparer.Ordinal);

    public const string GraphicsQualityProperty = "graphicsQuality";
    public const string KeyBindingsProperty = "keyBindings";
    public const string PadBindingsProperty = "padBindings";
    public const string MasterVolumeProperty = "masterVolume";
    public const string EffectsVolumeProperty = "effectsVolume";
    public const string FullScreenProperty = "fullScreen";
    public const string WindowWidthProperty = "windowWidth";
    public const string WindowHeightProperty = "windowHeight";
    public const string WindowXProperty = "windowX";
    public const string WindowYProperty = "windowY";
    public const string VSyncProperty = "vsync";
    public const string CameraShakeProperty = "cameraShake";
    public const string UiScaleProperty = "uiScale";
    public const string FightRulesProperty = "fightRules";

    /// <summary>
    /// The UI scales the settings screen steps through; a file may hold any value between the ends. The screens
    /// fill the 1280×720 reference edge to edge and already grow with the window, so a scale above 1 would only
    /// push them over each other and off the window: the player can make the UI smaller, to see more of a fight.
    /// </summary>
    public static readonly IReadOnlyList<float> UiScales = [0.75f, 0.8f, 0.85f, 0.9f, 0.95f, 1f];

    /// <summary>The versus seats' bindings: "seat1KeyBindings", "seat1PadBindings", "seat2KeyBindings", "seat2PadBindings".</summary>
    public static string SeatKeyBindingsProperty(int seat) => $"seat{seat + 1}KeyBindings";

    public static string SeatPadBindingsProperty(int seat) => $"seat{seat + 1}PadBindings";

    public const int DefaultWindowWidth = 1280, DefaultWindowHeight = 720;
    public const int MinWindowWidth = 640, MinWindowHeight = 360;
    public const int MaxWindowSide = 16384;

    /// <summary>What the player reads on screen when a change of settings cannot be kept; the log line says why.</summary>
    public const string WriteFailedNotice = "Your settings could not be saved. They hold for this game and are tried again at the next change; see game.log.";

    public const string UnreadableNotice = "settings.json cannot be read, so your settings are not saved until it can be; see game.log.";

    /// <summary>Far beyond any real settings file; a bigger one, or one that is not a regular file, is not read.</summary>
    private const long MaxSettingsBytes = 1 << 20;

    private readonly LinkSettings _links;
    private readonly string? _file;
    private readonly ErrorReporter? _errors;

    // What the file held at load; the bindings are put in place from it later, once the input exists.
    private JsonObject? _loaded;

    // Whether the player was told the file cannot be read, or cannot be written; each is said again only after
    // a save went through once more.
    private bool _unreadableSaid;
    private bool _unreadableNoticed;
    private bool _writeFailing;
    private readonly List<(string What, Action<JsonObject> Write)> _unsaved = [];

    private float _masterVolume = 1f;
    private float _effectsVolume = 1f;
    private bool _fullScreen;
    private bool _vsync = true;
    private bool _cameraShake = true;
    private float _uiScale = 1f;
    private FightRules _fightRules;

    private GameSettings(LinkSettings links, string? file = null, ErrorReporter? errors = null)
    {
        _links = links;
        _file = file;
        _errors = errors;
    }

    /// <summary>Default links and values, kept nowhere; a fresh set each time, so a change to one reaches no other.</summary>
    public static GameSettings Defaults => new(LinkSettings.Defaults(DefaultLinks));

    /// <summary>The graphics quality level the file holds (the default level when it holds none that fits).</summary>
    public int GraphicsQuality { get; private set; } = QualitySettings.DefaultLevel;

    /// <summary>Whether the file holds a quality level yet: the player's, or the one a first start chose.</summary>
    public bool HasGraphicsQuality { get; private set; }

    /// <summary>Every sound's loudness, 0..1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => Change(ref _masterVolume, Volume(value), MasterVolumeProperty, "the master volume");
    }

    /// <summary>The sound effects' loudness, 0..1, on top of the master volume.</summary>
    public float EffectsVolume
    {
        get => _effectsVolume;
        set => Change(ref _effectsVolume, Volume(value), EffectsVolumeProperty, "the effects volume");
    }

    /// <summary>What the sound output plays a voice at, times the voice's own volume.</summary>
    public float EffectsGain => MasterVolume * EffectsVolume;

    public bool FullScreen
    {
        get => _fullScreen;
        set => Change(ref _fullScreen, value, FullScreenProperty, "full screen");
    }

    public bool VSync
    {
        get => _vsync;
        set => Change(ref _vsync, value, VSyncProperty, "VSync");
    }

    /// <summary>Whether a landed strike shakes the fight camera; some players turn it off.</summary>
    public bool CameraShake
    {
        get => _cameraShake;
        set => Change(ref _cameraShake, value, CameraShakeProperty, "the camera shake");
    }

    /// <summary>What share of its fit to the window the UI is drawn at (1: the reference layout fills the window).</summary>
    public float UiScale
    {
        get => _uiScale;
        set => Change(ref _uiScale, float.IsFinite(value) ? Math.Clamp(value, UiScales[0], UiScales[^1]) : 1f, UiScaleProperty, "the UI scale");
    }

    /// <summary>
    /// Which rules the fights play (Classic unless chosen); kept in the file when the settings screen changes it.
    /// A rule set given on the command line holds for that run only (<see cref="UseFightRulesForThisRun"/>).
    /// </summary>
    public FightRules FightRules
    {
        get => _fightRules;
        set
        {
            if (_fightRules == value)
            {
                return;
            }

            _fightRules = value;
            Save(root => root[FightRulesProperty] = FightRuleNames.NameOf(value), "the fight rules");
            WindowChanged?.Invoke();
        }
    }

    /// <summary>Plays this run under <paramref name="rules"/> without writing them into the file.</summary>
    public void UseFightRulesForThisRun(FightRules rules) => _fightRules = rules;

    /// <summary>The window's size when not full screen.</summary>
    public int WindowWidth { get; private set; } = DefaultWindowWidth;

    public int WindowHeight { get; private set; } = DefaultWindowHeight;

    /// <summary>Where the window was last left on the desktop; null until it has been placed.</summary>
    public (int X, int Y)? WindowPosition { get; private set; }

    /// <summary>Raised when a screen value changes; the desktop then puts the window ones on the window.</summary>
    public event Action? WindowChanged;

    /// <summary>The address of the outside page <paramref name="name"/>; empty when none is set.</summary>
    public string Link(string name) => _links.Links.TryGetValue(name, out var link) ? link : string.Empty;

    public string StorePage => Link(StorePageLink);

    public string DeveloperPage => Link(DeveloperPageLink);

    /// <summary>
    /// Reads the file: whatever it holds that cannot be used (the file itself, a repeated name, a link, a value)
    /// is said in one line naming what was done about each.
    /// </summary>
    public static GameSettings Load(string settingsFile, ErrorReporter errors)
    {
        var content = EditableJsonFile.Read(settingsFile, MaxSettingsBytes);
        var problems = new List<string>();
        if (content.Problem is { } unreadable)
        {
            problems.Add($"{unreadable}; every setting is at its default and the file is left as it is: changes hold for this game and are written once it can be read");
        }

        if (content.RepeatedNote() is { } repeated)
        {
            problems.Add(repeated);
        }

        var settings = new GameSettings(LinkSettings.From(content.Root, DefaultLinks, problems), settingsFile, errors)
        {
            _loaded = content.Root,
            _unreadableSaid = content.Root is null,
        };
        if (content.Root is { } root)
        {
            settings.ReadValues(root, problems);
        }

        if (problems.Count > 0)
        {
            errors.Error($"Settings: {Path.GetFileName(settingsFile)} {string.Join("; ", problems)}.");
        }

        return settings;
    }

    /// <summary>Asks for a window size (clamped to what a window can be) and keeps it.</summary>
    public void SetWindowSize(int width, int height)
    {
        var (w, h) = (Math.Clamp(width, MinWindowWidth, MaxWindowSide), Math.Clamp(height, MinWindowHeight, MaxWindowSide));
        if (w == WindowWidth && h == WindowHeight)
        {
            return;
        }

        (WindowWidth, WindowHeight) = (w, h);
        Save(root => (root[WindowWidthProperty], root[WindowHeightProperty]) = (w, h), "the window size");
        WindowChanged?.Invoke();
    }

    /// <summary>The window's size as the player dragged it: shown at once, written with the window's place when the game closes.</summary>
    public void NoteWindowSize(int width, int height)
    {
        var (w, h) = (Math.Clamp(width, MinWindowWidth, MaxWindowSide), Math.Clamp(height, MinWindowHeight, MaxWindowSide));
        if (w != WindowWidth || h != WindowHeight)
        {
            (WindowWidth, WindowHeight) = (w, h);
            WindowChanged?.Invoke();
        }
    }

    /// <summary>Where the player left the window and how large they made it; kept for the next run, not applied back.</summary>
    public void KeepWindowPlace(int x, int y, int width, int height)
    {
        var (w, h) = (Math.Clamp(width, MinWindowWidth, MaxWindowSide), Math.Clamp(height, MinWindowHeight, MaxWindowSide));
        if (WindowPosition == (x, y) && w == WindowWidth && h == WindowHeight)
        {
            return;
        }

        (WindowPosition, WindowWidth, WindowHeight) = ((x, y), w, h);
        Save(root =>
        {
            root[WindowXProperty] = x;
            root[WindowYProperty] = y;
            root[WindowWidthProperty] = w;
            root[WindowHeightProperty] = h;
        }, "the window place");
    }

    /// <summary>Puts the kept quality level in place and keeps every later choice in the file.</summary>
    public void KeepQuality(QualitySettings quality)
    {
        quality.SetQualityLevel(GraphicsQuality);
        quality.LevelChanged += SaveQuality;
    }

    /// <summary>Draws the UI at the kept scale and follows every later change.</summary>
    public void KeepUiScale(UiSystem ui)
    {
        ui.Scale = UiScale;
        WindowChanged += () => ui.Scale = UiScale;
    }

    /// <summary>Keeps the level a first start chose for this machine, unless the file already holds one.</summary>
    public void ChooseFirstQuality(int level)
    {
        if (!HasGraphicsQuality)
        {
            SaveQuality(QualitySettings.Clamp(level));
        }
    }

    /// <summary>Puts the kept key and pad bindings in place (names it does not know are left out, with one error line) and keeps every later change.</summary>
    public void KeepBindings(InputBindings bindings)
    {
        ReportIgnored(Restore(bindings, KeyBindingsProperty, PadBindingsProperty));
        ReportClashes(bindings.ResolveClashes(), "the bindings");

        // A key that confirm or back shared with an action listed before it may have been their last.
        ReportGivenBack(bindings.Restore(new Dictionary<InputAction, Key[]>(), new Dictionary<InputAction, PadButton[]>()));
        KeepChanges(bindings, KeyBindingsProperty, PadBindingsProperty, "the bindings");
    }

    /// <summary>The same for the versus seats' own tables, each under its own names, with one error line for them all.</summary>
    public void KeepSeatBindings(IReadOnlyList<SeatInput> seats)
    {
        ReportIgnored(seats.Sum(seat => Restore(seat.Bindings, SeatKeyBindingsProperty(seat.Index), SeatPadBindingsProperty(seat.Index))));
        foreach (var seat in seats)
        {
            ReportClashes(seat.Bindings.ResolveClashes(), $"player {seat.Index + 1}'s versus bindings");
        }

        // Both seats play on one keyboard: a key the first seat holds is not the second's too.
        for (var later = 1; later < seats.Count; later++)
        {
            for (var earlier = 0; earlier < later; earlier++)
            {
                var dropped = seats[later].Bindings.DropKeysOf(seats[earlier].Bindings);
                if (dropped.Count > 0)
                {
                    _errors?.Error($"Settings: {string.Join(", ", dropped.Select(BindingNames.Of))} in {Path.GetFileName(_file)} bound for players {earlier + 1} and {later + 1} alike; kept for player {earlier + 1} only.");
                }
            }
        }

        foreach (var seat in seats)
        {
            KeepChanges(seat.Bindings, SeatKeyBindingsProperty(seat.Index), SeatPadBindingsProperty(seat.Index), $"player {seat.Index + 1}'s versus bindings");
        }
    }

    /// <summary>Puts the file's bindings of one table in place; returns how many entries it left out.</summary>
    private int Restore(InputBindings bindings, string keysProperty, string padsProperty)
    {
        if (_loaded is not { } root)
        {
            return 0;
        }

        var ignored = 0;
        var keys = ReadBindings<Key>(root[keysProperty], bindings.Bound, ref ignored);
        var pads = ReadBindings<PadButton>(root[padsProperty], bindings.Bound, ref ignored);
        ReportGivenBack(bindings.Restore(keys, pads));
        return ignored;
    }

    private void ReportGivenBack(IReadOnlyList<InputAction> restored)
    {
        if (restored.Count > 0)
        {
            _errors?.Error($"Settings: {string.Join(" and ", restored)} in {Path.GetFileName(_file)} had no key or no pad button; they are back to their defaults.");
        }
    }

    /// <summary>One line for the keys and buttons a file bound to two actions read together.</summary>
    private void ReportClashes(IReadOnlyList<string> resolved, string what)
    {
        if (resolved.Count > 0)
        {
            _errors?.Error($"Settings: {what} in {Path.GetFileName(_file)} bind one key or button to two actions read together ({string.Join("; ", resolved)}); each now does one.");
        }
    }

    private void ReportIgnored(int ignored)
    {
        if (ignored > 0)
        {
            _errors?.Error($"Settings: {ignored} binding entries in {Path.GetFileName(_file)} are not actions, keys or pad buttons this game knows; they are left out.");
        }
    }

    private void KeepChanges(InputBindings bindings, string keysProperty, string padsProperty, string what) =>
        bindings.Changed += () => Save(root =>
        {
            root[keysProperty] = WriteBindings(bindings.Bound, bindings.KeysOf);
            root[padsProperty] = WriteBindings(bindings.Bound, bindings.PadsOf);
        }, what);

    /// <summary>The store page of a promoted game; an unknown name gives the maker's page, which lists them all.</summary>
    public string PromotedGame(string name) => PromotedGames.Contains(name) ? Link(name) : DeveloperPage;

    private static float Volume(float value) => float.IsFinite(value) ? Math.Clamp(MathF.Round(value * 100f) / 100f, 0f, 1f) : 1f;

    /// <summary>The file's values: a number out of range is clamped, a value of the wrong kind leaves the default; one note names them all.</summary>
    private void ReadValues(JsonObject root, List<string> notes)
    {
        var problems = new List<string>();
        var reader = new SettingsValueReader(root, problems);
        GraphicsQuality = reader.Level(GraphicsQualityProperty, GraphicsQuality);
        HasGraphicsQuality = root.ContainsKey(GraphicsQualityProperty);
        _masterVolume = reader.Number(MasterVolumeProperty, _masterVolume, 0f, 1f);
        _effectsVolume = reader.Number(EffectsVolumeProperty, _effectsVolume, 0f, 1f);
        _fullScreen = reader.Flag(FullScreenProperty, _fullScreen);
        _vsync = reader.Flag(VSyncProperty, _vsync);
        _cameraShake = reader.Flag(CameraShakeProperty, _cameraShake);
        _uiScale = reader.Number(UiScaleProperty, _uiScale, UiScales[0], UiScales[^1]);
        _fightRules = reader.Rules(FightRulesProperty, _fightRules);
        WindowWidth = reader.Whole(WindowWidthProperty, WindowWidth, MinWindowWidth, MaxWindowSide);
        WindowHeight = reader.Whole(WindowHeightProperty, WindowHeight, MinWindowHeight, MaxWindowSide);
        var x = reader.Whole(WindowXProperty, null, -MaxWindowSide, MaxWindowSide);
        var y = reader.Whole(WindowYProperty, null, -MaxWindowSide, MaxWindowSide);
        WindowPosition = x is { } left && y is { } top ? (left, top) : null;
        if (problems.Count > 0)
        {
            notes.Add($"{string.Join(", ", problems.Distinct())} out of range or of the wrong kind, so clamped or left at the default");
        }
    }

    private void Change<T>(ref T field, T value, string property, string what)
        where T : struct
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        // Each kind of value by its own writer: the generic one needs code made at run time. Any other number
        // (an enumeration's among them) is written as the number it is. A node has one parent, so each save
        // makes its own.
        Save(root => root[property] = value switch
        {
            bool flag => JsonValue.Create(flag),
            float number => JsonValue.Create(number),
            int whole => JsonValue.Create(whole),
            _ => JsonValue.Create(Convert.ToDouble(value, CultureInfo.InvariantCulture)),
        }, what);
        WindowChanged?.Invoke();
    }

    private static Dictionary<InputAction, T[]> ReadBindings<T>(JsonNode? node, IReadOnlyList<InputAction> bound, ref int ignored)
        where T : struct, Enum
    {
        var result = new Dictionary<InputAction, T[]>();
        if (node is null)
        {
            return result;
        }

        if (node is not JsonObject table)
        {
            ignored++;
            return result;
        }

        foreach (var (name, value) in table)
        {
            if (bound.FirstOrDefault(a => a.Name == name) is not { } action || value is not JsonArray list)
            {
                ignored++;
                continue;
            }

            var inputs = new List<T>();
            foreach (var item in list)
            {
                if (item is JsonValue text && text.TryGetValue<string>(out var inputName) && Known(inputName, out T input))
                {
                    inputs.Add(input);
                }
                else
                {
                    ignored++;
                }
            }

            // An empty list is a binding taken away on purpose; a list of nothing we know keeps the default.
            if (inputs.Count > 0 || list.Count == 0)
            {
                result[action] = [.. inputs];
            }
        }

        return result;
    }

    /// <summary>
    /// A name of the enum as written: no number, no "None", and one name alone (the parser would also take
    /// "A, B" as the two or-ed together, which is some third key, or a name with blanks around it).
    /// </summary>
    private static bool Known<T>(string name, out T value)
        where T : struct, Enum
    {
        value = default;
        return name.Length > 0 && char.IsAsciiLetter(name[0]) && name.All(char.IsAsciiLetterOrDigit)
            && Enum.TryParse(name, ignoreCase: false, out value) && Enum.IsDefined(value) && Convert.ToInt32(value, CultureInfo.InvariantCulture) != 0;
    }

    private static JsonObject WriteBindings<T>(IReadOnlyList<InputAction> bound, Func<InputAction, IReadOnlyList<T>> inputsOf)
        where T : struct, Enum
    {
        var table = new JsonObject();
        foreach (var action in bound)
        {
            table[action.ToString()] = new JsonArray([.. inputsOf(action).Select(static i => (JsonNode)JsonValue.Create(i.ToString())!)]);
        }

        return table;
    }

    private void SaveQuality(int level)
    {
        GraphicsQuality = level;
        HasGraphicsQuality = true;
        Save(root => root[GraphicsQualityProperty] = level, "the graphics quality");
    }

    private static byte[] Indented(JsonObject root)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            root.WriteTo(writer);
        }

        return buffer.ToArray();
    }

    private void Save(Action<JsonObject> write, string what)
    {
        if (_file is null)
        {
            return;
        }

        // Changes that could not be written yet go in with this one, so that none is lost to a failed save; a
        // later change of the same thing stands for the earlier one.
        _unsaved.RemoveAll(change => change.What == what);
        _unsaved.Add((what, write));

        // A file we cannot read is left as it is rather than written over with the settings alone; the player
        // is told once, and the changes are written when a later change finds the file readable again.
        var content = EditableJsonFile.Read(_file, MaxSettingsBytes);
        if (content.Root is not { } root)
        {
            if (!_unreadableSaid)
            {
                _errors?.Error($"Settings: {Path.GetFileName(_file)} {content.Problem}; {what} holds for this game and the file is left as it is: changes are written once it can be read.");
            }

            _unreadableSaid = true;
            NoticeOnce(ref _unreadableNoticed, UnreadableNotice);
            return;
        }

        (_unreadableSaid, _unreadableNoticed) = (false, false);
        foreach (var (_, change) in _unsaved)
        {
            change(root);
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_file))!);
            DurableFile.Replace(_file, Indented(root));
            _unsaved.Clear();
            _writeFailing = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Said once while the writes fail; every later change tries again.
            if (!_writeFailing)
            {
                _errors?.Error($"Settings: {what} could not be kept in {Path.GetFileName(_file)} ({exception.Message}); the game goes on with it and tries again at the next change.");
            }

            NoticeOnce(ref _writeFailing, WriteFailedNotice);
        }
    }

    private void NoticeOnce(ref bool told, string notice)
    {
        if (!told)
        {
            _errors?.Notice(notice);
        }

        told = true;
    }
}
