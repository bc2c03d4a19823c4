/*
 * Tests what happens to scripts, delayed calls, coroutines and loads as scenes and objects come
 * and go. Small private scripts record what was run on them, and tests drive time with Step or
 * StepSeconds before reading the records. Scene changes are requested first and carried out during
 * later steps, so a test has to step before it looks at the active scene. Several tests place a
 * surviving script beside a removed one, to show that cleanup hits only its target.
 */
using System.Collections;
using RoosterRing.Engine;

namespace RoosterRing.Engine.Tests;

public class SceneLifetimeTests
{
    private sealed class Caller : Script
    {
        public int Calls { get; private set; }

        public int SequenceSteps { get; private set; }

        /// <summary>
        /// Count is found by name and runs one second later. Calling this again before then adds a
        /// second pending call instead of replacing the first.
        /// </summary>
        public void Schedule() => Invoke(nameof(Count), 1f);

        public void RunSequence() => StartCoroutine(Steps());

        private void Count() => Calls++;

        /// <summary>
        /// Counts before its first wait, so a started sequence reads 1 even if it is stopped during
        /// that wait. It never ends by itself.
        /// </summary>
        private IEnumerator Steps()
        {
            while (true)
            {
                SequenceSteps++;
                yield return new WaitForSeconds(0.5f);
            }
        }
    }

    private sealed class Chain : Script
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// The call due last is scheduled first, so running calls in the order they were added
        /// would give the wrong result.
        /// </summary>
        public void Begin()
        {
            Invoke(nameof(Late), 5f);
            Invoke(nameof(First), 0.5f);
        }

        private void First()
        {
            Calls.Add($"First {Time.time:0.00}");
            Invoke(nameof(Second), 0.1f);
        }

        private void Second() => Calls.Add($"Second {Time.time:0.00}");

