/*
 * Turns a recorded input file back into ticks, one line at a time. Open reads the first line,
 * which picks the format, then ParseStart gathers the named values up to the line that opens the
 * ticks; a reader is handed out only if that succeeds. Each call of Next reads on to the next tick
 * line, whose tokens hold just what changed, so _input and _screen carry the state forward and no
 * tick can be skipped. The line parsers report trouble through Fail, which sets Fault and gives
 * null, so after a null from Next the caller must look at Fault to tell a good end from a broken
 * file.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.Platform;
using RoosterRing.Game.State;

namespace RoosterRing.Desktop.Replay;

/// <summary>
/// Reads a file that --record wrote as a stream, one tick at a time, so that its length costs time but never
/// memory. A damaged start refuses the file at once; a fault found further on (a bad line, a missing end, a
/// limit passed) ends the ticks and <see cref="Fault"/> says what and where.
/// </summary>
public sealed class InputTapeReader : IDisposable
{
    /// <summary>Longer files are not recordings of this game (a million ticks take about 30 MB).</summary>
    public const long MaxBytes = 512L << 20;

    /// <summary>A day of game time: more ticks than any recording of a real session.</summary>
    public const long MaxTicks = 60L * 60 * 60 * 24;

    /// <summary>Room for the longest start line (the saved progress or the settings, each at most 1 MB) and then some.</summary>
    private const int MaxLineChars = 3 << 20;

    /// <summary>
    /// ParseStart refuses a line whose name is not in this set, so a new start line in the writer
    /// needs its name here as well.
    /// </summary>
    private static readonly HashSet<string> StartNames = new(["seed", "scene", "ads", "autoplay", "offline", "prefs", "rules", "settings"], StringComparer.Ordinal);

    private readonly string _path;
    private readonly TapeLines _lines;
    /// <summary>
    /// Set for both formats whose lines lead with a number of seconds; it also changes the line
    /// that opens the ticks, the words used in faults, and whether check lines are understood.
    /// </summary>
    private readonly bool _byFrame;
    /// <summary>
    /// Set for the one format whose held keys must be turned into actions by KeyTape before a tick
    /// is handed out.
    /// </summary>
    private readonly bool _keys;
    private readonly long _maxTicks;
    /// <summary>
    /// The last surface read. A line names its surface only when it changes, so this stays in force
    /// until the next s= token; null means none has come yet.
    /// </summary>
    private TapeScreen? _screen;
    /// <summary>
    /// The input as the last line left it, before any key translation, because the next line's
    /// changes are relative to what the file says.
    /// </summary>
    private InputSnapshot _input = InputSnapshot.Empty;
    /// <summary>
    /// The last snapshot given to Translated and, in _lastNew, its result; the pair is matched by
    /// reference.
    /// </summary>
    private InputSnapshot? _lastOld;
    private InputSnapshot? _lastNew;
    private bool _ended;

    private InputTapeReader(string path, TapeLines lines, string magic, long maxTicks)
    {
        _path = path;
        _lines = lines;
        _byFrame = magic is TapeFormat.FramesMagic or TapeFormat.KeysMagic;
        _keys = magic == TapeFormat.KeysMagic;
        _maxTicks = maxTicks;
    }

    /// <summary>
    /// Null only while Open is still at work, which sets it before it returns the reader.
    /// </summary>
    public TapeStart Start { get; private set; } = null!;

    /// <summary>Ticks read so far.</summary>
    public long Ticks { get; private set; }

    /// <summary>What is wrong with the file and where, once a fault ended its ticks; null while it reads well.</summary>
    public string? Fault { get; private set; }

    private string Unit => _byFrame ? "frames" : "ticks";

    private string StartsTicks => _byFrame ? TapeFormat.FramesLine : TapeFormat.TicksLine;

    /// <summary>Opens a recording and reads its start; anything else, or a damaged start, gives one line saying what is wrong.</summary>
    public static (InputTapeReader? Reader, string? Error) Open(string path, long maxTicks = MaxTicks)
    {
        TapeLines? lines = null;
        try
        {
            // The size is checked before any line is read; a missing file makes Length throw,
            // which the catch below turns into an error text.
            if (new FileInfo(path).Length > MaxBytes)
            {
                return (null, $"{path} is too large to be an input recording");
            }

            lines = new TapeLines(path, MaxBytes, MaxLineChars);
            var magic = lines.Next(out _);
            // An empty file gives null here, which matches none of the formats and so is refused
            // by the same test.
            if (magic is not (TapeFormat.Magic or TapeFormat.UncheckedMagic or TapeFormat.FramesMagic or TapeFormat.KeysMagic))
            {
                lines.Dispose();
                return (null, $"{path} is not an input recording of rooster-ring (it must start with '{TapeFormat.Magic}')");
            }

            // From here the reader owns the lines, so disposing it closes the file.
            var reader = new InputTapeReader(path, lines, magic, maxTicks);
            if (reader.ParseStart() is not { } start)
            {
                reader.Dispose();
                return (null, reader.Fault);
            }

            reader.Start = start;
            return (reader, null);
        }
        catch (Exception exception) when (IsReadFault(exception))
        {
            lines?.Dispose();
            return (null, $"cannot read {path}: {exception.Message}");
        }
    }

    /// <summary>The next tick, or null once the file ended well or a fault ended it (see <see cref="Fault"/>).</summary>
    public TapeTick? Next()
    {
        // Once ended, the file is not touched again, and Fault keeps what the first null left in
        // it.
        if (_ended)
        {
            return null;
        }

        try
        {
            var tick = ReadTick();
            // A null tick is a good end or a fault that Fail has recorded; both stop the reading.
            _ended = tick is null;
            return tick;
        }
        catch (Exception exception) when (IsReadFault(exception))
        {
            _ended = true;
            Fault = $"cannot read {_path}: {exception.Message}";
            return null;
        }
    }

    public void Dispose() => _lines.Dispose();

    /// <summary>
    /// The exceptions that become an error text rather than reach the caller: file system trouble,
    /// a path that cannot be used, and bytes that do not decode. Others pass through.
    /// </summary>
    private static bool IsReadFault(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or DecoderFallbackException or ArgumentException or NotSupportedException;

    private TapeTick? ReadTick()
    {
        // Holds a check line until the tick that follows it, which carries it out as CheckBefore.
        TapeCheck? check = null;
        while (true)
        {
            var line = _lines.Next(out var fault);
            if (line is null)
            {
                // No line and no fault from the line source means the file simply ran out, so the
                // message points at the line after the last one, where the end line was due.
                return fault is null ? FailAfterLast<TapeTick>("the recording stops before its end line (cut off?)") : Fail<TapeTick>(fault);
            }

            if (line.StartsWith(TapeFormat.End + " ", StringComparison.Ordinal))
            {
                return check is null ? End(line) : Fail<TapeTick>("a check stands before the end line, with no tick after it");
            }

            // In a file kept by frames a check line is not recognised and goes on to ParseTick,
            // which refuses it because it does not start with a number.
            if (line.StartsWith(TapeFormat.Check + " ", StringComparison.Ordinal) && !_byFrame)
            {
                check = ParseCheck(line);
                if (check is null)
                {
                    return null;
                }

                continue;
            }

            // Tested only once the line is known to be neither an end nor a check, so a file with
            // exactly _maxTicks ticks still reads to its end line.
            if (Ticks >= _maxTicks)
            {
                return Fail<TapeTick>(string.Create(CultureInfo.InvariantCulture, $"more than {_maxTicks} {Unit}, longer than any recording of this game"));
            }

            var tick = ParseTick(line, _input);
            if (tick is null)
            {
                return null;
            }

            // The untranslated input is kept, and only the copy handed out is translated. Storing
            // the translated one would lose the held keys that the next line's changes build on.
            _input = tick.Input;
            Ticks++;
            tick = _keys ? tick with { Input = Translated(tick.Input) } : tick;
            return check is null ? tick : tick with { CheckBefore = check };
        }
    }

    /// <summary>
    /// Reads a check such as "60 ab=0000001f" after its leading word: it must stand after exactly
    /// 60 ticks, and gives the part "ab" with hash 31. At least one part is required.
    /// </summary>
    private TapeCheck? ParseCheck(string line)
    {
        var tokens = line.Split(' ');
        if (tokens.Length < 3 || !long.TryParse(tokens[1], NumberStyles.None, CultureInfo.InvariantCulture, out var tick) || tick != Ticks)
        {
            return Fail<TapeCheck>(string.Create(CultureInfo.InvariantCulture, $"'{Shown(line)}' is not a check of the state after {Ticks} ticks"));
        }

        var parts = new List<TapeCheckPart>();
        foreach (var token in tokens.Skip(2))
        {
            // The name before the equals sign must not be empty, and the hash must be plain hex
            // digits that fit in 32 bits, with no sign or prefix.
            var equals = token.IndexOf('=', StringComparison.Ordinal);
            if (equals <= 0 || !uint.TryParse(token.AsSpan(equals + 1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var hash))
            {
                return Fail<TapeCheck>($"'{Shown(token)}' is not a part of a check");
            }

            parts.Add(new TapeCheckPart(token[..equals], hash));
        }

        return new TapeCheck(tick, parts);
    }

    /// <summary>
    /// Gathers the lines first and checks the values afterwards, so they may come in any order. The
    /// scene, rules and settings may be missing; the rest are required.
    /// </summary>
    private TapeStart? ParseStart()
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        string? line;
        // At the end of the file the line is null, which also differs from the awaited text, so
        // the loop body is entered and reports it.
        while ((line = _lines.Next(out var fault)) != StartsTicks)
        {
            if (line is null)
            {
                return fault is null ? FailAfterLast<TapeStart>($"no '{StartsTicks}' line") : Fail<TapeStart>(fault);
            }

            var space = line.IndexOf(' ', StringComparison.Ordinal);
            var name = space < 0 ? line : line[..space];
            // The space is required even when the value is empty: "scene " gives an empty text,
            // while "scene" alone is a fault.
            if (!StartNames.Contains(name) || space < 0)
            {
                return Fail<TapeStart>($"'{Shown(line)}' is not a line of the recording's start");
            }

            if (!values.TryAdd(name, line[(space + 1)..]))
            {
                return Fail<TapeStart>($"'{name}' is given twice");
            }
        }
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

        // The writer takes the line breaks out of the saved progress to fit it on one line; the
        // parser wants bytes, so the text is encoded again.
        var prefs = PrefsFileFormat.Parse(Encoding.UTF8.GetBytes(prefsText));
        if (!prefs.IsSound)
        {
            return Fail<TapeStart>($"its saved progress cannot be read: {prefs.Problem}");
        }

        // A recording without a rules line is played with these.
        var rules = FightRules.Classic;
        if (values.TryGetValue("rules", out var rulesText) && !FightRuleNames.TryParse(rulesText, out rules))
        {
            return Fail<TapeStart>($"'rules' needs {string.Join(" or ", FightRuleNames.Names)}");
        }

        byte[]? settings = null;
        if (values.TryGetValue("settings", out var settingsText) && !TryBase64(settingsText, out settings))
        {
            return Fail<TapeStart>("'settings' needs the settings file in base64");
        }

        return new TapeStart(seed, values.GetValueOrDefault("scene"), ads, autoplay, offline, prefs.Values, rules, settings);
    }

    /// <summary>
    /// Applies one line's changes to the previous input. Whatever has no token keeps its value, and
    /// a token that is unknown or malformed ends the ticks.
    /// </summary>
    private TapeTick? ParseTick(string line, InputSnapshot previous)
    {
        var tokens = line.Split(' ');
        if (_byFrame && (!TapeFormat.TryNumber(tokens[0], out var seconds) || seconds < 0f))
        {
            return Fail<TapeTick>($"a frame starts with its seconds, not '{Shown(tokens[0])}'");
        }

        // An old file's frame leads with its real seconds, which a tick has no use for.
        var changes = _byFrame ? tokens.Skip(1) : tokens is [TapeFormat.Unchanged] ? [] : tokens;
        // Losing the focus lasts for one tick: it is cleared here and set again only by an "f"
        // token, unlike held keys and buttons, which stay until changed.
        var input = previous with { FocusLost = false };
        foreach (var token in changes)
        {
            // A list token replaces the whole list rather than adding to it. A surface token
            // changes _screen instead of the input, so it hands the input back as it was.
            var changed = token switch
            {
                "f" => input with { FocusLost = true },
                _ when token.StartsWith("s=", StringComparison.Ordinal) => ParseScreen(token[2..], ref _screen) ? input : null,
                _ when token.StartsWith("a=", StringComparison.Ordinal) => List(token[2..], ParseAxis) is { } axes ? input with { Axes = axes } : null,
                _ when token.StartsWith("b=", StringComparison.Ordinal) => List(token[2..], ParseButton) is { } buttons ? input with { Buttons = buttons } : null,
                _ when token.StartsWith("k=", StringComparison.Ordinal) => List(token[2..], ParseKey) is { } keys ? input with { Keys = keys } : null,
                _ when token.StartsWith("p=", StringComparison.Ordinal) => ParsePointer(token[2..], input),
                _ when token.StartsWith("r=", StringComparison.Ordinal) => List(token[2..], ParseKey) is { } pressed ? input with { DeviceKeys = pressed } : null,
                _ when token.StartsWith("q=", StringComparison.Ordinal) => List(token[2..], ParsePad) is { } pads ? input with { DevicePads = pads } : null,
                _ when token.StartsWith("d=", StringComparison.Ordinal) => int.TryParse(token[2..], NumberStyles.None, CultureInfo.InvariantCulture, out var pads) ? input with { Pads = pads } : null,
                _ => null,
            };
            if (changed is null)
            {
                return Fail<TapeTick>($"'{Shown(token)}' is not a {(_byFrame ? "frame" : "tick")}'s input");
            }

            input = changed;
        }

        // Reached only if no line so far has given a surface, since _screen outlives the tick.
        if (_screen is not { } surface)
        {
            return Fail<TapeTick>($"the first {(_byFrame ? "frame" : "tick")} must give its surface (s=)");
        }

        // Handing back the previous object when nothing changed is what lets Translated recognise
        // it by reference and skip the work.
        return new TapeTick(surface, input.Equals(previous) ? previous : input);
    }

    /// <summary>
    /// Gives null whether the end is good or bad; only a bad one sets Fault. The count must equal
    /// the ticks read, so a file that lost lines in its middle is noticed.
    /// </summary>
    private TapeTick? End(string line)
    {
        if (!long.TryParse(line[(TapeFormat.End.Length + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count != Ticks)
        {
            return Fail<TapeTick>(string.Create(CultureInfo.InvariantCulture, $"the end line says '{Shown(line)}' but {Ticks} {Unit} were read"));
        }

        if (_lines.Next(out _) is not null)
        {
            return Fail<TapeTick>("there is more after the end line");
        }

        return null;
    }

    /// <summary>
    /// Takes "1280,720,1" as width, height and full screen. The surface is replaced only when all
    /// three parts are good, with both sizes at least 1.
    /// </summary>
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

    /// <summary>
    /// Splits at the first colon, so "move:1" gives the name "move" and the value 1. An empty name
    /// or a value outside -1 to 1 gives null.
    /// </summary>
    private static (string, float)? ParseAxis(string text)
    {
        var colon = text.IndexOf(':', StringComparison.Ordinal);
        return colon > 0 && TapeFormat.TryNumber(text[(colon + 1)..], out var value) && value is >= -1f and <= 1f
            ? (text[..colon], value)
            : null;
    }

    /// <summary>
    /// Takes "h" for held, "t" for tapped and "0" for neither; a tapped button counts as held too,
    /// so "jump:t" sets both flags. Without a name before the colon the state stays empty, matches
    /// nothing, and the slice by colon is not reached.
    /// </summary>
    private static ButtonSnapshot? ParseButton(string text)
    {
        var colon = text.IndexOf(':', StringComparison.Ordinal);
        var state = colon > 0 ? text[(colon + 1)..] : string.Empty;
        return state is "h" or "t" or "0" ? new ButtonSnapshot(text[..colon], state != "0", state == "t") : null;
    }

    /// <summary>
    /// Enum.TryParse also takes numbers, so a text that starts with a digit is refused to keep "5"
    /// from passing as whichever button has that value. The first character exists by then, because
    /// an empty text does not parse.
    /// </summary>
    private static PadButton? ParsePad(string text) =>
        Enum.TryParse<PadButton>(text, ignoreCase: false, out var pad) && Enum.IsDefined(pad) && pad != PadButton.None && !char.IsDigit(text[0]) ? pad : null;

    private static Key? ParseKey(string text) =>
        Enum.TryParse<Key>(text, ignoreCase: false, out var key) && Enum.IsDefined(key) && key != Key.None && !char.IsDigit(text[0]) ? key : null;

    /// <summary>A comma list, or null when any item is bad.</summary>
    private static T[]? List<T>(string text, Func<string, T?> parse) where T : struct
    {
        // A token with nothing after its equals sign empties the list, as "b=" does when the last
        // button is gone. Splitting the empty text would instead give one empty item, which the
        // item parsers refuse.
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

    /// <summary>
    /// The result says whether the value was there and valid, and flag holds the value itself; a
    /// missing name fails like any text other than 0 or 1.
    /// </summary>
    private static bool Flag(Dictionary<string, string> values, string name, out bool flag)
    {
        flag = values.GetValueOrDefault(name) == "1";
        return values.GetValueOrDefault(name) is "0" or "1";
    }

    /// <summary>
    /// Makes text from the file fit for a one-line message: at most 60 characters, with control
    /// characters shown as question marks.
    /// </summary>
    private static string Shown(string text) =>
        string.Concat(text.Take(60).Select(static c => char.IsControl(c) ? '?' : c)) + (text.Length > 60 ? "…" : string.Empty);

    private static bool TryBase64(string text, out byte[]? bytes)
    {
        // Four base64 characters hold at most three bytes, so this is room enough; padding leaves
        // some unused, as when 8 characters ending in "==" give 4 bytes of 6, and the array is
        // then cut to what was written.
        bytes = new byte[text.Length * 3 / 4];
        if (Convert.TryFromBase64String(text, bytes, out var written))
        {
            bytes = bytes[..written];
            return true;
        }

        bytes = null;
        return false;
    }

    /// <summary>A tick of a file that kept keys, as the actions those keys stand for; unchanged ticks keep sharing one snapshot.</summary>
    private InputSnapshot Translated(InputSnapshot input)
    {
        // The first call goes in here too, since _lastOld starts as null, so _lastNew is set by
        // the time it is returned.
        if (!ReferenceEquals(input, _lastOld))
        {
            _lastOld = input;
            _lastNew = KeyTape.Translate(input);
        }

        return _lastNew!;
    }

    /// <summary>
    /// Gives null as the type the caller returns, so that a parser can record the fault and leave
    /// in one statement.
    /// </summary>
    private T? Fail<T>(string error) where T : class => FailAt<T>(_lines.Number, error);

    /// <summary>A fault of what should have followed the file's last line.</summary>
    private T? FailAfterLast<T>(string error) where T : class => FailAt<T>(_lines.Number + 1, error);

    private T? FailAt<T>(long line, string error) where T : class
    {
        Fault = string.Create(CultureInfo.InvariantCulture, $"{_path}: line {line}: {error}");
        return null;
    }
}
