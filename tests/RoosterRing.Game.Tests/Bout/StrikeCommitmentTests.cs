using RoosterRing.Engine;
using RoosterRing.Engine.Physics;
using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.Designed.Fighters.Animated;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Fighters.Animated;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.Bout;

/// <summary>
/// In Arena a strike of the quick bout holds the rooster for its own ticks only: a press in the last ticks of its
/// recovery, or while a hit-stop holds time, comes out on the first free tick, an earlier one is lost; and a
/// landed strike is one hit however many of its parts touch.
/// </summary>
public sealed class StrikeCommitmentTests
{
    private const string Kick = nameof(PlatformerCharacter2D.Attack1);
    private const string Peck = nameof(PlatformerCharacter2D.Attack);

    [Theory]
    [InlineData(4, true)]
    [InlineData(ArenaStrike.BufferTicks, true)]
    [InlineData(ArenaStrike.BufferTicks + 1, false)]
    [InlineData(20, false)]
    public void A_press_near_the_end_of_a_strike_comes_out_on_the_first_free_tick(int ticksBeforeEnd, bool comesOut)
    {
        var bout = BoutFixture.HeldApart(3f, rules: FightRules.Arena);
        var kickTicks = bout.Fighter.commitment!.TicksOf(RoosterControllers.Attack1);
        bout.Strike(Kick);
        bout.Game.Step(kickTicks - ticksBeforeEnd);
        Assert.Equal(RoosterControllers.Attack1, bout.PlayerState());

        bout.Strike(Peck);
        bout.Game.Step(ticksBeforeEnd);
        Assert.Equal(RoosterControllers.Attack1, bout.PlayerState());
        bout.Game.Step();

        if (comesOut)
        {
            Assert.Equal(RoosterControllers.Attack, bout.PlayerState());
            Assert.InRange(bout.PlayerAnimator.GetCurrentAnimatorStateInfo(0).normalizedTime, 0f, 1.5f / (60f * 0.9f));
        }
        else
        {
            bout.Game.Step(120);
            Assert.Equal(RoosterControllers.Idle, bout.PlayerState());
        }
    }

    [Fact]
    public void A_press_during_a_hit_stop_comes_out_on_the_first_free_tick_after_it()
    {
        var bout = BoutFixture.HeldApart(3f, rules: FightRules.Arena);
        bout.World.Time.timeScale = HitFeedback.FrozenScale;
        bout.Strike(Peck);
        bout.Game.Step(10);
        Assert.False(GoingInto(bout, RoosterControllers.Attack));

        bout.World.Time.timeScale = 1f;
        bout.Game.Step();

        Assert.True(GoingInto(bout, RoosterControllers.Attack));
    }

    [Theory]
    [InlineData(FightRules.Arena, 1, 1)]
    [InlineData(FightRules.Classic, 2, int.MaxValue)]
    public void A_kick_landing_with_both_feet_is_one_hit_in_arena(FightRules rules, int fewest, int most)
    {
        var bout = BoutFixture.HeldApart(1.3f, rules: rules);
        var feet = bout.Enemy.AddComponent(new FootContacts());

        bout.Strike(Kick);
        bout.Game.StepSeconds(1.2);

        Assert.InRange(feet.Count, fewest, most);
    }

    /// <summary>The player's rooster plays a state or fades into it.</summary>
    private static bool GoingInto(BoutFixture bout, string state) =>
        bout.PlayerState() == state || bout.PlayerAnimator.GetNextAnimatorStateInfo(0).IsName(state);

    /// <summary>Counts the player's striking parts entering the opponent, what every contact script reacts to.</summary>
    private sealed class FootContacts : Script
    {
        public int Count { get; private set; }

        protected override void OnTriggerEnter(Collider other) => Count += other.CompareTag("Foot") ? 1 : 0;
    }
}
