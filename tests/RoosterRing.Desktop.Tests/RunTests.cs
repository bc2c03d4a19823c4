/*
 * Runs the desktop program inside the test process, without a window, and checks the JSON report
 * it leaves. Two tests go through DesktopApp.Run with command-line arguments and parse the file;
 * the last calls RunReport.Write directly with a hand-made summary. Each run keeps its files in a
 * temporary folder that Dispose removes.
 */
using System.Text.Json;
using RoosterRing.Desktop.Hosting;

namespace RoosterRing.Desktop.Tests;

public sealed class RunTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "rr-desktop-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void A_headless_run_writes_its_report_and_the_game_log_into_the_data_folder()
    {
        // The "out" folder does not exist yet, so the run has to create it.
        var report = Path.Combine(_folder, "out", "report.json");
        var code = DesktopApp.Run(["--headless", "--frames", "30", "--seed", "3", "--data-dir", _folder, "--report", report], new StringWriter(), new StringWriter());

        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        Assert.Equal(30, root.GetProperty("ticks").GetInt32());
        Assert.Equal(30, root.GetProperty("frames").GetInt32());
        // 30 ticks at 60 a second make half a second of game time, compared to two decimals.
        Assert.Equal(0.5, root.GetProperty("seconds").GetDouble(), 2);
        // These values vary or are not the point here, so only their type is checked.
        foreach (var name in new[] { "wallSeconds", "roundsWon", "roundsLost", "coins", "exceptions", "allocatedBytes" })
        {
            Assert.Equal(JsonValueKind.Number, root.GetProperty(name).ValueKind);
        }

        Assert.Equal(JsonValueKind.Array, root.GetProperty("scenes").ValueKind);
        Assert.Equal(JsonValueKind.Array, root.GetProperty("errors").ValueKind);
        Assert.True(File.Exists(Path.Combine(_folder, "game.log")));
    }

    [Fact]
    public void A_headless_run_reports_positive_frame_times_for_every_scene_it_entered()
    {
        var report = Path.Combine(_folder, "report.json");
        var code = DesktopApp.Run(["--headless", "--autoplay", "--frames", "900", "--seed", "5", "--data-dir", _folder, "--report", report], new StringWriter(), new StringWriter());

        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        var scenes = root.GetProperty("frameTimes").GetProperty("scenes");
        // Distinct keeps the first visit of each scene, so a scene entered twice has one entry,
        // placed where it first appeared.
        Assert.Equal(root.GetProperty("scenes").EnumerateArray().Select(e => e.GetString()).Distinct(), scenes.EnumerateObject().Select(p => p.Name));
        // The frames per scene add up to the run's total, so none is lost or counted twice.
        Assert.Equal(root.GetProperty("frames").GetInt64(), scenes.EnumerateObject().Sum(p => p.Value.GetProperty("frames").GetInt64()));
        foreach (var scene in scenes.EnumerateObject())
        {
            var frame = scene.Value.GetProperty("frameMs");
            var (p50, p95, p99) = (frame.GetProperty("p50").GetDouble(), frame.GetProperty("p95").GetDouble(), frame.GetProperty("p99").GetDouble());
            Assert.True(p50 > 0 && p50 <= p95 && p95 <= p99, $"{scene.Name}: frame ms {p50} / {p95} / {p99}");
            foreach (var part in new[] { "updateMs", "renderListMs", "uiMs" })
            {
                // A loose bound: the median of one part is held against the 99th percentile of the
                // whole frame, not against its median.
                Assert.True(scene.Value.GetProperty(part).GetProperty("p50").GetDouble() < p99, $"{scene.Name}: {part} within the frame");
            }
        }

        // Without this, a run whose scenes all ended early would leave the steady count untested.
        Assert.True(scenes.EnumerateObject().Any(p => p.Value.GetProperty("steadyFrames").GetInt64() > 0), "a scene was shown past its first seconds");
    }

    [Fact]
    public void The_report_keeps_the_names_and_order_of_its_fields()
    {
        var stream = new MemoryStream();
        RunReport.Write(stream, new RunSummary { Frames = 5, Scenes = ["Splash", "MainMenu"], Errors = ["it's broken"], Coins = 1200, Exceptions = 2 });

        using var json = JsonDocument.Parse(stream.ToArray());
        // Compared as a sequence, so renaming, adding or moving a field fails the test. Fields
        // left unset in the summary, such as ticks, are still written.
        Assert.Equal(
            ["frames", "ticks", "seconds", "wallSeconds", "scenes", "roundsWon", "roundsLost", "coins", "errors", "errorCount", "exceptions", "allocatedBytes", "versusRounds", "versusMatches"],
            json.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(["Splash", "MainMenu"], json.RootElement.GetProperty("scenes").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal("it's broken", json.RootElement.GetProperty("errors")[0].GetString());
        Assert.Equal(1200, json.RootElement.GetProperty("coins").GetInt32());
    }
}
