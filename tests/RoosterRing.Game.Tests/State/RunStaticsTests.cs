/*
 * Guards the rule that a new game starts with static state as a new process would have it. One
 * test dirties a number of statics by playing and by hand, builds another GameFixture and compares
 * the values. The other uses reflection to ask RunStatics.Resets about each writable static field
 * in the game assembly, so a field added without a reset fails by name.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using RoosterRing.Game.Designed.Fight;
using RoosterRing.Game.Designed.Menus;
using RoosterRing.Game.Designed.State;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Menus;
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fixture;
using LargeStaticVariables = RoosterRing.Game.Designed.Fighters.Animated.StaticVariables;

namespace RoosterRing.Game.Tests.State;

public sealed class RunStaticsTests
{
    [Fact]
    public void A_new_game_host_starts_every_run_wide_static_as_a_fresh_process_does()
    {
        // This private copy of the assembly keeps its own statics, so the writes below do not
        // reach it and it can serve as the reference at the end.
        using var fresh = new FreshType(typeof(StaticVariables1));
        var played = new GameFixture().Start("GamePlay");
        played.Step(120);
        StaticVariables.CamCount = 2;
        StaticVariables.WinCheck = false;
        StaticVariables1.isGun = true;
        StaticVariables1.LevelCounter = 9;
        LargeStaticVariables.enemy1attack = true;
        GamePlay.targetTime = 5f;
        GameOver.rateuscount = 7;
        Splash.adcount = 3;
        // Shows that playing did set the instance, which gives the null check after the reset its
        // meaning.
        Assert.NotNull(GamePlay.instance);

        // The fixture is only constructed, not started, because starting the scene would set the
        // statics again.
        _ = new GameFixture();

        Assert.Equal((0, true, false, 1, false, 180f, 0, 0), (StaticVariables.CamCount, StaticVariables.WinCheck, StaticVariables1.isGun,
            StaticVariables1.LevelCounter, LargeStaticVariables.enemy1attack, GamePlay.targetTime, GameOver.rateuscount, Splash.adcount));
        Assert.Null(GamePlay.instance);
        Assert.Null(PlayerHealth.instance);
        Assert.All(fresh.StaticFields, f => Assert.Equal(f.GetValue(null), typeof(StaticVariables1).GetField(f.Name)!.GetValue(null)));
    }

    [Fact]
    public void Every_static_field_the_game_can_write_is_reset_for_a_new_run()
    {
        // Constants and readonly fields cannot be reassigned, compiler-generated types hold things
        // such as lambda caches, and RunStatics does the resetting itself, so these are left out.
        // Private fields are included.
        var writable = typeof(GameHost).Assembly.GetTypes()
            .Where(static t => !t.IsDefined(typeof(CompilerGeneratedAttribute), false))
            .SelectMany(static t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(static f => !f.IsLiteral && !f.IsInitOnly && f.DeclaringType != typeof(RunStatics));

        Assert.All(writable, static f => Assert.True(RunStatics.Resets(f), $"{f.DeclaringType!.FullName}.{f.Name} is not reset between runs"));
    }
}
