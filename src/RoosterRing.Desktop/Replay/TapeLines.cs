using System.Text;

namespace RoosterRing.Desktop.Replay;

/// <summary>
/// The lines of a recording read one at a time from the file, never more than one line in memory: a line longer
/// than any a recording writes, or a file grown past the size limit while read, is a fault, not a long wait.
/// </summary>
internal sealed class TapeLines : IDisposable
{
    private readonly FileStream _file;
    private readonly StreamReader _reader;
    private readonly StringBuilder _line = new();
    private readonly long _maxBytes;
    private readonly int _maxChars;

    public TapeLines(string path, long maxBytes, int maxChars)
    {
        _file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16, FileOptions.SequentialScan);
        _reader = new StreamReader(_file, new UTF8Encoding(false, throwOnInvalidBytes: true), detectEncodingFromByteOrderMarks: false, 1 << 16);
        _maxBytes = maxBytes;
        _maxChars = maxChars;
    }

    /// <summary>How many lines were read so far.</summary>
    public long Number { get; private set; }

    /// <summary>
    /// The next line without its line end, or null at the end of the file or at a fault (<paramref name="fault"/>
    /// says which); throws what reading and decoding the file throw.
    /// </summary>
    public string? Next(out string? fault)
    {
        fault = null;
        _line.Clear();
        while (true)
        {
            var c = _reader.Read();
            if (c < 0)
            {
                if (_line.Length == 0)
                {
                    return null;
                }

                break;
            }

            if (c == '\n')
            {
                break;
            }

            if (_line.Length >= _maxChars)
            {
                Number++;
                fault = $"the line is longer than any line of a recording ({_maxChars} characters)";
                return null;
            }

            _line.Append((char)c);
        }

        Number++;
        if (_file.Position > _maxBytes)
        {
            fault = $"the file grew past {_maxBytes >> 20} MB, larger than any recording of this game";
            return null;
        }

        // Lines ended the Windows way read as the same lines.
        if (_line.Length > 0 && _line[^1] == '\r')
        {
            _line.Length--;
        }

        return _line.ToString();
    }

    public void Dispose()
    {
        _reader.Dispose();
        _file.Dispose();
    }
}
