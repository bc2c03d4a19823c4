/*
 * Checks the static fields of StaticVariables and its reset call against one table of names,
 * types, initial values and reset values. The tests reach the type through FreshType, by field and
 * method name, and dispose of it when done. Reset is run in two settings: from a script's Update
 * inside a world's tick, where it must also restore the time scale, and directly with no world
 * built by the test. OneScriptScene and UpdateProbe exist to carry the call into that tick.
 */
using RoosterRing.Engine;
using RoosterRing.Engine.Platform;
using RoosterRing.Game.Designed.State;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.State;

public sealed class SmallStaticVariablesTests
{
    // Value after reset null: reset leaves the field.
    private static readonly FlagField[] Table =
    [
        new("Speed", typeof(float), 0f, 0f),
        new("ScoreCount", typeof(int), 0, 0),
        new("Selectid", typeof(int), 0, null),
        new("levelId", typeof(int), 1, null),
        new("MaxLevels", typeof(int), 12, null),
        new("WinCheck", typeof(bool), true, true),
        new("FailCheck", typeof(bool), false, false),
        new("CamCount", typeof(int), 0, 0),
    ];

    [Fact]
    public void Declares_the_eight_fields_with_their_types_and_initial_values()
    {
        using var fresh = new FreshType(typeof(StaticVariables));

        // Both sides are sorted by name because reflection promises no field order. The whole
        // lists are compared, so an extra static field fails as surely as a missing one.
        Assert.Equal(
            Table.Select(f => (f.Name, f.Type, f.Initial)).OrderBy(static f => f.Name, StringComparer.Ordinal),
            fresh.StaticFields.Select(f => (f.Name, f.FieldType, f.GetValue(null)!)).OrderBy(static f => f.Name, StringComparer.Ordinal));
    }

    [Fact]
    public void Is_a_script_without_instance_fields()
    {
        // DeclaredOnly leaves out whatever is inherited from Script.
        const System.Reflection.BindingFlags DeclaredInstance = System.Reflection.BindingFlags.Instance
            | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly;

        Assert.True(typeof(Script).IsAssignableFrom(typeof(StaticVariables)));
        Assert.Empty(typeof(StaticVariables).GetFields(DeclaredInstance));
    }

    [Fact]
    public void Reset_inside_a_frame_runs_the_world_at_normal_speed_and_stores_the_reset_values()
    {
        using var fresh = new FreshType(typeof(StaticVariables));
        // Every value differs from both the initial and the reset value in the table, so a field
        // that reset misses cannot pass by chance.
        var scrambled = new Dictionary<string, object>
        {
            ["Speed"] = 3.5f, ["ScoreCount"] = 9, ["Selectid"] = 4, ["levelId"] = 6,
            ["MaxLevels"] = 2, ["WinCheck"] = false, ["FailCheck"] = true, ["CamCount"] = 3,
        };
        foreach (var (name, value) in scrambled)
        {
            fresh.Set(name, value);
        }

        var world = new World(new FixedStepClock(), new MemoryPreferenceStore());
        world.Scenes.Register(new OneScriptScene(() => fresh.Call("reset")));
        world.Scenes.LoadNow(OneScriptScene.SceneName);
        // Stops the clock first, so the 1 expected after the tick can only come from reset. The
        // probe's Update must therefore run even at a time scale of 0.
        world.Time.timeScale = 0f;

        world.Tick();

        Assert.Equal(1f, world.Time.timeScale);
        foreach (var field in Table)
        {
            // Fields without a reset value must keep the scrambled one: Selectid 4, levelId 6 and
            // MaxLevels 2. The name is paired with the value so that a failure tells which field
            // it was.
            Assert.Equal((field.Name, field.Reset ?? scrambled[field.Name]), (field.Name, fresh.Get(field.Name)));
        }
    }

    [Fact]
    public void Reset_outside_a_frame_still_stores_the_reset_values()
    {
        using var fresh = new FreshType(typeof(StaticVariables));
        fresh.Set("CamCount", 2);

        // Called straight from the test, with no tick running, so storing the values may not
        // depend on a current world.
        fresh.Call("reset");

        Assert.Equal(0, fresh.Get("CamCount"));
    }

    private sealed class OneScriptScene(Action onUpdate) : ISceneRecipe
    {
        public const string SceneName = "ResetProbe";

        public string Name => SceneName;

        /// <summary>
        /// The action is set only after the component is added, which is why the probe accepts a
        /// null one.
        /// </summary>
        public void Build(Scene scene) => scene.Create("Probe").AddComponent<UpdateProbe>().OnUpdate = onUpdate;
    }

    private sealed class UpdateProbe : Script
    {
        public Action? OnUpdate { get; set; }

        protected override void Update() => OnUpdate?.Invoke();
    }
}
