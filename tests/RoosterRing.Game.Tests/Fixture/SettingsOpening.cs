namespace RoosterRing.Game.Tests.Fixture;

/// <summary>The way a player opens the settings on each screen: the menu's gear, or pausing the fight first.</summary>
internal static class SettingsOpening
{
    public static void OpenSettingsFrom(this GameFixture game, string scene)
    {
        game.Step(2);
        string[] presses = scene switch
        {
            "MainMenu" => ["SettingsButton"],
            "GamePlay" => ["OkButton", "PauseButton", "SettingsButton"],
            _ => ["PauseButton", "PauseSettingsButton"],
        };
        foreach (var press in presses)
        {
            game.Press(press);
        }

        Assert.True(game.ObjectNamed("SettingsDialog").activeInHierarchy);
    }
}