        private void Late() => Calls.Add("Late");
    }

    private sealed class Loader : Script
    {
        public string? After { get; private set; }

        protected internal override void Update()
        {
            if (Time.frameCount == 2)
            {
                // The request does not end the method or destroy this script at once; the next
                // line still runs, and its write is what the test looks for.
                SceneManager.LoadScene("B");
                After = "written after the request";
            }
        }
    }

    private sealed class Thrower : Script
    {
        /// <summary>
        /// Fails on each update, so the number of logged exceptions also shows whether the script
        /// is still being run after the first failure.
        /// </summary>
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class Counter : Script
    {
        public int Updates { get; private set; }

        protected internal override void Update() => Updates++;
    }

    /// <summary>
    /// Both scripts have a call due in one second, but only "kept" is told to outlive scene A. It
    /// therefore counts 1 after the two seconds and "doomed" counts 0.
    /// </summary>
    [Fact]
    public void Pending_calls_and_sequences_die_with_their_scene_but_survive_on_a_kept_object()
    {
        Caller? doomed = null, kept = null;
        var t = new TestWorld()
            .WithScene("A", s =>
            {
                doomed = s.Create("doomed").AddComponent<Caller>();
                kept = s.Create("kept").AddComponent<Caller>();
            })
            .WithScene("B", _ => { })
            .Load("A");
        t.Step();
        doomed!.Schedule();
        doomed.RunSequence();
        kept!.Schedule();
        // Has to come before the switch to B is carried out, or the object would go with its
        // scene.
        t.World.Scenes.KeepAlive(kept.gameObject);
        t.World.Scenes.LoadScene("B");
        t.Step();
        t.StepSeconds(2);
        Assert.Equal(0, doomed.Calls);
        // The sequence got as far as its first wait; at half-second intervals it would have
        // counted several more steps had it survived.
        Assert.Equal(1, doomed.SequenceSteps);
        Assert.True(doomed.gameObject.IsDestroyed);
        Assert.Equal(1, kept.Calls);
        Assert.Equal(0, t.World.Coroutines.RunningCount);
    }

    /// <summary>
    /// Two calls are pending on one script, so dropping only the first or the last would leave a
    /// count of 1. The other script's call must still run.
    /// </summary>
    [Fact]
    public void Cancelling_drops_every_pending_call_of_that_script_only()
    {
        Caller? cancelled = null, other = null;
        var t = new TestWorld().WithScene("A", s =>
        {
            cancelled = s.Create("cancelled").AddComponent<Caller>();
            other = s.Create("other").AddComponent<Caller>();
        }).Load("A");
        cancelled!.Schedule();
        cancelled.Schedule();
        other!.Schedule();

        cancelled.CancelInvoke();
        t.StepSeconds(1.1);

        Assert.Equal((0, 1), (cancelled.Calls, other.Calls));
        Assert.False(cancelled.IsInvoking());
    }

    /// <summary>
    /// Builds up a mixed history before the removal: "script" has one call that ran, two cancelled
    /// and one waiting, while "gone" has one that ran, one waiting and a delayed destroy. Stale
    /// records of the finished calls must not keep the waiting ones from being found and dropped.
    /// </summary>
    [Fact]
    public void Calls_that_ran_or_were_cancelled_before_do_not_hide_later_ones_from_a_leaving_script_or_object()
    {
        Caller? script = null, gone = null, other = null;
        var t = new TestWorld().WithScene("A", s =>
        {
            script = s.Create("script").AddComponent<Caller>();
            gone = s.Create("gone").AddComponent<Caller>();
            other = s.Create("other").AddComponent<Caller>();
        }).Load("A");
        script!.Schedule();
        gone!.Schedule();
        t.StepSeconds(1.1);
        script.Schedule();
        script.Schedule();
        script.CancelInvoke();
        script.Schedule();
        gone.Schedule();
        t.World.Destroy(gone.gameObject, 5f);
        other!.Schedule();

        // Removes just the component here, but the whole object on the next line, so both routes
        // of cleanup are exercised.
        t.World.Destroy(script);
        t.World.Destroy(gone.gameObject);
        t.StepSeconds(1.1);

        // Each count of 1 has its own source: for "script" and "gone" it is the call that ran
        // before the removal, for "other" the one that ran after it.
        Assert.Equal((1, 1, 1), (script.Calls, gone.Calls, other.Calls));
        Assert.Equal(0, t.World.Scheduler.PendingCount);
    }

    /// <summary>
    /// First runs at 0.5 and schedules Second for 0.6, ahead of Late, which has been waiting for 5.
    /// Second must be slotted in before Late, and Late must not run within the one second stepped.
    /// </summary>
    [Fact]
    public void A_call_scheduled_by_a_running_call_sooner_than_those_waiting_runs_on_time()
    {
        Chain? chain = null;
        var t = new TestWorld().WithScene("A", s => chain = s.Create("chain").AddComponent<Chain>()).Load("A");
        chain!.Begin();

        t.StepSeconds(1);

        Assert.Equal(["First 0.50", "Second 0.60"], chain.Calls);
    }

    /// <summary>
    /// With activation allowed the load finishes and B becomes active; with it held, progress stops
    /// at 0.9 and A stays active until the flag is set.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_background_load_reports_progress_and_switches_when_done_unless_held_at_nine_tenths(bool allowActivation)
    {
        var t = new TestWorld().WithScene("A", _ => { }).WithScene("B", _ => { }).Load("A");
        var load = t.World.Scenes.LoadSceneAsync("B")!;
        load.allowSceneActivation = allowActivation;
        var seen = new List<float>();

        // Twice the nominal number of frames gives the load ample time while still ending the loop
        // in the held case, where isDone never turns true.
        for (var frame = 0; frame < 2 * SceneManager.BackgroundLoadFrames && !load.isDone; frame++)
        {
            Assert.Equal("A", t.World.Scenes.ActiveScene.name);
            t.Step();
            seen.Add(load.progress);
        }

        // Equality with the sorted copy means that progress never went backwards; equal neighbours
        // are allowed.
        Assert.Equal(seen.Order(), seen);
        Assert.Equal(allowActivation, load.isDone);
        Assert.Equal(allowActivation ? "B" : "A", t.World.Scenes.ActiveScene.name);
        Assert.Equal(allowActivation ? 1f : 0.9f, load.progress, 0.001f);
        // No scene is registered under the lower-case name, so an unknown name yields null and not
        // a load object.
        Assert.Null(t.World.Scenes.LoadSceneAsync("b"));

        // Changes nothing for the load that is already done; for the held one it lets the switch
        // happen within the next two steps.
        load.allowSceneActivation = true;
        t.Step(2);
        Assert.True(load.isDone);
        Assert.Equal("B", t.World.Scenes.ActiveScene.name);
    }

    [Fact]
    public void Writes_after_a_load_request_in_the_same_step_happen()
    {
        Loader? loader = null;
        var t = new TestWorld().WithScene("A", s => loader = s.Create("l").AddComponent<Loader>()).WithScene("B", _ => { }).Load("A");
        // Loader makes its request in frame 2, so the third step leaves room for the switch to B.
        t.Step(3);
        Assert.Equal("written after the request", loader!.After);
        Assert.Equal("B", t.World.Scenes.ActiveScene.name);
    }

    /// <summary>
    /// The two names differ only in the case of one letter, which shows that scene lookup is
    /// case-sensitive.
    /// </summary>
    [Fact]
    public void Unknown_scene_names_log_one_error_and_change_nothing()
    {
        var t = new TestWorld().WithScene("GamePlay", _ => { }).Load("GamePlay");
        t.World.Scenes.LoadScene("Gameplay");
        t.Step();
        Assert.Equal("GamePlay", t.World.Scenes.ActiveScene.name);
        Assert.Equal(1, t.World.Log.ErrorCount);
    }

    /// <summary>
    /// Two steps give two exceptions and two counter updates: the failing script is neither
    /// switched off after its first error nor able to stop the other one.
    /// </summary>
    [Fact]
    public void An_exception_in_one_step_is_logged_and_the_frame_goes_on()
    {
        Counter? counter = null;
        var t = new TestWorld().WithScene("A", s =>
        {
            s.Create("bad").AddComponent<Thrower>();
            counter = s.Create("good").AddComponent<Counter>();
        }).Load("A");
        t.Step(2);
        Assert.Equal(2, counter!.Updates);
        Assert.Equal(2, t.World.Lifecycle.ExceptionCount);
        Assert.Contains(t.World.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("Thrower.Update") && l.Text.Contains("boom"));
    }

    /// <summary>
    /// The template is built outside the world, so its Awake does not run, while the copy placed in
    /// the scene wakes once. The copied Part must refer to the copy's own child; otherwise it would
    /// still point into the template.
    /// </summary>
    [Fact]
    public void Copies_point_at_their_own_parts_and_delayed_destroy_removes_them()
    {
        var template = new GameObject("template");
        var part = template.AddChild("part");
        var holder = template.AddComponent<Holder>();
        holder.Part = part;
        var t = new TestWorld().WithScene("A", _ => { }).Load("A");
        var copy = GameObject.Instantiate(template, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity, t.Scene);
        var copied = copy.GetComponent<Holder>()!;
        Assert.Same(copy.transform.GetChild(0).gameObject, copied.Part);
        Assert.Equal(1, copied.Awakes);
        Assert.Equal(0, holder.Awakes);
        t.World.Destroy(copy, 1f);
        // Checks either side of the one-second delay: the copy is still there at 0.9 seconds and
        // gone at 1.1.
        t.StepSeconds(0.9);
        Assert.False(copy.IsDestroyed);
        t.StepSeconds(0.2);
        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void Hiding_an_object_stops_its_steps_and_showing_it_resumes_them()
    {
        Counter? counter = null;
        var t = new TestWorld().WithScene("A", s => counter = s.Create("c").AddComponent<Counter>()).Load("A");
        t.Step(2);
        counter!.gameObject.SetActive(false);
        t.Step(3);
        counter.gameObject.SetActive(true);
        t.Step();
        // Two updates before hiding and one after showing again make 3; the three hidden steps add
        // nothing and are not made up for later.
        Assert.Equal(3, counter.Updates);
        Assert.Null(t.World.Objects.FindActiveByName("missing"));
    }

    private sealed class Holder : Script
    {
        public GameObject? Part;

        public int Awakes { get; private set; }

        protected internal override void Awake() => Awakes++;
    }
}
