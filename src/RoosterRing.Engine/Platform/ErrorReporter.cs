namespace RoosterRing.Engine.Platform;

/// <summary>
/// Where platform services report trouble. They exist before the world does, so lines are kept until
/// <see cref="Connect"/> hands them to the world's log; later lines go straight there.
/// </summary>
public sealed class ErrorReporter
{
    private readonly Lock _gate = new();
    private readonly List<(LogLevel Level, string Text)> _reported = [];
    private int _handedOver;
    private LogService? _log;
    private Action<string>? _noticed;
    private string? _unseenNotice;

    /// <summary>Every line reported so far, in order, also those already handed to a log.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate)
            {
                return [.. _reported.Select(static line => line.Text)];
            }
        }
    }

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// Trouble the player must see on screen as well as in the log (a save that failed), in a short text for them.
    /// One raised before anything shows notices is kept and handed to the first that does.
    /// </summary>
    public event Action<string>? Noticed
    {
        add
        {
            string? unseen;
            lock (_gate)
            {
                _noticed += value;
                (unseen, _unseenNotice) = (_unseenNotice, null);
            }

            if (unseen is not null)
            {
                value?.Invoke(unseen);
            }
        }

        remove
        {
            lock (_gate)
            {
                _noticed -= value;
            }
        }
    }

    /// <summary>Shows <paramref name="text"/> to the player (see <see cref="Noticed"/>).</summary>
    public void Notice(string text)
    {
        Action<string>? noticed;
        lock (_gate)
        {
            noticed = _noticed;
            if (noticed is null)
            {
                _unseenNotice = text;
                return;
            }
        }

        noticed(text);
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Hands the kept lines to the log and sends later ones there directly.</summary>
    public void Connect(LogService log)
    {
        (LogLevel Level, string Text)[] kept;
        lock (_gate)
        {
            _log = log;
            kept = [.. _reported.Skip(_handedOver)];
            _handedOver = _reported.Count;
        }

        foreach (var (level, text) in kept)
        {
            Forward(log, level, text);
        }
    }

    private void Write(LogLevel level, string message)
    {
        LogService? log;
        lock (_gate)
        {
            _reported.Add((level, message));
            log = _log;
            if (log is null)
            {
                return;
            }

            _handedOver = _reported.Count;
        }

        Forward(log, level, message);
    }

    private static void Forward(LogService log, LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            log.LogError(message);
        }
        else
        {
            log.Log(message);
        }
    }
}
