namespace RoosterRing.Engine.Platform;

/// <summary>The desktop systems the game is built for; where they differ, the platform services look here.</summary>
public enum DesktopSystem
{
    Linux,
    Windows,
    MacOS,
}

public static class DesktopSystems
{
    /// <summary>The system this process runs on; any other Unix is treated as Linux.</summary>
    public static DesktopSystem Current =>
        OperatingSystem.IsWindows() ? DesktopSystem.Windows : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS : DesktopSystem.Linux;

    /// <summary>
    /// Joins path parts with the system's separator, and whether a path is absolute there; written out rather than
    /// taken from <see cref="Path"/>, so that a test on one system can ask about another.
    /// </summary>
    public static string Join(this DesktopSystem system, params string[] parts) =>
        string.Join(system == DesktopSystem.Windows ? '\\' : '/', parts.Select((p, i) => i == 0 ? p.TrimEnd('/', '\\') : p.Trim('/', '\\')));

    public static bool IsAbsolute(this DesktopSystem system, string path) => system == DesktopSystem.Windows
        ? (path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/') || path.StartsWith(@"\\", StringComparison.Ordinal)
        : path.StartsWith('/');
}
