/*
 * Decides whether a text may be opened as a link, and words the log line for one that is refused.
 */
namespace RoosterRing.Engine.Platform;

/// <summary>The only outside addresses the game opens: absolute http and https links.</summary>
public static class OutsideLink
{
    public static bool TryParse(string? text, out Uri link)
    {
        link = null!;
        if (string.IsNullOrWhiteSpace(text) || text.Any(static c => char.IsControl(c) || char.IsWhiteSpace(c)))
        {
            return false;
        }

        if (!Uri.TryCreate(text, UriKind.Absolute, out var parsed)
            || (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            || string.IsNullOrEmpty(parsed.Host))
        {
            return false;
        }

        link = parsed;
        return true;
    }

    public static string RefusalLine(string? text) =>
        $"Refused to open '{LogText.Printable(text ?? string.Empty)}': only http and https links are opened.";
}
