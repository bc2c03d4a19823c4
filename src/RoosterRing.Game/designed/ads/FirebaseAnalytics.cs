using RoosterRing.Engine;
using RoosterRing.Engine.Platform.Analytics;

namespace RoosterRing.Game.Designed.Ads;

/// <summary>Starts the analytics service: checks its dependencies and logs how that went. Nothing waits for it.</summary>
public sealed class FirebaseAnalytics : Script
{
    /// <summary>The pending report of the dependency check, once started.</summary>
    internal Task? DependencyReport { get; private set; }

    protected override void Start()
    {
        if (Services.TryGet<IAnalyticsService>() is not { } service)
        {
            return;
        }

        // The check completes on a worker thread; the log belongs to the main thread, so the line is queued there.
        var target = world;
        DependencyReport = service.CheckAndFixDependenciesAsync().ContinueWith(
            check => target.Post(() => Report(target, check)),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    private static void Report(World target, Task<DependencyStatus> check)
    {
        var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
        if (status == DependencyStatus.Available)
        {
            target.Log.Log("Firebase Loaded");
        }
        else
        {
            target.Log.LogError($"Could not resolve all Firebase dependencies: {status}");
        }
    }
}
