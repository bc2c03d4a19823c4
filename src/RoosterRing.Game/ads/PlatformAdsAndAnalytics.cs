using RoosterRing.Engine;
using RoosterRing.Engine.Platform;
using RoosterRing.Engine.Platform.Ads;
using RoosterRing.Engine.Platform.Ads.Simulated;
using RoosterRing.Engine.Platform.Analytics;
using RoosterRing.Game.State;

namespace RoosterRing.Game.AdsAndAnalytics;

/// <summary>The ad service and the analytics service a run gets unless its host brought its own.</summary>
public static class PlatformAdsAndAnalytics
{
    /// <summary>
    /// The simulated ads in the given mode (a mix drawn from <paramref name="seed"/>); local analytics in the
    /// state folder when the run has one.
    /// </summary>
    public static void AddMissing(World world, AdsMode mode, GamePaths? paths, ulong seed)
    {
        if (world.Services.TryGet<IAdMediationService>() is null)
        {
            world.Services.Add<IAdMediationService>(new SimulatedAdMediationService(world, AdsModes.SettingsFor(mode, seed)));
        }

        if (paths is not null && world.Services.TryGet<IAnalyticsService>() is null)
        {
            world.Services.Add<IAnalyticsService>(new LocalAnalyticsService(paths.AnalyticsFile));
        }
    }
}
