using System.Globalization;

namespace RoosterRing.Desktop.Replay;

/// <summary>
/// The words of the input file. A header of "name value" lines, "ticks", then one line per tick of the game clock
/// with a token for each part that changed since the tick before (s= surface, a= axes, b= buttons, k= keys,
/// p= pointer, d= gamepads connected, f focus lost), or "-" when nothing did, then "end" with the number of ticks.
/// Older files kept drawn frames ("frames", each line led by its real seconds); each of their frames plays as a tick.
/// </summary>
internal static class TapeFormat
{
    public const string Magic = "rooster-ring ticks 1";

    /// <summary>Recordings made before the game clock: one line a drawn frame, led by its real seconds.</summary>
    public const string FramesMagic = "rooster-ring actions 1";

    /// <summary>Recordings made before input actions kept the keys themselves; they play through the default bindings.</summary>
    public const string KeysMagic = "rooster-ring input 1";
    public const string TicksLine = "ticks";
    public const string FramesLine = "frames";
    public const string Unchanged = "-";
    public const string End = "end";

    public static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    public static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>Names go into the file as they are, so they must not hold the file's own separators.</summary>
    public static bool IsPlainName(string name) =>
        name.Length > 0 && !name.Any(static c => char.IsWhiteSpace(c) || c is ',' or ':' or '=');
}
