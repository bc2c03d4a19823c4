using System.Globalization;
using System.Numerics;
using System.Text;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.Platform;
using RoosterRing.Game;
using RoosterRing.Game.State;

namespace RoosterRing.Desktop.Replay;

/// <summary>Reads a file that --record wrote; anything else, or a damaged one, gives one line saying what is wrong.</summary>
public static class InputTapeReader
{
    /// <summary>Longer files are not recordings of this game (a million ticks take about 30 MB).</summary>
    private const long MaxBytes = 512L << 20;

    public static (InputTape? Tape, string? Error) Read(string path)
    {
        string[] lines;
        try
        {
            if (new FileInfo(path).Length > MaxBytes)
            {
                return (null, $"{path} is too large to be an input recording");
            }

            lines = File.ReadAllLines(path, new UTF8Encoding(false, throwOnInvalidBytes: true));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or DecoderFallbackException or ArgumentException or NotSupportedException)
        {
            return (null, $"cannot read {path}: {exception.Message}");
        }

        if (lines.Length == 0 || lines[0] is not (TapeFormat.Magic or TapeFormat.FramesMagic or TapeFormat.KeysMagic))
        {
            return (null, $"{path} is not an input recording of rooster-ring (it must start with '{TapeFormat.Magic}')");
        }

        var parser = new Parser(lines, byFrame: lines[0] != TapeFormat.Magic);
        var tape = parser.Parse();
        if (tape is null)
        {
            return (null, $"{path}: line {parser.LineNumber}: {parser.Error}");
        }

        return (lines[0] == TapeFormat.KeysMagic ? KeyTape.AsActions(tape) : tape, null);
    }

    /// <summary>Reads the lines of a file; <paramref name="byFrame"/> for the older files whose lines are drawn frames led by their seconds.</summary>
    private sealed class Parser(string[] lines, bool byFrame)
    {
        private int _at = 1;

        private string Unit => byFrame ? "frames" : "ticks";

        private string StartsTicks => byFrame ? TapeFormat.FramesLine : TapeFormat.TicksLine;

        public string? Error { get; private set; }

        public int LineNumber => _at + 1;

        public InputTape? Parse()
        {
            var start = ParseStart();
            if (start is null)
            {
                return null;
            }

            var ticks = new List<TapeTick>();
            TapeScreen? screen = null;
            var input = InputSnapshot.Empty;
            for (; _at < lines.Length; _at++)
            {
                var line = lines[_at];
                if (line.StartsWith(TapeFormat.End + " ", StringComparison.Ordinal))
                {
                    return End(line, ticks.Count) ? new InputTape(start, ticks) : null;
                }

                var tick = ParseTick(line, ref screen, input);
                if (tick is null)
                {
                    return null;
                }

                input = tick.Input;
                ticks.Add(tick);
            }

            return Fail("the recording stops before its end line (cut off?)");
        }

        private TapeStart? ParseStart()
        {
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            for (; _at < lines.Length && lines[_at] != StartsTicks; _at++)
            {
                var space = lines[_at].IndexOf(' ', StringComparison.Ordinal);
                var name = space < 0 ? lines[_at] : lines[_at][..space];
                if (name is not ("seed" or "scene" or "ads" or "autoplay" or "offline" or "prefs" or "rules") || space < 0)
                {
                    return Fail<TapeStart>($"'{Shown(lines[_at])}' is not a line of the recording's start");
                }

                if (!values.TryAdd(name, lines[_at][(space + 1)..]))
                {
                    return Fail<TapeStart>($"'{name}' is given twice");
                }
            }

            if (_at >= lines.Length)
            {
                return Fail<TapeStart>($"no '{StartsTicks}' line");
            }

            _at++;
            if (!values.TryGetValue("seed", out var seedText) || !ulong.TryParse(seedText, NumberStyles.None, CultureInfo.InvariantCulture, out var seed))
            {
                return Fail<TapeStart>("the start needs 'seed' with a whole number");
            }

            if (!values.TryGetValue("ads", out var adsText) || !AdsModes.TryParse(adsText, out var ads))
            {
                return Fail<TapeStart>("the start needs 'ads' with watch, instant, nofill or random");
            }

            if (!Flag(values, "autoplay", out var autoplay) || !Flag(values, "offline", out var offline))
            {
                return Fail<TapeStart>("the start needs 'autoplay' and 'offline', each 0 or 1");
            }

            if (!values.TryGetValue("prefs", out var prefsText))
            {
                return Fail<TapeStart>("the start needs 'prefs' with the saved progress it began from");
            }

            var prefs = PrefsFileFormat.Parse(Encoding.UTF8.GetBytes(prefsText));
            if (!prefs.IsSound)
            {
                return Fail<TapeStart>($"its saved progress cannot be read: {prefs.Problem}");
            }

            var rules = FightRules.Classic;
            if (values.TryGetValue("rules", out var rulesText) && !FightRuleNames.TryParse(rulesText, out rules))
            {
                return Fail<TapeStart>($"'rules' needs {string.Join(" or ", FightRuleNames.Names)}");
            }

            return new TapeStart(seed, values.GetValueOrDefault("scene"), ads, autoplay, offline, prefs.Values, rules);
        }

