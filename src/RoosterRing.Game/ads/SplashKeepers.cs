using RoosterRing.Engine;
using RoosterRing.Engine.Platform.Ads;

namespace RoosterRing.Game.AdsAndAnalytics;

/// <summary>The splash scene's objects that live for the whole run: the ad wrapper and the analytics start-up.</summary>
public static class SplashKeepers
{
    public const string AdsObjectName = "CASAds";
    public const string AnalyticsObjectName = "FirebaseAnalytics";

    /// <summary>The longest the stand-in for the splash runs.</summary>
    public const int MaxSplashSeconds = 3;

    private const int FramesPerSecond = 60;

    /// <summary>Adds both objects to a scene; the wrapper keeps itself alive, the analytics object is kept here.</summary>
    public static void Build(Scene scene)
    {
        scene.Create(AdsObjectName).AddComponent<CASAds>();
        var analytics = scene.Create(AnalyticsObjectName);
        analytics.AddComponent<FirebaseAnalytics>();
        scene.World.Scenes.KeepAlive(analytics);
    }

    /// <summary>
    /// For a run that starts after the splash: makes the kept objects and lets them start as the splash would have,
    /// until the ad service has finished initialising (at most <see cref="MaxSplashSeconds"/> of frames).
    /// </summary>
    public static void StartWithoutSplash(World world)
    {
        Build(world.Scenes.PersistentScene);
        if (world.Services.TryGet<IAdMediationService>() is null)
        {
            return;
        }

        for (var frame = 0; frame < MaxSplashSeconds * FramesPerSecond && !CASAds.ViewsReady; frame++)
        {
            world.Step(1.0 / FramesPerSecond);
        }
    }
}
