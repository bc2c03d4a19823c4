using System.Text.Encodings.Web;
using System.Text.Json;
using RoosterRing.Engine.Platform.Ads.Simulated;
using RoosterRing.Game.State;

namespace RoosterRing.Desktop.Hosting;

/// <summary>Writes a <see cref="RunSummary"/> as one JSON object.</summary>
public static class RunReport
{
    public static void Write(string path, RunSummary summary)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        using var stream = File.Create(path);
        Write(stream, summary);
    }

    public static void Write(Stream stream, RunSummary summary)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        json.WriteStartObject();
        json.WriteNumber("frames", summary.Frames);
        json.WriteNumber("seconds", Math.Round(summary.Seconds, 3));
        json.WriteNumber("wallSeconds", Math.Round(summary.WallSeconds, 3));
        json.WriteStartArray("scenes");
        foreach (var scene in summary.Scenes)
        {
            json.WriteStringValue(scene);
        }

        json.WriteEndArray();
        json.WriteNumber("roundsWon", summary.RoundsWon);
        json.WriteNumber("roundsLost", summary.RoundsLost);
        json.WriteNumber("coins", summary.Coins);
        json.WriteStartArray("errors");
        foreach (var error in summary.Errors)
        {
            json.WriteStringValue(error);
        }

        json.WriteEndArray();
        json.WriteNumber("errorCount", summary.ErrorCount);
        json.WriteNumber("exceptions", summary.Exceptions);
        json.WriteNumber("allocatedBytes", summary.AllocatedBytes);
        if (summary.Invariants is { } invariants)
        {
            WriteInvariants(json, invariants);
        }

        if (summary.Memory is { } memory)
        {
            json.WriteStartObject("ladderMemory");
            json.WriteNumber("samples", memory.Samples);
            json.WriteNumber("firstBytes", memory.FirstBytes);
            json.WriteNumber("lastBytes", memory.LastBytes);
            json.WriteNumber("peakBytes", memory.PeakBytes);
            json.WriteStartArray("curveBytes");
            foreach (var bytes in memory.Curve)
            {
                json.WriteNumberValue(bytes);
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        if (summary.AdMix is { } mix)
        {
            json.WriteStartObject("adOutcomes");
            foreach (var outcome in Enum.GetValues<AdOutcome>())
            {
                json.WriteNumber(JsonNamingPolicy.CamelCase.ConvertName(outcome.ToString()), mix.CountOf(outcome));
            }

            json.WriteEndObject();
        }

        json.WriteEndObject();
    }

    private static void WriteInvariants(Utf8JsonWriter json, RunInvariants invariants)
    {
        json.WriteNumber("invariantChecks", invariants.Checks);
        json.WriteNumber("invariantViolationCount", invariants.ViolationCount);
        json.WriteStartArray("invariantViolations");
        foreach (var violation in invariants.Violations)
        {
            json.WriteStringValue(violation);
        }

        json.WriteEndArray();
        json.WriteStartObject("sceneObjectsOnEntry");
        foreach (var (scene, counts) in invariants.OwnObjectsOnEntry.OrderBy(static p => p.Key, StringComparer.Ordinal))
        {
            json.WriteStartArray(scene);
            foreach (var count in counts)
            {
                json.WriteNumberValue(count);
            }

            json.WriteEndArray();
        }

        json.WriteEndObject();
        json.WriteStartObject("keptObjectsOnEntry");
        foreach (var (scene, count) in invariants.KeptObjectsOnEntry.OrderBy(static p => p.Key, StringComparer.Ordinal))
        {
            json.WriteNumber(scene, count);
        }

        json.WriteEndObject();
    }
}
