/*
 * Checks the round selection screen: which of its twelve buttons are open, what choosing one
 * stores, and where back leads. Open builds a bare scene with the arrays the screen needs and runs
 * one frame, after which start-up has set the buttons and locks. Two similar keys are involved:
 * "UnlockedLevels" holds how many rounds are open, and "Levels" the index of the chosen one.
 */
using RoosterRing.Engine;
using RoosterRing.Engine.Platform;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Designed.Menus;
using RoosterRing.Game.Menus;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Menus;

public class LevelSelectionTests
{
    private static (GameFixture Game, LevelSelection Screen) Open(MemoryPreferenceStore? store = null)
    {
        LevelSelection screen = null!;
        var game = ScreenBench.Load(scene =>
        {
            screen = scene.Create("Levels").AddComponent<LevelSelection>();
            screen.loadingIMG = ScreenBench.Hidden(scene, "Loading");
            // The two arrays run in parallel: entry i of each belongs to the same round. Object
            // names count from 1, so index 3 is "Round4".
            screen.LevelButtons = new GameObject[12];
            screen.Locks = new GameObject[12];
            for (var i = 0; i < 12; i++)
            {
                var button = scene.Create("Round" + (i + 1));
                button.AddComponent<Button>();
                screen.LevelButtons[i] = button;
                screen.Locks[i] = button.AddChild("Lock");
            }
        }, store);
        game.Step();
        return (game, screen);
    }

    /// <summary>
    /// Start-up overwrites the stored number, raising 0 and 1 and lowering 12 to 10. Indexes 0 to 9
    /// are then enabled without a lock, and 10 and 11 are disabled with one.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(0)]
    public void Ten_rounds_open_whatever_was_stored_and_the_last_two_stay_locked(int storedBefore)
    {
        var (game, screen) = Open(ScreenBench.Store(("UnlockedLevels", storedBefore)));

        Assert.Equal(10, game.Store.GetInt("UnlockedLevels"));
        for (var i = 0; i < 12; i++)
        {
            Assert.Equal(i < 10, screen.LevelButtons[i].GetComponent<Button>()!.enabled);
            Assert.Equal(i >= 10, screen.Locks[i].activeSelf);
        }

        Assert.True(game.Log.Contains("banner Ads"));
    }

    [Fact]
    public void A_round_button_stores_its_index_and_starts_the_fight()
    {
        var (game, screen) = Open(ScreenBench.Store(("Levels", 7)));
        game.World.Time.timeScale = 0f;
        game.World.Audio.volume = 0f;

        // Time and volume were set to 0 after the first screen had started, so the scene is loaded
        // again to make a new start-up restore them.
        game.World.Scenes.LoadNow(ScreenBench.Screen);
        game.Step();
        Assert.Equal(1f, game.World.Time.timeScale);
        Assert.Equal(1f, game.World.Audio.volume);

        // The reload made a new component, and the one Open returned belongs to the earlier load.
        var fresh = game.World.Objects.FindObjectOfType<LevelSelection>()!;
        fresh.LevelFun(3);
        Assert.True(fresh.loadingIMG.activeSelf);
        game.Step();

        Assert.Equal(3, game.Store.GetInt("Levels"));
        Assert.Equal("GamePlay", game.Scene.name);
        Assert.True(game.Log.Contains("Intersitial Ads"));
        Assert.NotSame(screen, fresh);
    }

    [Fact]
    public void Back_returns_to_the_roster()
    {
        var (game, screen) = Open();

        screen.backbtnfun();
        game.Step();

        Assert.Equal("PlayerRoosterSelection", game.Scene.name);
    }
}
