using RoosterRing.Engine;
using RoosterRing.Engine.Platform.Ads;
using RoosterRing.Game.Designed.Ads;

namespace RoosterRing.Game.Scenes.Menu;

/// <summary>The splash scene's objects that live for the whole run: the ad wrapper, the analytics start-up and the notice of links not opened.</summary>
public static class SplashKeepers
{
    public const string AdsObjectName = "CASAds";
    public const string AnalyticsObjectName = "FirebaseAnalytics";

    /// <summary>The longest the stand-in for the splash runs.</summary>
    public const int MaxSplashSeconds = 3;

    /// <summary>Adds both objects to a scene; the wrapper keeps itself alive, the analytics object is kept here.</summary>
    public static void Build(Scene scene)
    {
        scene.Create(AdsObjectName).AddComponent<CASAds>();
        var analytics = scene.Create(AnalyticsObjectName);
        analytics.AddComponent<FirebaseAnalytics>();
        scene.World.Scenes.KeepAlive(analytics);
        scene.World.Scenes.KeepAlive(LinkNoticeStrip.Build(scene));
    }

    /// <summary>
    /// For a run that starts after the splash: makes the kept objects and lets them start as the splash would have,
    /// until the ad service has finished initialising (at most <see cref="MaxSplashSeconds"/>). The frames are one
    /// fixed step long, so the first screen's fixed steps fall as in a fresh world.
    /// </summary>
    public static void StartWithoutSplash(World world)
    {
        Build(world.Scenes.PersistentScene);
        if (world.Services.TryGet<IAdMediationService>() is null)
        {
            return;
        }

        var frame = world.Time.fixedDeltaTime;
        for (var elapsed = 0f; elapsed < MaxSplashSeconds && !CASAds.ViewsReady; elapsed += frame)
        {
            world.Step(frame);
        }
    }
}
