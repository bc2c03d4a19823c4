/*
 * Runs small scripts that throw, disable themselves or add others in the middle of a step, then
 * checks the log, the exception count and how often the neighbouring scripts ran. Scripts run in
 * the order they were created, and the tests rely on it: the failing stepper stands between two
 * healthy ones, and the spawner comes before its target. A failure must cost an error line that
 * names the script and step, and must not stop the rest of the walk or later frames.
 */
using System.Collections;
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Physics;

namespace RoosterRing.Engine.Tests;

/// <summary>The per-frame step loops: failures contained and named, removals during a walk honoured.</summary>
public class StepDispatchTests
{
    public enum Kind
    {
        FixedUpdate,
        Update,
        LateUpdate,
    }

    private sealed class Stepper : Script
    {
        /// <summary>
        /// The default of -1 matches no member of Kind, so a stepper left alone counts its calls
        /// and does not throw.
        /// </summary>
        public Kind Fails { get; set; } = (Kind)(-1);

        public bool DisableBeforeFailing { get; set; }

        public Dictionary<Kind, int> Calls { get; } = [];

        protected internal override void FixedUpdate() => Step(Kind.FixedUpdate);

        protected internal override void Update() => Step(Kind.Update);

        protected internal override void LateUpdate() => Step(Kind.LateUpdate);

        private void Step(Kind kind)
        {
            // Counted before the check, so a call that ends in the exception is included.
            Calls[kind] = Calls.GetValueOrDefault(kind) + 1;
            if (kind != Fails)
            {
                return;
            }

            if (DisableBeforeFailing)
            {
                // Disabling first means the script leaves the running set while its own call is
                // still on the stack. The exception that follows must still be logged under its
                // name.
                enabled = false;
            }

            throw new InvalidOperationException("boom");
        }
    }

    /// <summary>In its first Update, adds enough scripts to outgrow the step list, then disables its target.</summary>
    private sealed class Spawner : Script
    {
        public Counter? Target { get; set; }

        protected internal override void Update()
        {
            // Acts in frame 2, not the first, so the target has had one Update before it is
            // disabled. Later frames return here and add nothing.
            if (Time.frameCount != 2)
            {
                return;
            }

            for (var i = 0; i < 80; i++)
            {
                world.CreateObject($"spawned {i}").AddComponent<Counter>();
            }

            // The target stands after the spawner in the walk now running, so its turn in this
            // frame is still to come when it is disabled.
            Target!.enabled = false;
        }
    }

    /// <summary>Throws once in the one step named by <see cref="FailIn"/>; runs its own frame steps quietly.</summary>
    private sealed class OneOffThrower : Script
    {
        public string FailIn { get; set; } = string.Empty;

        public int Updates { get; private set; }

        public void Boom() => Fail("Boom");

        /// <summary>
        /// The yield puts the exception in a later resume and not inside StartCoroutine, so it is
        /// the coroutine stepping that has to contain it.
        /// </summary>
        public IEnumerator Sequence()
        {
            yield return null;
            Fail("sequence");
        }

        protected internal override void Awake() => Fail("Awake");

        protected internal override void OnEnable() => Fail("OnEnable");

        protected internal override void Start() => Fail("Start");

        protected internal override void Update() => Updates++;

        protected internal override void OnTriggerEnter(Collider other) => Fail("OnTriggerEnter");

        /// <summary>
        /// Each caller passes its own step name and one of them equals FailIn, so a single place in
        /// a test case throws while the other steps pass through.
        /// </summary>
        private void Fail(string step)
        {
            if (step == FailIn)
            {
                throw new InvalidOperationException("boom");
            }
        }
    }

    private sealed class Counter : Script
    {
        public int Updates { get; private set; }

        protected internal override void Update() => Updates++;
    }

