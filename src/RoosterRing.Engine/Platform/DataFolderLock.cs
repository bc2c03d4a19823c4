using System.Globalization;
using System.Text;

namespace RoosterRing.Engine.Platform;

/// <summary>
/// One game process per data folder: an exclusive lock on a file in the folder, held for the whole run.
/// The system drops it when the process ends, also after a crash, so a stale lock never blocks a start.
/// The lock file names the process that holds it, so that a folder deleted and made again under a running
/// game is noticed before that game saves over another one's progress.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The exit code of a second game process that finds its data folder in use.</summary>
    public const int InUseExitCode = 3;

    private readonly string _path;
    private readonly byte[] _owner = Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
    private FileStream? _stream;
    private bool _ownerWritten;

    private DataFolderLock(DataFolderLockStatus status, string folder, string path, string message)
    {
        Status = status;
        Folder = folder;
        _path = path;
        Message = message;
    }

    public DataFolderLockStatus Status { get; private set; }

    public string Folder { get; }

    /// <summary>Why the lock was not acquired, naming the folder; empty when it was.</summary>
    public string Message { get; }

    /// <summary>
    /// Takes the lock file <paramref name="fileName"/> in <paramref name="folder"/>, creating both if needed; a
    /// folder given as a link is locked where the link leads, also when that folder does not exist yet. A link,
    /// FIFO or folder at the lock file's own name is refused like a running game: nothing is written through it.
    /// </summary>
    public static DataFolderLock Acquire(string folder, string fileName)
    {
        var full = Resolve(Path.GetFullPath(folder));
        var path = Path.Combine(full, fileName);
        var taken = new DataFolderLock(DataFolderLockStatus.Acquired, full, path, string.Empty);
        string problem;
        try
        {
            Directory.CreateDirectory(full);
            switch (taken.Take(out problem))
            {
                case LockFileOutcome.Taken:
                    return taken;
                case LockFileOutcome.Held:
                    return Held(full, path);
                case LockFileOutcome.NotRegular:
                    return NotRegular(full, path);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problem = exception.Message;
        }

        return ReadOnlyLock(full, path) ?? new DataFolderLock(
            DataFolderLockStatus.Unavailable,
            full,
            path,
            $"The data folder {full} could not be locked ({problem}); a second game on it would not be noticed.");
    }

    /// <summary>
    /// Whether this process may still write the folder: a lock file that vanished with its folder is taken
    /// again; one that another process has made since is not ours.
    /// </summary>
    public bool StillHeld()
    {
        if (Status != DataFolderLockStatus.Acquired || _stream is null || !_stream.CanWrite)
        {
            return true;
        }

        try
        {
            if (!File.Exists(_path))
            {
                _stream.Dispose();
                Directory.CreateDirectory(Folder);
                return Take(out _) == LockFileOutcome.Taken;
            }

            // Elsewhere a plain open would ask for the lock this process holds; Linux reads without it.
            if (!OperatingSystem.IsLinux())
            {
                return true;
            }

            var holder = RegularFile.Read(_path, _owner.Length + 1).Bytes ?? [];
            if (holder.Length == 0 && !_ownerWritten)
            {
                // Our own name could not be written (a full disk): the file is still the one we locked.
                WriteOwner(_stream);
                return true;
            }

            return holder.AsSpan().SequenceEqual(_owner);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Dispose() => _stream?.Dispose();

    private static string Resolve(string folder)
    {
        try
        {
            return new DirectoryInfo(folder).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? folder;
        }
        catch (IOException)
        {
            return folder;
        }
    }

    /// <summary>
    /// A folder that refuses writes keeps its lock file from an earlier run: it is locked for reading, which
    /// tells a running game (the lock fails) from a read-only folder (it holds).
    /// </summary>
    private static DataFolderLock? ReadOnlyLock(string folder, string path) =>
        LockFile.Open(path, writable: false, out var stream, out _) switch
        {
            LockFileOutcome.Taken => new DataFolderLock(DataFolderLockStatus.ReadOnly, folder, path,
                $"The data folder {folder} refuses writes: the game plays on the saved progress read from it, and nothing is saved.")
            {
                _stream = stream,
            },
            LockFileOutcome.Held => Held(folder, path),
            LockFileOutcome.NotRegular => NotRegular(folder, path),
            _ => null,
        };

    private static DataFolderLock Held(string folder, string path) =>
        new(DataFolderLockStatus.InUse, folder, path, $"The data folder {folder} is held by another running process.");

    private static DataFolderLock NotRegular(string folder, string path) =>
        new(DataFolderLockStatus.InUse, folder, path, $"The data folder's lock file {path} is not a regular file; it was left as it is.");

    private void WriteOwner(FileStream stream)
    {
        try
        {
            stream.SetLength(0);
            stream.Position = 0;
            stream.Write(_owner);
            _ownerWritten = true;
        }
        catch (IOException)
        {
            // Only the name of the holder is missing; the lock itself is held.
            _ownerWritten = false;
        }
    }

    private LockFileOutcome Take(out string problem)
    {
        var outcome = LockFile.Open(_path, writable: true, out var stream, out problem);
        if (stream is not null)
        {
            WriteOwner(stream);
            _stream = stream;
            Status = DataFolderLockStatus.Acquired;
        }

        return outcome;
    }
}
