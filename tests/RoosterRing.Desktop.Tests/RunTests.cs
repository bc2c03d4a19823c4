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
        var report = Path.Combine(_folder, "out", "report.json");
        var code = DesktopApp.Run(["--headless", "--frames", "30", "--seed", "3", "--data-dir", _folder, "--report", report], new StringWriter(), new StringWriter());

        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        Assert.Equal(30, root.GetProperty("ticks").GetInt32());
        Assert.Equal(30, root.GetProperty("frames").GetInt32());
        Assert.Equal(0.5, root.GetProperty("seconds").GetDouble(), 2);
        foreach (var name in new[] { "wallSeconds", "roundsWon", "roundsLost", "coins", "exceptions", "allocatedBytes" })
        {
            Assert.Equal(JsonValueKind.Number, root.GetProperty(name).ValueKind);
        }

        Assert.Equal(JsonValueKind.Array, root.GetProperty("scenes").ValueKind);
        Assert.Equal(JsonValueKind.Array, root.GetProperty("errors").ValueKind);
        Assert.True(File.Exists(Path.Combine(_folder, "game.log")));
    }

    [Fact]
    public void The_report_keeps_the_names_and_order_of_its_fields()
    {
        var stream = new MemoryStream();
        RunReport.Write(stream, new RunSummary { Frames = 5, Scenes = ["Splash", "MainMenu"], Errors = ["it's broken"], Coins = 1200, Exceptions = 2 });

        using var json = JsonDocument.Parse(stream.ToArray());
        Assert.Equal(
            ["frames", "ticks", "seconds", "wallSeconds", "scenes", "roundsWon", "roundsLost", "coins", "errors", "errorCount", "exceptions", "allocatedBytes", "versusRounds", "versusMatches"],
            json.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(["Splash", "MainMenu"], json.RootElement.GetProperty("scenes").EnumerateArray().Select(e => e.GetString()));
        Assert.Equal("it's broken", json.RootElement.GetProperty("errors")[0].GetString());
        Assert.Equal(1200, json.RootElement.GetProperty("coins").GetInt32());
    }
}
