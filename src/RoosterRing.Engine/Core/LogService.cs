namespace RoosterRing.Engine;

public enum LogLevel
{
    Info,
    Error,
}

public readonly record struct LogLine(LogLevel Level, string Text, long Frame);

/// <summary>The debug log: information and error lines, kept in memory and passed to sinks.</summary>
public sealed class LogService
{
    private const int SteadyLines = 1024;

    // A store set to hold more than this still grows by doubling past it.
    private const int MostLinesUpFront = 1 << 16;

    private readonly List<LogLine> _lines = [];
    private readonly World? _world;

    public LogService(World? world = null) => _world = world;

    /// <summary>Lines kept in memory; the oldest go once <see cref="Capacity"/> is reached.</summary>
    public IReadOnlyList<LogLine> Lines => _lines;

    public int Capacity { get; set; } = 20_000;

    public int ErrorCount { get; private set; }

    public event Action<LogLine>? LineWritten;

    public void Log(string message) => Write(LogLevel.Info, message);

    public void Log(object? message) => Write(LogLevel.Info, message?.ToString() ?? "Null");

    /// <summary>The same text as <see cref="Log(object?)"/> gives, without boxing: scripts log flags every frame.</summary>
    public void Log(bool message) => Write(LogLevel.Info, message ? bool.TrueString : bool.FalseString);

    public void LogError(string message) => Write(LogLevel.Error, message);

    public void LogError(object? message) => Write(LogLevel.Error, message?.ToString() ?? "Null");

    public bool Contains(string text)
    {
        foreach (var line in _lines)
        {
            if (line.Text == text)
            {
                return true;
            }
        }

        return false;
    }

    public int CountOf(string text)
    {
        var count = 0;
        foreach (var line in _lines)
        {
            if (line.Text == text)
            {
                count++;
            }
        }

        return count;
    }

    public void Clear() => _lines.Clear();

    /// <summary>
    /// Grows the store to its full size now, for a host to call while it loads: a long run then never grows it
    /// in the middle of a frame, where its one large copy would stall that frame and could bring a collection.
    /// </summary>
    public void ReserveFull() => _lines.Capacity = Math.Max(_lines.Capacity, Capacity);

    private void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text, _world?.Time.frameCount ?? 0);
        if (level == LogLevel.Error)
        {
            ErrorCount++;
        }

        if (_lines.Count >= Capacity)
        {
            _lines.RemoveRange(0, Capacity / 4);
        }
        else if (_lines.Count == _lines.Capacity && _lines.Count >= SteadyLines)
        {
            // A world that logs steadily grows the store once to its full size, not by copies all through the run.
            _lines.Capacity = Math.Min(Capacity, Math.Max(MostLinesUpFront, _lines.Count * 2));
        }

        _lines.Add(line);
        LineWritten?.Invoke(line);
    }
}
