/*
 * Gives the engine tests a small, repeatable world that is set up by chained calls. A scene must
 * be registered with WithScene before Load can open it by name, and time moves only when Step or
 * StepSeconds is called.
 */
using RoosterRing.Engine;
using RoosterRing.Engine.Platform;

namespace RoosterRing.Engine.Tests;

/// <summary>A world on a fixed 1/60 s clock with an in-memory store, the tests' actions bound, and scenes built from lambdas.</summary>
internal sealed class TestWorld
{
    public TestWorld(ulong seed = 1)
    {
        // Prefs is already set here, because property initializers run before the constructor
        // body.
        World = new World(new FixedStepClock(), Prefs, seed, TestActions.Set);
    }

    public MemoryPreferenceStore Prefs { get; } = new();

    public World World { get; }

    public Scene Scene => World.Scenes.ActiveScene;

    public TestWorld WithScene(string name, Action<Scene> build)
    {
        World.Scenes.Register(new LambdaRecipe(name, build));
        return this;
    }

    public TestWorld Load(string name)
    {
        World.Scenes.LoadNow(name);
        return this;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Tick();
        }
    }

    /// <summary>
    /// Rounds up to whole frames: 0.51 s is 30.6 frames and gives 31. The tiny subtraction keeps
    /// floating-point error from adding a frame to a whole result such as 30.
    /// </summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds * 60.0 - 1e-9));

    private sealed class LambdaRecipe(string name, Action<Scene> build) : ISceneRecipe
    {
        public string Name { get; } = name;

        public void Build(Scene scene) => build(scene);
    }
}
