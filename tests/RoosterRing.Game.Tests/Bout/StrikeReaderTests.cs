/*
 * Tests the Arena rules on both sides of the quick bout: the player's commitment to a strike and
 * the opponent's answers to what it sees. Each test places the roosters with
 * BoutFixture.HeldApart, throws strikes and samples every frame, keeping the farthest or closest
 * gap or whether a state was seen. StepUntilFree separates two strikes, so the second is not
 * swallowed by the first.
 */
using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Designed.Fighters.Animated;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.Fighters.Animated;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.Bout;

/// <summary>
/// In Arena the quick bout's fighter commits to a strike, and the opponent reads the player: it steps back from the same
/// strike thrown twice running and lunges into the opening a missed strike leaves.
/// </summary>
public sealed class StrikeReaderTests
{
    private const string Peck = nameof(PlatformerCharacter2D.Attack);
    private const string Kick = nameof(PlatformerCharacter2D.Attack1);
    private const string Spur = nameof(PlatformerCharacter2D.Attack2);

    [Fact]
    public void A_strike_commits_the_fighter_and_a_key_pressed_meanwhile_is_ignored()
    {
        var bout = BoutFixture.HeldApart(3f, rules: FightRules.Arena);
        // With the reader off, the opponent does not answer the kick, and only the fighter's own
        // commitment is tested.
        bout.Enemy.GetComponent<StrikeReader>()!.enabled = false;
        bout.Strike(Kick);
        // Ten ticks in, the kick is still far from its end. A press in its last
        // ArenaStrike.BufferTicks ticks would be kept and come out afterwards.
        bout.Game.Step(10);
        Assert.True(bout.PlayerAnimator.GetCurrentAnimatorStateInfo(0).IsName(RoosterControllers.Attack1));

        bout.Strike(Peck);
        var pecked = false;
        // Watching for 120 frames also catches a peck that comes out late, after the kick has
        // ended.
        for (var frame = 0; frame < 120; frame++)
        {
            bout.Game.Step();
            pecked |= bout.PlayerAnimator.GetCurrentAnimatorStateInfo(0).IsName(RoosterControllers.Attack);
        }

        Assert.False(pecked);
    }

    /// <summary>
    /// The same strike twice makes the opponent step back; two different ones do not, whichever
    /// comes first.
    /// </summary>
    [Theory]
    [InlineData(Peck, Peck, true)]
    [InlineData(Kick, Kick, true)]
    [InlineData(Peck, Kick, false)]
    [InlineData(Kick, Spur, false)]
    public void The_opponent_steps_back_from_the_same_strike_twice_running(string first, string second, bool stepsBack)
    {
        // 1.15 is inside the reach of all three strikes, so each first strike can land.
        var bout = BoutFixture.HeldApart(1.15f, rules: FightRules.Arena);
        bout.Strike(first);
        StepUntilFree(bout);
        // Read after the first strike, this proves that it landed and is the base for what the
        // second one takes.
        var barBefore = bout.EnemyBar.fillAmount;
        Assert.True(barBefore < 1f, first + " did not land");

        bout.Strike(second);
        var farthest = 0f;
        for (var frame = 0; frame < 50; frame++)
        {
            bout.Game.Step();
            farthest = MathF.Max(farthest, Gap(bout));
        }

        // One strike is one hit: a strike it stands up to lands; one it steps back from lands at most that, its
        // first jab seen too late.
        var taken = barBefore - bout.EnemyBar.fillAmount;
        // Stepping back means that the gap grew to the AI's own reach at some frame, with 0.01
        // allowed for rounding.
        Assert.Equal(stepsBack, farthest >= EnemyNewAI1.Reach - 0.01f);
        Assert.True(stepsBack ? taken <= ArenaDamage.Spar + 1e-4f : MathF.Abs(taken - ArenaDamage.Spar) < 1e-4f, $"{taken} of the bar taken");
    }

    [Fact]
    public void A_missed_strike_is_punished_by_a_lunge_and_a_kick()
    {
        // The peck falls short from 2.8, which leaves the opening the opponent should use.
        var bout = BoutFixture.HeldApart(2.8f, rules: FightRules.Arena);
        bout.Strike(Peck);
        var closest = float.MaxValue;
        for (var frame = 0; frame < 90; frame++)
        {
            bout.Game.Step();
            closest = MathF.Min(closest, Gap(bout));
        }

        // The opponent's full bar proves the miss. A closest gap under 1.3 means it came in by
        // more than 1.5, near enough for its kick to land.
        Assert.Equal(1f, bout.EnemyBar.fillAmount);
        Assert.True(closest < 1.3f, $"closest {closest}");
        Assert.True(bout.PlayerBar.fillAmount < 1f, "the kick did not land");
    }

    private static void StepUntilFree(BoutFixture bout)
    {
        for (var frame = 0; frame < 120; frame++)
        {
            bout.Game.Step();
            var state = bout.PlayerAnimator.GetCurrentAnimatorStateInfo(0);
            // A strike that is just starting still reports Idle while it fades in. Without the
            // transition check the wait could end before the strike has begun.
            if (state.IsName(RoosterControllers.Idle) && !bout.PlayerAnimator.IsInTransition(0))
            {
                return;
            }
        }
    }

    private static float Gap(BoutFixture bout) => MathF.Abs(bout.Enemy.transform.position.X - bout.Player.transform.position.X);
}
