/*
 * Ticks one scene for a set number of frames and reports through the exit code: 0 when no
 * exceptions were counted, 1 when some were, 2 for an unknown argument.
 */
using RoosterRing.Engine;
using RoosterRing.Engine.Platform;
using RoosterRing.Game.Scenes;

var scene = "Splash";
var frames = 600;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--scene":
            // The index moves past the value, so the loop does not read it as an argument.
            scene = args[++i];
            break;
        case "--frames":
            frames = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
            break;
        case "--headless":
            break;
        default:
            Console.Error.WriteLine($"rooster-ring: unknown argument '{args[i]}'");
            return 2;
    }
}

var world = new World(new FixedStepClock(), new MemoryPreferenceStore());
SceneCatalog.RegisterAll(world);
world.Scenes.LoadNow(scene);
for (var f = 0; f < frames; f++)
{
    world.Tick();
}

return world.Lifecycle.ExceptionCount > 0 ? 1 : 0;
