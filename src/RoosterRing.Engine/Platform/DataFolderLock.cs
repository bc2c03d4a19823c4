namespace RoosterRing.Engine.Platform;

/// <summary>
/// One game process per data folder: an exclusive lock on a file in the folder, held for the whole run.
/// The system drops it when the process ends, also after a crash, so a stale lock never blocks a start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The exit code of a second game process that finds its data folder in use.</summary>
    public const int InUseExitCode = 3;

    private readonly FileStream? _stream;

    private DataFolderLock(DataFolderLockStatus status, string folder, string message, FileStream? stream)
    {
        Status = status;
        Folder = folder;
        Message = message;
        _stream = stream;
    }

    public DataFolderLockStatus Status { get; }

    public string Folder { get; }

    /// <summary>Why the lock was not acquired, naming the folder; empty when it was.</summary>
    public string Message { get; }

    /// <summary>Takes the lock file <paramref name="fileName"/> in <paramref name="folder"/>, creating both if needed.</summary>
    public static DataFolderLock Acquire(string folder, string fileName)
    {
        var full = Path.GetFullPath(folder);
        var path = Path.Combine(full, fileName);
        try
        {
            Directory.CreateDirectory(full);
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(DataFolderLockStatus.Acquired, full, string.Empty, stream);
        }
        catch (IOException) when (File.Exists(path))
        {
            return new DataFolderLock(DataFolderLockStatus.InUse, full,
                $"The data folder {full} is held by another running process.",
                null);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(DataFolderLockStatus.Unavailable, full,
                $"The data folder {full} could not be locked ({exception.Message}); a second game on it would not be noticed.",
                null);
        }
    }

    public void Dispose() => _stream?.Dispose();
}
