using System.Globalization;
using System.Text;
using RoosterRing.Engine;

namespace RoosterRing.Desktop.Hosting;

/// <summary>
/// Writes the game's log to game.log and its errors to standard error (every line to the console with --verbose) (the previous run's kept as
/// game.log.old). Some scripts log the same line every frame, so a run of identical lines is written once with a
/// count (also lines that differ only in their numbers, and short cycles of such lines: see <see cref="LineFold"/>),
/// and a file that grows past its limit moves to game.log.1 and starts again, keeping a long run's log bounded.
/// Writing the file never throws into the game: a line that cannot be written (a full disk) is dropped and
/// counted, and standard error says so once.
/// </summary>
public sealed class GameLog : IDisposable
{
    /// <summary>What starts every line the game prints about a problem.</summary>
    private const string ConsolePrefix = "rooster-ring: ";

    private const int KeptErrors = 1000;

    private readonly string _path;
    private readonly long _fileLimit;
    private readonly bool _echoAll;
    private readonly List<string> _errors = [];
    private const int BufferLimit = 16 * 1024;

    // Sized for a whole batch up front, so that a quiet log does not grow it line by line through the run.
    private readonly MemoryStream _pending = new(2 * BufferLimit);
    private readonly Lock _gate = new();
    private FileStream? _file;
    private int _pendingLines;
    private bool _dropping;
    private long _fileLength;
    private readonly LineFold _fold = new();
    private char[] _chars = new char[256];
    private byte[] _bytes = new byte[1024];
    private char[] _notes = new char[256];

    public GameLog(string path, long fileLimit = 8L << 20, bool echoAll = false)
    {
        _path = path;
        _echoAll = echoAll;
        _fileLimit = fileLimit;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (File.Exists(path))
            {
                File.Move(path, path + ".old", overwrite: true);
            }

            File.Delete(path + ".1");
            _file = CreateFresh(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"rooster-ring: cannot write game.log: {exception.Message}");
        }
    }

    /// <summary>The first error lines of the run, for the report.</summary>
    public IReadOnlyList<string> Errors => _errors;

    public int ErrorCount { get; private set; }

    /// <summary>Lines that reached the console but not game.log.</summary>
    public long DroppedLines { get; private set; }

    public void Attach(LogService log) => log.LineWritten += Write;

    /// <summary>Writes lines a log already holds, before attaching to it.</summary>
    public void Replay(IReadOnlyList<LogLine> lines)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            Write(lines[i]);
        }
    }

    /// <summary>Writes a line of the host itself (not from a world).</summary>
    public void Info(string text) => Write(new LogLine(LogLevel.Info, text, 0));

    /// <summary>Writes an error line of the host itself; it counts in the report like a world's.</summary>
    public void Error(string text) => Write(new LogLine(LogLevel.Error, text, 0));

    public void Flush()
    {
        lock (_gate)
        {
            WriteRepeats();
            WritePending();
        }
    }

    public void Dispose()
    {
        Flush();
        _file?.Dispose();
        if (DroppedLines > 0)
        {
            Console.Error.WriteLine($"rooster-ring: {DroppedLines} line(s) could not be written to game.log.");
        }
    }

    // The window's own lines and the first scene's, which starts on a worker thread, can come at the same time.
    private void Write(LogLine line)
    {
        lock (_gate)
        {
            WriteLine(line);
        }
    }

    private void WriteLine(LogLine line)
    {
        if (line.Level == LogLevel.Error)
        {
            ErrorCount++;
            if (_errors.Count < KeptErrors)
            {
                _errors.Add(line.Text);
            }
        }

        if (_fold.Takes(line))
        {
            return;
        }

        WriteRepeats();
        Emit(line.Level, line.Frame, line.Text);
        _fold.Written(line);
    }

    private void WriteRepeats()
    {
        if (!_fold.Open)
        {
            return;
        }

        int length;
        while (!_fold.TryWriteNote(_chars, out length))
        {
            _chars = new char[_chars.Length * 2];
        }

        // The note is made in the line buffer: copied out of it, as the line's own formatting uses that buffer.
        var note = _notes.Length >= length ? _notes : _notes = new char[Math.Max(length, _notes.Length * 2)];
        _chars.AsSpan(0, length).CopyTo(note);
        Emit(_fold.Last.Level, _fold.Last.Frame, note.AsSpan(0, length));
        _fold.Close();
    }

    private void Emit(LogLevel level, long frame, ReadOnlySpan<char> text)
    {
        var error = level == LogLevel.Error;
        if (error)
        {
            // On the terminal among other programs' lines each says whose it is; the file is the game's own.
            Console.Error.WriteLine(string.Concat(ConsolePrefix, text));
        }
        else if (_echoAll)
        {
            Console.Out.WriteLine(text);
        }

        if (_file is null)
        {
            return;
        }

        // Formatted and encoded in buffers kept from line to line: a busy log makes no garbage.
        int length;
        while (!_chars.AsSpan().TryWrite(CultureInfo.InvariantCulture, $"[{frame,7}] {(error ? "ERROR" : "INFO ")} {text}\n", out length))
        {
            _chars = new char[_chars.Length * 2];
        }

        var byteCount = Encoding.UTF8.GetMaxByteCount(length);
        if (_bytes.Length < byteCount)
        {
            _bytes = new byte[Math.Max(byteCount, _bytes.Length * 2)];
        }

        var encoded = Encoding.UTF8.GetBytes(_chars, 0, length, _bytes, 0);
        _pending.Write(_bytes, 0, encoded);
        _pendingLines++;
        _fileLength += encoded;
        if (_pending.Length > BufferLimit)
        {
            WritePending();
        }

        if (_fileLength > _fileLimit)
        {
            StartNextFile();
        }
    }

    /// <summary>A new file, never a link or file planted at the path: whatever is there is removed first.</summary>
    private static FileStream CreateFresh(string path)
    {
        File.Delete(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    private void WritePending()
    {
        if (_file is not null && _pending.Length > 0)
        {
            try
            {
                _file.Write(_pending.GetBuffer(), 0, (int)_pending.Length);
                _dropping = false;
            }
            catch (IOException exception)
            {
                // Part of the batch may have reached the file; it is counted as dropped all the same.
                DroppedLines += _pendingLines;
                if (!_dropping)
                {
                    _dropping = true;
                    Console.Error.WriteLine($"rooster-ring: game.log: {exception.Message}; lines are dropped until it can be written again.");
                }
            }
        }

        _pending.SetLength(0);
        _pendingLines = 0;
    }

    private void StartNextFile()
    {
        try
        {
            WritePending();
            _file!.Dispose();
            File.Move(_path, _path + ".1", overwrite: true);
            _file = CreateFresh(_path);
            _fileLength = 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _file = null;
            Console.Error.WriteLine($"rooster-ring: cannot go on writing game.log: {exception.Message}");
        }
    }
}
