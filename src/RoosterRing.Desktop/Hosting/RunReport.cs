using System.Text.Encodings.Web;
using System.Text.Json;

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
        json.WriteEndObject();
    }
}
