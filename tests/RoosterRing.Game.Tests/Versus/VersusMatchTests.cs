/*
 * Drives two-seat matches through a VersusFixture and checks how rounds are won, drawn and
 * counted, how pausing, rematching and leaving act, and that a match leaves the saved data alone.
 * Each test case builds its own game, so no state passes from one to the next. The usual path is
 * UntilFighting to get past the intro, then strikes or bar values set by hand to settle the round,
 * then a step slightly longer than OutcomeSeconds to reach what follows. Seats count from 0 in
 * calls and results, but from 1 in button names and in the texts on screen.
 */
using RoosterRing.Game.Scenes;
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fixture;
using RoosterRing.Game.Versus;

namespace RoosterRing.Game.Tests.Versus;

public sealed class VersusMatchTests
{
    [Fact]
    public void A_seat_that_empties_the_other_bar_with_its_strikes_takes_the_round_and_the_next_round_starts_afresh()
    {
        var versus = new VersusFixture();
        versus.UntilFighting();
        var frames = versus.Attack(striker: 1);

        Assert.Equal(VersusPhase.RoundOver, versus.Match.Phase);
        Assert.True(frames < 60 * 30, "the strikes never emptied the bar");
        Assert.Equal(1, versus.Match.LastRoundWinner);
        Assert.Equal((0, 1), (versus.Match.WinsOf(0), versus.Match.WinsOf(1)));
        // Both health checks are exact: the loser's bar has to stop at zero and not pass below it,
        // and the winner must not have been hit at all.
        Assert.Equal(0f, versus.Corner(0).Health);
        Assert.Equal(1f, versus.Corner(1).Health);
        Assert.Contains("K.O.", versus.Game.ObjectNamed("RoundBanner").GetComponent<Engine.UI.Text>()!.text);
        // One round won out of the two a match needs reads as a W followed by a dash.
        Assert.Equal("W-", versus.Game.ObjectNamed("Seat2Wins").GetComponent<Engine.UI.Text>()!.text);

        // The extra 0.1 seconds carries the game just past the outcome display. Round 2 is then so
        // young that its clock must still show the full RoundSeconds.
        versus.Game.StepSeconds(VersusRules.OutcomeSeconds + 0.1);
        Assert.Equal(2, versus.Match.Round);
        Assert.Equal("Round 2", versus.Game.ObjectNamed("RoundCounter").GetComponent<Engine.UI.Text>()!.text);
        Assert.Equal((1f, 1f), (versus.Corner(0).Health, versus.Corner(1).Health));
        Assert.Equal(-2.2f, versus.Corner(0).Rooster.transform.position.X, 2);
        Assert.Equal(2.2f, versus.Corner(1).Rooster.transform.position.X, 2);
        Assert.Equal(VersusRules.RoundSeconds, versus.Match.TimeLeft);
    }

    /// <summary>
    /// A winner of -1 means a draw. With 0.7 against 0.4 the winner is seat 0 and the wins add up
    /// to 1; with 0.5 against 0.5 the winner is -1 and they add up to 0.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 0.4f, 0)]
    [InlineData(0.2f, 0.9f, 1)]
    [InlineData(0.5f, 0.5f, -1)]
    public void At_time_up_the_fuller_bar_takes_the_round_and_equal_bars_play_a_deciding_round(float health1, float health2, int winner)
    {
        var versus = new VersusFixture();
        versus.UntilFighting();
        (versus.Corner(0).Bar.fillAmount, versus.Corner(1).Bar.fillAmount) = (health1, health2);
        // One second before the limit the round must still be running. The following 1.1 seconds
        // end 0.1 past the limit, so it is the clock that ends the round, with bars that were
        // never emptied.
        versus.Game.StepSeconds(VersusRules.RoundSeconds - 1f);
        Assert.Equal(VersusPhase.Fighting, versus.Match.Phase);
        versus.Game.StepSeconds(1.1);

        Assert.Equal(VersusPhase.RoundOver, versus.Match.Phase);
        Assert.Equal(winner, versus.Match.LastRoundWinner);
        Assert.Equal(winner < 0 ? 0 : 1, versus.Match.WinsOf(0) + versus.Match.WinsOf(1));
        versus.Game.StepSeconds(VersusRules.OutcomeSeconds + 0.1);
        // A draw moves the round number on just as a win does; what sets it apart is the word
        // "deciding" in the counter.
        Assert.Equal(2, versus.Match.Round);
        var counter = versus.Game.ObjectNamed("RoundCounter").GetComponent<Engine.UI.Text>()!.text;
        Assert.Equal(winner < 0, counter.Contains("deciding", StringComparison.Ordinal));
    }

