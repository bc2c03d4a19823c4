namespace RoosterRing.Engine.Platform;

internal enum LockFileOutcome
{
    /// <summary>Opened and locked by this process.</summary>
    Taken,

    /// <summary>Another process holds its lock.</summary>
    Held,

    /// <summary>Something other than a regular file sits at its name: a link, a FIFO, a folder, a device.</summary>
    NotRegular,

    /// <summary>It could not be opened (a folder refusing writes, a missing file when only reading).</summary>
    Failed,
}
