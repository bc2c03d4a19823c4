using RoosterRing.Engine;

namespace RoosterRing.Game.AdsAndAnalytics;

/// <summary>The splash scene's objects that live for the whole run: the ad wrapper and the analytics start-up.</summary>
public static class SplashKeepers
{
    public const string AdsObjectName = "CASAds";
    public const string AnalyticsObjectName = "FirebaseAnalytics";

    /// <summary>Adds both objects to a scene; the wrapper keeps itself alive, the analytics object is kept here.</summary>
    public static void Build(Scene scene)
    {
        scene.Create(AdsObjectName).AddComponent<CASAds>();
        var analytics = scene.Create(AnalyticsObjectName);
        analytics.AddComponent<FirebaseAnalytics>();
        scene.World.Scenes.KeepAlive(analytics);
    }
}
