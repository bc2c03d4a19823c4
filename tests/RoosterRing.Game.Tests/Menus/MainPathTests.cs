/*
 * Lets AutoPlayer play from the splash screen until the second ladder round begins, then checks
 * the list of scenes it went through, the rounds won, the balance and the absence of exceptions.
 * The seed is fixed.
 */
using RoosterRing.Game.Autoplay;
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Menus;

public class MainPathTests
{
    [Fact]
    public void The_built_in_player_walks_from_the_splash_through_the_shops_and_a_won_round_into_the_second_round()
    {
        var game = new GameFixture(seed: 3);
        var stats = new RunStats();
        game.World.Services.Add(stats);
        var player = new AutoPlayer();
        var entered = new List<string>();
        // Subscribed before Start, so that "Splash" itself is recorded.
        game.World.Scenes.SceneLoaded += scene => entered.Add(scene.name);
        game.Start("Splash");

        // The limit of 36,000 frames turns a player that gets stuck into a failed assertion
        // instead of an endless loop. BeforeFrame runs first, so its input counts in the same
        // frame.
        for (var frame = 0; frame < 60 * 600; frame++)
        {
            player.BeforeFrame(game.World);
            game.Step();
            if (game.Scene.name == "GamePlay" && game.Store.GetInt("Levels") == 1)
            {
                break;
            }
        }

        var fight = entered.IndexOf("GamePlay");
        Assert.True(fight >= 0, string.Join(" > ", entered));
        Assert.Equal(["Splash", "StartScreen", "MainMenu"], entered.Take(3));
        // Takes the three scenes before the first fight and the fight itself, leaving open what
        // happened between the main menu and the roster.
        Assert.Equal(["PlayerRoosterSelection", "PlayerJewelry", "RingSelection", "GamePlay"], entered.Skip(fight - 3).Take(4));
        Assert.Equal(["GameOver", "GamePlay"], entered.TakeLast(2));
        Assert.Equal(1, game.Store.GetInt("Levels"));
        // Back at the menu after a win (a run's choice), the roster screen starts the ladder again: every round was won.
        Assert.Equal(entered.Count(static s => s == "GameOver"), stats.RoundsWon);
        Assert.Equal(500, game.Store.GetInt("TotalEarning"));
        Assert.Equal(0, game.World.Lifecycle.ExceptionCount);
    }
}
