/*
 * Checks what keeps running while a world is held and what stops. Hold and LetGo take an owner
 * object, and the world resumes only after each owner has let go. The tests count script updates,
 * scheduled calls and button presses before, during and after a hold. Two further tests cover
 * neighbouring promises: actions posted from another thread run on the stepping thread, and a
 * script can still write the store after its object is destroyed.
 */
using System.Numerics;
using RoosterRing.Engine.UI;

namespace RoosterRing.Engine.Tests;

public class SuspendedWorldTests
{
    /// <summary>
    /// Counts two separate paths: Updates grows with frames, Calls with the scheduler's repeating
    /// timer. A hold has to stop both.
    /// </summary>
    private sealed class Counter : Script
    {
        public int Updates { get; private set; }

        public int Calls { get; private set; }

        protected internal override void Start() => InvokeRepeating(nameof(Tick), 0.1f, 0.1f);

        protected internal override void Update() => Updates++;

        private void Tick() => Calls++;
    }

    private sealed class Payer : Script
    {
        /// <summary>
        /// Goes through the static PlayerPrefs and not through its own object, which is what allows
        /// it to work after the object is gone.
        /// </summary>
        public void Pay() => PlayerPrefs.SetInt("TotalEarning", PlayerPrefs.GetInt("TotalEarning") + 200);
    }

    private static Button AddButton(Scene scene, string name, int sortingOrder, Vector2 centre)
    {
        var canvas = scene.Create(name + " canvas");
        canvas.AddComponent<Canvas>().sortingOrder = sortingOrder;
        var item = canvas.AddChild(name);
        var image = item.AddComponent<Image>();
        // Place receives a corner and a size, so half the size is subtracted first: a centre of
        // (200, 200) gives a 100 by 100 image starting at (150, 150).
        image.rectTransform.Place(Vector2.Zero, centre - new Vector2(50, 50), new Vector2(100, 100));
        var button = item.AddComponent<Button>();
        button.targetGraphic = image;
        return button;
    }

    private static void Click(TestWorld t, Vector2 point)
    {
        // Press and release each need a step of their own, as a pointer set down and up within one
        // frame would leave only the last state to be read.
        t.World.Input.SetPointer(point, true);
        t.Step();
        t.World.Input.SetPointer(point, false);
        t.Step();
    }

    [Fact]
    public void A_suspended_world_holds_scripts_and_game_time_while_between_frames_work_runs_on_real_time()
    {
        Counter? counter = null;
        var t = new TestWorld().WithScene("S", s => counter = s.Create("c").AddComponent<Counter>()).Load("S");
        var real = 0f;
        t.World.BetweenFrames += seconds => real += seconds;
        t.StepSeconds(0.5);
        var (updates, calls, time) = (counter!.Updates, counter.Calls, t.World.Time.time);

        t.World.Hold(this);
        t.StepSeconds(1);

        Assert.Equal((updates, calls, time), (counter.Updates, counter.Calls, t.World.Time.time));
        // Half a second before the hold plus one second during it. Game time stayed put over that
        // same second, as the line above checks.
        Assert.Equal(1.5f, real, 0.01f);

        t.World.LetGo(this);
        t.StepSeconds(0.5);
        Assert.True(counter.Updates > updates && counter.Calls > calls);
    }

    [Fact]
    public void The_world_stays_still_until_every_overlay_that_holds_it_lets_go()
    {
        Counter? counter = null;
        var t = new TestWorld().WithScene("S", s => counter = s.Create("c").AddComponent<Counter>()).Load("S");
        var (ad, pause) = (new object(), new object());
        t.World.Hold(ad);
        t.World.Hold(pause);
        // One of the two owners lets go, and the world must still be held for the other.
        t.World.LetGo(pause);
        var updates = counter!.Updates;
        t.StepSeconds(0.5);

        Assert.Equal(updates, counter.Updates);
        t.World.LetGo(ad);
        t.StepSeconds(0.5);
        Assert.True(counter.Updates > updates);
    }

    [Fact]
    public void While_suspended_only_overlay_canvases_take_clicks_and_shortcut_keys()
    {
        var t = new TestWorld().WithScene("S", _ => { }).Load("S");
        var game = AddButton(t.Scene, "Game", 0, new Vector2(200, 200));
        game.shortcut = Input.InputAction.Back;
        // The button sits in the persistent scene, but the sorting order is what sets it apart as
        // an overlay from the game's canvas at order 0.
        var overlay = AddButton(t.World.Scenes.PersistentScene, "Close", UiSystem.OverlaySortingOrder, new Vector2(600, 400));
        var (gamePresses, overlayPresses) = (0, 0);
        game.onClick.AddListener(() => gamePresses++);
        overlay.onClick.AddListener(() => overlayPresses++);
        t.World.Hold(this);

        Click(t, new Vector2(200, 200));
        t.World.Input.SetAction(Input.InputAction.Back, true);
        t.Step();
        t.World.Input.SetAction(Input.InputAction.Back, false);
        Click(t, new Vector2(600, 400));

        Assert.Equal((0, 1), (gamePresses, overlayPresses));
        t.World.LetGo(this);
        Click(t, new Vector2(200, 200));
        // Exactly 1 also shows that the click and the Back key made during the hold were dropped
        // and not saved up for later.
        Assert.Equal(1, gamePresses);
    }

    [Fact]
    public void Posted_actions_from_other_threads_run_on_the_stepping_thread_before_the_next_frame_steps()
    {
        Counter? counter = null;
        var t = new TestWorld().WithScene("S", s => counter = s.Create("c").AddComponent<Counter>()).Load("S");
        var seen = new List<(int Thread, int Updates)>();
        var worker = new Thread(() => t.World.Post(() => seen.Add((Environment.CurrentManagedThreadId, counter!.Updates))));
        worker.Start();
        // Join ensures the action has been posted before the check, so an empty list means it is
        // waiting and not that the worker was slow.
        worker.Join();
        Assert.Empty(seen);

        t.Step();

        // An update count of 0 shows that the action ran ahead of the first Update, although both
        // happened in the same step.
        Assert.Equal([(Environment.CurrentManagedThreadId, 0)], seen);
    }

    [Fact]
    public void A_script_whose_object_was_destroyed_can_still_write_the_store()
    {
        Payer? payer = null;
        var t = new TestWorld()
            .WithScene("Shop", s => payer = s.Create("shop").AddComponent<Payer>())
            .WithScene("Next", _ => { })
            .Load("Shop");
        t.Step();
        t.Load("Next");

        payer!.Pay();

        Assert.True(payer.gameObject.IsDestroyed);
        Assert.Equal(200, t.Prefs.GetInt("TotalEarning"));
    }
}
