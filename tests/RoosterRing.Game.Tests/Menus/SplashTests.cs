/*
 * Runs the real splash screen against a blank start screen and checks how the network state steers
 * it. Launch sets the connection before the game starts; the tests then change it while stepping
 * time and watch the scene, the no-internet dialog and the log. They also cover the promotion
 * panel's links and the service objects that must survive the scene change.
 */
using RoosterRing.Engine.Platform;
using RoosterRing.Game.Designed.Menus;
using RoosterRing.Game.Menus;
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Menus;

public class SplashTests
{
    private const string OfflineLine = "Error. Check internet connection!";

    /// <summary>
    /// Reachability is set before Start so that the splash sees it from its first frame.
    /// </summary>
    private static GameFixture Launch(NetworkReachability reachability, GameSettings? settings = null)
    {
        var game = new GameFixture(settings: settings);
        game.World.Scenes.Register(new TestScene("StartScreen"));
        game.Device.Reachability = reachability;
        game.Start("Splash");
        return game;
    }

    private static bool DialogShown(GameFixture game) => game.ObjectNamed("NoInternet").activeSelf;

    [Theory]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork)]
    public void Online_the_start_screen_opens_two_seconds_after_the_first_physics_step(NetworkReachability reachability)
    {
        var game = Launch(reachability);

        // The two steps bracket the two seconds: still on the splash at 1.95, gone by 2.05.
        game.StepSeconds(1.95);
        Assert.Equal("Splash", game.Scene.name);
        Assert.False(DialogShown(game));
        game.StepSeconds(0.1);

        Assert.Equal("StartScreen", game.Scene.name);
        Assert.True(game.Log.Contains("0"));
        Assert.False(game.Log.Contains(OfflineLine));
    }

    [Fact]
    public void Offline_the_dialog_stays_and_the_load_comes_two_seconds_after_the_connection_returns()
    {
        var game = Launch(NetworkReachability.NotReachable);

        game.StepSeconds(5);
        Assert.Equal("Splash", game.Scene.name);
        Assert.True(DialogShown(game));
        // At least 200 lines in 5 seconds is 40 a second or more, so the message is repeated for
        // as long as the connection is away.
        Assert.True(game.Log.CountOf(OfflineLine) >= 200);

        game.Device.Reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        game.StepSeconds(0.5);
        Assert.False(DialogShown(game));
        // Losing the connection again brings the dialog back but does not stop the load already
        // counting: 0.5 + 0.5 + 1.1 is 2.1 seconds after the first return, and the scene changes
        // while offline.
        game.Device.Reachability = NetworkReachability.NotReachable;
        game.StepSeconds(0.5);
        Assert.True(DialogShown(game));

        game.StepSeconds(1.1);
        Assert.Equal("StartScreen", game.Scene.name);
    }

    [Fact]
    public void The_promotion_panel_opens_the_three_games_closes_and_the_dialog_quits()
    {
        // Online, so that the no-internet dialog does not lie over the panel and hold it still.
        using var links = new LinksFile("""{"Dunvell": "https://games.example/dunvell", "Korvash2": "https://games.example/korvash-2", "Plovrik": "https://games.example/plovrik"}""");
        var game = Launch(NetworkReachability.ReachableViaLocalAreaNetwork, links.Settings);
        game.Step(2);

        foreach (var button in new[] { "Link", "Korvash2", "Plovrik" })
        {
            game.Press(button);
        }

        // Compares the last part of each address, in the order pressed; the button named Link
        // opens the Dunvell address.
        Assert.Equal(["dunvell", "korvash-2", "plovrik"], game.Device.OpenedLinks.Select(l => l.Segments[^1]));
        game.Press("CloseButton");
        Assert.False(game.ObjectNamed("Ad").activeSelf);
        // The connection is cut here to bring up the no-internet dialog, whose Quit button is
        // pressed next.
        game.Device.Reachability = NetworkReachability.NotReachable;
        game.Step(2);
        game.Press("QuitButton");
        Assert.Equal(1, game.Device.QuitCount);
    }

    [Fact]
    public void The_wrapper_and_analytics_objects_outlive_the_splash()
    {
        var game = Launch(NetworkReachability.ReachableViaLocalAreaNetwork);
        game.StepSeconds(2.1);

        Assert.Equal("StartScreen", game.Scene.name);
        // Searches the world's objects after the start screen has replaced the splash, so an
        // object destroyed with its scene would not be found.
        Assert.NotNull(game.World.Objects.FindAnyByName("CASAds"));
        Assert.NotNull(game.World.Objects.FindAnyByName("FirebaseAnalytics"));
        Assert.Equal(0, Splash.adcount);
    }
}
