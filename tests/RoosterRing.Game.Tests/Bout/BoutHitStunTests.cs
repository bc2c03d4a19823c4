using RoosterRing.Engine.Physics;
using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.Designed.Fighters.Animated;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.Bout;

/// <summary>
/// In Arena a landed strike of the quick bout holds the struck rooster for its hit-stun: it neither walks nor
/// strikes until the stun ends, then does again; a strike pressed while held is lost, or kept for the first free
/// tick when pressed in the stun's last ticks, as during a strike of its own.
/// </summary>
public sealed class BoutHitStunTests
{
    private const string Kick = nameof(PlatformerCharacter2D.Attack1);
    private const string Peck = nameof(PlatformerCharacter2D.Attack);

    /// <summary>Bound on the ticks any one wait here takes.</summary>
    private const int Patience = 600;

    [Fact]
    public void The_struck_opponent_neither_walks_nor_kicks_for_its_hit_stun_then_does()
    {
        var bout = BoutFixture.HeldApart(1.3f, rules: FightRules.Arena);
        bout.Strike(Kick);
        StepUntil(bout, () => bout.EnemyBar.fillAmount < 1f);
        // Its AI back on, the player within its reach: unheld it would chase and kick at once.
        bout.Ai.enabled = true;
        bout.Agent.enabled = true;
        var stun = bout.Enemy.GetComponent<HitStun>()!;

        var held = 0;
        for (bout.Game.Step(); stun.Stunned && held < Patience; bout.Game.Step())
        {
            held++;
            Assert.True(bout.Agent.isStopped);
            Assert.False(bout.EnemyAnimator.GetBool(RoosterControllers.Attack));
        }

        Assert.InRange(held, ArenaStrike.Of(StrikeKind.Kick).HitStun, Patience - 1);
        Assert.False(bout.Agent.isStopped);
        Assert.True(bout.EnemyAnimator.GetBool(RoosterControllers.Attack));
    }

    [Theory]
    [InlineData(ArenaStrike.BufferTicks, true)]
    [InlineData(ArenaStrike.BufferTicks + 4, false)]
    public void The_struck_player_neither_walks_nor_strikes_for_its_hit_stun_then_does(int ticksBeforeEnd, bool pressComesOut)
    {
        var bout = KickedPlayer();
        var stun = bout.Player.GetComponent<HitStun>()!;
        var body = bout.Player.GetComponent<Rigidbody>()!;
        StepUntil(bout, () => !HitFeedback.InHitStop(bout.World.Time));
        Assert.True(stun.Stunned);
        // The stick held back, away from the opponent: unheld the rooster would turn and walk.
        var facing = bout.Player.transform.rotation;
        bout.World.Input.SetAxis("Horizontal", -1f);

        while (stun.Left > (ticksBeforeEnd + 0.5) * ArenaStrike.TickSeconds)
        {
            bout.Game.Step();
            Assert.Equal(0f, body.velocity.X);
            Assert.Equal(facing, bout.Player.transform.rotation);
        }

        bout.Strike(Peck);
        for (bout.Game.Step(); stun.Stunned; bout.Game.Step())
        {
            Assert.Equal(0f, body.velocity.X);
            Assert.NotEqual(RoosterControllers.Attack, bout.PlayerState());
        }

        bout.Game.Step();
        Assert.Equal(pressComesOut, bout.PlayerState() == RoosterControllers.Attack || bout.PlayerAnimator.GetNextAnimatorStateInfo(0).IsName(RoosterControllers.Attack));
        Assert.True(body.velocity.X < 0f);
        Assert.NotEqual(facing, bout.Player.transform.rotation);
    }

    /// <summary>The Arena bout just after the opponent's kick landed on the player; the opponent then stands by.</summary>
    private static BoutFixture KickedPlayer()
    {
        var bout = new BoutFixture(rules: FightRules.Arena);
        bout.Separate(1.0f);
        StepUntil(bout, () => bout.PlayerBar.fillAmount < 1f);
        bout.Ai.enabled = false;
        bout.Agent.enabled = false;
        bout.Enemy.GetComponent<StrikeReader>()!.enabled = false;
        return bout;
    }

    private static void StepUntil(BoutFixture bout, Func<bool> done)
    {
        for (var tick = 0; tick < Patience && !done(); tick++)
        {
            bout.Game.Step();
        }

        Assert.True(done());
    }
}
