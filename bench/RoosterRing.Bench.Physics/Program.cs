/*
 * Measures the cost and allocations of one fixed physics step for several crowd sizes. Each size
 * gets its own world and a Chase action, and the samples of these actions are interleaved. Any
 * allocation in a measured step turns the exit code to 1.
 */
using System.Globalization;
using System.Numerics;
using RoosterRing.Bench;
using RoosterRing.Bench.Physics;
using RoosterRing.Engine;
using RoosterRing.Engine.Platform;

// One fixed step of a fight (frames of exactly the fixed step), for one pair of fighters and for crowds.
const int FramesPerSample = 200;
int[] pairCounts = [1, 4, 16];

Console.WriteLine("dotnet run -c Release --project bench/RoosterRing.Bench.Physics");
Console.WriteLine($"{Measure.Samples} interleaved samples of {FramesPerSample} frames of one fixed step each");
Console.WriteLine($"{"scene",-34}{"colliders",10}{"us/step med",13}{"us/step min",13}{"bytes/step",12}");
var worlds = new World[pairCounts.Length];
var actions = new Action[pairCounts.Length];
for (var i = 0; i < pairCounts.Length; i++)
{
    var recipe = new ArenaScene(pairCounts[i]);
    var world = new World(new FixedStepClock(), new MemoryPreferenceStore());
    world.Scenes.Register(recipe);
    world.Scenes.LoadNow(ArenaScene.SceneName);
    // Declared inside the loop, so each Chase captures its own counter, recipe and world.
    var frame = 0;
    void Chase()
    {
        frame++;
        if (frame % 25 == 0)
        {
            foreach (var agent in recipe.Agents)
            {
                // Keeps the agent's own X and sweeps Z between -4 and 4, so agents stay in their
                // lanes but get a new target every 25 frames; at frame 25 Z is about 0.99.
                agent.SetDestination(new Vector3(agent.transform.position.X, 0f, MathF.Sin(frame * 0.01f) * 4f));
            }
        }

        world.Step(world.Time.fixedDeltaTime);
    }

    worlds[i] = world;
    actions[i] = Chase;
}

var results = Measure.Interleaved(FramesPerSample, actions);
var steady = true;
for (var i = 0; i < pairCounts.Length; i++)
{
    var r = results[i];
    var colliders = worlds[i].Physics.ColliderCount;
    string Us(double ns) => (ns / 1000.0).ToString("0.0", CultureInfo.InvariantCulture);
    Console.WriteLine($"{pairCounts[i] + " pair(s) of fighters",-34}{colliders,10}{Us(r.MedianNanoseconds),13}{Us(r.FastestNanoseconds),13}{r.BytesPerRun.ToString("0.##", CultureInfo.InvariantCulture),12}");
    // One allocating crowd size is enough to clear the flag for the whole run.
    steady &= r.BytesPerRun == 0;
}

Console.WriteLine(steady ? "steady state: 0 bytes per fixed step" : "allocations found in the steady state");
return steady ? 0 : 1;