        private TapeTick? ParseTick(string line, ref TapeScreen? screen, InputSnapshot previous)
        {
            var tokens = line.Split(' ');
            if (byFrame && (!TapeFormat.TryNumber(tokens[0], out var seconds) || seconds < 0f))
            {
                return Fail<TapeTick>($"a frame starts with its seconds, not '{Shown(tokens[0])}'");
            }

            // An old file's frame leads with its real seconds, which a tick has no use for.
            var changes = byFrame ? tokens.Skip(1) : tokens is [TapeFormat.Unchanged] ? [] : tokens;
            var input = previous with { FocusLost = false };
            foreach (var token in changes)
            {
                var changed = token switch
                {
                    "f" => input with { FocusLost = true },
                    _ when token.StartsWith("s=", StringComparison.Ordinal) => ParseScreen(token[2..], ref screen) ? input : null,
                    _ when token.StartsWith("a=", StringComparison.Ordinal) => List(token[2..], ParseAxis) is { } axes ? input with { Axes = axes } : null,
                    _ when token.StartsWith("b=", StringComparison.Ordinal) => List(token[2..], ParseButton) is { } buttons ? input with { Buttons = buttons } : null,
                    _ when token.StartsWith("k=", StringComparison.Ordinal) => List(token[2..], ParseKey) is { } keys ? input with { Keys = keys } : null,
                    _ when token.StartsWith("p=", StringComparison.Ordinal) => ParsePointer(token[2..], input),
                    _ when token.StartsWith("d=", StringComparison.Ordinal) => int.TryParse(token[2..], NumberStyles.None, CultureInfo.InvariantCulture, out var pads) ? input with { Pads = pads } : null,
                    _ => null,
                };
                if (changed is null)
                {
                    return Fail<TapeTick>($"'{Shown(token)}' is not a {(byFrame ? "frame" : "tick")}'s input");
                }

                input = changed;
            }

            if (screen is not { } surface)
            {
                return Fail<TapeTick>($"the first {(byFrame ? "frame" : "tick")} must give its surface (s=)");
            }

            return new TapeTick(surface, input.Equals(previous) ? previous : input);
        }

        private bool End(string line, int read)
        {
            if (!int.TryParse(line[(TapeFormat.End.Length + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count != read)
            {
                Error = $"the end line says '{Shown(line)}' but {read} {Unit} were read";
                return false;
            }

            if (_at != lines.Length - 1)
            {
                _at++;
                Error = "there is more after the end line";
                return false;
            }

            return true;
        }

        private static bool ParseScreen(string text, ref TapeScreen? screen)
        {
            var parts = text.Split(',');
            if (parts.Length != 3 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width) || width < 1
                || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height) || height < 1 || parts[2] is not ("0" or "1"))
            {
                return false;
            }

            screen = new TapeScreen(width, height, parts[2] == "1");
            return true;
        }

        private static InputSnapshot? ParsePointer(string text, InputSnapshot input)
        {
            var parts = text.Split(',');
            return parts.Length == 3 && TapeFormat.TryNumber(parts[0], out var x) && TapeFormat.TryNumber(parts[1], out var y) && parts[2] is "0" or "1"
                ? input with { Pointer = new Vector2(x, y), PointerHeld = parts[2] == "1" }
                : null;
        }

        private static (string, float)? ParseAxis(string text)
        {
            var colon = text.IndexOf(':', StringComparison.Ordinal);
            return colon > 0 && TapeFormat.TryNumber(text[(colon + 1)..], out var value) && value is >= -1f and <= 1f
                ? (text[..colon], value)
                : null;
        }

        private static ButtonSnapshot? ParseButton(string text)
        {
            var colon = text.IndexOf(':', StringComparison.Ordinal);
            var state = colon > 0 ? text[(colon + 1)..] : string.Empty;
            return state is "h" or "t" or "0" ? new ButtonSnapshot(text[..colon], state != "0", state == "t") : null;
        }

        private static Key? ParseKey(string text) =>
            Enum.TryParse<Key>(text, ignoreCase: false, out var key) && Enum.IsDefined(key) && key != Key.None && !char.IsDigit(text[0]) ? key : null;

        /// <summary>A comma list, or null when any item is bad.</summary>
        private static T[]? List<T>(string text, Func<string, T?> parse) where T : struct
        {
            if (text.Length == 0)
            {
                return [];
            }

            var items = new List<T>();
            foreach (var part in text.Split(','))
            {
                if (parse(part) is not { } item)
                {
                    return null;
                }

                items.Add(item);
            }

            return [.. items];
        }

        private static bool Flag(Dictionary<string, string> values, string name, out bool flag)
        {
            flag = values.GetValueOrDefault(name) == "1";
            return values.GetValueOrDefault(name) is "0" or "1";
        }

        private static string Shown(string text) =>
            string.Concat(text.Take(60).Select(static c => char.IsControl(c) ? '?' : c)) + (text.Length > 60 ? "…" : string.Empty);

        private InputTape? Fail(string error)
        {
            Error = error;
            return null;
        }

        private T? Fail<T>(string error) where T : class
        {
            Error = error;
            return null;
        }
    }
}
