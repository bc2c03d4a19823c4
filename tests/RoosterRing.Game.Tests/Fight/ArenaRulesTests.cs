/*
 * Plays out strikes on the ladder scene and counts game ticks against the numbers in ArenaStrike.
 * FaceOff closes the objective and sets the roosters a given distance apart, Press goes through
 * the real UI button, and TicksUntil measures how long a condition takes to come true. Some tests
 * instead enable the strike's collider themselves, to get a hit without a button or an animation.
 * Where both rule sets are given as rows, the test states what they share or where they differ.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>The tuned fight on the real ladder scene: a strike's own ticks, the kept press, hit-stop and hit-stun by strike.</summary>
public sealed class ArenaRulesTests
{
    private static void Press(FightScene fight, string button)
    {
        // The layout is refreshed before the button is looked up and pressed.
        fight.World.Ui.Layout();
        fight.World.Ui.FindButton(button)!.Press();
    }

    private static FightScene FaceOff(float distance, FightRules rules = FightRules.Arena)
    {
        var fight = new FightScene(0, rules: rules);
        fight.Ok();
        fight.FaceOff(distance, gated: true);
        return fight;
    }

    /// <summary>Ticks stepped until the condition holds, up to a limit.</summary>
    private static int TicksUntil(FightScene fight, Func<bool> condition, int limit = 120)
    {
        // The condition is checked before stepping, so one that already holds gives 0. One that
        // never holds gives the limit instead of throwing, and it is the caller's range check that
        // then fails.
        var ticks = 0;
        while (!condition() && ticks < limit)
        {
            fight.Game.Step();
            ticks++;
        }

        return ticks;
    }

    [Fact]
    public void A_strike_holds_the_rooster_for_its_own_ticks_and_a_press_in_the_middle_of_it_is_dropped()
    {
        // The roosters stand 3 apart, against 1.1 in the tests that need a hit.
        var fight = FaceOff(3f);
        var fighter = fight.Player.GetComponent<DemoChar_2>()!;
        var peck = ArenaStrike.Of(StrikeKind.Peck);

        Press(fight, "PeckButton");
        fight.Game.Step(10);
        Press(fight, "KickButton");
        // The ten ticks already stepped are added back, so the total runs from the peck's press.
        var free = 10 + TicksUntil(fight, () => !fighter.AttackCheck);

        Assert.InRange(free, peck.Committed, peck.Committed + 1);
        // The extra ticks give a wrongly kept kick time to come out before its absence is checked.
        fight.Game.Step(5);
        Assert.False(fighter.anim.IsPlaying("Attack2"));
        Assert.False(fighter.AttackCheck);
    }

    [Fact]
    public void A_press_in_the_last_ticks_of_a_strike_comes_out_on_the_first_free_tick()
    {
        var fight = FaceOff(3f);
        var fighter = fight.Player.GetComponent<DemoChar_2>()!;
        var peck = ArenaStrike.Of(StrikeKind.Peck);

        Press(fight, "PeckButton");
        // Steps to just inside the buffer window. With 20 committed ticks and a buffer of 6, this
        // would be 15 ticks, leaving 5 before the rooster is free.
        fight.Game.Step(peck.Committed - ArenaStrike.BufferTicks + 1);
        Press(fight, "KickButton");
        var started = peck.Committed - ArenaStrike.BufferTicks + 1 + TicksUntil(fight, () => fighter.anim.IsPlaying("Attack2"));

        Assert.InRange(started, peck.Committed, peck.Committed + 1);
        Assert.True(fighter.AttackCheck);
    }

    [Theory]
    [InlineData("PeckButton", StrikeKind.Peck)]
    [InlineData("KickButton", StrikeKind.Kick)]
    public void A_landed_strike_stops_the_fight_for_its_weight_then_holds_the_opponent_in_hit_stun(string button, StrikeKind kind)
    {
        var fight = FaceOff(1.1f);
        var strike = ArenaStrike.Of(kind);
        var stun = fight.Enemy.GetComponent<HitStun>()!;

        Press(fight, button);
        // Waits for the freeze to begin and ignores the count, since the time until contact is not
        // being tested.
        TicksUntil(fight, () => fight.World.Time.timeScale == HitFeedback.FrozenScale);
        // Counts the frozen ticks alone. If no hit landed, the wait above ran out and this gives
        // 0.
        var frozen = TicksUntil(fight, () => fight.World.Time.timeScale != HitFeedback.FrozenScale);
        // The stun must already be active as the freeze ends, so the count that follows covers the
        // stun after the hit-stop.
        Assert.True(stun.Stunned);
        var stunned = TicksUntil(fight, () => !stun.Stunned);

        Assert.Equal(strike.HitStop, frozen);
        Assert.InRange(stunned, strike.HitStun - 1, strike.HitStun + 1);
        Assert.Equal(1f - ArenaDamage.OnOpponentIn(0, kind), fight.EnemyBar.fillAmount, 5);
    }

    [Theory]
    [InlineData(FightRules.Classic)]
    [InlineData(FightRules.Arena)]
    public void The_hit_burst_shows_at_the_struck_rooster_as_designed_and_where_the_strike_touched_under_the_tuned_rules(FightRules rules)
    {
        var fight = new FightScene(0, rules: rules);
        fight.Ok();
        fight.FaceOff(1.1f);
        // Remembers the objects already active under a "Hit" name, so that only a burst added by
        // this strike is counted.
        var before = fight.World.Objects.All.Where(static o => o.activeInHierarchy && o.name.StartsWith("Hit", StringComparison.Ordinal)).ToHashSet();
        var enemyAt = fight.Enemy.transform.position;
        // Both places are noted before the step, because the hit may move the roosters.
        // TransformPoint turns the collider's local centre into a world position.
        var beakAt = fight.PlayerStrike.transform.TransformPoint(fight.PlayerStrike.center);

        fight.PlayerStrike.enabled = true;
        fight.Game.Step();

        var burst = Assert.Single(fight.World.Objects.All, o => o.activeInHierarchy && o.name.StartsWith("Hit", StringComparison.Ordinal) && !before.Contains(o));
        var expected = rules == FightRules.Arena ? beakAt : enemyAt;
        Assert.True(Vector3.Distance(expected, burst.transform.position) < 0.05f, $"burst at {burst.transform.position}, expected {expected}");
    }

    [Theory]
    [InlineData(FightRules.Classic)]
    [InlineData(FightRules.Arena)]
    public void A_round_ends_once_strikes_on_an_emptied_bar_change_nothing(FightRules rules)
    {
        var fight = new FightScene(0, rules: rules);
        fight.Ok();
        fight.FaceOff(1.1f);
        // Leaves a sliver of health so that the first strike empties the bar and the next two land
        // on a beaten rooster.
        fight.EnemyBar.fillAmount = 0.005f;

        for (var strike = 0; strike < 3; strike++)
        {
            // The opponent is put back each time so the volume touches it again. Switching the
            // collider off between strikes makes each one a fresh contact.
            fight.Enemy.transform.position = new Vector3(0f, 0f, -1.1f);
            fight.PlayerStrike.enabled = true;
            fight.Game.Step(2);
            fight.PlayerStrike.enabled = false;
            fight.Game.Step(2);
        }

        // The log texts are matched letter for letter, so they have to change together with the
        // code that writes them. A count of one shows that later strikes did not start the ending
        // again.
        Assert.Equal(1, fight.Game.Log.Lines.Count(static l => l.Text == "Death animation play here"));
        // An exact match with the last placement shows that the final strike no longer pushed the
        // opponent.
        Assert.Equal(new Vector3(0f, 0f, -1.1f), fight.Enemy.transform.position);
        fight.Game.StepSeconds(1.5);
        Assert.Equal(1, fight.Game.Log.Lines.Count(static l => l.Text == "scuccess dialog"));
        Assert.Equal("GameOver", fight.Game.Scene.name);
    }

    [Fact]
    public void The_opponent_never_eases_from_one_round_to_the_next()
    {
        // Builds a separate scene for each ladder round and reads the values from the opponent's
        // components, so what is compared is what the fight really uses.
        var paces = Enumerable.Range(0, Ladder.Rounds.Count).Select(static level =>
        {
            var fight = new FightScene(level, rules: FightRules.Arena);
            var agent = fight.Enemy.GetComponent<RoosterRing.Engine.Navigation.NavMeshAgent>()!;
            var guard = fight.Enemy.GetComponent<OpponentGuard>()!;
            return (Level: level, agent.speed, agent.stoppingDistance, Kick: fight.Enemy.GetComponent<RoosterRing.Engine.Animation.Animation>()!["attack"].speed, guard.GuardSeconds, guard.CounterDamage, guard.HitsToGuard);
        }).ToList();

        // Pairs each round with the next, 0 with 1 and then 1 with 2, so one easier step anywhere
        // fails.
        Assert.All(paces.Zip(paces.Skip(1)), static pair =>
        {
            var (easier, harder) = pair;
            // Movement and attack speed must rise strictly, while stopping distance may stay
            // level.
            Assert.True(harder.speed > easier.speed && harder.stoppingDistance >= easier.stoppingDistance && harder.Kick > easier.Kick, $"{easier} then {harder}");
            // These may stay equal between rounds. HitsToGuard runs the other way, since an
            // opponent that guards after fewer hits is harder.
            Assert.True(harder.GuardSeconds >= easier.GuardSeconds && harder.CounterDamage >= easier.CounterDamage && harder.HitsToGuard <= easier.HitsToGuard, $"{easier} then {harder}");
        });
    }
}
