using System.Text;
using System.Text.Json;
using CsCheck;
using RoosterRing.Engine.Platform;
using RoosterRing.Game.State;

namespace RoosterRing.Proof.Tests;

/// <summary>
/// The settings loader fed damaged and hostile files: every link stays its default or becomes an http or
/// https address the file gave for it, and a file with anything it could not use says so in one line.
/// </summary>
public sealed class HostileSettingsTests
{
    private static readonly string[] Names = [.. GameSettings.DefaultLinks.Keys, "Unknown", "storepage", ""];

    private static readonly Gen<string> GoodLink = Gen.OneOf(
        "https://example.org/a", "http://example.org:8080/x?y=1#z", "HTTPS://EXAMPLE.ORG/", "https://鶏.example/页");

    private static readonly Gen<string> BadLink = Gen.OneOf(
        "javascript:alert(1)", "file:///etc/passwd", "ftp://example.org/", "mailto:a@example.org", "data:text/html,hi",
        "/relative/path", "example.org", "https://", "http:///nohost", " https://example.org", "https://exa mple.org",
        "https://example.org/\nsecond", "https://example.org/\u0007", "\\\\share\\x", "", "ssh://host", "vbscript:x",
        "https://example.org/" + new string('a', 70_000));

    private static readonly Gen<string> LinkValue = Gen.OneOf(
        GoodLink.Select(static l => JsonSerializer.Serialize(l)),
        BadLink.Select(static l => JsonSerializer.Serialize(l)),
        HostileInput.WrongKind);

    /// <summary>A settings file as a person might write it: known and unknown names, good and bad links.</summary>
    private static readonly Gen<string> SettingsText =
        Gen.Select(Gen.OneOf(Names), LinkValue).Array[0, 8].Select(static pairs =>
            "{\"links\": {" + string.Join(", ", pairs.Select(static p => $"{JsonSerializer.Serialize(p.Item1)}: {p.Item2}")) + "}, \"other\": [1, 2]}");

    [Fact]
    public void Written_settings_take_only_http_and_https_links_for_known_names()
    {
        SettingsText.Sample(text => LoadAndCheck(Encoding.UTF8.GetBytes(text)), iter: HostileInput.Iterations(300));
    }

    [Fact]
    public void Damaged_settings_files_keep_the_defaults()
    {
        var damaged = SettingsText.SelectMany(static text => HostileInput.Damaged(Encoding.UTF8.GetBytes(text)));
        Gen.OneOf(damaged, HostileInput.Garbage).Sample(LoadAndCheck, iter: HostileInput.Iterations(300));
    }

    [Fact]
    public void Every_truncation_of_a_real_settings_file_keeps_defaults_or_whole_links()
    {
        var real = Encoding.UTF8.GetBytes(
            "{\n  \"links\": {\n    \"StorePage\": \"https://shop.example/rr\",\n    \"PrivacyPolicy\": \"http://example.org/privacy\",\n    \"Menzari\": \"https://example.org/m\"\n  }\n}\n");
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

        Assert.Equal(GameSettings.DefaultLinks[GameSettings.StorePageLink], settings.StorePage);
        Assert.Contains("too large", Assert.Single(errors.Lines));
    }

    private static void LoadAndCheck(byte[] bytes)
    {
        using var folder = new TempFolder();
        var path = folder.File("settings.json");
        File.WriteAllBytes(path, bytes);

        var errors = new ErrorReporter();
        var links = LinkSettings.Load(path, GameSettings.DefaultLinks, errors).Links;

        Assert.Equal(GameSettings.DefaultLinks.Keys.Order(), links.Keys.Order());
        var given = LinksIn(bytes);
        var refused = false;
        foreach (var (name, fallback) in GameSettings.DefaultLinks)
        {
            // A name given twice takes the last usable address; any unusable one is refused.
            var written = given?.Where(l => l.Name == name).Select(static l => l.Text).ToList() ?? [];
            refused |= written.Any(static w => w is null || !IsWebAddress(w));
            var usable = written.LastOrDefault(static w => w is not null && IsWebAddress(w));
            Assert.Equal(usable is not null ? new Uri(usable).AbsoluteUri : fallback, links[name]);
        }

        var sound = given is not null;
        Assert.True(errors.Lines.Count == (sound && !refused ? 0 : 1), string.Join(" | ", errors.Lines));
        Assert.All(errors.Lines, static line => Assert.StartsWith("Settings: ", line));
        Assert.All(errors.Lines, static line => Assert.DoesNotContain('\n', line));
    }

    /// <summary>
    /// The file's links in order, with null for a value that is not readable text; none for a file without
    /// links; null for a file that is not a settings object or has a name that is not valid text.
    /// </summary>
    private static List<(string Name, string? Text)>? LinksIn(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return null;
            }

            if (!document.RootElement.TryGetProperty("links", out var links))
            {
                return [];
            }

            if (links.ValueKind != JsonValueKind.Object)
            {
                return null;
            }

            var found = new List<(string Name, string? Text)>();
            foreach (var link in links.EnumerateObject())
            {
                found.Add((link.Name, TextOf(link.Value)));
            }

            return found;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private static string? TextOf(JsonElement value)
    {
        try
        {
            return value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static bool IsWebAddress(string text) =>
        !text.Any(static c => char.IsWhiteSpace(c) || char.IsControl(c))
        && Uri.TryCreate(text, UriKind.Absolute, out var uri)
        && uri.Scheme is "http" or "https"
        && uri.Host.Length > 0;
}
