using System.Globalization;

namespace RoosterRing.Desktop.Replay;

/// <summary>
/// The words of the input file. A header of "name value" lines, "frames", then one line per frame: its real
/// seconds and, for each part that changed since the frame before, a token (s= surface, a= axes, b= buttons,
/// k= keys, p= pointer, d= gamepads connected, f focus lost), then "end" with the number of frames.
/// </summary>
internal static class TapeFormat
{
    public const string Magic = "rooster-ring actions 1";

    /// <summary>Recordings made before actions kept the keys themselves; they play through the default bindings.</summary>
    public const string KeysMagic = "rooster-ring input 1";
    public const string FramesLine = "frames";
    public const string End = "end";

    public static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    public static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>Names go into the file as they are, so they must not hold the file's own separators.</summary>
    public static bool IsPlainName(string name) =>
        name.Length > 0 && !name.Any(static c => char.IsWhiteSpace(c) || c is ',' or ':' or '=');
}
