/*
 * Picks one benchmark from the arguments; an argument list no branch accepts falls through to the
 * frame-step dispatch benchmark below. That one fills a scene with tickers, checks that they are
 * registered, and has Measure time a plain loop, the engine's dispatch and a whole frame side by
 * side. The exit code is 1 only when the registered count is wrong; a missed goal still returns 0.
 */
using System.Globalization;
using RoosterRing.Bench;
using RoosterRing.Engine;
using RoosterRing.Engine.Platform;

if (args is ["animation"])
{
    return AnimationBench.Run();
}

// "fight" alone runs 6000 frames and "fight 500" runs 500; "fight abc" fails this test and ends up
// in the dispatch benchmark.
if (args is ["fight", ..] && (args.Length == 1 || int.TryParse(args[1], CultureInfo.InvariantCulture, out _)))
{
    return FightBench.Run(args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 6000);
}

if (args is ["scenes"])
{
    return SceneLoadBench.Run();
}

if (args is ["analytics"])
{
    return AnalyticsBench.Run();
}

// The engine's dispatch of frame steps against the plain loop of virtual calls over the same scripts.
const int Scripts = 10_000;
const int FramesPerSample = 100;
const double Goal = 1.5;

var recipe = new TickerScene(Scripts);
var world = new World(new FixedStepClock(), new MemoryPreferenceStore());
world.Scenes.Register(recipe);
world.Scenes.LoadNow(TickerScene.SceneName);
world.Tick();
// With a different count the two loops would not do the same work, and the ratio would mean
// nothing.
if (world.Lifecycle.UpdateCount != Scripts)
{
    Console.Error.WriteLine($"expected {Scripts} registered frame steps, found {world.Lifecycle.UpdateCount}");
    return 1;
}

// Typed as the base class, so each call is a virtual call as it is for the engine.
Script[] scripts = [.. recipe.Tickers];

void PlainLoop()
{
    foreach (var script in scripts)
    {
        script.Update();
    }
}

// The order of the actions fixes the indices read from results.
var results = Measure.Interleaved(FramesPerSample, PlainLoop, world.Lifecycle.RunUpdate, world.Tick);
var (plain, dispatch, frame) = (results[0], results[1], results[2]);

// A run is one frame over all scripts, so 25,000 ns shows as 2.50 per call.
string Ns(double frameNs) => (frameNs / Scripts).ToString("0.00", CultureInfo.InvariantCulture);
string Ratio(Measure.Result r) => (r.MedianNanoseconds / plain.MedianNanoseconds).ToString("0.00", CultureInfo.InvariantCulture);
string Bytes(double b) => b.ToString("0.##", CultureInfo.InvariantCulture);
void Row(string name, Measure.Result r) =>
    Console.WriteLine($"{name,-34}{Ns(r.MedianNanoseconds),12}{Ns(r.FastestNanoseconds),12}{Ratio(r),10}{Bytes(r.BytesPerRun),14}");

Console.WriteLine("dotnet run -c Release --project bench/RoosterRing.Bench");
Console.WriteLine($"{Scripts} scripts with a frame step; {Measure.Samples} interleaved samples of {FramesPerSample} frames each");
Console.WriteLine($"{"",-34}{"ns/call med",12}{"ns/call min",12}{"x plain",10}{"bytes/frame",14}");
Row("plain loop of virtual calls", plain);
Row("engine Update dispatch", dispatch);
Row("whole engine frame (World.Tick)", frame);

var ratio = dispatch.MedianNanoseconds / plain.MedianNanoseconds;
// The unrounded ratio is compared: 1.504 prints as 1.50 and still misses.
var met = ratio <= Goal && dispatch.BytesPerRun == 0 && frame.BytesPerRun == 0;
Console.WriteLine(met
    ? $"goal met: dispatch {ratio.ToString("0.00", CultureInfo.InvariantCulture)}x the plain loop (at most {Goal}x), 0 bytes per frame"
    : $"goal missed: dispatch {ratio.ToString("0.00", CultureInfo.InvariantCulture)}x the plain loop (at most {Goal}x) and 0 bytes per frame are the goal");
return 0;
