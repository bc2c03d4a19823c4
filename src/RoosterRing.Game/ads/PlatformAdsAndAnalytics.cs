using RoosterRing.Engine;
using RoosterRing.Engine.Platform;
using RoosterRing.Engine.Platform.Ads;
using RoosterRing.Engine.Platform.Ads.Simulated;
using RoosterRing.Engine.Platform.Analytics;

namespace RoosterRing.Game.AdsAndAnalytics;

/// <summary>The ad service and the analytics service a run gets unless its host brought its own.</summary>
public static class PlatformAdsAndAnalytics
{
    private static readonly Dictionary<AdsMode, SimulatedAdSettings> SettingsByMode = new()
    {
        [AdsMode.Watch] = SimulatedAdSettings.Watch,
        [AdsMode.Instant] = SimulatedAdSettings.Instant,
        [AdsMode.NoFill] = SimulatedAdSettings.NoFill,
    };

    /// <summary>The simulated ads in the given mode; local analytics in the state folder when the run has one.</summary>
    public static void AddMissing(World world, AdsMode mode, GamePaths? paths)
    {
        if (world.Services.TryGet<IAdMediationService>() is null)
        {
            world.Services.Add<IAdMediationService>(new SimulatedAdMediationService(world, SettingsByMode[mode]));
        }

        if (paths is not null && world.Services.TryGet<IAnalyticsService>() is null)
        {
            world.Services.Add<IAnalyticsService>(new LocalAnalyticsService(paths.AnalyticsFile));
        }
    }
}
