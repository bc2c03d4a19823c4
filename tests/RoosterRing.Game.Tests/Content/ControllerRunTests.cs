/*
 * Drives live animators through their parameters and watches which state they settle in. Spawn
 * puts a built rooster into a fresh game, StepUntil advances that game until a state is seen or
 * the time runs out, and Base reads the first layer, where locomotion, moves and death are
 * checked; the flinch is read from layer 1. Within a test the order of parameter changes matters,
 * since each one starts from the state the previous one led to.
 */
using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Game.Content;
using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.Content.Rooster;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Content;

/// <summary>Runs the controllers on built roosters: each named state is reached from its parameters and left again.</summary>
public sealed class ControllerRunTests
{
    [Theory]
    [InlineData("jump", "Jumping")]
    [InlineData("Attack", "Attack")]
    [InlineData("Attack1", "Attack1")]
    [InlineData("Attack2", "Attack2")]
    public void A_player_move_is_entered_from_its_parameter_and_returns_to_locomotion(string parameter, string state)
    {
        var (game, animator) = Spawn(RoosterAnimation.PlayerController);

        // The flag is held until the state is seen and cleared straight after. Left set, it could
        // start the move again.
        animator.SetBool(parameter, true);
        Assert.True(StepUntil(game, () => Base(animator).IsName(state)), $"never reached {state}");
        animator.SetBool(parameter, false);

        Assert.True(StepUntil(game, () => Base(animator).IsName("Idle")), $"stuck in {Base(animator)}");
    }

    [Fact]
    public void The_player_walks_with_speed_crouches_and_dies_and_revives()
    {
        var (game, animator) = Spawn(RoosterAnimation.PlayerController);

        animator.SetFloat("Speed", 0.8f);
        Assert.True(StepUntil(game, () => Base(animator).IsName("Walk")));
        animator.SetFloat("Speed", 0f);
        Assert.True(StepUntil(game, () => Base(animator).IsName("Idle")));
        animator.SetBool("Crouch", true);
        Assert.True(StepUntil(game, () => Base(animator).IsName("Crouch")));
        // Crouch is cleared and Death set with no step between them, so the animator meets both
        // changes at once.
        animator.SetBool("Crouch", false);
        animator.SetBool("Death", true);
        Assert.True(StepUntil(game, () => Base(animator).IsName("Death")));
        // The player's death is left again when the flag falls, unlike the enemy's, which the
        // enemy test expects to be final.
        animator.SetBool("Death", false);
        Assert.True(StepUntil(game, () => Base(animator).IsName("Idle")));
    }

    [Fact]
    public void The_player_flinches_once_each_time_it_is_hit()
    {
        var (game, animator) = Spawn(RoosterAnimation.PlayerController);

        animator.SetBool("GetHit", true);
        Assert.True(StepUntil(game, () => animator.GetCurrentAnimatorStateInfo(1).IsName("Flinch")));
        Assert.True(StepUntil(game, () => animator.GetCurrentAnimatorStateInfo(1).IsName("Braced")));
        // GetHit is still set here. Two more seconds in Braced show that a held flag gives one
        // flinch and not a repeating one; clearing it leads to Clear, from which the next hit can
        // start.
        game.StepSeconds(2);
        Assert.True(animator.GetCurrentAnimatorStateInfo(1).IsName("Braced"));
        animator.SetBool("GetHit", false);
        Assert.True(StepUntil(game, () => animator.GetCurrentAnimatorStateInfo(1).IsName("Clear")));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_enemy_plays_the_hit_reaction_picked_by_GetHitInt_and_recovers(int reaction)
    {
        var (game, animator) = Spawn(RoosterAnimation.EnemyController);

        // The number is set before the flag and both before any step, so the reaction is already
        // chosen when the hit is noticed. A reaction of 2 must lead to the state "Hit2".
        animator.SetInteger("GetHitInt", reaction);
        animator.SetBool("GetHit", true);
        Assert.True(StepUntil(game, () => Base(animator).IsName("Hit" + reaction)));
        animator.SetBool("GetHit", false);

        Assert.True(StepUntil(game, () => Base(animator).IsName("Idle")));
    }

    [Fact]
    public void The_enemy_chases_attacks_in_a_loop_and_stays_dead()
    {
        var (game, animator) = Spawn(RoosterAnimation.EnemyController);

        animator.SetBool("Ground", true);
        Assert.True(StepUntil(game, () => Base(animator).IsName("Walk")));
        animator.SetBool("Ground", false);
        animator.SetBool("Attack", true);
        Assert.True(StepUntil(game, () => Base(animator).IsName("Attack")));
        // Attack stays set throughout, so the enemy has to pass through Idle and strike again
        // without a new press.
        Assert.True(StepUntil(game, () => Base(animator).IsName("Idle")));
        Assert.True(StepUntil(game, () => Base(animator).IsName("Attack")), "a held Attack should strike again");
        animator.SetBool("Death", true);
        Assert.True(StepUntil(game, () => Base(animator).IsName("Death")));
        // Both flags are cleared so that nothing holds the enemy in Death; still being there three
        // seconds later proves the state has no way out on its own.
        animator.SetBool("Attack", false);
        animator.SetBool("Death", false);
        game.StepSeconds(3);
        Assert.True(Base(animator).IsName("Death"));
    }

    [Fact]
    public void The_intro_clip_calls_its_method_on_the_rooster()
    {
        var game = new GameFixture();
        var template = RoosterBuilder.Build(new RoosterOptions { IntroEvent = nameof(IntroListener.Chek) });
        // The listener goes onto the template before it is copied, so the copy has a listener of
        // its own, and the count is read from that one.
        template.AddComponent<IntroListener>();
        var rooster = GameObject.Instantiate(template, game.Scene);

        // This clip is built for its length alone; the method called is the one named in the
        // options above. The extra 0.2 seconds leave room for an event near the end.
        game.StepSeconds(RoosterClips.Intro("chek").length + 0.2);

        Assert.Equal(1, rooster.GetComponent<IntroListener>()!.Calls);
    }

    private static AnimatorStateInfo Base(Animator animator) => animator.GetCurrentAnimatorStateInfo(0);

    private static (GameFixture Game, Animator Animator) Spawn(RoosterAnimation animation)
    {
        var game = new GameFixture();
        var rooster = GameObject.Instantiate(RoosterBuilder.Build(new RoosterOptions { Animation = animation }), game.Scene);
        // One step is taken before the animator is handed out, so tests change parameters on a
        // rooster that has already been through a frame.
        game.Step();
        return (game, rooster.GetComponent<Animator>()!);
    }

    /// <summary>Steps up to four seconds of game time until the condition holds.</summary>
    private static bool StepUntil(GameFixture game, Func<bool> condition)
    {
        for (var frame = 0; frame < 240; frame++)
        {
            if (condition())
            {
                return true;
            }

            game.Step();
        }

        // The loop checks before each step, so a condition that already holds costs no time. This
        // last check covers the state reached by the 240th step.
        return condition();
    }

    private sealed class IntroListener : Script
    {
        public int Calls { get; private set; }

        public void Chek() => Calls++;
    }
}
