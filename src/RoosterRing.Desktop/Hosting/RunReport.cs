/*
 * Turns a finished run's summary into one indented JSON object, in a file or on any stream. The
 * path overload prepares the folder and file, then hands the open stream to the stream overload,
 * which writes the properties in a fixed order through a single forward-only writer. The helpers
 * write into whatever object that writer has open, so each start call needs its matching end
 * before the next section. Sections whose source is null are left out entirely rather than written
 * as null.
 */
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
        // GetFullPath comes first because a bare name such as "run.json" has no folder part of its
        // own; a root path still gives null, which the check below skips.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        // An existing report at this path is overwritten.
        using var stream = File.Create(path);
        Write(stream, summary);
    }

    /// <summary>
    /// Disposing the JSON writer flushes it but leaves the stream open, so the caller still owns
    /// and closes the stream.
    /// </summary>
    public static void Write(Stream stream, RunSummary summary)
    {
        // The relaxed encoder keeps quotes like ' and non-ASCII letters readable in messages; its
        // output is not escaped for embedding in HTML.
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        json.WriteStartObject();
        json.WriteNumber("frames", summary.Frames);
        json.WriteNumber("ticks", summary.Ticks);
        // Three decimals keep milliseconds: 12.34567 is written as 12.346.
        json.WriteNumber("seconds", Math.Round(summary.Seconds, 3));
        json.WriteNumber("wallSeconds", Math.Round(summary.WallSeconds, 3));
        WriteStrings(json, "scenes", summary.Scenes);
        json.WriteNumber("roundsWon", summary.RoundsWon);
        json.WriteNumber("roundsLost", summary.RoundsLost);
        json.WriteNumber("coins", summary.Coins);
        WriteStrings(json, "errors", summary.Errors);
        json.WriteNumber("errorCount", summary.ErrorCount);
        json.WriteNumber("exceptions", summary.Exceptions);
        json.WriteNumber("allocatedBytes", summary.AllocatedBytes);
        json.WriteNumber("versusRounds", summary.VersusRounds);
        json.WriteNumber("versusMatches", summary.VersusMatches);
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
            WriteNumbers(json, "curveBytes", memory.Curve);
            json.WriteEndObject();
        }

        if (summary.FrameTimes is { } frameTimes)
        {
            FrameTimesReport.Write(json, frameTimes);
        }

        if (summary.AdMix is { } mix)
        {
            json.WriteStartObject("adOutcomes");
            // Walking the enum rather than the mix gives every outcome a property, its name in
            // camel case.
            foreach (var outcome in Enum.GetValues<AdOutcome>())
            {
                json.WriteNumber(JsonNamingPolicy.CamelCase.ConvertName(outcome.ToString()), mix.CountOf(outcome));
            }

            json.WriteEndObject();
        }

        // A count of 0 is still written; only null, a run that replayed nothing, omits the
        // property.
        if (summary.ReplayChecksPassed is { } checks)
        {
            json.WriteNumber("replayChecksPassed", checks);
        }

        json.WriteEndObject();
    }

    private static void WriteStrings(Utf8JsonWriter json, string name, IEnumerable<string> values)
    {
        json.WriteStartArray(name);
        foreach (var value in values)
        {
            json.WriteStringValue(value);
        }

        json.WriteEndArray();
    }

    private static void WriteNumbers(Utf8JsonWriter json, string name, IEnumerable<long> values)
    {
        json.WriteStartArray(name);
        foreach (var value in values)
        {
            json.WriteNumberValue(value);
        }

        json.WriteEndArray();
    }

    private static void WriteInvariants(Utf8JsonWriter json, RunInvariants invariants)
    {
        json.WriteNumber("invariantChecks", invariants.Checks);
        json.WriteNumber("invariantViolationCount", invariants.ViolationCount);
        WriteStrings(json, "invariantViolations", invariants.Violations);
        json.WriteStartObject("sceneObjectsOnEntry");
        // Ordinal order by scene name keeps reports comparable between runs, whatever the
        // collection's order or the machine's culture.
        foreach (var (scene, counts) in invariants.OwnObjectsOnEntry.OrderBy(static p => p.Key, StringComparer.Ordinal))
        {
            WriteNumbers(json, scene, counts.Select(static c => (long)c));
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
