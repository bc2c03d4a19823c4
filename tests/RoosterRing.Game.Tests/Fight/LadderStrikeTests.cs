using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Navigation;
using RoosterRing.Engine.Physics;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>
/// The ladder's strikes under the tuned rules against an opponent held still in front of the player, whole (its
/// hurt volumes on): a strike lands only when its striking part enters the body, it lands once however many hurt
/// volumes its jabs enter, and mashing the key does not strike more than pressing it when the last strike has ended.
/// </summary>
public sealed class LadderStrikeTests
{
    private static FightScene HeldStill(float distance)
    {
        var fight = new FightScene(0, rules: FightRules.Arena);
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

    /// <summary>Strikes landed while the key is pressed as given for a number of frames, in the strike's own damage.</summary>
    private static int Hits(StrikeKind kind, FightScene fight, float distance, string key, int frames, Pressing pressing = Pressing.Once)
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

        return (int)MathF.Round((full - fight.EnemyBar.fillAmount) / ArenaDamage.OnOpponentIn(0, kind));
    }

    [Theory]
    [InlineData("PeckButton", StrikeKind.Peck, 1.55f, true)]
    [InlineData("PeckButton", StrikeKind.Peck, 1.7f, false)]
    [InlineData("KickButton", StrikeKind.Kick, 1.5f, true)]
    [InlineData("KickButton", StrikeKind.Kick, 1.65f, false)]
    public void A_strike_lands_just_inside_its_reach_and_not_just_outside(string key, StrikeKind kind, float distance, bool lands)
    {
        var fight = HeldStill(distance);

        Assert.Equal(lands ? 1 : 0, Hits(kind, fight, distance, key, 80));
    }

    [Theory]
    [InlineData("PeckButton", StrikeKind.Peck, 1.0f)]
    [InlineData("PeckButton", StrikeKind.Peck, 1.45f)]
    [InlineData("KickButton", StrikeKind.Kick, 1.0f)]
    [InlineData("KickButton", StrikeKind.Kick, 1.45f)]
    public void A_strike_lands_once_with_its_own_damage_however_many_hurt_volumes_its_jabs_enter(string key, StrikeKind kind, float distance)
    {
        var fight = HeldStill(distance);
        var full = fight.EnemyBar.fillAmount;
        var drops = 0;
        fight.World.Ui.Layout();
        fight.World.Ui.FindButton(key)!.Press();
        for (var frame = 0; frame < 80; frame++)
        {
            var before = fight.EnemyBar.fillAmount;
            Hold(fight, distance);
            fight.Game.Step();
            if (fight.EnemyBar.fillAmount < before)
            {
                // It lands only while a jab is live.
                Assert.NotNull(fight.Player.GetComponent<ClipStrikes>()!.LiveStrike);
                drops++;
            }
        }

        Assert.Equal(1, drops);
        Assert.Equal(ArenaDamage.OnOpponentIn(0, kind), full - fight.EnemyBar.fillAmount, 5);
    }

    [Fact]
    public void Mashing_a_strike_key_lands_no_more_than_pressing_it_as_each_strike_ends()
    {
        const int Frames = 240;
        var mashed = Hits(StrikeKind.Peck, HeldStill(1.2f), 1.2f, "PeckButton", Frames, Pressing.Mashing);
        var paced = Hits(StrikeKind.Peck, HeldStill(1.2f), 1.2f, "PeckButton", Frames, Pressing.AsEachEnds);

        Assert.True(mashed > 0);
        Assert.True(mashed <= paced, $"mashed {mashed}, paced {paced}");
    }
}
