/*
 * Measures the time and allocations of the animation step alone, over a scene with both kinds of
 * animation player. Run builds the shared clips and controller, loads a scene of identical rigs
 * through Recipe, and then hands Measure a local Step that changes the animations from time to
 * time and advances them by one frame. Clip keys every path in Bones and Rig creates the matching
 * objects, so the two must agree on those paths. Each clip also raises an event that Striker
 * receives.
 */
using System.Globalization;
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Platform;

namespace RoosterRing.Bench;

/// <summary>
/// The animation step over a ring full of roosters: half run a controller whose parameters change every
/// 40 frames, half play legacy clips that cross-fade every 40 frames, every clip keying each bone of the rig.
/// </summary>
public static class AnimationBench
{
    private const int Roosters = 64;
    private const int FramesPerSample = 200;
    private const float FrameSeconds = 1f / 60f;

    /// <summary>
    /// Paths from the rooster's root, used both to build the rig and to address the curves. A
    /// parent must come before its children, because Rig looks the parent up while adding each
    /// entry.
    /// </summary>
    private static readonly string[] Bones =
        ["Body", "Body/Neck", "Body/Neck/Head", "Body/Neck/Head/Beak", "Body/Neck/Head/Comb", "Body/WingL", "Body/WingR",
         "Body/LegL", "Body/LegL/FootL", "Body/LegR", "Body/LegR/FootR", "Body/Tail"];

