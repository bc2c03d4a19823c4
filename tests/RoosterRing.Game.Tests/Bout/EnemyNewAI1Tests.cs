/*
 * Checks the quick bout's opponent: when it attacks, how it reacts to a landed strike, and how its
 * defeat ends the bout. The tests set distances, health bars and the static enemy1attack flag by
 * hand instead of playing a fight, then step frames and read the animator, agent, body and store.
 * That flag is shared by all bouts in the process, so its value can pass from one test to the
 * next.
 */
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Designed.State;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.Bout;

public sealed class EnemyNewAI1Tests
{
    /// <summary>
    /// The cases fit an attack when the distance is at most 2.3 and at least the stopping distance,
    /// both ends included: 2.3 with stopping 2.3 attacks, while stopping 2.4 or a distance of
    /// 2.3001 does not.
    /// </summary>
    [Theory]
    [InlineData(2.3f, 1.15f, true)]
    [InlineData(2.3f, 2.3f, true)]
    [InlineData(2.3f, 2.4f, false)]
    [InlineData(2.3001f, 1.15f, false)]
    public void Reach_and_stopping_distance_decide_the_attack(float distance, float stopping, bool attacks)
    {
        var bout = new BoutFixture();
        bout.Agent.stoppingDistance = stopping;
        bout.Separate(distance);
        bout.Game.Step();
        Assert.Equal(attacks, bout.EnemyAnimator.GetBool("Attack"));
        Assert.Equal(!attacks, bout.EnemyAnimator.GetBool("Ground"));
        Assert.False(bout.EnemyAnimator.GetBool("GetHit"));
    }

    [Fact]
    public void A_landed_foot_flinches_and_knocks_back_then_recovers_a_frame_later()
    {
        var bout = new BoutFixture();
        bout.Separate(1.5f);
        // Stands in for a landed strike, so the reaction is tested without any collision.
        StaticVariables1.enemy1attack = true;
        var contactClip = bout.Ai.hit[5];
        var before = bout.Enemy.GetComponent<Engine.Physics.Rigidbody>()!.velocity.X;

        bout.Game.Step();
        Assert.True(bout.EnemyAnimator.GetBool("GetHit"));
        Assert.InRange(bout.EnemyAnimator.GetInteger("GetHitInt"), 1, 3);
        Assert.True(bout.Agent.isStopped);
        Assert.False(bout.EnemyAnimator.GetBool("Ground"));
        Assert.Same(contactClip, bout.Enemy.GetComponent<Engine.Audio.AudioSource>()!.clip);

        // The reaction spans two frames: the first starts the flinch and stops the agent, the
        // second must show the push and clear the flag, the flinch and the stop.
        bout.Game.Step();
        Assert.True(bout.Enemy.GetComponent<Engine.Physics.Rigidbody>()!.velocity.X > before);
        Assert.False(StaticVariables1.enemy1attack);
        Assert.False(bout.EnemyAnimator.GetBool("GetHit"));
        Assert.False(bout.Agent.isStopped);
    }

    [Fact]
    public void A_flag_left_set_by_the_last_bout_makes_the_next_opponent_react_once_in_reach()
    {
        var bout = new BoutFixture();
        bout.Separate(4f);
        StaticVariables1.enemy1attack = true;
        bout.Game.Step();
        Assert.False(bout.EnemyAnimator.GetBool("GetHit"));
        // Out of reach the flag is kept rather than dropped, which is why moving to 2 below sets
        // off the reaction with no new hit.
        Assert.True(StaticVariables1.enemy1attack);
        bout.Separate(2f);
        bout.Game.Step();
        Assert.True(bout.EnemyAnimator.GetBool("GetHit"));
    }

    [Fact]
    public void With_both_bars_empty_the_opponent_stands_idle_and_the_bout_goes_on()
    {
        var bout = new BoutFixture(coins: 500);
        bout.Separate(1.5f);
        bout.EnemyBar.fillAmount = 0f;
        bout.PlayerBar.fillAmount = 0f;
        bout.Game.Step();
        Assert.True(bout.EnemyAnimator.GetBool("Ground"));
        Assert.False(bout.EnemyAnimator.GetBool("Death"));
        // No delayed call is pending, so no end of the bout has been scheduled.
        Assert.False(bout.Ai.IsInvoking());
    }

    [Fact]
    public void Five_seconds_after_its_bar_empties_the_bout_ends_once_with_the_win_stored()
    {
        var bout = new BoutFixture();
        var store = bout.Game.Store;
        // Ladder entries in different states before the win: one holding its own name, one already
        // cleared, and AusRooster left unset. Only the first should change, to the integer 1.
        store.SetString(PrefKeys.PakRooster, PrefKeys.PakRooster);
        store.SetString(PrefKeys.IndiaRooster, PrefValues.ClearedMarker);
        store.SetString(PrefKeys.GameOver, PrefValues.Crash);
        bout.Separate(4f);
        bout.EnemyBar.fillAmount = 0f;
        // Counted rather than latched, so that ending the bout twice would give 2 and fail.
        var loads = 0;
        bout.World.Scenes.SceneLoaded += scene => loads += scene.name == "GameOver" ? 1 : 0;

        // The two waits bracket the five-second delay: still in Gameplay at 4.9 seconds, ended by
        // 5.2.
        bout.Game.StepSeconds(4.9);
        Assert.Equal("Gameplay", bout.Game.Scene.name);
        Assert.True(bout.EnemyAnimator.GetBool("Death"));
        bout.Game.StepSeconds(0.3);

        Assert.Equal(1, loads);
        Assert.Equal(1, store.GetInt(PrefKeys.LevelSuccess));
        Assert.Equal(1, store.GetInt(PrefKeys.PakRooster));
        Assert.Equal(PrefValues.ClearedMarker, store.GetString(PrefKeys.IndiaRooster));
        Assert.False(store.HasKey(PrefKeys.AusRooster));
        Assert.Equal(PrefValues.BoutComplete, store.GetString(PrefKeys.GameOver));
        Assert.Equal(EnemyNewAI1.BoutEarning, store.GetInt(PrefKeys.Earning));
        Assert.Equal(0, store.GetInt(PrefKeys.Time));
    }
}
