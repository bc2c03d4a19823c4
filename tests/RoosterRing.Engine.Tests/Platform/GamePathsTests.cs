/*
 * Checks how GamePaths picks its data, state and config folders from a desktop system, environment
 * variables and the account's home, and which files it names inside them. The private helper Paths
 * turns a compact text into a variable lookup and passes a made-up folder check, so neither the
 * real environment nor the real disk decides a case. One theory covers the folders that are found,
 * the other when the result is null, and a fact covers the single-folder layout.
 */
using RoosterRing.Engine.Platform;

namespace RoosterRing.Engine.Tests.Platform;

/// <summary>
/// In the cases a home is passed over when it is empty, relative, missing or a root, such as "/" or
/// "C:\". An absolute XDG or APPDATA variable replaces its own folder only: with XDG_CONFIG_HOME=/c
/// alone usable, config is /c/rooster-ring while data and state stay under the home. The macOS case
/// sets XDG variables to show that they have no effect there. On Windows APPDATA serves both data
/// and config, and LOCALAPPDATA serves state.
/// </summary>
public sealed class GamePathsTests
{
    // The system, its variables ("NAME=value;..."; an empty value is set but empty), then the data, state and
    // config folders. The account's own home is /fallback (C:\Fallback); a folder named "missing" does not exist.
    [Theory]
    [InlineData(DesktopSystem.Linux, "HOME=/home/ann", "/home/ann/.local/share/rooster-ring", "/home/ann/.local/state/rooster-ring", "/home/ann/.config/rooster-ring")]
    [InlineData(DesktopSystem.Linux, "HOME=/home/ann;XDG_DATA_HOME=/d;XDG_STATE_HOME=/s;XDG_CONFIG_HOME=/c", "/d/rooster-ring", "/s/rooster-ring", "/c/rooster-ring")]
    [InlineData(DesktopSystem.Linux, "HOME=/home/ann;XDG_DATA_HOME=;XDG_STATE_HOME=relative/state;XDG_CONFIG_HOME=/c", "/home/ann/.local/share/rooster-ring", "/home/ann/.local/state/rooster-ring", "/c/rooster-ring")]
    [InlineData(DesktopSystem.Linux, "HOME=relative", "/fallback/.local/share/rooster-ring", "/fallback/.local/state/rooster-ring", "/fallback/.config/rooster-ring")]
    [InlineData(DesktopSystem.Linux, "XDG_DATA_HOME=relhome", "/fallback/.local/share/rooster-ring", "/fallback/.local/state/rooster-ring", "/fallback/.config/rooster-ring")]
    [InlineData(DesktopSystem.Linux, "HOME=/", "/fallback/.local/share/rooster-ring", "/fallback/.local/state/rooster-ring", "/fallback/.config/rooster-ring")]
    [InlineData(DesktopSystem.Linux, "HOME=/home/missing", "/fallback/.local/share/rooster-ring", "/fallback/.local/state/rooster-ring", "/fallback/.config/rooster-ring")]
    [InlineData(DesktopSystem.Windows, @"USERPROFILE=C:\Users\ann;APPDATA=C:\Users\ann\AppData\Roaming;LOCALAPPDATA=D:\Local", @"C:\Users\ann\AppData\Roaming\rooster-ring", @"D:\Local\rooster-ring", @"C:\Users\ann\AppData\Roaming\rooster-ring")]
    [InlineData(DesktopSystem.Windows, @"USERPROFILE=C:\Users\ann;APPDATA=;LOCALAPPDATA=relative;HOME=/home/ann;XDG_DATA_HOME=/d", @"C:\Users\ann\AppData\Roaming\rooster-ring", @"C:\Users\ann\AppData\Local\rooster-ring", @"C:\Users\ann\AppData\Roaming\rooster-ring")]
    [InlineData(DesktopSystem.Windows, @"APPDATA=\\server\share\ann", @"\\server\share\ann\rooster-ring", @"C:\Fallback\AppData\Local\rooster-ring", @"\\server\share\ann\rooster-ring")]
    [InlineData(DesktopSystem.Windows, @"USERPROFILE=C:\", @"C:\Fallback\AppData\Roaming\rooster-ring", @"C:\Fallback\AppData\Local\rooster-ring", @"C:\Fallback\AppData\Roaming\rooster-ring")]
    [InlineData(DesktopSystem.MacOS, "HOME=/Users/ann;XDG_DATA_HOME=/d;XDG_CONFIG_HOME=/c", "/Users/ann/Library/Application Support/rooster-ring", "/Users/ann/Library/Logs/rooster-ring", "/Users/ann/Library/Application Support/rooster-ring")]
    public void Each_system_keeps_the_folders_where_it_keeps_such_files_and_ignores_empty_relative_or_unusable_variables(
        DesktopSystem system, string variables, string expectedData, string expectedState, string expectedConfig)
    {
        var paths = Paths(system, variables, system == DesktopSystem.Windows ? @"C:\Fallback" : "/fallback");

        // The expected object is built afresh, so the check rests on GamePaths comparing by value.
        Assert.Equal(new GamePaths(expectedData, expectedState, expectedConfig), paths);
    }

    // No home anywhere: only a run whose every folder has its own absolute variable has its folders.
    [Theory]
    [InlineData(DesktopSystem.Linux, "HOME=relhome", null, false)]
    [InlineData(DesktopSystem.Linux, "HOME=", "", false)]
    [InlineData(DesktopSystem.Linux, "HOME=/home/missing", "/", false)]
    [InlineData(DesktopSystem.Linux, "HOME=relhome;XDG_DATA_HOME=/d;XDG_STATE_HOME=/s", "relative", false)]
    [InlineData(DesktopSystem.Linux, "XDG_DATA_HOME=/d;XDG_STATE_HOME=/s;XDG_CONFIG_HOME=/c", null, true)]
    [InlineData(DesktopSystem.MacOS, "HOME=relhome", "/", false)]
    [InlineData(DesktopSystem.Windows, "USERPROFILE=relative;APPDATA=C:\\Roaming", null, false)]
    public void Without_a_usable_home_the_folders_are_none_rather_than_at_the_filesystem_root(DesktopSystem system, string variables, string? accountHome, bool found)
    {
        // Two of three variables are not enough: with data and state set but no config and no
        // home, the whole result is null rather than partly filled.
        Assert.Equal(found, Paths(system, variables, accountHome) is not null);
    }

    /// <summary>
    /// An entry must have the form NAME=value. One without "=" fails at pair[1], and a name given
    /// twice makes ToDictionary throw.
    /// </summary>
    private static GamePaths? Paths(DesktopSystem system, string variables, string? accountHome)
    {
        // Splitting into at most two parts keeps any later "=" in the value. "HOME=" becomes an
        // empty string, whereas a name not listed is looked up as null, so set-but-empty and unset
        // stay distinct.
        var set = variables.Split(';').Select(static pair => pair.Split('=', 2)).ToDictionary(static pair => pair[0], static pair => (string?)pair[1]);
        // The last argument answers whether a folder exists: /home/ann passes and /home/missing
        // does not, whatever the machine has on its disk.
        return GamePaths.FromEnvironment(system, "rooster-ring", name => set.GetValueOrDefault(name), accountHome, static folder => !folder.Contains("missing", StringComparison.Ordinal));
    }

    [Fact]
    public void One_folder_holds_everything_the_game_writes()
    {
        // Settings, preferences, log and analytics would otherwise be spread over the config, data
        // and state folders; here all four must share the one given.
        var paths = GamePaths.Under("/tmp/rr");

        Assert.Equal(
            ["/tmp/rr/prefs.json", "/tmp/rr/settings.json", "/tmp/rr/game.log", "/tmp/rr/analytics.jsonl"],
            [paths.PrefsFile, paths.SettingsFile, paths.LogFile, paths.AnalyticsFile]);
    }
}
