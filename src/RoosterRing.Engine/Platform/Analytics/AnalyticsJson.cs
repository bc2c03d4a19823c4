using System.Text.Json.Serialization;

namespace RoosterRing.Engine.Platform.Analytics;

[JsonSerializable(typeof(AnalyticsLine))]
internal sealed partial class AnalyticsJson : JsonSerializerContext;
