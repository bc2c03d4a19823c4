using RoosterRing.Engine.Animation;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Fighters;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>What the player sees the opponent do: its strikes and flinches play out, and it flinches only at a strike that lands.</summary>
public sealed class OpponentClipTests
{
    private static Animation Clips(FightScene fight) => fight.Enemy.GetComponent<Animation>()!;

    [Fact]
    public void The_qualifying_chaser_plays_its_strike_to_the_end_before_it_walks_again()
    {
        var fight = new FightScene(0);
        fight.Ok();
        var chaser = fight.Enemy.GetComponent<EnemyScript>()!;
        for (var frame = 0; frame < 600 && chaser.AttackCheck; frame++)
        {
            fight.Game.Step();
        }

        Assert.False(chaser.AttackCheck);
        var strike = Clips(fight)["attack"];
        var playing = strike.length / strike.speed;

        fight.Game.StepSeconds(playing * 0.8);
        Assert.True(Clips(fight).IsPlaying("attack"));
        Assert.False(Clips(fight).IsPlaying("walk"));

        fight.Game.StepSeconds(playing * 0.3);
        Assert.True(Clips(fight).IsPlaying("walk"));
    }

    // At level 0 the chaser asks for its walk at every physics step; from level 3 on the walker's strike timer
    // squares up with a walk, the first time as soon as the flinch has started it. An egg lands from afar,
    // where the walker does not strike back.
    [Theory]
    [InlineData(0, 1.1f, false)]
    [InlineData(0, 4f, true)]
    [InlineData(3, 4f, true)]
    public void A_landed_strike_plays_the_whole_flinch_and_then_the_walk_takes_over(int level, float distance, bool egg)
    {
        var fight = new FightScene(level);
        fight.Ok();
        fight.FaceOff(distance);
        if (fight.Enemy.GetComponent<EnemyScript>() is { } chaser)
        {
            chaser.enabled = true;
        }

        if (egg)
        {
            fight.Call(fight.Player.GetComponent<DemoChar_2>()!.Attack2);
        }
        else
        {
            fight.PlayerStrike.enabled = true;
        }

        for (var frame = 0; frame < 60 && fight.EnemyBar.fillAmount == 1f; frame++)
        {
            fight.Game.Step();
        }

        fight.PlayerStrike.enabled = false;
        Assert.True(fight.EnemyBar.fillAmount < 1f);
        var flinch = Clips(fight)["AttackHit"];

        fight.Game.StepSeconds(flinch.length * 0.8);
        Assert.True(Clips(fight).IsPlaying("AttackHit"));

        fight.Game.StepSeconds((flinch.length * 0.3) + 0.35);
        Assert.True(Clips(fight).IsPlaying("walk"));
    }

    // A knock-out opponent that is struck fights back at once (HitTests); one that is missed keeps on with its
    // entrance, its walker still off.
    [Theory]
    [InlineData(0, 3f, false)]
    [InlineData(0, 1.1f, true)]
    [InlineData(3, 3f, false)]
    public void The_opponent_flinches_at_a_peck_only_when_it_lands(int level, float distance, bool lands)
    {
        var fight = new FightScene(level);
        fight.Ok();
        fight.FaceOff(distance, gated: true);

        // Through the peck flurry's first jab.
        fight.Game.Press("PeckButton");
        fight.Game.StepSeconds(0.3);

        Assert.Equal(lands, fight.EnemyBar.fillAmount < 1f);
        Assert.Equal(lands, Clips(fight).IsPlaying("AttackHit"));
        Assert.False(fight.Enemy.GetComponent<EnemyNewAI>()?.enabled ?? false);
    }
}