    [Fact]
    public void A_draw_does_not_count_so_a_match_can_take_four_rounds_and_ends_at_two_round_wins()
    {
        var versus = new VersusFixture();
        versus.KnockOut(winner: 0);
        versus.UntilFighting();
        // Both bars are emptied before the same single step, so the match meets the two knockouts
        // in one frame and has to call a draw instead of favouring the seat it looks at first.
        versus.Corner(0).Bar.fillAmount = 0f;
        versus.Corner(1).Bar.fillAmount = 0f;
        versus.Game.Step();
        Assert.Equal(-1, versus.Match.LastRoundWinner);
        versus.Game.StepSeconds(VersusRules.OutcomeSeconds + 0.1);
        versus.KnockOut(winner: 1);
        // Seat 0 won round 1, round 2 was drawn and seat 1 won round 3, so the score is 1 to 1 and
        // a fourth round is due. The round number is already 4 here because KnockOut plays on
        // through the outcome of the round it ends.
        Assert.Equal(4, versus.Match.Round);
        Assert.False(versus.Game.ObjectNamed("VersusResult").activeSelf);
        versus.KnockOut(winner: 0);

        Assert.Equal(VersusPhase.MatchOver, versus.Match.Phase);
        Assert.Equal(0, versus.Match.Winner);
        Assert.True(versus.Game.ObjectNamed("VersusResult").activeSelf);
        Assert.False(versus.Game.ObjectNamed("VersusHud").activeSelf);
        var result = versus.Game.ObjectNamed("VersusResult").transform.Find("Panel")!;
        Assert.Equal("Player 1 wins!", result.Find("Title")!.gameObject.GetComponent<Engine.UI.Text>()!.text);
        Assert.Equal("2 rounds to 1, with 1 drawn round played again.", result.Find("Body")!.gameObject.GetComponent<Engine.UI.Text>()!.text);
    }

