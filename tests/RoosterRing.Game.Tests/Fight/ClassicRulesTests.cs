/*
 * Drives the fight through its on-screen buttons and reads the outcome from the rooster's
 * components. Each test gets a started round from Round, or a bare FightScene where no play is
 * needed, then alternates button presses with timed steps of the game. The checks come in pairs
 * just before and just after a moment, so a changed strike duration fails on one side or the
 * other.
 */
using System.Numerics;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Navigation;
using RoosterRing.Engine.Physics;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Fighters;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>The designed fight (the default rules) on the real ladder scene.</summary>
public sealed class ClassicRulesTests
{
    private static void Press(FightScene fight, string button)
    {
        // A name that finds no button ends the test here with a null reference, before any step
        // runs.
        fight.World.Ui.Layout();
        fight.World.Ui.FindButton(button)!.Press();
    }

    private static FightScene Round(int level = 0)
    {
        var fight = new FightScene(level);
        fight.Ok();
        return fight;
    }

    [Fact]
    public void A_kick_a_second_into_a_peck_plays_and_the_peck_s_Idle_frees_the_rooster_then_the_kick_s_Idle_runs_a_second_later()
    {
        var fight = Round();
        var fighter = fight.Player.GetComponent<DemoChar_2>()!;

        Press(fight, "PeckButton");
        fight.Game.StepSeconds(1.0);
        Press(fight, "KickButton");
        fight.Game.Step();
        Assert.True(fighter.anim.IsPlaying("Attack2"));

        // The peck is now about 1.25 seconds old and still holds the rooster; the next 0.1 seconds
        // bring it to about 1.35, past its Idle.
        fight.Game.StepSeconds(0.25);
        Assert.True(fighter.AttackCheck);
        fight.Game.StepSeconds(0.1);
        Assert.False(fighter.AttackCheck);

        // Frozen again by hand, the rooster is freed by the kick's own Idle, a second after the peck's.
        fight.Call(fighter.RotationAttack);
        // Counted from the kick this is about 1.2 seconds, then 1.3, so only the kick's Idle can
        // explain the release.
        fight.Game.StepSeconds(0.85);
        Assert.True(fighter.AttackCheck);
        fight.Game.StepSeconds(0.1);
        Assert.False(fighter.AttackCheck);
    }

    [Fact]
    public void Every_box_of_the_rooster_is_live_from_the_attack_until_its_Idle()
    {
        var fight = Round();
        var boxes = fight.Player.GetComponentsInChildren<BoxCollider>();

        Press(fight, "PeckButton");
        fight.Game.Step();
        Assert.All(boxes, static b => Assert.True(b.enabled, b.gameObject.name));
        fight.Game.StepSeconds(1.2);
        Assert.All(boxes, static b => Assert.True(b.enabled, b.gameObject.name));

        fight.Game.StepSeconds(0.15);
        Assert.All(boxes, static b => Assert.False(b.enabled, b.gameObject.name));
    }

    [Fact]
    public void A_full_bar_in_the_first_round_lasts_about_a_hundred_contacts()
    {
        var fight = Round();
        fight.FaceOff(1.1f);
        var contacts = 0;
        // The cap of 200 ends the loop if the bar stops falling, and the range check then fails.
        while (fight.EnemyBar.fillAmount > 0f && contacts < 200)
        {
            fight.PlayerStrike.enabled = true;
            fight.Game.Step();
            fight.PlayerStrike.enabled = false;
            fight.Game.Step();
            // The knock-back is undone so that the next lighting touches again.
            fight.Enemy.transform.position = new Vector3(0f, 0f, -1.1f);
            contacts++;
        }

        // A hundred steps of 0.01 in single precision, give or take the last one.
        Assert.InRange(contacts, 100, 101);
    }

    [Fact]
    public void The_opponent_walks_and_kicks_alike_in_every_round()
    {
        var paces = new[] { 0, 3, 9, 11 }.Select(static level =>
        {
            // Values are collected as a tuple, which compares by content, so Distinct leaves a
            // single entry only if speed, stopping distance and clip speed agree at all four
            // levels.
            var fight = new FightScene(level);
            var agent = fight.Enemy.GetComponent<NavMeshAgent>()!;
            return (agent.speed, agent.stoppingDistance, fight.Enemy.GetComponent<Animation>()!["attack"].speed);
        });

        Assert.Single(paces.Distinct());
    }
}
