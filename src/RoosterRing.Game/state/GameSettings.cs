using System.Text.Json;
using System.Text.Json.Nodes;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.Platform;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Game.State;

/// <summary>
/// What <c>settings.json</c> holds: the outside links the menus open (this game's store page, the maker's pages
/// and the promoted games), and the graphics quality level and the key and pad bindings last chosen, which the
/// file keeps across runs.
/// </summary>
public sealed class GameSettings
{
    public const string StorePageLink = "StorePage";
    public const string DeveloperPageLink = "DeveloperPage";
    public const string PrivacyPolicyLink = "PrivacyPolicy";

    /// <summary>The promoted games, each with its store page under its own name.</summary>
    public static readonly IReadOnlyList<string> PromotedGames = ["Korvash2", "Dunvell", "Plovrik", "Menzari"];

    // Our own pages; settings.json may point them elsewhere.
    public static readonly IReadOnlyDictionary<string, string> DefaultLinks = new Dictionary<string, string>
    {
        [StorePageLink] = "https://store.rooster-ring.example/games/rooster-ring",
        [DeveloperPageLink] = "https://store.rooster-ring.example/developers/rooster-ring-studio",
        [PrivacyPolicyLink] = "https://rooster-ring.example/privacy-policy",
        ["Korvash2"] = "https://store.rooster-ring.example/games/korvash-2",
        ["Dunvell"] = "https://store.rooster-ring.example/games/dunvell",
        ["Plovrik"] = "https://store.rooster-ring.example/games/plovrik",
        ["Menzari"] = "https://store.rooster-ring.example/games/menzari",
    };

    public const string GraphicsQualityProperty = "graphicsQuality";
    public const string KeyBindingsProperty = "keyBindings";
    public const string PadBindingsProperty = "padBindings";

    /// <summary>Far beyond any real settings file; a bigger one, or one that is not a regular file, is not read.</summary>
    private const long MaxSettingsBytes = 1 << 20;

    private readonly LinkSettings _links;
    private readonly string? _file;
    private readonly ErrorReporter? _errors;

    private GameSettings(LinkSettings links, string? file = null, ErrorReporter? errors = null, int graphicsQuality = QualitySettings.DefaultLevel)
    {
        _links = links;
        _file = file;
        _errors = errors;
        GraphicsQuality = graphicsQuality;
    }

    /// <summary>Default links and quality, kept nowhere.</summary>
    public static GameSettings Defaults { get; } = new(LinkSettings.Defaults(DefaultLinks));

    /// <summary>The graphics quality level the file holds (the default level when it holds none that fits).</summary>
    public int GraphicsQuality { get; private set; }

    /// <summary>Whether a landed strike shakes the fight camera; some players turn it off.</summary>
    public bool CameraShake { get; set; } = true;

    public string StorePage => _links[StorePageLink];

    public string DeveloperPage => _links[DeveloperPageLink];

    public string PrivacyPolicy => _links[PrivacyPolicyLink];

    public static GameSettings Load(string settingsFile, ErrorReporter errors) =>
        new(LinkSettings.Load(settingsFile, DefaultLinks, errors), settingsFile, errors, ReadQuality(settingsFile));

    /// <summary>Puts the kept quality level in place and keeps every later choice in the file.</summary>
    public void KeepQuality(QualitySettings quality)
    {
        quality.SetQualityLevel(GraphicsQuality);
        quality.LevelChanged += SaveQuality;
    }

    /// <summary>Puts the kept key and pad bindings in place (names it does not know are left out, with one error line) and keeps every later change.</summary>
    public void KeepBindings(InputBindings bindings)
    {
        if (_file is not null && ReadObject(_file) is { } root)
        {
            var ignored = 0;
            var keys = ReadBindings<Key>(root[KeyBindingsProperty], ref ignored);
            var pads = ReadBindings<PadButton>(root[PadBindingsProperty], ref ignored);
            bindings.Restore(keys, pads);
            if (ignored > 0)
            {
                _errors?.Error($"Settings: {ignored} binding entries in {Path.GetFileName(_file)} are not actions, keys or pad buttons this game knows; they are left out.");
            }
        }

        bindings.Changed += () => Save(root =>
        {
            root[KeyBindingsProperty] = WriteBindings(bindings.KeysOf);
            root[PadBindingsProperty] = WriteBindings(bindings.PadsOf);
        }, "the bindings");
    }

    /// <summary>The store page of a promoted game; an unknown name gives the maker's page, which lists them all.</summary>
    public string PromotedGame(string name) =>
        _links.Links.TryGetValue(name, out var link) && PromotedGames.Contains(name) ? link : DeveloperPage;

    private static int ReadQuality(string file)
    {
        return ReadObject(file) is { } root
            && root[GraphicsQualityProperty] is JsonValue value
            && value.TryGetValue<int>(out var level)
            && level == QualitySettings.Clamp(level)
            ? level
            : QualitySettings.DefaultLevel;
    }

    /// <summary>The file's object; an empty one when there is no file; null when it cannot be read as one.</summary>
    private static JsonObject? ReadObject(string file)
    {
        try
        {
            var read = RegularFile.Read(file, MaxSettingsBytes);
            return !read.Exists ? []
                : read.Bytes is { } bytes ? JsonNode.Parse(RegularFile.WithoutByteOrderMark(bytes).Span, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }) as JsonObject
                : null;
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return null;
        }
    }

    private static Dictionary<InputAction, T[]> ReadBindings<T>(JsonNode? node, ref int ignored)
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
            if (!Known(name, out InputAction action) || !InputBindings.Actions.Contains(action) || value is not JsonArray list)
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

    /// <summary>A name of the enum as written (no numbers, no "None").</summary>
    private static bool Known<T>(string name, out T value)
        where T : struct, Enum =>
        Enum.TryParse(name, ignoreCase: false, out value) && Enum.IsDefined(value) && Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture) != 0 && !char.IsDigit(name[0]) && name[0] != '-';

    private static JsonObject WriteBindings<T>(Func<InputAction, IReadOnlyList<T>> inputsOf)
        where T : struct, Enum
    {
        var table = new JsonObject();
        foreach (var action in InputBindings.Actions)
        {
            table[action.ToString()] = new JsonArray([.. inputsOf(action).Select(static i => (JsonNode)JsonValue.Create(i.ToString())!)]);
        }

        return table;
    }

    private void SaveQuality(int level)
    {
        GraphicsQuality = level;
        Save(root => root[GraphicsQualityProperty] = level, "the graphics quality");
    }

    private void Save(Action<JsonObject> write, string what)
    {
        if (_file is null)
        {
            return;
        }

        // A file we cannot read is left as it is rather than written over with one setting alone.
        if (ReadObject(_file) is not { } root)
        {
            _errors?.Error($"Settings: {Path.GetFileName(_file)} could not be read; {what} is not kept.");
            return;
        }

        write(root);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_file))!);
            DurableFile.Replace(_file, JsonSerializer.SerializeToUtf8Bytes(root, new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _errors?.Error($"Settings: {what} could not be kept in {Path.GetFileName(_file)}: {exception.GetType().Name}.");
        }
    }
}
