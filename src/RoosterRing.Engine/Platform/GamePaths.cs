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

    /// <summary>
    /// The folders of this user from the environment; null when they would need a home folder and none is usable
    /// (the variable and the account's own home both unset, relative, missing or the filesystem root).
    /// </summary>
    public static GamePaths? ForUser(string appFolder) =>
        FromEnvironment(DesktopSystems.Current, appFolder, Environment.GetEnvironmentVariable, AccountHome(), Directory.Exists);

    /// <summary>What to say when <see cref="ForUser"/> finds no home folder, naming the way out.</summary>
    public const string NoHomeProblem = "no usable home folder to keep progress and settings in (HOME is unset, relative or missing, and so is "
        + "this account's home); start the game with --data-dir FOLDER";

    /// <summary>
    /// The folders on <paramref name="system"/>: on Linux the XDG folders; on Windows progress and settings roam
    /// with the user (%APPDATA%) while the log and analytics stay on the machine (%LOCALAPPDATA%); on macOS
    /// progress and settings in Application Support (Preferences is the system's own property lists), the log and
    /// analytics in Logs. A variable that is unset, empty or not an absolute path falls back to its default under
    /// the home folder: the home variable's, else <paramref name="accountHome"/>, each only when absolute, not a
    /// filesystem root and <paramref name="usable"/>. Null when a folder needs a home and there is none.
    /// </summary>
    public static GamePaths? FromEnvironment(DesktopSystem system, string appFolder, Func<string, string?> variable, string? accountHome, Func<string, bool> usable)
    {
        string? Absolute(string name) => variable(name) is { Length: > 0 } value && system.IsAbsolute(value) ? value : null;
        bool Fits(string? home) => home is { Length: > 0 } && system.IsAbsolute(home) && !IsRoot(system, home) && usable(home);
        var homeVariable = Absolute(system == DesktopSystem.Windows ? "USERPROFILE" : "HOME");
        var home = new[] { homeVariable, accountHome }.FirstOrDefault(Fits);
        var lacksHome = false;
        string Folder(string? baseFolder, params string[] fallback)
        {
            lacksHome |= baseFolder is null && home is null;
            return system.Join(baseFolder ?? system.Join([home ?? string.Empty, .. fallback]), appFolder);
        }

        var paths = system switch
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
        return lacksHome ? null : paths;
    }

    /// <summary>"/", "C:\" and the like: a home there would put the game's folders at the top of the disk.</summary>
    private static bool IsRoot(DesktopSystem system, string path)
    {
        var trimmed = path.TrimEnd('/', '\\');
        return trimmed.Length == 0 || (system == DesktopSystem.Windows && trimmed.Length == 2 && trimmed[1] == ':');
    }

    /// <summary>The home the system's account database gives this user, whatever HOME says.</summary>
    private static string? AccountHome()
    {
        if (OperatingSystem.IsLinux())
        {
            return LinuxCalls.AccountHome();
        }

        // Elsewhere .NET asks the account database itself when the variable is unset.
        var profile = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return profile.Length > 0 ? profile : null;
    }
}
