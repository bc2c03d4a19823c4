namespace RoosterRing.Desktop.Hosting;

/// <summary>The process exit codes of rooster-ring.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>The run finished, but script steps threw.</summary>
    public const int Exceptions = 1;

    /// <summary>Bad arguments, or no display or no window library for the window.</summary>
    public const int Usage = 2;

    /// <summary>Another game process holds the data folder.</summary>
    public const int DataFolderLocked = RoosterRing.Engine.Platform.DataFolderLock.InUseExitCode;

    /// <summary>A replay's state differed from a check its recording kept.</summary>
    public const int ReplayDiverged = 4;
}
