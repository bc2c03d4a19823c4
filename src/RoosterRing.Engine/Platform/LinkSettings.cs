using System.Text.Json;

namespace RoosterRing.Engine.Platform;

/// <summary>
/// Outside links by name from the "links" object of <c>settings.json</c>, each with a default. A damaged
/// file keeps every default; a value that is not an http or https address keeps the default for that link.
/// Each load says in one line what it could not use.
/// </summary>
public sealed class LinkSettings
{
    public const string LinksProperty = "links";
    private const long MaxBytes = 1 << 20;

    private readonly Dictionary<string, string> _links;

    private LinkSettings(Dictionary<string, string> links) => _links = links;

    public IReadOnlyDictionary<string, string> Links => _links;

    public string this[string name] => _links[name];

    public static LinkSettings Defaults(IReadOnlyDictionary<string, string> defaults) => new(new(defaults, StringComparer.Ordinal));

    public static LinkSettings Load(string path, IReadOnlyDictionary<string, string> defaults, ErrorReporter errors)
    {
        var settings = Defaults(defaults);
        var name = Path.GetFileName(path);
        try
        {
            var file = RegularFile.Read(path, MaxBytes);
            if (!file.Exists)
            {
                return settings;
            }

            if (file.Bytes is not { } bytes)
            {
                errors.Error($"Settings: {name} {file.Problem}; using the default links.");
                return settings;
            }

            using var document = JsonDocument.Parse(RegularFile.WithoutByteOrderMark(bytes), new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            settings.Apply(document.RootElement, name, errors);
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // A name that is not valid text stops the file half applied: none of it is used.
            errors.Error($"Settings: {name} could not be read ({LogText.Printable(exception.Message)}); using the default links.");
            return Defaults(defaults);
        }

        return settings;
    }

    /// <summary>The text of a string value; null for another kind or for bytes that are not valid text.</summary>
    private static string? ReadText(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.String)
        {
            return null;
        }

        try
        {
            return value.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private void Apply(JsonElement root, string fileName, ErrorReporter errors)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            errors.Error($"Settings: {fileName} does not hold a JSON object; using the default links.");
            return;
        }

        if (!root.TryGetProperty(LinksProperty, out var links))
        {
            return;
        }

        if (links.ValueKind != JsonValueKind.Object)
        {
            errors.Error($"Settings: \"{LinksProperty}\" in {fileName} is not an object; using the default links.");
            return;
        }

        var refused = new List<string>();
        foreach (var property in links.EnumerateObject())
        {
            if (!_links.ContainsKey(property.Name))
            {
                continue;
            }

            if (ReadText(property.Value) is { } text && OutsideLink.TryParse(text, out var link))
            {
                _links[property.Name] = link.AbsoluteUri;
            }
            else
            {
                refused.Add($"\"{LogText.Printable(property.Name)}\"");
            }
        }

        if (refused.Count > 0)
        {
            errors.Error($"Settings: {string.Join(", ", refused)} in {fileName} not an http or https address; using the default for each.");
        }
    }
}