    public static int Run()
    {
        var world = new World(new FixedStepClock(), new MemoryPreferenceStore());
        var animators = new List<Animator>();
        var players = new List<Animation>();
        var controller = Controller();
        var walk = Clip("walk", 0.8f, ClipWrap.Loop, 30f);
        var idle = Clip("fightIdle", 1.2f, ClipWrap.Loop, 8f);
        var attack = Clip("attack", 0.6f, ClipWrap.Once, 60f);
        // The lists of animators and players are filled only when this delegate runs as the scene
        // is built, so Step has nothing to drive before the load.
        world.Scenes.Register(new Recipe(scene =>
        {
            for (var i = 0; i < Roosters; i++)
            {
                var rooster = Rig(scene, i);
                rooster.AddComponent<Striker>();
                // Even indices get the controller and odd ones the clip player, which splits 64
                // roosters into 32 and 32. The controller and clips are shared by the roosters
                // that use them.
                if (i % 2 == 0)
                {
                    var animator = rooster.AddComponent<Animator>();
                    animator.runtimeAnimatorController = controller;
                    animators.Add(animator);
                }
                else
                {
                    var player = rooster.AddComponent<Animation>();
                    player.AddClip(walk, walk.name);
                    player.AddClip(idle, idle.name);
                    player.AddClip(attack, attack.name);
                    player.clip = idle;
                    players.Add(player);
                }
            }
        }));
        world.Scenes.LoadNow(Recipe.SceneName);
        // One full tick passes before sampling; the measured frames then call only the animation
        // step.
        world.Tick();

        // Counts on across samples, so the phases do not restart with each one.
        var frame = 0;
        void Step()
        {
            if (frame % 40 == 0)
            {
                // Frames 0 to 39 give phase 0 (idle), 40 to 79 phase 1 (walk), 80 to 119 phase 2
                // (attack), and frame 120 starts again at 0. A sample of 200 frames therefore
                // holds five changes, and their cost is part of the result.
                var phase = frame / 40 % 3;
                foreach (var animator in animators)
                {
                    animator.SetFloat("Speed", phase == 1 ? 1f : 0f);
                    animator.SetBool("Attack", phase == 2);
                }

                foreach (var player in players)
                {
                    // These names must match the ones the clips were added under. The 0.2 second
                    // fade is over well before the next change, 40 frames or about 0.67 seconds
                    // later.
                    player.CrossFade(phase switch { 0 => "fightIdle", 1 => "walk", _ => "attack" }, 0.2f);
                }
            }

            frame++;
            world.Animation.Step(FrameSeconds);
        }

        var result = Measure.Interleaved(FramesPerSample, Step)[0];
        var ns = result.MedianNanoseconds;
        var bytes = result.BytesPerRun;
        Console.WriteLine("dotnet run -c Release --project bench/RoosterRing.Bench -- animation");
        Console.WriteLine($"{Roosters} roosters of {Bones.Length} bones ({animators.Count} controllers, {players.Count} clip players), {Bones.Length + 1} curves a clip; {Measure.Samples} samples of {FramesPerSample} frames");
        Console.WriteLine($"animation step: median {Micro(ns)} us/frame (fastest {Micro(result.FastestNanoseconds)}), {(ns / Roosters).ToString("0", CultureInfo.InvariantCulture)} ns/rooster, worst {bytes.ToString("0.##", CultureInfo.InvariantCulture)} bytes/frame");
        // The outcome is only printed; the method returns 0 either way.
        Console.WriteLine(bytes == 0 ? "goal met: 0 bytes per frame" : "goal missed: the animation step must not allocate per frame");
        return 0;
    }

    private static string Micro(double ns) => (ns / 1000.0).ToString("0.0", CultureInfo.InvariantCulture);

    private static GameObject Rig(Scene scene, int index)
    {
        var root = scene.Create($"rooster {index}");
        foreach (var path in Bones)
        {
            var slash = path.LastIndexOf('/');
            // For "Body/Neck/Head" the last slash splits off the parent "Body/Neck" and the new
            // child "Head"; "Body" has no slash and hangs from the root.
            var parent = slash < 0 ? root.transform : root.transform.Find(path[..slash])!;
            parent.gameObject.AddChild(path[(slash + 1)..]);
        }

        return root;
    }

    private static AnimationClip Clip(string name, float length, ClipWrap wrap, float swing)
    {
        var curves = new List<BoneCurve>();
        foreach (var path in Bones)
        {
            // Swings out and back through zero at each half. With length 0.8 and swing 30, X is 30
            // at 0.2 s and -30 at 0.6 s, where Y is 15. First and last keys are equal, so a
            // looping clip has no jump.
            curves.Add(new BoneCurve(path, CurveProperty.LocalEulerAngles,
            [
                new Keyframe(0f, Vector3.Zero),
                new Keyframe(length * 0.25f, new Vector3(swing, 0f, 0f)),
                new Keyframe(length * 0.5f, Vector3.Zero),
                new Keyframe(length * 0.75f, new Vector3(-swing, swing * 0.5f, 0f)),
                new Keyframe(length, Vector3.Zero),
            ]));
        }

        // A second curve on Body, for its position, makes one curve more than there are bones; the
        // printed curve count relies on this.
        curves.Add(new BoneCurve("Body", CurveProperty.LocalPosition, [new Keyframe(0f, Vector3.Zero), new Keyframe(length * 0.5f, new Vector3(0f, 0.1f, 0f)), new Keyframe(length, Vector3.Zero)]));
        // The event falls halfway through the clip and names the method Striker.Strike, so
        // renaming one means renaming the other.
        return new AnimationClip(name, length, wrap, curves, [new AnimationEvent(length * 0.5f, "Strike")]);
    }

    private static AnimatorController Controller()
    {
        var walk = Clip("walk", 0.8f, ClipWrap.Loop, 30f);
        return new AnimatorController(
            "Bench fighter",
            [new AnimatorParameter("Speed", AnimatorParameterType.Float), new AnimatorParameter("Attack", AnimatorParameterType.Bool)],
            [
                new AnimatorLayer(
                    "Base Layer",
                    "Idle",
                    [
                        new AnimatorState("Idle", Clip("idle", 1.2f, ClipWrap.Loop, 8f)),
                        new AnimatorState("Walk", walk),
                        new AnimatorState("Attack", Clip("attack", 0.6f, ClipWrap.Once, 60f)),
                    ],
                    [
                        new AnimatorTransition("Idle", "Walk", [new AnimatorCondition("Speed", ConditionMode.Greater, 0.1f)], Duration: 0.15f),
                        new AnimatorTransition("Walk", "Idle", [new AnimatorCondition("Speed", ConditionMode.Less, 0.1f)], Duration: 0.15f),
                        new AnimatorTransition("Idle", "Attack", [new AnimatorCondition("Attack", ConditionMode.If)], Duration: 0.1f),
                        new AnimatorTransition("Attack", "Idle", [], HasExitTime: true, Duration: 0.1f),
                    ]),
            ]);
    }

    /// <summary>Receives the clips' event, so the dispatch is measured too.</summary>
    private sealed class Striker : Script
    {
        public int Strikes { get; private set; }

        private void Strike() => Strikes++;
    }

    /// <summary>
    /// Lets Run supply the scene's content as a delegate, which can then capture Run's own lists
    /// and clips.
    /// </summary>
    private sealed class Recipe(Action<Scene> build) : ISceneRecipe
    {
        public const string SceneName = "Animated roosters";

        public string Name => SceneName;

        public void Build(Scene scene) => build(scene);
    }
}
