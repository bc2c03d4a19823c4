using System.Text;
using System.Text.Json;
using System.Threading.Channels;

namespace RoosterRing.Engine.Platform.Analytics;

/// <summary>
/// Analytics kept on this machine: each event becomes a JSON line with its UTC time in a file of bounded size
/// (the oldest lines go first). A background writer does the file work, so logging never holds up a frame;
/// events that cannot be queued or written are dropped. Nothing is sent anywhere.
/// </summary>
public sealed class LocalAnalyticsService : IAnalyticsService, IDisposable
{
    public const int DefaultMaxBytes = 1 << 20;
    private const int QueueCapacity = 4096;

    private readonly string? _file;
    private readonly TimeProvider _time;
    private readonly Channel<string> _queue;
    private readonly Task _writer;
    private long _dropped;

    /// <summary>Keeps events in <paramref name="file"/> (analytics.jsonl in the state folder); null when there is no folder for it.</summary>
    public LocalAnalyticsService(string? file, long maxBytes = DefaultMaxBytes, TimeProvider? time = null)
    {
        _file = string.IsNullOrWhiteSpace(file) ? null : Path.GetFullPath(file);
        MaxBytes = Math.Max(1024, maxBytes);
        _time = time ?? TimeProvider.System;
        _queue = Channel.CreateBounded<string>(new BoundedChannelOptions(QueueCapacity)
        {
            FullMode = BoundedChannelFullMode.Wait,
            SingleReader = true,
        });
        _writer = Task.Run(WriteLoopAsync);
    }

    /// <summary>Once the file passes this size, its oldest lines are dropped until it is at half of it.</summary>
    public long MaxBytes { get; }

    /// <summary>Events that were not written: the queue was full or the file could not be written.</summary>
    public long DroppedCount => Interlocked.Read(ref _dropped);

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(Probe);

    public void LogEvent(string name)
    {
        var line = JsonSerializer.Serialize(new AnalyticsLine(_time.GetUtcNow().UtcDateTime.ToString("O", System.Globalization.CultureInfo.InvariantCulture), name), AnalyticsJson.Default.AnalyticsLine);
        // TryWrite never waits: a full queue refuses the line, and it counts as dropped.
        if (_file is null || !_queue.Writer.TryWrite(line))
        {
            Interlocked.Increment(ref _dropped);
        }
    }

    /// <summary>Writes what is queued and stops the writer; waits at most the given time.</summary>
    public bool Flush(TimeSpan timeout)
    {
        _queue.Writer.TryComplete();
        return _writer.Wait(timeout);
    }

    public void Dispose() => Flush(TimeSpan.FromSeconds(2));

    private DependencyStatus Probe()
    {
        if (_file is null || Path.GetDirectoryName(_file) is not { Length: > 0 } folder)
        {
            return DependencyStatus.UnavailableMissing;
        }

        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, $".analytics-probe-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return DependencyStatus.Available;
        }
        catch (UnauthorizedAccessException)
        {
            return DependencyStatus.UnavailablePermission;
        }
        catch (IOException)
        {
            return DependencyStatus.UnavailableOther;
        }
    }

    private async Task WriteLoopAsync()
    {
        var batch = new StringBuilder();
        var reader = _queue.Reader;
        while (await reader.WaitToReadAsync().ConfigureAwait(false))
        {
            batch.Clear();
            var count = 0;
            while (reader.TryRead(out var line))
            {
                batch.Append(line).Append('\n');
                count++;
            }

            if (!TryAppend(batch.ToString()))
            {
                Interlocked.Add(ref _dropped, count);
            }
        }
    }

    private bool TryAppend(string lines)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_file!)!);
            // A link planted at the events file would have them appended to whatever it points at.
            if (new FileInfo(_file!).LinkTarget is not null)
            {
                return false;
            }

            long length;
            using (var stream = new FileStream(_file!, FileMode.Append, FileAccess.Write, FileShare.Read))
            {
                var bytes = Encoding.UTF8.GetBytes(lines);
                stream.Write(bytes);
                length = stream.Length;
            }

            if (length > MaxBytes)
            {
                TrimOldest();
            }

            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Keeps the newest lines that fit in half the limit; written aside and swapped in whole.</summary>
    private void TrimOldest()
    {
        var lines = File.ReadAllLines(_file!, Encoding.UTF8);
        var budget = MaxBytes / 2;
        var first = lines.Length;
        long size = 0;
        while (first > 0)
        {
            var next = Encoding.UTF8.GetByteCount(lines[first - 1]) + 1;
            if (size + next > budget)
            {
                break;
            }

            size += next;
            first--;
        }

        var kept = new StringBuilder();
        for (var i = first; i < lines.Length; i++)
        {
            kept.Append(lines[i]).Append('\n');
        }

        DurableFile.Replace(_file!, Encoding.UTF8.GetBytes(kept.ToString()));
    }
}
