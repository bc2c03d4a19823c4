/*
 * Turns the collected frame times into one nested JSON object: Write walks the scenes in the order
 * first entered, and WritePercentiles adds a small object for each timing. The caller's writer
 * must already be inside an open JSON object, because the output starts with a property name.
 */
using System.Text.Json;

namespace RoosterRing.Desktop.Hosting;

/// <summary>Writes the run's frame times into the report: per scene, percentiles in milliseconds and bytes per frame.</summary>
internal static class FrameTimesReport
{
    private static readonly (string Name, double Share)[] Percentiles = [("p50", 0.50), ("p95", 0.95), ("p99", 0.99)];

    public static void Write(Utf8JsonWriter json, FrameTimes times)
    {
        json.WriteStartObject("frameTimes");
        json.WriteNumber("settleSeconds", FrameTimes.SettleSeconds);
        json.WriteStartObject("scenes");
        foreach (var scene in times.Scenes)
        {
            // The scene's name is the property name; FrameTimes keeps one entry per name, so
            // re-entering a scene raises its entries and does not repeat the key.
            json.WriteStartObject(scene.Scene);
            json.WriteNumber("entries", scene.Entries);
            json.WriteNumber("frames", scene.Frame.Count);
            WritePercentiles(json, "frameMs", scene.Frame);
            WritePercentiles(json, "updateMs", scene.Update);
            WritePercentiles(json, "renderListMs", scene.RenderList);
            WritePercentiles(json, "uiMs", scene.Ui);
            json.WriteNumber("steadyFrames", scene.SteadyFrames);
            json.WriteNumber("bytesPerFrame", Math.Round(scene.BytesPerSteadyFrame, 1));
            json.WriteNumber("allocatingFrames", scene.AllocatingFrames);
            json.WriteNumber("mostBytesInAFrame", scene.MostBytesInAFrame);
            json.WriteNumber("settlingBytes", scene.SettlingBytes);
            json.WriteEndObject();
        }

        json.WriteEndObject();
        json.WriteEndObject();
    }

    private static void WritePercentiles(Utf8JsonWriter json, string name, TimeHistogram histogram)
    {
        json.WriteStartObject(name);
        foreach (var (label, share) in Percentiles)
        {
            // Dividing by 1000 gives the milliseconds the property names promise, so a percentile
            // of 16667 is written as 16.667.
            json.WriteNumber(label, Math.Round(histogram.Percentile(share) / 1000.0, 4));
        }

        json.WriteEndObject();
    }
}
