using RoosterRing.Engine.Platform.Analytics;

namespace RoosterRing.Game.Tests.Fixture;

/// <summary>An analytics service that keeps the events in memory and reports the status the test chose.</summary>
public sealed class RecordingAnalyticsService : IAnalyticsService
{
    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    public List<string> Events { get; } = [];

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(Status);

    public void LogEvent(string name) => Events.Add(name);
}