    [Theory]
    [InlineData(Kind.FixedUpdate, false)]
    [InlineData(Kind.Update, false)]
    [InlineData(Kind.LateUpdate, false)]
    [InlineData(Kind.Update, true)]
    [InlineData(Kind.LateUpdate, true)]
    public void A_failing_step_is_named_and_the_scripts_after_it_still_run(Kind kind, bool disablesItselfFirst)
    {
        Stepper[] steppers = [];
        var t = new TestWorld().WithScene("A", scene =>
        {
            steppers = [.. Enumerable.Range(0, 3).Select(i => scene.Create($"stepper {i}").AddComponent<Stepper>())];
            steppers[1].Fails = kind;
            steppers[1].DisableBeforeFailing = disablesItselfFirst;
        }).Load("A");

        t.Step(3);

        // The failing script may log once per call, so the number of lines is left open. A script
        // that disabled itself must log exactly one, since it is not called again.
        var errors = t.World.Log.Lines.Where(l => l.Level == LogLevel.Error).ToList();
        Assert.NotEmpty(errors);
        Assert.All(errors, line => Assert.Equal($"Exception in Stepper.{kind} on 'stepper 1': InvalidOperationException: boom", line.Text));
        Assert.Equal(errors.Count, t.World.Lifecycle.ExceptionCount);
        if (disablesItselfFirst)
        {
            Assert.Single(errors);
        }

        // Three steps must give three calls to the script after the failing one, so no walk was
        // cut short by the exception.
        Assert.Equal(3, steppers[2].Calls[Kind.Update]);
        Assert.Equal(3, steppers[2].Calls[Kind.LateUpdate]);
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("Start")]
    [InlineData("OnTriggerEnter")]
    [InlineData("Boom")]
    [InlineData("sequence")]
    public void A_one_off_step_that_throws_costs_one_error_line_naming_it_and_every_frame_step_goes_on(string step)
    {
        OneOffThrower thrower = null!;
        Counter counter = null!;
        var t = new TestWorld().WithScene("A", scene =>
        {
            var item = scene.Create("thrower");
            // Kept inactive while it is built, so that FailIn is set before Awake and OnEnable
            // run. They come with SetActive(true) after the load.
            item.SetActive(false);
            item.AddComponent<BoxCollider>().isTrigger = true;
            thrower = item.AddComponent<OneOffThrower>();
            thrower.FailIn = step;
            // Placed half a unit from the trigger so that the two boxes overlap, which the
            // OnTriggerEnter case needs to fire at all.
            scene.Create("other").AddComponent<BoxCollider>().center = new Vector3(0.5f, 0f, 0f);
            counter = scene.Create("counter").AddComponent<Counter>();
        }).Load("A");

        thrower.gameObject.SetActive(true);
        thrower.Invoke(nameof(OneOffThrower.Boom), 0f);
        thrower.StartCoroutine(thrower.Sequence());
        t.Step(5);

        var error = Assert.Single(t.World.Log.Lines, static l => l.Level == LogLevel.Error);
        // The ordinal comparison is case-sensitive, so a failing coroutine must be logged as
        // "sequence" and not by its method name, Sequence.
        Assert.StartsWith($"Exception in OneOffThrower.{step}", error.Text, StringComparison.Ordinal);
        Assert.EndsWith("InvalidOperationException: boom", error.Text, StringComparison.Ordinal);
        // Even a script whose Awake or OnEnable threw must go on to get all five updates, the same
        // as the untouched counter.
        Assert.Equal((5, 5), (thrower.Updates, counter.Updates));
    }

    [Fact]
    public void A_script_disabled_during_a_walk_that_outgrew_its_list_misses_that_walk()
    {
        Counter? target = null;
        var t = new TestWorld().WithScene("A", scene =>
        {
            var spawner = scene.Create("spawner").AddComponent<Spawner>();
            // Spawner, 60 fillers and target make 62 scripts, and the 80 added during the walk
            // bring them to 142. The target sits at the end of the original ones, so a walk still
            // using the list from before the growth would reach it.
            for (var i = 0; i < 60; i++)
            {
                scene.Create($"filler {i}").AddComponent<Counter>();
            }

            target = scene.Create("target").AddComponent<Counter>();
            spawner.Target = target;
        }).Load("A");

        t.Step(3);

        // One update from frame 1. A second would mean that the walk in frame 2 ran the target
        // after it was disabled.
        Assert.Equal(1, target!.Updates);
        Assert.Equal(0, t.World.Lifecycle.ExceptionCount);
    }
}
