using System.Globalization;
using System.Text;
using RoosterRing.Engine;

namespace RoosterRing.Desktop.Hosting;

/// <summary>
/// Folds the log's repeats: scripts log the same line, or the same few lines, every frame, often with a number that
/// changes (a distance, a counter). A line whose text is one of the last few written ones but for its numbers
/// starts a fold, which takes every further line that goes on the same cycle until one breaks it; the fold is then
/// written as one line with its count and the last text it took.
/// </summary>
internal sealed class LineFold
{
    private const int LongestCycle = 4;

    private readonly List<(LogLevel Level, string Shape, string Text)> _written = new(LongestCycle + 1);
    private (LogLevel Level, string Shape, string Text)[] _cycle = [];
    private int _taken;
    private bool _numbersChanged;
    private LogLine _last;

    /// <summary>Whether the line goes into the fold rather than into the log.</summary>
    public bool Takes(LogLine line)
    {
        var shape = Shape(line.Text);
        if (_cycle.Length > 0)
        {
            var expected = _cycle[_taken % _cycle.Length];
            if (expected.Level != line.Level || expected.Shape != shape)
            {
                return false;
            }

            Take(line, expected.Text);
            return true;
        }

        for (var period = 1; period <= _written.Count; period++)
        {
            var earlier = _written[^period];
            if (earlier.Level == line.Level && earlier.Shape == shape)
            {
                _cycle = [.. _written.TakeLast(period)];
                Take(line, earlier.Text);
                return true;
            }
        }

        return false;
    }

    /// <summary>A line went into the log: it may start a later fold.</summary>
    public void Written(LogLine line)
    {
        _written.Add((line.Level, Shape(line.Text), line.Text));
        if (_written.Count > LongestCycle)
        {
            _written.RemoveAt(0);
        }
    }

    /// <summary>Ends the fold: the line that stands for what it took, or null when it took nothing.</summary>
    public LogLine? Close()
    {
        if (_taken == 0)
        {
            return null;
        }

        var what = _cycle.Length == 1
            ? $"the line above {_taken} more {(_taken == 1 ? "time" : "times")}"
            : $"the {_cycle.Length} lines above over and over: {_taken} more {(_taken == 1 ? "line" : "lines")}";
        var changing = _numbersChanged ? $", {(_cycle.Length == 1 ? "its" : "their")} numbers changing; the last: {_last.Text}" : string.Empty;
        var note = new LogLine(_last.Level, string.Create(CultureInfo.InvariantCulture, $"({what}{changing})"), _last.Frame);
        _written.Clear();
        _cycle = [];
        _taken = 0;
        _numbersChanged = false;
        return note;
    }

    private void Take(LogLine line, string firstText)
    {
        _taken++;
        _numbersChanged |= !string.Equals(line.Text, firstText, StringComparison.Ordinal);
        _last = line;
    }

    /// <summary>The text with every number (sign, digits, decimal point, exponent) as '#'.</summary>
    private static string Shape(string text)
    {
        var shape = new StringBuilder(text.Length);
        var i = 0;
        while (i < text.Length)
        {
            var signed = text[i] == '-' && DigitAt(text, i + 1);
            if (!signed && !DigitAt(text, i))
            {
                shape.Append(text[i++]);
                continue;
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

            shape.Append('#');
        }

        return shape.ToString();
    }

    private static bool DigitAt(string text, int i) => i < text.Length && char.IsAsciiDigit(text[i]);
}
