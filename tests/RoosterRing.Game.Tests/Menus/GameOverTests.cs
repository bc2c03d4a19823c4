using RoosterRing.Engine;
using RoosterRing.Engine.Platform;
using RoosterRing.Game.Menus;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Menus;

public class GameOverTests
{
    private static (GameFixture Game, GameOver Screen) Open(MemoryPreferenceStore store, RunStats? stats = null)
    {
        GameOver screen = null!;
        var game = ScreenBench.Load(scene =>
        {
            if (stats is not null)
            {
                scene.World.Services.Add(stats);
            }

            screen = scene.Create("Result").AddComponent<GameOver>();
            screen.crash = ScreenBench.Hidden(scene, "Crash");
            screen.timeUp = ScreenBench.Hidden(scene, "TimeUp");
            screen.levelComplete = ScreenBench.Hidden(scene, "LevelComplete");
            screen.loading = ScreenBench.Hidden(scene, "Loading");
            screen.dialog = ScreenBench.Hidden(scene, "Rate us");
            screen.earningTxt = ScreenBench.Label(scene, "Coins");
        }, store);
        game.Step();
        return (game, screen);
    }

    private static MemoryPreferenceStore Result(string? result, int earning = 0, int total = 0, int levels = 0, int unlocked = 0)
    {
        var store = ScreenBench.Store(("Earning", earning), ("TotalEarning", total), ("Levels", levels), ("UnlockedLevel", unlocked));
        if (result is not null)
        {
            store.SetString("GameOver", result);
        }

        return store;
    }

    public static TheoryData<string?, string?, int, int, int, int> Results => new()
    {
        // result, panel shown, earning, levels after, won, lost
        { "LevelComplete", "LevelComplete", 500, 5, 1, 0 },
        { "Crash", "Crash", 0, 4, 0, 1 },
        { "TimeUp", "TimeUp", 0, 4, 0, 1 },
        { null, null, 0, 4, 0, 0 },
        { "levelcomplete", null, 500, 4, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void The_stored_result_picks_the_panel_pays_and_advances_only_after_a_win(string? result, string? panel, int earning, int levelsAfter, int won, int lost)
    {
        GameOver.rateuscount = 1;
        var stats = new RunStats();
        var (game, _) = Open(Result(result, earning, total: 1200, levels: 4), stats);

        foreach (var name in new[] { "Crash", "TimeUp", "LevelComplete" })
        {
            Assert.Equal(name == panel, game.Object(name).activeSelf);
        }

        Assert.Equal(1200 + earning, game.Store.GetInt("TotalEarning"));
        Assert.Equal(earning, game.Store.GetInt("Earning"));
        Assert.Equal(levelsAfter, game.Store.GetInt("Levels"));
        Assert.Equal((won, lost), (stats.RoundsWon, stats.RoundsLost));
        Assert.True(game.Log.Contains("gameover"));
    }

    [Fact]
    public void A_balance_of_1200_and_an_earning_of_500_make_1700()
    {
        var (_, screen) = Open(Result("LevelComplete", earning: 500, total: 1200));

        Assert.Equal(1700, screen.totalEarning);
        Assert.Equal(" $ 1700", screen.earningTxt.text);
    }

    [Fact]
    public void The_balance_saturates_at_the_32_bit_limit()
    {
        var (game, _) = Open(Result("LevelComplete", earning: 500, total: int.MaxValue - 100));

        Assert.Equal(int.MaxValue, game.Store.GetInt("TotalEarning"));
    }

    [Theory]
    [InlineData(4, 4, 5, 5)]
    [InlineData(4, 2, 5, 2)]
    [InlineData(11, 11, 12, 12)]
    [InlineData(11, 0, 12, 0)]
    public void A_win_raises_UnlockedLevel_only_when_it_equals_Levels(int levels, int unlocked, int levelsAfter, int unlockedAfter)
    {
        var (game, _) = Open(Result("LevelComplete", levels: levels, unlocked: unlocked));

        Assert.Equal(levelsAfter, game.Store.GetInt("Levels"));
        Assert.Equal(unlockedAfter, game.Store.GetInt("UnlockedLevel"));
    }

    [Fact]
    public void Rate_us_shows_on_the_first_win_of_a_run_only()
    {
        GameOver.rateuscount = 0;

        var (_, first) = Open(Result("Crash"));
        Assert.False(first.dialog.activeSelf);
        var (_, firstWin) = Open(Result("LevelComplete"));
        Assert.True(firstWin.dialog.activeSelf);
        var (_, secondWin) = Open(Result("LevelComplete"));
        Assert.False(secondWin.dialog.activeSelf);

        Assert.Equal(1, GameOver.rateuscount);
    }

    [Fact]
    public void Accepting_rate_us_remembers_it_and_closes_the_dialog()
    {
        GameOver.rateuscount = 0;
        var (game, screen) = Open(Result("LevelComplete"));

        screen.RateusYesBtn();

        Assert.Equal(1, game.Store.GetInt("RateUs"));
        Assert.False(screen.dialog.activeSelf);
    }

    [Fact]
    public void Next_pressed_twice_loads_the_next_round_once_two_seconds_after_the_first_press()
    {
        var (game, screen) = Open(Result("LevelComplete", levels: 2));
        game.World.Time.timeScale = 0f;

        screen.NextButton();
        Assert.Equal(1f, game.World.Time.timeScale);
        game.StepSeconds(1);
        screen.NextButton();
        game.StepSeconds(0.9);
        Assert.Equal(ScreenBench.Screen, game.Scene.name);
        game.StepSeconds(0.2);

        Assert.Equal("GamePlay", game.Scene.name);
        Assert.Equal(3, game.Store.GetInt("Levels"));
        Assert.Equal(1, game.Log.CountOf("Intersitial gameover Ads"));
        Assert.Equal(2, game.Log.CountOf("Intersitial next buttn Ads"));
    }

    [Theory]
    [InlineData("MenuButton", "MainMenu", 5)]
    [InlineData("RestartButton", "GamePlay", 5)]
    [InlineData("ResetLevel", "GamePlay", 0)]
    public void The_other_buttons_load_their_scene_at_once(string button, string scene, int levelsAfter)
    {
        var (game, screen) = Open(Result("LevelComplete", levels: 4));

        typeof(GameOver).GetMethod(button)!.Invoke(screen, null);
        Assert.True(screen.loading.activeSelf);
        game.Step();

        Assert.Equal(scene, game.Scene.name);
        Assert.Equal(levelsAfter, game.Store.GetInt("Levels"));
    }
}
