using RoosterRing.Engine.Platform;

namespace RoosterRing.Engine.Tests.Platform;

public sealed class GamePathsTests
{
    // XDG_DATA_HOME, XDG_STATE_HOME, XDG_CONFIG_HOME (null: unset), then the expected data, state and config folders.
    [Theory]
    [InlineData(null, null, null, "/home/ann/.local/share/rooster-ring", "/home/ann/.local/state/rooster-ring", "/home/ann/.config/rooster-ring")]
    [InlineData("/d", "/s", "/c", "/d/rooster-ring", "/s/rooster-ring", "/c/rooster-ring")]
    [InlineData("", "relative/state", "/c", "/home/ann/.local/share/rooster-ring", "/home/ann/.local/state/rooster-ring", "/c/rooster-ring")]
    public void Folders_follow_the_xdg_variables_and_ignore_empty_or_relative_ones(
        string? data, string? state, string? config, string expectedData, string expectedState, string expectedConfig)
    {
        var variables = new Dictionary<string, string?>
        {
            ["HOME"] = "/home/ann",
            ["XDG_DATA_HOME"] = data,
            ["XDG_STATE_HOME"] = state,
            ["XDG_CONFIG_HOME"] = config,
        };

        var paths = GamePaths.FromEnvironment("rooster-ring", name => variables.GetValueOrDefault(name));

        Assert.Equal(new GamePaths(expectedData, expectedState, expectedConfig), paths);
    }

    [Fact]
    public void One_folder_holds_everything_the_game_writes()
    {
        var paths = GamePaths.Under("/tmp/rr");

        Assert.Equal(
            ["/tmp/rr/prefs.json", "/tmp/rr/settings.json", "/tmp/rr/game.log", "/tmp/rr/analytics.jsonl"],
            [paths.PrefsFile, paths.SettingsFile, paths.LogFile, paths.AnalyticsFile]);
    }
}
