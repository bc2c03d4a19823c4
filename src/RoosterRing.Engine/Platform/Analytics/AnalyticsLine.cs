using System.Text.Json.Serialization;

namespace RoosterRing.Engine.Platform.Analytics;

/// <summary>One line of the events file.</summary>
internal sealed record AnalyticsLine(
    [property: JsonPropertyName("time")] string Time,
    [property: JsonPropertyName("event")] string Event);
