/*
 * Measures how far each strike of the quick bout carries. BoutFixture.HeldApart sets the roosters
 * a given distance apart, one strike is played through, and a drop in the other side's health bar
 * means it landed. Further tests cover a strike from out of range, which must sound but not hurt,
 * and bodies overlapping without a strike.
 */
using RoosterRing.Game.Content;
using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.Designed.Fighters.Animated;
using RoosterRing.Game.Designed.State;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.Fighters.Animated;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.Bout;

/// <summary>
/// Every strike of the quick bout lands when its striking part reaches the other rooster's body and not when it
/// falls short: the opponent held still a given centre distance away, one strike played through.
/// </summary>
public sealed class StrikeReachTests
{
    /// <summary>
    /// Each pair is 0.12 apart, so the true reach must lie in that gap. Attack reaches farthest and
    /// Attack2 least; a change to a strike's motion or to the body's size may need new numbers
    /// here.
    /// </summary>
    public static TheoryData<string, float, float> PlayerStrikes => new()
    {
        // Strike, a centre distance just inside its reach, one just outside.
        { nameof(PlatformerCharacter2D.Attack), 1.78f, 1.9f },
        { nameof(PlatformerCharacter2D.Attack1), 1.5f, 1.62f },
        { nameof(PlatformerCharacter2D.Attack2), 1.38f, 1.5f },
    };

    [Theory]
    [MemberData(nameof(PlayerStrikes))]
    public void A_player_strike_lands_inside_its_reach_and_not_outside(string strike, float inside, float outside)
    {
        // Each distance gets a bout of its own, so damage from the first strike cannot count for
        // the second.
        Assert.True(PlayerStrikeLands(strike, inside));
        Assert.False(PlayerStrikeLands(strike, outside));
    }

    [Theory]
    [InlineData(1.46f, true)]
    [InlineData(1.58f, false)]
    public void The_opponent_s_kick_lands_inside_its_reach_and_not_outside(float distance, bool lands)
    {
        var bout = BoutFixture.HeldApart(distance);
        // The kick is started through the animator flag, without the AI's decision. Clearing the
        // flag after half a second stops asking for it, and the remaining 0.8 seconds let it play
        // out.
        bout.EnemyAnimator.SetBool(RoosterControllers.Attack, true);
        bout.Game.StepSeconds(0.5);
        bout.EnemyAnimator.SetBool(RoosterControllers.Attack, false);
        bout.Game.StepSeconds(0.8);

        Assert.Equal(lands, bout.PlayerBar.fillAmount < 1f);
    }

    [Theory]
    [InlineData(nameof(PlatformerCharacter2D.Attack))]
    [InlineData(nameof(PlatformerCharacter2D.Attack1))]
    [InlineData(nameof(PlatformerCharacter2D.Attack2))]
    public void A_strike_that_falls_short_whooshes_and_the_opponent_does_not_flinch(string strike)
    {
        // 2.2 is beyond the longest miss distance listed above, 1.9, so all three strikes fall
        // short.
        var bout = BoutFixture.HeldApart(2.2f);
        var whooshes = ContentLibrary.Shared.Sounds.AttackSounds;
        var whooshed = false;
        var flinched = false;

        bout.Strike(strike);
        for (var frame = 0; frame < 80; frame++)
        {
            bout.Game.Step();
            // A sound or a flinch may last only a few frames, so both are sampled on every frame
            // and kept once seen.
            whooshed |= bout.World.Audio.Voices.Any(v => whooshes.Contains(v.Clip));
            flinched |= StaticVariables1.enemy1attack || bout.EnemyAnimator.GetBool(RoosterControllers.GetHit);
        }

        Assert.True(whooshed);
        Assert.False(flinched);
        Assert.Equal(1f, bout.EnemyBar.fillAmount);
    }

    [Fact]
    public void Walking_into_the_opponent_without_a_strike_hurts_nobody()
    {
        // 0.9 is well inside the shortest reach, 1.38, so only the lack of a strike keeps both
        // bars full.
        var bout = BoutFixture.HeldApart(0.9f);

        bout.Game.StepSeconds(2);

        Assert.Equal(1f, bout.EnemyBar.fillAmount);
        Assert.Equal(1f, bout.PlayerBar.fillAmount);
    }

    private static bool PlayerStrikeLands(string strike, float distance)
    {
        var bout = BoutFixture.HeldApart(distance);
        bout.Strike(strike);
        // 1.3 seconds cover the whole strike. A drop of any size counts as landed; SparTests
        // checks the amounts.
        bout.Game.StepSeconds(1.3);
        return bout.EnemyBar.fillAmount < 1f;
    }
}
