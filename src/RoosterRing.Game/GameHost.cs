using RoosterRing.Engine;
using RoosterRing.Engine.Platform;
using RoosterRing.Game.AdsAndAnalytics;
using RoosterRing.Game.Content;
using RoosterRing.Game.Scenes;

namespace RoosterRing.Game;

/// <summary>What a run of the game is given: clock, store, seed and the platform services.</summary>
public sealed class GameHostOptions
{
    public IClock Clock { get; init; } = new FixedStepClock();

    public IPreferenceStore Store { get; init; } = new MemoryPreferenceStore();

    public ulong Seed { get; init; } = 1;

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
        options.AddServices?.Invoke(world);
        GameContent.Install(world);
        SceneCatalog.RegisterAll(world);
        return new GameHost(world);
    }

    /// <summary>Loads the first scene, or another one as if the splash had run before it.</summary>
    public void Start(string sceneName = FirstScene)
    {
        if (sceneName != FirstScene)
        {
            SplashKeepers.Build(World.Scenes.PersistentScene);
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
