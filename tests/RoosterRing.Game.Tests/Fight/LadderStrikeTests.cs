using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Navigation;
using RoosterRing.Engine.Physics;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Fighters;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>
/// The ladder's strikes against an opponent held still in front of the player, whole (its hurt volumes on):
/// a strike lands only when its striking part enters the body, each jab that reaches counts every hurt volume
/// it enters, and mashing the key does not strike more than pressing it when the last strike has ended.
/// </summary>
public sealed class LadderStrikeTests
{
    private static FightScene HeldStill(float distance)
    {
        var fight = new FightScene(0);
        fight.Ok();
        fight.Player.GetComponent<CharacterController>()!.enabled = false;
        foreach (var script in fight.Enemy.GetComponents<Script>().Where(static s => s is EnemyScript or KeepApart))
        {
            script.enabled = false;
        }

        fight.Enemy.GetComponent<NavMeshAgent>()!.enabled = false;
        fight.Player.transform.position = Vector3.Zero;
        fight.Player.transform.eulerAngles = new Vector3(0f, 180f, 0f);
        Hold(fight, distance);
        fight.Game.Step(2);
        return fight;
    }

    // The push-back of every contact is undone, so each jab meets the opponent where the last one did.
    private static void Hold(FightScene fight, float distance)
    {
        fight.Enemy.transform.position = new Vector3(0f, 0f, -distance);
        fight.Enemy.transform.eulerAngles = Vector3.Zero;
    }

    /// <summary>How a test presses a strike key: once, every other frame, or each time the last strike has ended.</summary>
    private enum Pressing
    {
        Once,
        Mashing,
        AsEachEnds,
    }

    /// <summary>Contacts landed while the key is pressed as given for a number of frames.</summary>
    private static int Contacts(FightScene fight, float distance, string key, int frames, Pressing pressing = Pressing.Once)
    {
        var full = fight.EnemyBar.fillAmount;
        var fighter = fight.Player.GetComponent<DemoChar_2>()!;
        for (var frame = 0; frame < frames; frame++)
        {
            var press = pressing switch
            {
                Pressing.Mashing => frame % 2 == 0,
                Pressing.AsEachEnds => !fighter.AttackCheck,
                _ => frame == 0,
            };
            if (press)
            {
                // As a click between two frames: the fixture's own press would run a frame of its own.
                fight.World.Ui.Layout();
                fight.World.Ui.FindButton(key)!.Press();
            }

            Hold(fight, distance);
            fight.Game.Step();
        }

        return (int)MathF.Round((full - fight.EnemyBar.fillAmount) / ContactDamage.For(0));
    }

    [Theory]
    [InlineData("PeckButton", 1.45f, true)]
    [InlineData("PeckButton", 1.75f, false)]
    [InlineData("KickButton", 1.3f, true)]
    [InlineData("KickButton", 1.65f, false)]
    public void A_strike_lands_just_inside_its_reach_and_not_just_outside(string key, float distance, bool lands)
    {
        var fight = HeldStill(distance);

        Assert.Equal(lands, Contacts(fight, distance, key, 80) > 0);
    }

    [Fact]
    public void The_peck_reaches_further_and_the_kick_lands_more_close_in()
    {
        Assert.True(Contacts(HeldStill(1.0f), 1.0f, "KickButton", 80) > Contacts(HeldStill(1.0f), 1.0f, "PeckButton", 80));
        Assert.True(Contacts(HeldStill(1.55f), 1.55f, "PeckButton", 80) > Contacts(HeldStill(1.55f), 1.55f, "KickButton", 80));
    }

    [Fact]
    public void Each_jab_of_the_flurry_counts_every_hurt_volume_it_enters_and_nothing_between_jabs()
    {
        var fight = HeldStill(1.1f);
        var jabs = new List<int>();
        var full = fight.EnemyBar.fillAmount;
        fight.World.Ui.Layout();
        fight.World.Ui.FindButton("PeckButton")!.Press();
        for (var frame = 0; frame < 80; frame++)
        {
            var before = fight.EnemyBar.fillAmount;
            Hold(fight, 1.1f);
            fight.Game.Step();
            if (fight.EnemyBar.fillAmount < before)
            {
                // Contacts land only while a jab is live.
                Assert.NotNull(fight.Player.GetComponent<ClipStrikes>()!.LiveStrike);
                jabs.Add(frame);
            }
        }

        var contacts = (int)MathF.Round((full - fight.EnemyBar.fillAmount) / ContactDamage.For(0));
        // More contacts than jabs: a jab that reaches enters several hurt volumes. Fewer than one per frame of overlap.
        Assert.InRange(contacts, Scenes.GamePlayParts.FightMoves.Jabs + 1, Scenes.GamePlayParts.FightMoves.Jabs * HurtVolumes.Count);
    }

    [Fact]
    public void Mashing_a_strike_key_lands_no_more_than_pressing_it_as_each_strike_ends()
    {
        const int frames = 240;
        var mashed = Contacts(HeldStill(1.2f), 1.2f, "PeckButton", frames, Pressing.Mashing);
        var paced = Contacts(HeldStill(1.2f), 1.2f, "PeckButton", frames, Pressing.AsEachEnds);

        Assert.True(mashed > 0);
        Assert.True(mashed <= paced, $"mashed {mashed}, paced {paced}");
    }
}