    [Fact]
    public void Pause_stops_the_clock_and_both_fighters_and_resume_lets_them_go()
    {
        var versus = new VersusFixture();
        versus.UntilFighting();
        versus.Game.Press("PauseButton");
        var clock = versus.Match.TimeLeft;
        var at = versus.Corner(0).Rooster.transform.position;
        // The push to the right comes after the pause and is never let go. The same input that
        // moves nothing during 60 paused frames must then carry the rooster more than 0.5 along X
        // within 30 frames of resuming.
        versus.Seat(0).SetHorizontal(1f);
        versus.Game.Step(60);

        Assert.True(versus.Game.ObjectNamed("VersusPause").activeSelf);
        Assert.Equal(0f, versus.World.Time.timeScale);
        Assert.Equal(clock, versus.Match.TimeLeft);
        Assert.Equal(at, versus.Corner(0).Rooster.transform.position);

        versus.Game.Press("ResumeButton");
        versus.Game.Step(30);
        Assert.True(versus.Match.TimeLeft < clock);
        Assert.True(versus.Corner(0).Rooster.transform.position.X > at.X + 0.5f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Either_seats_pad_start_pauses_the_fight(int seat)
    {
        var versus = new VersusFixture();
        versus.UntilFighting();
        // Seat 0's pad reports in the frame's own pressed set and seat 1's in SecondPad, so the
        // two cases reach the pause by different routes.
        versus.Game.FeedDevices(frame => (seat == 0 ? frame.PressedPads : frame.SecondPad.PressedPads).Add(Engine.Input.PadButton.Start));

        Assert.True(versus.Match.Paused);
        Assert.Equal(0f, versus.World.Time.timeScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Rematch_from_the_pause_or_the_result_starts_the_whole_match_again(bool fromResult)
    {
        var versus = new VersusFixture();
        // Seat 1 gets a win first, so that the rematch has a score to clear in both cases.
        versus.KnockOut(winner: 1);
        if (fromResult)
        {
            versus.KnockOut(winner: 1);
            versus.Game.Press("ResultRematchButton");
        }
        else
        {
            versus.UntilFighting();
            // A lowered bar shows that a rematch in mid-round refills the health as well as
            // clearing the score.
            versus.Corner(0).Bar.fillAmount = 0.3f;
            versus.Game.Press("PauseButton");
            versus.Game.Press("RematchButton");
        }

        versus.Game.Step();
        var match = versus.Match;
        Assert.Equal(SceneNames.Versus, versus.Game.Scene.name);
        Assert.Equal((1, 0, 0), (match.Round, match.WinsOf(0), match.WinsOf(1)));
        Assert.Equal(VersusPhase.Intro, match.Phase);
        // The pause had set the time scale to 0; a rematch that left it there would start a match
        // that stands still.
        Assert.Equal(1f, versus.World.Time.timeScale);
        Assert.Equal((1f, 1f), (versus.Corner(0).Health, versus.Corner(1).Health));
        Assert.False(versus.Game.ObjectNamed("VersusPause").activeSelf);
        Assert.False(versus.Game.ObjectNamed("VersusResult").activeSelf);
        Assert.True(versus.Game.ObjectNamed("VersusHud").activeSelf);
    }

    /// <summary>
    /// A null open button takes the way through the result panel, which needs two knockouts by the
    /// same seat; otherwise it names the button that opens the menu holding the leave button.
    /// </summary>
    [Theory]
    [InlineData("PauseButton", "LeaveButton")]
    [InlineData(null, "ResultLeaveButton")]
    public void Leave_returns_to_the_main_menu_running(string? open, string leave)
    {
        var versus = new VersusFixture();
        if (open is null)
        {
            versus.KnockOut(winner: 0);
            versus.KnockOut(winner: 0);
        }
        else
        {
            versus.UntilFighting();
            versus.Game.Press(open);
        }

        versus.Game.Press(leave);
        versus.Game.Step();
        Assert.Equal(SceneNames.MainMenu, versus.Game.Scene.name);
        Assert.Equal(1f, versus.World.Time.timeScale);
    }

    [Fact]
    public void A_match_leaves_the_store_file_and_the_analytics_as_they_were()
    {
        using var folder = new TemporaryStore();
        folder.Store.SetInt(PrefKeys.TotalEarning, 5000);
        folder.Store.SetInt(PrefKeys.Levels, 3);
        folder.Store.SetString(PrefKeys.GameOver, "LevelComplete");
        // What the main menu writes on a first visit, so that going back to it writes nothing.
        folder.Store.SetInt(PrefKeys.UnlockedLevels, 4);
        folder.Store.FlushNow();
        // The snapshot is taken after a flush, so the seeded values are in the file and a later
        // difference can come only from the game.
        var before = File.ReadAllBytes(folder.Store.FilePath);
        var game = folder.Game();
        game.Start("VersusSelect");
        game.Step(2);
        // Counted after two frames on the selection screen, so events from starting up are not
        // blamed on the match.
        var events = game.Analytics.Events.Count;
        game.Press("Seat1Next");
        game.Press("Seat2Previous");
        game.Press("RingNext");
        game.Press("Seat1Ready");
        game.Press("Seat2Ready");
        game.Step();
        new VersusPlayedThrough(game).Play();
        // Forces out any value still waiting to be saved; without this, a write made during the
        // match could go unnoticed because it had not reached the file yet.
        folder.Store.FlushNow();
        Assert.Equal(before, File.ReadAllBytes(folder.Store.FilePath));
        Assert.Equal(events, game.Analytics.Events.Count);

        game.Press("ResultLeaveButton");
        game.Step(3);
        folder.Store.FlushNow();
        Assert.Equal(SceneNames.MainMenu, game.Scene.name);
        Assert.Equal(before, File.ReadAllBytes(folder.Store.FilePath));
    }

    /// <summary>A whole match through the real scene: two rounds knocked out by seat 1's strikes.</summary>
    private sealed class VersusPlayedThrough(GameFixture game)
    {
        public void Play()
        {
            Assert.Equal(SceneNames.Versus, game.Scene.name);
            var versus = new VersusFixture(game);
            // Two rounds are enough because the same seat wins both. The step after each
            // strike-out passes the outcome, which leads to round 2 the first time and to the end
            // of the match the second.
            for (var round = 0; round < 2; round++)
            {
                versus.UntilFighting();
                versus.Attack(striker: 0);
                game.StepSeconds(VersusRules.OutcomeSeconds + 0.1);
            }

            Assert.Equal(VersusPhase.MatchOver, versus.Match.Phase);
        }
    }
}
