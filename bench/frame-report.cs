// Prints the frame times of a run's report (rooster-ring --report FILE) as a table: per scene, the frames, the
// drawn frame's and the game's own parts' median, 95th and 99th percentile in ms, and the bytes per steady frame.
// Usage: dotnet run bench/frame-report.cs -- REPORT.json
using System.Globalization;
using System.Text.Json;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: frame-report REPORT.json");
    return 2;
}

using var report = JsonDocument.Parse(File.ReadAllBytes(args[0]));
var frameTimes = report.RootElement.GetProperty("frameTimes");
var settle = frameTimes.GetProperty("settleSeconds").GetDouble();
Console.WriteLine($"{"scene",-24}{"entries",8}{"frames",8}{"frame ms p50/p95/p99",24}{"update ms p50/p95",20}{"list ms p50/p95",18}{"ui ms p50/p95",16}{"steady",8}{"B/frame",10}{"alloc fr",9}{"most B",9}");
var steadyFrames = 0L;
var steadyBytes = 0.0;
foreach (var scene in frameTimes.GetProperty("scenes").EnumerateObject())
{
    var s = scene.Value;
    var steady = s.GetProperty("steadyFrames").GetInt64();
    var perFrame = s.GetProperty("bytesPerFrame").GetDouble();
    steadyFrames += steady;
    steadyBytes += steady * perFrame;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{scene.Name,-24}{s.GetProperty("entries").GetInt32(),8}{s.GetProperty("frames").GetInt64(),8}{Three(s.GetProperty("frameMs")),24}{Two(s.GetProperty("updateMs")),20}{Two(s.GetProperty("renderListMs")),18}{Two(s.GetProperty("uiMs")),16}{steady,8}{perFrame,10:0.0}{s.GetProperty("allocatingFrames").GetInt64(),9}{s.GetProperty("mostBytesInAFrame").GetInt64(),9}"));
}

Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"steady frames (after the first {settle:0} s of each scene): {steadyFrames}, {(steadyFrames == 0 ? 0 : steadyBytes / steadyFrames):0.0} B per frame overall (goal 0)"));
return 0;

static string Three(JsonElement p) => string.Create(CultureInfo.InvariantCulture, $"{p.GetProperty("p50").GetDouble():0.00}/{p.GetProperty("p95").GetDouble():0.00}/{p.GetProperty("p99").GetDouble():0.00}");

static string Two(JsonElement p) => string.Create(CultureInfo.InvariantCulture, $"{p.GetProperty("p50").GetDouble():0.000}/{p.GetProperty("p95").GetDouble():0.000}");
