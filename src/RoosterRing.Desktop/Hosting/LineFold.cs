using System.Globalization;
using RoosterRing.Engine;

namespace RoosterRing.Desktop.Hosting;

/// <summary>
/// Folds the log's repeats: scripts log the same line, or the same few lines, every frame, often with a number that
/// changes (a distance, a counter). A line whose text is one of the last few written ones but for its numbers
/// starts a fold, which takes every further line that goes on the same cycle until one breaks it; the fold is then
/// written as one line with its count and the last text it took. Lines are compared in place, so a line that a
/// script logs every frame costs no garbage here.
/// </summary>
internal sealed class LineFold
{
    private const int LongestCycle = 4;

    private readonly List<(LogLevel Level, string Text)> _written = new(LongestCycle + 1);
    private readonly (LogLevel Level, string Text)[] _cycle = new (LogLevel, string)[LongestCycle];
    private int _cycleLength;
    private int _taken;
    private bool _numbersChanged;
    private LogLine _last;

    /// <summary>Whether the line goes into the fold rather than into the log.</summary>
    public bool Takes(LogLine line)
    {
        if (_cycleLength > 0)
        {
            var expected = _cycle[_taken % _cycleLength];
            if (expected.Level != line.Level || !SameShape(expected.Text, line.Text))
            {
                return false;
            }

            Take(line, expected.Text);
            return true;
        }

        for (var period = 1; period <= _written.Count; period++)
        {
            var earlier = _written[^period];
            if (earlier.Level == line.Level && SameShape(earlier.Text, line.Text))
            {
                _written.CopyTo(_written.Count - period, _cycle, 0, period);
                _cycleLength = period;
                Take(line, earlier.Text);
                return true;
            }
        }

        return false;
    }

    /// <summary>A line went into the log: it may start a later fold.</summary>
    public void Written(LogLine line)
    {
        _written.Add((line.Level, line.Text));
        if (_written.Count > LongestCycle)
        {
            _written.RemoveAt(0);
        }
    }

    /// <summary>Whether the fold took lines that are not written yet.</summary>
    public bool Open => _taken > 0;

    /// <summary>The level and frame of the line that stands for what the fold took: its last line's.</summary>
    public LogLine Last => _last;

    /// <summary>
    /// Writes the text of the line that stands for what the fold took into <paramref name="into"/>; false when it
    /// does not fit. Written in place, as a fold ends whenever a script's repeated lines change.
    /// </summary>
    public bool TryWriteNote(Span<char> into, out int written)
    {
        var one = _cycleLength == 1;
        var culture = CultureInfo.InvariantCulture;
        var fits = one
            ? into.TryWrite(culture, $"(the line above {_taken} more {(_taken == 1 ? "time" : "times")}", out written)
            : into.TryWrite(culture, $"(the {_cycleLength} lines above over and over: {_taken} more {(_taken == 1 ? "line" : "lines")}", out written);
        var end = 0;
        fits = fits && (_numbersChanged
            ? into[written..].TryWrite(culture, $", {(one ? "its" : "their")} numbers changing; the last: {_last.Text})", out end)
            : into[written..].TryWrite(culture, $")", out end));
        written += end;
        return fits;
    }

    /// <summary>Ends the fold once its note is written.</summary>
    public void Close()
    {
        _written.Clear();
        _cycleLength = 0;
        _taken = 0;
        _numbersChanged = false;
    }

    private void Take(LogLine line, string firstText)
    {
        _taken++;
        _numbersChanged |= !string.Equals(line.Text, firstText, StringComparison.Ordinal);
        _last = line;
    }

    /// <summary>Whether the two texts are the same once every number (sign, digits, decimal point, exponent) is taken as one sign.</summary>
    private static bool SameShape(string a, string b)
    {
        var (i, j) = (0, 0);
        while (i < a.Length && j < b.Length)
        {
            var (endA, endB) = (NumberEnd(a, i), NumberEnd(b, j));
            if (endA >= 0 || endB >= 0)
            {
                if (endA < 0 || endB < 0)
                {
                    return false;
                }

                (i, j) = (endA, endB);
            }
            else if (a[i++] != b[j++])
            {
                return false;
            }
        }

        return i == a.Length && j == b.Length;
    }

    /// <summary>Where the number that starts at <paramref name="i"/> ends; −1 when none starts there.</summary>
    private static int NumberEnd(string text, int i)
    {
        var signed = text[i] == '-' && DigitAt(text, i + 1);
        if (!signed && !DigitAt(text, i))
        {
            return -1;
        }

        i += signed ? 2 : 1;
        while (i < text.Length)
        {
            if (DigitAt(text, i) || (text[i] == '.' && DigitAt(text, i + 1)))
            {
                i++;
            }
            else if (text[i] is 'e' or 'E' && (DigitAt(text, i + 1) || (i + 1 < text.Length && text[i + 1] is '-' or '+' && DigitAt(text, i + 2))))
            {
                i += 2;
            }
            else
            {
                break;
            }
        }

        return i;
    }

    private static bool DigitAt(string text, int i) => i < text.Length && char.IsAsciiDigit(text[i]);
}
