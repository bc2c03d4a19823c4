using RoosterRing.Engine;
using RoosterRing.Engine.Platform;
using RoosterRing.Game.AdsAndAnalytics;
using RoosterRing.Game.Content;
using RoosterRing.Game.Scenes;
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

/// <summary>The composition root shared by the executable and the tests: one world with the game's content and scenes.</summary>
public sealed class GameHost
{
    public const string FirstScene = "Splash";

    private GameHost(World world) => World = world;

    public World World { get; }

    public static GameHost Create(GameHostOptions options)
    {
        // Each host is one run of the app, so the ad wrapper's run-wide statics start empty.
        CASAds.ClearForNewRun();
        var world = new World(options.Clock, options.Store, options.Seed);
        options.Errors.Connect(world.Log);
        world.Services.Add<IDeviceServices>(options.Device ?? new ScriptedDeviceServices(options.Store, options.Errors));
        world.Services.Add(options.Settings);
        options.AddServices?.Invoke(world);
        PlatformAdsAndAnalytics.AddMissing(world, options.AdsMode, options.Paths);
        GameContent.Install(world);
        SceneCatalog.RegisterAll(world);
        return new GameHost(world);
    }

    /// <summary>Loads the first scene, or another one as if the splash had run before it.</summary>
    public void Start(string sceneName = FirstScene)
    {
        if (sceneName != FirstScene)
        {
            SplashKeepers.StartWithoutSplash(World);
        }

        World.Scenes.LoadNow(sceneName);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Tick();
        }
    }
}
