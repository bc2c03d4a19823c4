namespace RoosterRing.Engine.Platform;

public enum DataFolderLockStatus
{
    /// <summary>This process holds the folder.</summary>
    Acquired,

    /// <summary>Another game process holds the folder.</summary>
    InUse,

    /// <summary>The folder refuses writes; its lock file from an earlier run is held for reading.</summary>
    ReadOnly,

    /// <summary>The lock file could not be made (an unwritable folder); nothing tells whether another game runs.</summary>
    Unavailable,
}
