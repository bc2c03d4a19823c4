using System.Text.Json.Nodes;
using Xunit.Abstractions;

namespace RoosterRing.Proof.Tests;

/// <summary>
/// The corpus of checked tapes (tools/record-tapes.sh records them): the built-in player through the menus and
/// through each fight under each rule set. Every one replays on this build with every check of its state held,
/// also where the processor offers no fused multiply-add (as for the compiled release, built for any x64): the
/// fight must not round differently from one machine to another.
/// </summary>
public sealed class TapeCorpusTests(ITestOutputHelper output)
{
    /// <summary>Each tape, the scene it starts at and the rules it fights under.</summary>
    private static readonly (string Name, string Scene, string Rules)[] Corpus =
    [
        ("menus", "StartScreen", "classic"),
        ("ladder-classic", "GamePlay", "classic"),
        ("ladder-arena", "GamePlay", "arena"),
        ("bout-classic", "Gameplay", "classic"),
        ("bout-arena", "Gameplay", "arena"),
        ("versus-classic", "VersusSelect", "classic"),
        ("versus-arena", "VersusSelect", "arena"),
    ];

    /// <summary>Every tape, on this processor and on one that the runtime is told lacks AVX2 and FMA.</summary>
    public static TheoryData<string, string, string, bool> Tapes
    {
        get
        {
            var data = new TheoryData<string, string, string, bool>();
            foreach (var (name, scene, rules) in Corpus)
            {
                data.Add(name, scene, rules, false);
                data.Add(name, scene, rules, true);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Tapes))]
    public void A_tape_of_the_corpus_replays_with_every_check_of_its_state_held(string name, string scene, string rules, bool withoutFusedMultiplyAdd)
    {
        var tape = Path.Combine(AppContext.BaseDirectory, "tapes", name + ".tape");
        var lines = File.ReadAllLines(tape);
        Assert.Contains($"scene {scene}", lines);
        Assert.Contains($"rules {rules}", lines);
        using var folder = new TempFolder();

        var environment = withoutFusedMultiplyAdd ? new Dictionary<string, string?> { ["DOTNET_EnableAVX2"] = "0" } : null;
        using var game = new GameProcess(["--headless", "--replay", tape, "--data-dir", folder.File("data"), "--report", folder.File("report.json")], environment, folder.Path);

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
