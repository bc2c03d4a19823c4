using System.Globalization;
using RoosterRing.Engine;

namespace RoosterRing.Desktop.Hosting;

/// <summary>
/// Writes the game's log to game.log and its errors to standard error (every line to the console with --verbose) (the previous run's kept as
/// game.log.old). Some scripts log the same line every frame, so a run of identical lines is written once with a
/// count, and a file that grows past its limit moves to game.log.1 and starts again, keeping a long run's log bounded.
/// </summary>
public sealed class GameLog : IDisposable
{
    private const int KeptErrors = 1000;

    private readonly string _path;
    private readonly long _fileLimit;
    private readonly bool _echoAll;
    private readonly List<string> _errors = [];
    private StreamWriter? _file;
    private long _fileLength;
    private LogLine? _repeated;
    private int _repeats;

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
            _file = new StreamWriter(path, append: false) { AutoFlush = false };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"rooster-ring: cannot write game.log: {exception.Message}");
        }
    }

    /// <summary>The first error lines of the run, for the report.</summary>
    public IReadOnlyList<string> Errors => _errors;

    public int ErrorCount { get; private set; }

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

    public void Flush()
    {
        WriteRepeats();
        _file?.Flush();
    }

    public void Dispose()
    {
        Flush();
        _file?.Dispose();
    }

    private void Write(LogLine line)
    {
        if (line.Level == LogLevel.Error)
        {
            ErrorCount++;
            if (_errors.Count < KeptErrors)
            {
                _errors.Add(line.Text);
            }
        }

        if (_repeated is { } last && last.Level == line.Level && last.Text == line.Text)
        {
            _repeated = line;
            _repeats++;
            return;
        }

        WriteRepeats();
        _repeated = line;
        Emit(line, line.Text);
    }

    private void WriteRepeats()
    {
        if (_repeats == 0 || _repeated is not { } last)
        {
            return;
        }

        Emit(last, string.Create(CultureInfo.InvariantCulture, $"(the line above {_repeats} more {(_repeats == 1 ? "time" : "times")})"));
        _repeats = 0;
    }

    private void Emit(LogLine line, string text)
    {
        var error = line.Level == LogLevel.Error;
        if (error)
        {
            Console.Error.WriteLine(text);
        }
        else if (_echoAll)
        {
            Console.Out.WriteLine(text);
        }

        if (_file is null)
        {
            return;
        }

        var entry = string.Create(CultureInfo.InvariantCulture, $"[{line.Frame,7}] {(error ? "ERROR" : "INFO ")} {text}");
        _file.WriteLine(entry);
        _fileLength += entry.Length + 1;
        if (_fileLength > _fileLimit)
        {
            StartNextFile();
        }
    }

    private void StartNextFile()
    {
        try
        {
            _file!.Dispose();
            File.Move(_path, _path + ".1", overwrite: true);
            _file = new StreamWriter(_path, append: false) { AutoFlush = false };
            _fileLength = 0;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _file = null;
            Console.Error.WriteLine($"rooster-ring: cannot go on writing game.log: {exception.Message}");
        }
    }
}
