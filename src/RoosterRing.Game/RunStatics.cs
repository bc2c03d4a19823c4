using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using RoosterRing.Game.Designed.Ads;
using RoosterRing.Game.Designed.Fight;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Designed.Menus;
using RoosterRing.Game.Designed.Shop;
using RoosterRing.Game.Designed.State;
using LargeStaticVariables = RoosterRing.Game.Designed.Fighters.Animated.StaticVariables;

namespace RoosterRing.Game;

/// <summary>
/// Every static field the game's scripts write during a run (the flag holders, the script singletons, the
/// run-wide counters and the ad wrapper's views), put back to the values a fresh process starts with. A new
/// game host calls it, so a second run in one process (every test) starts as the first one did.
/// </summary>
public static class RunStatics
{
    private static StartValue[] _startValues = [];

    public static void Reset()
    {
        foreach (var start in _startValues)
        {
            start.Field.SetValue(null, start.Value);
        }
    }

    /// <summary>Whether a new run puts the static field back to its start value.</summary>
    internal static bool Resets(FieldInfo field) => _startValues.Any(start => start.Field == field);

    // Read before any other code of the game runs, so no write of a run (or of a test) is taken for a start value.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The start values must be read before anything can write them.")]
    internal static void ReadStartValues() =>
        _startValues =
        [
            .. Of(typeof(StaticVariables)),
            .. Of(typeof(StaticVariables1)),
            .. Of(typeof(LargeStaticVariables)),
            .. Of(typeof(GamePlay)),
            .. Of(typeof(PlayerHealth)),
            .. Of(typeof(EnemyScript)),
            .. Of(typeof(GameOver)),
            .. Of(typeof(Splash)),
            .. Of(typeof(AudioScript)),
            .. Of(typeof(ShowRings)),
            .. Of(typeof(CASAds)),
        ];

    private static IEnumerable<StartValue> Of(
        [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields)] Type holder) =>
        holder.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(static f => !f.IsInitOnly && !f.IsLiteral)
            .Select(static f => new StartValue(f, f.GetValue(null)));

    private readonly record struct StartValue(FieldInfo Field, object? Value);
}
