namespace RoosterRing.Engine.Platform;

/// <summary>
/// Where the game keeps its files: saved progress in the data folder, the log and analytics in the state
/// folder, settings in the config folder, each where the system keeps such files, or all under one folder.
/// </summary>
public sealed record GamePaths(string DataFolder, string StateFolder, string ConfigFolder)
{
    public string PrefsFile => Path.Combine(DataFolder, JsonPreferenceStore.FileName);

    public string SettingsFile => Path.Combine(ConfigFolder, "settings.json");

    public string LogFile => Path.Combine(StateFolder, "game.log");

    public string AnalyticsFile => Path.Combine(StateFolder, "analytics.jsonl");

    /// <summary>Everything under one folder, as <c>--data-dir</c> asks.</summary>
    public static GamePaths Under(string folder)
    {
        var full = Path.GetFullPath(folder);
        return new GamePaths(full, full, full);
    }

    /// <summary>The folders of this user from the environment, each ending in <paramref name="appFolder"/>.</summary>
    public static GamePaths ForUser(string appFolder) =>
        FromEnvironment(DesktopSystems.Current, appFolder, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// The folders on <paramref name="system"/>: on Linux the XDG folders; on Windows progress and settings roam
    /// with the user (%APPDATA%) while the log and analytics stay on the machine (%LOCALAPPDATA%); on macOS
    /// progress and settings in Application Support (Preferences is the system's own property lists), the log and
    /// analytics in Logs. A variable that is unset, empty or not an absolute path falls back to its default under
    /// the home folder (<paramref name="fallbackHome"/> when the home variable is no better).
    /// </summary>
    public static GamePaths FromEnvironment(DesktopSystem system, string appFolder, Func<string, string?> variable, string fallbackHome)
    {
        string? Absolute(string name) => variable(name) is { Length: > 0 } value && system.IsAbsolute(value) ? value : null;
        var home = Absolute(system == DesktopSystem.Windows ? "USERPROFILE" : "HOME") ?? fallbackHome;
        string Folder(string? baseFolder, params string[] fallback) => system.Join(baseFolder ?? system.Join([home, .. fallback]), appFolder);

        return system switch
        {
            DesktopSystem.Windows => new GamePaths(
                Folder(Absolute("APPDATA"), "AppData", "Roaming"),
                Folder(Absolute("LOCALAPPDATA"), "AppData", "Local"),
                Folder(Absolute("APPDATA"), "AppData", "Roaming")),
            DesktopSystem.MacOS => new GamePaths(
                Folder(null, "Library", "Application Support"),
                Folder(null, "Library", "Logs"),
                Folder(null, "Library", "Application Support")),
            _ => new GamePaths(
                Folder(Absolute("XDG_DATA_HOME"), ".local", "share"),
                Folder(Absolute("XDG_STATE_HOME"), ".local", "state"),
                Folder(Absolute("XDG_CONFIG_HOME"), ".config")),
        };
    }
}
