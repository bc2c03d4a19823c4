using System.Text.Json.Nodes;
using Xunit.Abstractions;

namespace RoosterRing.Proof.Tests;

/// <summary>
/// The corpus of checked tapes (tools/record-tapes.sh records them): the built-in player through the menus and
/// through each fight under each rule set. Every one replays on this build with every check of its state held.
/// </summary>
public sealed class TapeCorpusTests(ITestOutputHelper output)
{
    /// <summary>Each tape, the scene it starts at and the rules it fights under.</summary>
    public static TheoryData<string, string, string> Tapes => new()
    {
        { "menus", "StartScreen", "classic" },
        { "ladder-classic", "GamePlay", "classic" },
        { "ladder-arena", "GamePlay", "arena" },
        { "bout-classic", "Gameplay", "classic" },
        { "bout-arena", "Gameplay", "arena" },
        { "versus-classic", "VersusSelect", "classic" },
        { "versus-arena", "VersusSelect", "arena" },
    };

    [Theory]
    [MemberData(nameof(Tapes))]
    public void A_tape_of_the_corpus_replays_with_every_check_of_its_state_held(string name, string scene, string rules)
    {
        var tape = Path.Combine(AppContext.BaseDirectory, "tapes", name + ".tape");
        var lines = File.ReadAllLines(tape);
        Assert.Contains($"scene {scene}", lines);
        Assert.Contains($"rules {rules}", lines);
        using var folder = new TempFolder();

        using var game = new GameProcess(["--headless", "--replay", tape, "--data-dir", folder.File("data"), "--report", folder.File("report.json")], null, folder.Path);

        var exit = game.WaitForExit(TimeSpan.FromSeconds(120));
        output.WriteLine(string.Join('\n', game.ErrorLines));
        Assert.Equal(0, exit);
        Assert.Empty(game.ErrorLines);
        var report = JsonNode.Parse(File.ReadAllBytes(folder.File("report.json")))!;
        Assert.Equal(lines.Count(static l => l.StartsWith("# ", StringComparison.Ordinal)), report["replayChecksPassed"]!.GetValue<long>());
        Assert.Equal(lines[^1], $"end {report["ticks"]!.GetValue<long>()}");
        Assert.Equal(0, report["exceptions"]!.GetValue<int>());
    }
}
