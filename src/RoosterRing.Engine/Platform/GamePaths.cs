namespace RoosterRing.Engine.Platform;

/// <summary>
/// Where the game keeps its files: saved progress in the data folder, the log and analytics in the state
/// folder, settings in the config folder (the XDG base directories), or all of them under one folder.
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
    public static GamePaths ForUser(string appFolder) => FromEnvironment(appFolder, Environment.GetEnvironmentVariable);

    /// <summary>
    /// The XDG folders: a variable that is unset, empty or not an absolute path falls back to its default
    /// under the home folder.
    /// </summary>
    public static GamePaths FromEnvironment(string appFolder, Func<string, string?> variable)
    {
        var home = variable("HOME") is { Length: > 0 } h && Path.IsPathFullyQualified(h)
            ? h
            : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string Base(string name, string fallback) =>
            variable(name) is { Length: > 0 } value && Path.IsPathFullyQualified(value) ? value : Path.Combine(home, fallback);

        return new GamePaths(
            Path.Combine(Base("XDG_DATA_HOME", Path.Combine(".local", "share")), appFolder),
            Path.Combine(Base("XDG_STATE_HOME", Path.Combine(".local", "state")), appFolder),
            Path.Combine(Base("XDG_CONFIG_HOME", ".config"), appFolder));
    }
}
