namespace RoosterRing.Engine.Platform.Analytics;

/// <summary>The analytics service of the platform: a dependency check and events by bare name.</summary>
public interface IAnalyticsService
{
    /// <summary>Checks (and repairs what it can of) what the service needs; may complete on another thread.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>Records an event by name; never blocks the caller.</summary>
    void LogEvent(string name);
}
