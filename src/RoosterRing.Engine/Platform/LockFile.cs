namespace RoosterRing.Engine.Platform;

/// <summary>
/// Opens the data folder's lock file and takes its exclusive lock without following a link, waiting on a FIFO
/// or taking anything but a regular file: whatever sits at its name is refused rather than written through.
/// </summary>
internal static class LockFile
{
    /// <summary>
    /// Opens <paramref name="path"/> locked, creating it when <paramref name="writable"/>; the stream is set
    /// only when the lock is <see cref="LockFileOutcome.Taken"/>, <paramref name="problem"/> when it failed.
    /// </summary>
    public static LockFileOutcome Open(string path, bool writable, out FileStream? stream, out string problem)
    {
        stream = null;
        problem = string.Empty;
        if (!OperatingSystem.IsLinux())
        {
            return OpenElsewhere(path, writable, ref stream, ref problem);
        }

        var (handle, error) = LinuxCalls.OpenLockFile(path, writable);
        if (handle is null)
        {
            problem = LinuxCalls.Describe(error);
            return LinuxCalls.IsNotAFile(error) ? LockFileOutcome.NotRegular : LockFileOutcome.Failed;
        }

        try
        {
            if (!LinuxCalls.IsRegularFile(handle))
            {
                handle.Dispose();
                return LockFileOutcome.NotRegular;
            }

            if (!LinuxCalls.TryLockExclusive(handle))
            {
                handle.Dispose();
                return LockFileOutcome.Held;
            }

            stream = new FileStream(handle, writable ? FileAccess.ReadWrite : FileAccess.Read, bufferSize: 0);
            return LockFileOutcome.Taken;
        }
        catch (IOException exception)
        {
            handle.Dispose();
            problem = exception.Message;
            return LockFileOutcome.Failed;
        }
    }

    // Elsewhere the runtime's own exclusive share is the lock; a refusal cannot tell a holder from a fault.
    private static LockFileOutcome OpenElsewhere(string path, bool writable, ref FileStream? stream, ref string problem)
    {
        try
        {
            stream = writable
                ? new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0)
                : new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            return LockFileOutcome.Taken;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problem = exception.Message;
            return writable || exception is UnauthorizedAccessException or FileNotFoundException ? LockFileOutcome.Failed : LockFileOutcome.Held;
        }
    }
}
