using System.Globalization;

namespace RoosterRing.Desktop.Replay;

/// <summary>
/// The words of the input file. A header of "name value" lines, "ticks", then one line per tick of the game clock
/// with a token for each part that changed since the tick before (s= surface, a= axes, b= buttons, k= keys,
/// p= pointer, d= gamepads connected, f focus lost), or "-" when nothing did, then "end" with the number of ticks.
/// Checked files ("ticks 2") also keep the settings the run started on (base64 of settings.json), the device's
/// own presses (r= keys, q= pad buttons: what a binding screen reads) and, before every 60th tick, a check line
/// ("# tick part=hash ..."): the state as it stood after that many ticks.
/// Older files kept drawn frames ("frames", each line led by its real seconds); each of their frames plays as a tick.
/// </summary>
internal static class TapeFormat
{
    public const string Magic = "rooster-ring ticks 2";

    /// <summary>Tick recordings made before checks, settings and device presses were kept; they play unchecked on default settings.</summary>
    public const string UncheckedMagic = "rooster-ring ticks 1";

    /// <summary>Recordings made before the game clock: one line a drawn frame, led by its real seconds.</summary>
    public const string FramesMagic = "rooster-ring actions 1";

    /// <summary>Recordings made before input actions kept the keys themselves; they play through the default bindings.</summary>
    public const string KeysMagic = "rooster-ring input 1";
    public const string TicksLine = "ticks";
    public const string FramesLine = "frames";
    public const string Unchanged = "-";
    public const string End = "end";
    public const string Check = "#";

    public static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    public static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>Names go into the file as they are, so they must not hold the file's own separators.</summary>
    public static bool IsPlainName(string name) =>
        name.Length > 0 && !name.Any(static c => char.IsWhiteSpace(c) || c is ',' or ':' or '=');
}
