using System.Numerics;
using RoosterRing.Engine.Input;
using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.Fight;
using RoosterRing.Game.State;
using RoosterRing.Game.Training;

namespace RoosterRing.Game.Tests.Training;

/// <summary>
/// The frame data panel says what the fight does: each strike's start-up, active and recovery ticks as its volumes
/// light and the rooster comes free in the world, and, landed on the dummy, the damage, hit-stop, hit-stun and
/// advantage measured tick by tick, under both rule sets.
/// </summary>
public sealed class FrameDataTests
{
    public static TheoryData<FightRules, Key, string> Strikes => new()
    {
        { FightRules.Classic, Key.J, RoosterControllers.Attack },
        { FightRules.Classic, Key.K, RoosterControllers.Attack1 },
        { FightRules.Classic, Key.L, RoosterControllers.Attack2 },
        { FightRules.Arena, Key.J, RoosterControllers.Attack },
        { FightRules.Arena, Key.K, RoosterControllers.Attack1 },
        { FightRules.Arena, Key.L, RoosterControllers.Attack2 },
    };

    [Theory]
    [MemberData(nameof(Strikes))]
    public void A_strike_in_the_air_lights_and_frees_the_rooster_on_the_ticks_the_panel_gives(FightRules rules, Key key, string state)
    {
        var training = new TrainingFixture(rules);
        training.Game.PressKey(key);
        var lit = new List<int>();
        var free = -1;
        for (var tick = 0; tick < 120 && free < 0; tick++)
        {
            if (training.Lit(0))
            {
                lit.Add(tick);
            }
            else if (lit.Count > 0 && Free(training, rules))
            {
                free = tick;
            }

            training.Game.Step();
        }

        var data = FrameDataTable.For(rules, state, 0);
        Assert.Equal(data.StartUp, lit[0]);
        Assert.Equal(data.Active, lit[^1] - lit[0] + 1);
        Assert.Equal(data.Recovery, free - lit[^1] - 1);
        Assert.Equal(data.Strike, Cell(training, 1, 1));
        Assert.Equal(data.StartUp.ToString(), Cell(training, 1, 2));
        Assert.Equal("missed", Cell(training, 1, 8));
    }

    [Theory]
    [MemberData(nameof(Strikes))]
    public void A_strike_landed_on_the_dummy_hurts_stops_and_stuns_as_the_panel_gives(FightRules rules, Key key, string state)
    {
        var training = new TrainingFixture(rules);
        var dummy = training.Rooster(1);
        dummy.Rooster.transform.position = training.Rooster(0).Rooster.transform.position + new Vector3(1.2f, 0f, 0f);
        training.Game.Step();
        training.Game.PressKey(key);
        var ticks = 0;
        var landed = -1;
        var stopped = 0;
        var stunned = 0;
        var strikerFree = -1;
        var struckFree = -1;
        var barBefore = dummy.Bar.fillAmount;
        var firstHit = 0f;
        for (var tick = 0; tick < 400 && (strikerFree < 0 || struckFree < 0); tick++)
        {
            var stop = HitFeedback.InHitStop(training.World.Time);
            if (landed < 0 && dummy.Bar.fillAmount < barBefore)
            {
                landed = ticks;
                firstHit = barBefore - dummy.Bar.fillAmount;
            }

            stopped += stop ? 1 : 0;
            stunned += !stop && dummy.Stun.Stunned ? 1 : 0;
            if (landed >= 0 && !stop)
            {
                strikerFree = strikerFree < 0 && ticks > landed && Free(training, rules) ? ticks : strikerFree;
                struckFree = struckFree < 0 && !dummy.Stun.Stunned ? ticks : struckFree;
            }

            // Game ticks: a hit-stop's frozen ticks count none.
            ticks += stop ? 0 : 1;
            training.Game.Step();
        }

        var data = FrameDataTable.For(rules, state, 0);
        Assert.True(landed > 0, "the strike never landed");
        // Where every touch counts, both feet may land in one tick.
        var touches = firstHit / data.Damage;
        Assert.Equal(data.PerContact ? MathF.Round(touches) : 1f, touches, 3);
        Assert.True(touches > 0.999f);
        Assert.Equal(data.HitStop, stopped);
        Assert.Equal(data.HitStun, stunned);
        Assert.Equal(landed, training.Session.LastStrike(0)!.LandedAfter);
        var advantage = struckFree - strikerFree;
        Assert.Equal(data.AdvantageIfLandedAfter(landed), advantage);
        Assert.Equal(advantage > 0 ? $"+{advantage}" : $"{advantage}", Cell(training, 1, 8));
    }

    [Theory]
    [InlineData(FightRules.Classic, "Kick", "queued")]
    [InlineData(FightRules.Arena, "Peck", "missed")]
    public void A_strike_pressed_during_another_is_counted_only_from_a_start_the_fight_gives_it(FightRules rules, string shown, string advantage)
    {
        var training = new TrainingFixture(rules);
        training.Game.PressKey(Key.J);
        training.Game.Step(20);
        // Classic takes the kick and throws it from the stance; Arena drops a press this early in the peck.
        training.Game.PressKey(Key.K);

        Assert.Equal(shown, Cell(training, 1, 1));
        Assert.Equal(advantage, Cell(training, 1, 8));
    }

    /// <summary>The rooster may strike again: its commitment is over (Arena), or it is back in its stance (Classic).</summary>
    private static bool Free(TrainingFixture training, FightRules rules) =>
        rules == FightRules.Arena
            ? training.Rooster(0).Fighter.commitment!.Free
            : training.State(0) is RoosterControllers.Idle or RoosterControllers.Walk && !training.Rooster(0).Animator.IsInTransition(0) && !training.Lit(0);

    private static string Cell(TrainingFixture training, int row, int column) =>
        training.Game.ObjectNamed("TrainingCanvas").GetComponent<TrainingPanels>()!.FrameCells[row][column].text;
}
