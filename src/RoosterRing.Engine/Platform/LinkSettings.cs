using System.Text.Json;
using System.Text.Json.Nodes;

namespace RoosterRing.Engine.Platform;

/// <summary>
/// Outside links by name from the "links" object of <c>settings.json</c>, each with a default. A file that
/// could not be read keeps every default; a value that is not an http or https address keeps the default for
/// that link.
/// </summary>
public sealed class LinkSettings
{
    public const string LinksProperty = "links";

    private readonly Dictionary<string, string> _links;

    private LinkSettings(Dictionary<string, string> links) => _links = links;

    public IReadOnlyDictionary<string, string> Links => _links;

    public string this[string name] => _links[name];

    public static LinkSettings Defaults(IReadOnlyDictionary<string, string> defaults) => new(new(defaults, StringComparer.Ordinal));

    /// <summary>The links of a settings file's object (null: one that could not be read); what it could not use goes to <paramref name="problems"/>.</summary>
    public static LinkSettings From(JsonObject? root, IReadOnlyDictionary<string, string> defaults, ICollection<string> problems)
    {
        var settings = Defaults(defaults);
        if (root is null || !root.TryGetPropertyValue(LinksProperty, out var links))
        {
            return settings;
        }

        if (links is not JsonObject table)
        {
            problems.Add($"\"{LinksProperty}\" is not an object, so the default links are kept");
            return settings;
        }

        var refused = new List<string>();
        foreach (var (name, value) in table)
        {
            if (!settings._links.ContainsKey(name))
            {
                continue;
            }

            if (value is JsonValue text && text.GetValueKind() == JsonValueKind.String && OutsideLink.TryParse(text.GetValue<string>(), out var link))
            {
                settings._links[name] = link.AbsoluteUri;
            }
            else
            {
                refused.Add($"\"{LogText.Printable(name)}\"");
            }
        }

        if (refused.Count > 0)
        {
            problems.Add($"{string.Join(", ", refused)} not an http or https address, so the default is kept for each");
        }

        return settings;
    }
}
