/*
 * Writes generated settings files, loads them with GameSettings.Load and compares the outcome with
 * an expectation worked out separately through System.Text.Json. Links are judged by LoadAndCheck
 * with LinksIn and IsWebAddress, and values by the Values table with Expected, while the tests for
 * repeated values and for an oversized file state their results directly. The number of reported
 * lines is part of each expectation: one line however many problems a file has. These helpers
 * restate the loader's rules, so a change to its clamping, rounding or link rules has to be made
 * here as well.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using CsCheck;
using RoosterRing.Engine.Platform;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.State;

namespace RoosterRing.Proof.Tests;

/// <summary>
/// The settings loader fed damaged and hostile files: every link stays its default or becomes an http or
/// https address the file gave for it, every value is the file's (clamped into range) or its default, and a
/// file with anything it could not use says so in one line.
/// </summary>
public sealed class HostileSettingsTests
{
    /// <summary>
    /// "storepage" differs from a real name only in case. Names are matched exactly, so it must not
    /// change the store link.
    /// </summary>
    private static readonly string[] Names = [.. GameSettings.DefaultLinks.Keys, "Unknown", "storepage", ""];

    private static readonly Gen<string> GoodLink = Gen.OneOf(
        "https://example.org/a", "http://example.org:8080/x?y=1#z", "HTTPS://EXAMPLE.ORG/", "https://鶏.example/页");

    private static readonly Gen<string> BadLink = Gen.OneOf(
        "javascript:alert(1)", "file:///etc/passwd", "ftp://example.org/", "mailto:a@example.org", "data:text/html,hi",
        "/relative/path", "example.org", "https://", "http:///nohost", " https://example.org", "https://exa mple.org",
        "https://example.org/\nsecond", "https://example.org/\u0007", "\\\\share\\x", "", "ssh://host", "vbscript:x",
        "https://example.org/" + new string('a', 70_000));

    /// <summary>
    /// Yields pieces of JSON, not bare text. Serialising escapes quotes and control characters, so
    /// a link with a line break still leaves a readable file, while the WrongKind pieces go in as
    /// they are.
    /// </summary>
    private static readonly Gen<string> LinkValue = Gen.OneOf(
        GoodLink.Select(static l => JsonSerializer.Serialize(l)),
        BadLink.Select(static l => JsonSerializer.Serialize(l)),
        HostileInput.WrongKind);

    /// <summary>A settings file as a person might write it: known and unknown names, good and bad links.</summary>
    private static readonly Gen<string> SettingsText =
        Gen.Select(Gen.OneOf(Names), LinkValue).Array[0, 8].Select(static pairs =>
            "{\"links\": {" + string.Join(", ", pairs.Select(static p => $"{JsonSerializer.Serialize(p.Item1)}: {p.Item2}")) + "}, \"other\": [1, 2]}");

    private enum ValueKind
    {
        /// <summary>
        /// May have a fraction. Out of range it moves to the nearest end, and it is kept to six
        /// decimals.
        /// </summary>
        Number,
        /// <summary>
        /// Clamped like Number, but a value with a fraction, such as 1280.5, is refused and the
        /// default stays.
        /// </summary>
        Whole,
        /// <summary>
        /// Only the JSON words true and false count; 1 and "true" are refused.
        /// </summary>
        Flag,
        /// <summary>
        /// A whole number that is never clamped: outside the range it gives the default.
        /// </summary>
        Level,
    }

    /// <summary>The values the settings screen keeps: how each reads back, its default and its range.</summary>
    private static readonly (string Name, ValueKind Kind, double Default, double Min, double Max, Func<GameSettings, double> Read)[] Values =
    [
        (GameSettings.MasterVolumeProperty, ValueKind.Number, 1, 0, 1, static s => s.MasterVolume),
        (GameSettings.EffectsVolumeProperty, ValueKind.Number, 1, 0, 1, static s => s.EffectsVolume),
        (GameSettings.FullScreenProperty, ValueKind.Flag, 0, 0, 1, static s => s.FullScreen ? 1 : 0),
        (GameSettings.VSyncProperty, ValueKind.Flag, 1, 0, 1, static s => s.VSync ? 1 : 0),
        (GameSettings.CameraShakeProperty, ValueKind.Flag, 1, 0, 1, static s => s.CameraShake ? 1 : 0),
        (GameSettings.WindowWidthProperty, ValueKind.Whole, GameSettings.DefaultWindowWidth, GameSettings.MinWindowWidth, GameSettings.MaxWindowSide, static s => s.WindowWidth),
        (GameSettings.WindowHeightProperty, ValueKind.Whole, GameSettings.DefaultWindowHeight, GameSettings.MinWindowHeight, GameSettings.MaxWindowSide, static s => s.WindowHeight),
        (GameSettings.UiScaleProperty, ValueKind.Number, 1, GameSettings.UiScales[0], GameSettings.UiScales[^1], static s => s.UiScale),
        (GameSettings.GraphicsQualityProperty, ValueKind.Level, QualitySettings.DefaultLevel, 0, QualitySettings.Presets.Count - 1, static s => s.GraphicsQuality),
    ];

    /// <summary>
    /// The numbers reach past both ends of the 0 to 1 ranges, so clamping is exercised. The
    /// invariant culture matters, because a decimal comma would turn 0.5 into 0,5 and break the
    /// JSON.
    /// </summary>
    private static readonly Gen<string> ValueText = Gen.OneOf(
        Gen.Double[-2, 3].Select(static d => d.ToString("R", CultureInfo.InvariantCulture)),
        Gen.Int[-20_000, 20_000].Select(static i => i.ToString(CultureInfo.InvariantCulture)),
        Gen.OneOf("0", "1", "0.5", "3", "true", "false", "\"0.5\"", "\"true\"", "1280", "-0"),
        HostileInput.WrongKind);

    /// <summary>Each value at most once, given as a number, a flag, text, or something of no kind at all.</summary>
    private static readonly Gen<string> ValuesText =
        Gen.Int[0, Values.Length].SelectMany(static count => Gen.Shuffle(Enumerable.Range(0, Values.Length).ToArray(), count))
            .SelectMany(static chosen => ValueText.Array[chosen.Length].Select(texts =>
                "{" + string.Join(", ", chosen.Select((field, i) => $"\"{Values[field].Name}\": {texts[i]}")) + "}"));

    [Fact]
    public void Written_values_are_taken_clamped_or_left_at_the_default_with_one_line()
    {
        ValuesText.Sample(static text =>
        {
            using var folder = new TempFolder();
            var path = folder.File("settings.json");
            File.WriteAllText(path, text);
            var errors = new ErrorReporter();

            var settings = GameSettings.Load(path, errors);

            // Gathered over all fields, since two wrong values in one file still make a single
            // line.
            var problem = false;
            // Stays null when the text is not JSON. Every value is then expected at its default,
            // with one line reported.
            JsonDocument? document = null;
            try
            {
                document = JsonDocument.Parse(text);
            }
            catch (JsonException)
            {
            }

            // A string that is not valid text refuses the whole file.
            if (document is not null && !IsText(document.RootElement))
            {
                // Disposed by hand, because once the variable is null the using below has nothing
                // to release.
                document.Dispose();
                document = null;
            }

            // A using over null is allowed and does nothing. The loop has to stay inside it, as
            // the elements cannot be read after the document is disposed.
            using (document)
            {
                foreach (var (name, kind, fallback, min, max, read) in Values)
                {
                    var expected = fallback;
                    // A name that is absent leaves the default and is no problem.
                    if (document is not null && document.RootElement.TryGetProperty(name, out var given))
                    {
                        var (value, wrong) = Expected(given, kind, min, max);
                        expected = value ?? fallback;
                        problem |= wrong;
                    }

                    Assert.True(Math.Abs(expected - read(settings)) < 1e-6, $"{name} in {text}: {read(settings)}, not {expected}");
                }
            }

            Assert.True(errors.Lines.Count == (document is null || problem ? 1 : 0), $"{text}: {string.Join(" | ", errors.Lines)}");
            Assert.All(errors.Lines, static line => Assert.StartsWith("Settings: ", line));
        }, iter: HostileInput.Iterations(500));
    }

    public static TheoryData<string> ValueNames => [.. Values.Select(static v => v.Name)];

    /// <summary>Each value given twice, the last time as neither its default nor the first: the last is read, and said.</summary>
    [Theory]
    [MemberData(nameof(ValueNames))]
    public void A_value_given_twice_reads_as_the_last_with_one_line(string name)
    {
        var (_, kind, fallback, min, max, read) = Values.Single(v => v.Name == name);
        // Picks an end of the range that is not the default, and the line after takes the opposite
        // end. A volume with default 1 and range 0 to 1 is written as 1, then 0, so reading 0
        // proves that the last one was used and not the first or the default.
        var last = fallback == min ? max : min;
        var first = last == min ? max : min;
        // Flags have to be written as words, since a number would be refused for them.
        string Text(double value) => kind == ValueKind.Flag ? (value == 1 ? "true" : "false") : value.ToString(CultureInfo.InvariantCulture);
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        // Another setting stands between the two, so the repeat is not simply the next entry.
        // Should the tested name be that same setting, it occurs three times and the last still
        // decides.
        File.WriteAllText(path, $"{{\"{name}\": {Text(first)}, \"cameraShake\": true, \"{name}\": {Text(last)}}}");
        var errors = new ErrorReporter();

        var settings = GameSettings.Load(path, errors);

        Assert.Equal(last, read(settings), 6);
        Assert.Contains($"\"{name}\" more than once", Assert.Single(errors.Lines), StringComparison.Ordinal);
    }

    [Fact]
    public void Written_settings_take_only_http_and_https_links_for_known_names()
    {
        // Names are drawn independently for up to eight entries, so one file can repeat a name and
        // reach the repeat check in LoadAndCheck.
        SettingsText.Sample(text => LoadAndCheck(Encoding.UTF8.GetBytes(text)), iter: HostileInput.Iterations(300));
    }

    [Fact]
    public void Damaged_settings_files_keep_the_defaults()
    {
        var damaged = SettingsText.SelectMany(static text => HostileInput.Damaged(Encoding.UTF8.GetBytes(text)));
        // Damage may leave the JSON readable, so LoadAndCheck works out from the bytes which links
        // still count and does not simply expect defaults.
        Gen.OneOf(damaged, HostileInput.Garbage).Sample(LoadAndCheck, iter: HostileInput.Iterations(300));
    }

    [Fact]
    public void Every_truncation_of_a_real_settings_file_keeps_defaults_or_whole_links()
    {
        var real = Encoding.UTF8.GetBytes(
            "{\n  \"links\": {\n    \"StorePage\": \"https://shop.example/rr\",\n    \"PrivacyPolicy\": \"http://example.org/privacy\",\n    \"Menzari\": \"https://example.org/m\"\n  }\n}\n");
        // The whole file is included. Only it and the cut that loses just the final line break are
        // complete JSON; every shorter one must give the defaults and one line.
        for (var length = 0; length <= real.Length; length++)
        {
            LoadAndCheck(real[..length]);
        }
    }

    [Fact]
    public void A_fifty_megabyte_settings_file_is_refused_unread()
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        using (var stream = File.Create(path))
        {
            stream.Write("{\"links\": {\"StorePage\": \""u8);
            stream.SetLength(50L << 20);
        }

        var errors = new ErrorReporter();
        var settings = GameSettings.Load(path, errors);

        // The file begins with an entry for this very link, so the default shows that nothing was
        // taken from it.
        Assert.Equal(GameSettings.DefaultLinks[GameSettings.StorePageLink], settings.StorePage);
        Assert.Contains("too large", Assert.Single(errors.Lines));
    }

    /// <summary>What a value given in the file becomes (null: the default), and whether the file is told it was wrong.</summary>
    private static (double? Value, bool Wrong) Expected(JsonElement given, ValueKind kind, double min, double max)
    {
        if (kind == ValueKind.Flag)
        {
            return given.ValueKind is JsonValueKind.True or JsonValueKind.False ? (given.GetBoolean() ? 1 : 0, false) : (null, true);
        }

        // The kind is checked first because TryGetDouble throws on anything but a number. The
        // finite check catches a number such as 1e999, which parses to infinity, and the floor
        // check refuses fractions for Whole and Level.
        if (given.ValueKind != JsonValueKind.Number || !given.TryGetDouble(out var number) || !double.IsFinite(number)
            || (kind != ValueKind.Number && Math.Floor(number) != number))
        {
            return (null, true);
        }

        // Whether a value was wrong is judged by this clamped number, before rounding. A volume of
        // 2.5 becomes 1 with a line, while 0.12345678 becomes 0.123457 without one. Rounding can
        // step just past an end of the range, hence the second clamp for Number.
        var clamped = Math.Clamp(number, min, max);
        return kind == ValueKind.Level && clamped != number ? (null, true)
            : kind == ValueKind.Number ? (Math.Clamp(Math.Round(clamped * 1e6) / 1e6, min, max), clamped != number)
            : (clamped, clamped != number);
    }

    private static void LoadAndCheck(byte[] bytes)
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        File.WriteAllBytes(path, bytes);

        var errors = new ErrorReporter();
        var settings = GameSettings.Load(path, errors);

        // Null means the whole file is refused, whereas an empty list means a usable file without
        // links; only the first calls for a line.
        var given = LinksIn(bytes);
        var refused = false;
        foreach (var (name, fallback) in GameSettings.DefaultLinks)
        {
            // A name given twice takes its last value, which is used only when it is an address.
            var written = given?.Where(l => l.Name == name).ToList() ?? [];
            var usable = written is [.., (_, { } text)] && IsWebAddress(text) ? new Uri(text).AbsoluteUri : null;
            // A name the file does not mention is not a refusal, hence the count check.
            refused |= written.Count > 0 && usable is null;
            Assert.Equal(usable ?? fallback, settings.Link(name));
        }

        // Unknown names count here too: "Unknown" given twice calls for a line, although given
        // once it is passed over quietly.
        var repeated = given is not null && given.DistinctBy(static l => l.Name).Count() < given.Count;
        Assert.True(errors.Lines.Count == (given is not null && !refused && !repeated ? 0 : 1), string.Join(" | ", errors.Lines));
        Assert.All(errors.Lines, static line => Assert.StartsWith("Settings: ", line));
        Assert.All(errors.Lines, static line => Assert.DoesNotContain('\n', line));
    }

    /// <summary>
    /// The file's links in order, with null for a value that is not text; none for a file without links; null
    /// for a file that is not a settings object or holds anywhere a name or string that is not valid text.
    /// </summary>
    private static List<(string Name, string? Text)>? LinksIn(byte[] bytes)
    {
        try
        {
            // Comments and trailing commas are accepted, so a file that has them must load without
            // a line.
            using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            // The text check covers the whole document, so a bad string far from the links still
            // refuses everything.
            if (document.RootElement.ValueKind != JsonValueKind.Object || !IsText(document.RootElement))
            {
                return null;
            }

            if (!document.RootElement.TryGetProperty("links", out var links))
            {
                return [];
            }

            // Something like "links": 5 counts as a refused file, not as a file without links.
            if (links.ValueKind != JsonValueKind.Object)
            {
                return null;
            }

            // Names and texts are copied into a list before the document is disposed, as its
            // elements cannot be read afterwards.
            return [.. links.EnumerateObject().Select(static link => (link.Name, link.Value.ValueKind == JsonValueKind.String ? link.Value.GetString() : null))];
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Whether every name and string under <paramref name="element"/> decodes as text.</summary>
    private static bool IsText(JsonElement element)
    {
        try
        {
            return element.ValueKind switch
            {
                JsonValueKind.Object => element.EnumerateObject().All(static p => p.Name is not null && IsText(p.Value)),
                JsonValueKind.Array => element.EnumerateArray().All(IsText),
                JsonValueKind.String => element.GetString() is not null,
                _ => true,
            };
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static bool IsWebAddress(string text) =>
        !text.Any(static c => char.IsWhiteSpace(c) || char.IsControl(c))
        && Uri.TryCreate(text, UriKind.Absolute, out var uri)
        && uri.Scheme is "http" or "https"
        && uri.Host.Length > 0;
}
