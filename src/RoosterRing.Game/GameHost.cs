using RoosterRing.Engine;
using RoosterRing.Engine.Platform;
using RoosterRing.Game.AdsAndAnalytics;
using RoosterRing.Game.Companions;
using RoosterRing.Game.Content;
using RoosterRing.Game.Scenes;
using RoosterRing.Game.Scenes.Menu;
using RoosterRing.Game.State;
using RoosterRing.Game.Training;
using RoosterRing.Game.Versus;

namespace RoosterRing.Game;

/// <summary>The composition root shared by the executable and the tests: one world with the game's content and scenes.</summary>
public sealed class GameHost
{
    public const string FirstScene = SceneNames.Splash;

    private GameHost(World world) => World = world;

    public World World { get; }

    public static GameHost Create(GameHostOptions options)
    {
        // Each host is one run of the app, so the game's statics start as in a fresh process.
        RunStatics.Reset();
        var world = new World(options.Clock, options.Store, options.Seed, GameActions.Set);
        options.Errors.Connect(world.Log);
        world.Services.Add(options.Errors);
        world.Services.Add<IDeviceServices>(options.Device ?? new ScriptedDeviceServices(options.Store, options.Errors));
        world.Services.Add(options.Settings);
        world.Services.Add(new VersusPicks());
        world.Services.Add(new TrainingPicks());
        options.Settings.KeepUiScale(world.Ui);
        options.AddServices?.Invoke(world);
        PlatformAdsAndAnalytics.AddMissing(world, options.AdsMode, options.Paths, options.Seed);
        GameContent.Install(world);
        SceneCatalog.RegisterAll(world);
        FightStateChecks.AddTo(world.Checks);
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
