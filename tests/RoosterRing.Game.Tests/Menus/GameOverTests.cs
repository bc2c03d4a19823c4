/*
 * Checks the round result screen at two levels. GameOverTests adds a GameOver component to a bare
 * scene, and GameOverSceneTests starts the designed "GameOver" scene or plays a fight into it. The
 * outcome reaches the screen through preference keys such as "GameOver", "Earning" and "Levels",
 * so a test fills the store before the screen opens and reads the same store afterwards. The pay
 * and the ladder step happen while the screen starts up, while the buttons mainly choose the next
 * scene. GameOver.rateuscount is static and outlives a test, which is why several tests set it
 * before opening the screen.
 */
using RoosterRing.Engine;
using RoosterRing.Engine.Platform;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Designed.Fight;
using RoosterRing.Game.Designed.Menus;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Menus;
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Menus;

public class GameOverTests
{
    /// <summary>
    /// Builds the bare screen and runs the one frame in which it applies the stored result, so
    /// callers can assert straight away. The store has to be filled before this call. Without
    /// stats, no RunStats is registered here.
    /// </summary>
    private static (GameFixture Game, GameOver Screen) Open(MemoryPreferenceStore store, RunStats? stats = null)
    {
        // Assigned inside the scene callback, so it is usable only once the scene has been built.
        GameOver screen = null!;
        var game = ScreenBench.Load(scene =>
        {
            // Registered ahead of the component, so that the service is there when the screen
            // starts up.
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

    /// <summary>
    /// A null result leaves the "GameOver" key unset, which is a different case from storing a text
    /// the screen does not know. The four numbers are passed to the store even when they are 0.
    /// </summary>
    private static MemoryPreferenceStore Result(string? result, int earning = 0, int total = 0, int levels = 0, int unlocked = 0)
    {
        var store = ScreenBench.Store(("Earning", earning), ("TotalEarning", total), ("Levels", levels), ("UnlockedLevel", unlocked));
        if (result is not null)
        {
            store.SetString("GameOver", result);
        }

        return store;
    }

    /// <summary>
    /// The last row shows that the result is matched by case: "levelcomplete" opens no panel and
    /// counts no win, yet its earning of 500 is still added to the balance. The null row covers a
    /// screen opened with no result stored.
    /// </summary>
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
        // With the count at 1 the rate-us dialog has had its turn, so the winning row does not
        // open it.
        GameOver.rateuscount = 1;
        var stats = new RunStats();
        var (game, _) = Open(Result(result, earning, total: 1200, levels: 4), stats);

        // For a null panel the comparison is false for all three names, so the same loop also
        // proves that nothing opened.
        foreach (var name in new[] { "Crash", "TimeUp", "LevelComplete" })
        {
            Assert.Equal(name == panel, game.ObjectNamed(name).activeSelf);
        }

        // A win gives 1200 + 500 = 1700, and a loss with an earning of 0 stays at 1200. "Earning"
        // keeps its value after being paid out.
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

    /// <summary>
    /// The sum would pass int.MaxValue by 400, and plain int addition would wrap to a negative
    /// balance. The stored balance has to stop at the limit instead.
    /// </summary>
    [Fact]
    public void The_balance_saturates_at_the_32_bit_limit()
    {
        var (game, _) = Open(Result("LevelComplete", earning: 500, total: int.MaxValue - 100));

        Assert.Equal(int.MaxValue, game.Store.GetInt("TotalEarning"));
    }

    /// <summary>
    /// "Levels" rises in each row, while "UnlockedLevel" follows only from an equal start: 4 and 4
    /// become 5 and 5, but 4 and 2 become 5 and 2. The rows with 11 show that the step to 12 is not
    /// held back.
    /// </summary>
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
        var game = new GameFixture().Start("StartScreen");
        game.Step(2);
        // Each load creates a new GameOver, so the component is looked up again after the frame
        // that starts it. The store and the static count carry over between calls, which is what
        // the test relies on.
        bool RateUsAfter(string result)
        {
            game.Store.SetString("GameOver", result);
            game.World.Scenes.LoadNow("GameOver");
            game.Step();
            return game.World.Objects.FindObjectOfType<GameOver>()!.dialog.activeSelf;
        }

        // The elements are evaluated from left to right, so the order is loss, win, win. The loss
        // must not use up the dialog, the first win shows it and raises the count to 1, and the
        // second win finds it used.
        Assert.Equal([false, true, false], [RateUsAfter("Crash"), RateUsAfter("LevelComplete"), RateUsAfter("LevelComplete")]);
        Assert.Equal(1, GameOver.rateuscount);
    }

    [Fact]
    public void Accepting_rate_us_remembers_it_and_closes_the_dialog()
    {
        // A count of 0 lets the win open the dialog, so there is something for the yes button to
        // close.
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
        // Time is stopped so that the assertion after the press can show the button itself
        // restoring it, before a frame has run.
        game.World.Time.timeScale = 0f;

        screen.NextButton();
        Assert.Equal(1f, game.World.Time.timeScale);
        game.StepSeconds(1);
        // This press comes 1 second after the first. The screen is still there at 1.9 seconds and
        // gone at 2.1, so the second press neither restarts the delay, which would end at 3
        // seconds, nor loads again. Both presses write their ad line to the log.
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

        // The button is looked up by name, so each name in the data must be a public method of
        // GameOver without parameters. A rename there shows up when the test runs, not when it
        // compiles.
        typeof(GameOver).GetMethod(button)!.Invoke(screen, null);
        Assert.True(screen.loading.activeSelf);
        game.Step();

        Assert.Equal(scene, game.Scene.name);
        // Opening the screen on a win has already raised "Levels" from 4 to 5. Menu and restart
        // leave that alone, and ResetLevel sets it to 0.
        Assert.Equal(levelsAfter, game.Store.GetInt("Levels"));
    }
}

public class GameOverSceneTests
{
    private static readonly string[] Panels = ["LevelComplete", "BoutComplete", "Crash", "TimeUp", "GaveUp"];

    /// <summary>
    /// Opens the designed scene with a result already stored. "UnlockedLevel" starts equal to
    /// "Levels", so a ladder win moves both. Results ending in "Complete" earn 500 and the others
    /// 0.
    /// </summary>
    private static GameFixture OpenResult(string result, int timesUp, int levels = 4)
    {
        GameOver.rateuscount = 0;
        var game = new GameFixture();
        // The two names differ only in case but are separate scenes: ladder rounds go on to
        // "GamePlay", quick bouts to "Gameplay".
        game.World.Scenes.Register(new TestScene("GamePlay"));
        game.World.Scenes.Register(new TestScene("Gameplay"));
        game.Store.SetString("GameOver", result);
        game.Store.SetInt("TimesUp", timesUp);
        game.Store.SetInt("Earning", result.EndsWith("Complete", StringComparison.Ordinal) ? 500 : 0);
        game.Store.SetInt("Levels", levels);
        game.Store.SetInt("UnlockedLevel", levels);
        game.Start("GameOver");
        game.Step(2);
        return game;
    }

    /// <summary>
    /// With "Crash" stored, "TimesUp" decides the rest: 0 is a knockout and 1 a time-up on the
    /// ladder, while 2 is a knockout and 3 a give-up that lead back to "Gameplay". A stored
    /// "TimeUp" shows its panel even with 0.
    /// </summary>
    public static TheoryData<string, int, string, string, string, int, bool, string> Results => new()
    {
        // stored result, "TimesUp", panel shown, its title, the button that goes on, "Levels" after, rate-us shown, scene it leads to
        { "LevelComplete", 0, "LevelComplete", "ROUND WON!", "NextButton", 5, true, "GamePlay" },
        { "BoutComplete", 0, "BoutComplete", "BOUT WON!", "NextButton", 4, false, "Gameplay" },
        { "Crash", 0, "Crash", "KNOCKED OUT", "RestartButton", 4, false, "GamePlay" },
        { "Crash", 1, "TimeUp", "TIME UP", "RestartButton", 4, false, "GamePlay" },
        { "TimeUp", 0, "TimeUp", "TIME UP", "RestartButton", 4, false, "GamePlay" },
        { "Crash", 2, "Crash", "KNOCKED OUT", "RestartButton", 4, false, "Gameplay" },
        { "Crash", 3, "GaveUp", "GAVE UP", "RestartButton", 4, false, "Gameplay" },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void Each_result_shows_its_own_panel_and_goes_on_to_another_fight_of_its_kind(string result, int timesUp, string panel, string title, string goOn, int levelsAfter, bool rateUs, string next)
    {
        var game = OpenResult(result, timesUp);

        Assert.All(Panels, name => Assert.Equal(name == panel, game.ObjectNamed(name).activeSelf));
        Assert.Equal(title, game.ObjectNamed(panel).transform.Find("Title")!.gameObject.GetComponent<Text>()!.text);
        Assert.Equal(levelsAfter, game.Store.GetInt("Levels"));
        Assert.Equal(levelsAfter, game.Store.GetInt("UnlockedLevel"));
        Assert.Equal(rateUs, game.ObjectNamed("RateUs").activeSelf);
        Assert.Equal(rateUs ? 1 : 0, GameOver.rateuscount);
        game.World.Ui.Layout();
        // Looks for the button that does not belong to this result: a win must not offer a
        // restart, and a loss must not offer the next round.
        Assert.Null(game.World.Ui.FindButton(goOn == "NextButton" ? "RestartButton" : "NextButton"));

        if (rateUs)
        {
            // The rate-us dialog is modal: the result's own button answers once it is closed.
            Assert.Null(game.World.Ui.FindButton(goOn));
            game.Press("RateNoButton");
        }

        game.Press(goOn);
        // NextButton waits two seconds and RestartButton loads at once, so one wait of 2.1 seconds
        // serves both.
        game.StepSeconds(2.1);

        Assert.Equal(next, game.Scene.name);
        Assert.Equal(levelsAfter, game.Store.GetInt("Levels"));
    }

    [Fact]
    public void A_quick_bout_won_in_the_ring_pays_and_shows_as_won_but_leaves_the_ladder_where_it_was()
    {
        // The count is 0, so a dialog that stays hidden is due to the quick bout and not to an
        // earlier showing.
        GameOver.rateuscount = 0;
        var bout = new Bout.BoutFixture();
        bout.Game.Store.SetInt("Levels", 3);
        bout.Game.Store.SetInt("UnlockedLevel", 3);
        bout.Game.Store.SetInt("TotalEarning", 100);
        bout.Separate(4f);
        // An empty enemy bar wins the bout. The balance goes from 100 to 600, and since both
        // ladder keys start at 3, a wrong step would show in either.
        bout.EnemyBar.fillAmount = 0f;

        bout.Game.StepSeconds(5.3);

        Assert.Equal("GameOver", bout.Game.Scene.name);
        Assert.True(bout.Game.ObjectNamed("BoutComplete").activeSelf);
        Assert.Equal((3, 3, 600), (bout.Game.Store.GetInt("Levels"), bout.Game.Store.GetInt("UnlockedLevel"), bout.Game.Store.GetInt("TotalEarning")));
        Assert.False(bout.Game.ObjectNamed("RateUs").activeSelf);
    }

    public static TheoryData<bool, string> GiveUps => new()
    {
        // the clock ran out, panel shown after giving up
        { true, "TimeUp" },
        { false, "Crash" },
    };

    [Theory]
    [MemberData(nameof(GiveUps))]
    public void Giving_up_a_ladder_round_titles_the_result_by_what_ended_it(bool clockRanOut, string panel)
    {
        var fight = new Fight.FightScene(2);
        fight.Ok();
        // Both branches end at the same give-up button: one uses up the last 0.05 on the clock,
        // the other opens the dialog directly and leaves the clock alone.
        if (clockRanOut)
        {
            GamePlay.targetTime = 0.05f;
            fight.Game.Step(5);
        }
        else
        {
            fight.Call(fight.Round.WatchVideoDialogue);
            fight.Game.Step();
        }

        fight.Game.Press("GiveUpButton");
        fight.Game.Step(2);

        Assert.Equal("GameOver", fight.Game.Scene.name);
        Assert.All(Panels, name => Assert.Equal(name == panel, fight.Game.ObjectNamed(name).activeSelf));
        fight.Game.World.Ui.Layout();
        Assert.NotNull(fight.Game.World.Ui.FindButton("RestartButton"));
    }

    [Fact]
    public void Round_1_asks_first_and_no_keeps_the_ladder()
    {
        // A loss leaves "Levels" at 6 and keeps the rate-us dialog closed, so the reset button can
        // be pressed and only the yes button can change the number.
        var game = OpenResult("Crash", 0, levels: 6);

        game.Press("ResetButton");
        Assert.True(game.ObjectNamed("ResetDialog").activeSelf);
        Assert.Equal(("GameOver", 6), (game.Scene.name, game.Store.GetInt("Levels")));

        game.Press("ResetNoButton");
        Assert.False(game.ObjectNamed("ResetDialog").activeSelf);
        Assert.Equal(("GameOver", 6), (game.Scene.name, game.Store.GetInt("Levels")));

        game.Press("ResetButton");
        game.Press("ResetYesButton");
        game.Step();
        Assert.Equal(("GamePlay", 0), (game.Scene.name, game.Store.GetInt("Levels")));
    }
}
