// Reads the report of a soak run (rooster-ring --headless --autoplay --report FILE), prints its figures and
// fails unless the run had no exception, no error line and no broken invariant, and went through every
// scene the built-in player is meant to visit.
using System.Text.Json;

// Turns one JSON report into summary lines on standard output and an exit code: 0 for a pass, 1
// for a failed check, 2 for a wrong argument count. The figures are printed before they are
// judged, so a failing run still shows its numbers ahead of the faults on standard error. Nothing
// is caught here, so an unreadable file or a missing required property ends the run with an
// exception. Scene names match by exact case: GamePlay and Gameplay each need their own visit.
string[] mustVisit =
[
    "Splash", "StartScreen", "MainMenu", "PlayerRoosterSelection", "PlayerJewelry", "RingSelection",
    "GamePlay", "GameOver", "Gameplay", "LevelSelection", "VehicleSelection", "VersusSelect", "Versus", "Training",
];

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: soak-check REPORT.json");
    return 2;
}

// The elements below read from this document, so it must stay undisposed until the last lookup.
using var report = JsonDocument.Parse(File.ReadAllBytes(args[0]));
var root = report.RootElement;
var frames = root.GetProperty("frames").GetInt64();
var hours = root.GetProperty("seconds").GetDouble() / 3600.0;
var wall = root.GetProperty("wallSeconds").GetDouble();
var exceptions = root.GetProperty("exceptions").GetInt32();
var errors = root.GetProperty("errorCount").GetInt32();
var violations = root.GetProperty("invariantViolationCount").GetInt32();
// The array may repeat a name, and repeats become a count: Splash, MainMenu, Splash gives Splash 2
// and MainMenu 1.
var visits = root.GetProperty("scenes").EnumerateArray().Select(static s => s.GetString()!)
    .GroupBy(static s => s, StringComparer.Ordinal).ToDictionary(static g => g.Key, static g => g.Count(), StringComparer.Ordinal);
var memory = root.GetProperty("ladderMemory");
// The one optional property: a report without it prints "no mix" instead of throwing.
var ads = root.TryGetProperty("adOutcomes", out var outcomes)
    ? string.Join(", ", outcomes.EnumerateObject().Select(static p => $"{p.Name} {p.Value.GetInt32()}"))
    : "no mix";

Console.WriteLine($"soak: {frames} frames, {hours:F2} h of game time in {wall:F1} s; rounds won {root.GetProperty("roundsWon").GetInt32()}, lost {root.GetProperty("roundsLost").GetInt32()}");
Console.WriteLine($"soak: versus rounds {root.GetProperty("versusRounds").GetInt32()}, matches {root.GetProperty("versusMatches").GetInt32()}");
Console.WriteLine($"soak: scenes {string.Join(", ", visits.OrderBy(static p => p.Key, StringComparer.Ordinal).Select(static p => $"{p.Key} {p.Value}"))}");
Console.WriteLine($"soak: ads {ads}; managed memory at ladder rounds: first {memory.GetProperty("firstBytes").GetInt64() / 1e6:F1} MB, last {memory.GetProperty("lastBytes").GetInt64() / 1e6:F1} MB, peak {memory.GetProperty("peakBytes").GetInt64() / 1e6:F1} MB over {memory.GetProperty("samples").GetInt32()} rounds");
Console.WriteLine($"soak: memory curve (MB, evenly spread rounds) {string.Join(" ", memory.GetProperty("curveBytes").EnumerateArray().Select(static b => (b.GetInt64() / 1e6).ToString("F1", System.Globalization.CultureInfo.InvariantCulture)))}");
Console.WriteLine($"soak: {exceptions} exceptions, {errors} error lines, {violations} invariant violations in {root.GetProperty("invariantChecks").GetInt32()} scene changes");

var faults = new List<string>();
// Ten entries at most are listed from each array, to keep the output short; the full totals stay
// in the counts.
faults.AddRange(root.GetProperty("errors").EnumerateArray().Take(10).Select(static e => $"error line: {e.GetString()}"));
faults.AddRange(root.GetProperty("invariantViolations").EnumerateArray().Take(10).Select(static v => $"violation: {v.GetString()}"));
faults.AddRange(mustVisit.Where(s => !visits.ContainsKey(s)).Select(static s => $"scene never visited: {s}"));
if (exceptions > 0)
{
    faults.Add($"{exceptions} exceptions (see game.log)");
}

foreach (var fault in faults)
{
    Console.Error.WriteLine($"soak: {fault}");
}

// The counts are tested beside the list because they are separate properties: an errorCount of 3
// with an empty errors array lists no fault, yet still returns 1.
return faults.Count == 0 && errors == 0 && violations == 0 ? 0 : 1;
