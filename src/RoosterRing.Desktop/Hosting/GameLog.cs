using System.Globalization;
using RoosterRing.Engine;

namespace RoosterRing.Desktop.Hosting;

/// <summary>Writes the game's log to the console (errors to standard error) and to game.log (the previous run's kept as game.log.old).</summary>
public sealed class GameLog : IDisposable
{
    private const int KeptErrors = 1000;

    private readonly StreamWriter? _file;
    private readonly List<string> _errors = [];

    public GameLog(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (File.Exists(path))
            {
                File.Move(path, path + ".old", overwrite: true);
            }

            _file = new StreamWriter(path, append: false) { AutoFlush = false };
        }
        catch (IOException exception)
        {
            Console.Error.WriteLine($"rooster-ring: cannot write game.log: {exception.Message}");
        }
        catch (UnauthorizedAccessException exception)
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

    public void Flush() => _file?.Flush();

    public void Dispose()
    {
        _file?.Flush();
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

            Console.Error.WriteLine(line.Text);
        }
        else
        {
            Console.Out.WriteLine(line.Text);
        }

        _file?.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[{line.Frame,7}] {(line.Level == LogLevel.Error ? "ERROR" : "INFO ")} {line.Text}"));
    }
}
