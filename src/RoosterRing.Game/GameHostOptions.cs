using RoosterRing.Engine;
using RoosterRing.Engine.Platform;
using RoosterRing.Game.State;

namespace RoosterRing.Game;

/// <summary>What a run of the game is given: clock, store, seed and the platform services.</summary>
public sealed class GameHostOptions
{
    public IClock Clock { get; init; } = new FixedStepClock();

    public IPreferenceStore Store { get; init; } = new MemoryPreferenceStore();

    public ulong Seed { get; init; } = 1;

    /// <summary>Where the store and the other platform services report trouble; its lines go to the world's log.</summary>
    public ErrorReporter Errors { get; init; } = new();

    /// <summary>Reachability, outside links and quit; a scripted device (reachable, records links) when not given.</summary>
    public IDeviceServices? Device { get; init; }

    public GameSettings Settings { get; init; } = GameSettings.Defaults;

    /// <summary>How the simulated ad service behaves.</summary>
    public AdsMode AdsMode { get; init; } = AdsMode.Watch;

    /// <summary>Where the run writes its files besides the store (analytics); none for runs that write nothing.</summary>
    public GamePaths? Paths { get; init; }

    /// <summary>Adds the platform services (ads, analytics, device) to a new world before any scene loads.</summary>
    public Action<World>? AddServices { get; init; }
}
