/*
 * Pins the order in which a frame runs its steps and how scaled time decides the number of fixed
 * steps. Small scripts append a name to a list from each callback, and the tests step the world
 * and compare the list with the expected order. One test fills a single frame with something for
 * every kind of step, another covers the very first frame, and the rest change the time scale or
 * the frame length. Time advances only through Step, so each count can be worked out from the
 * seconds passed in.
 */
using System.Collections;
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Physics;

namespace RoosterRing.Engine.Tests;

public class FrameOrderTests
{
    private sealed class Recorder : Script
    {
        public List<string> Calls { get; } = [];

        protected internal override void Awake() => Calls.Add("Awake");

        protected internal override void OnEnable() => Calls.Add("OnEnable");

        protected internal override void Start() => Calls.Add("Start");

        protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");

        protected internal override void Update()
        {
            Calls.Add("Update");
            // Scheduled once, in the first frame, so "Invoke" can appear only one time in the
            // list.
            if (Time.frameCount == 1)
            {
                Invoke(nameof(Later), 0f);
            }
        }

        protected internal override void LateUpdate() => Calls.Add("LateUpdate");

        protected internal override void OnDisable() => Calls.Add("OnDisable");

        public IEnumerator Sequence()
        {
            // The wait counts scaled time: 0.05 s is three frames at 60 a second, and it does not
            // progress while the time scale is zero.
            yield return new WaitForSeconds(0.05f);
            Calls.Add("Sequence");
        }

        private void Later() => Calls.Add("Invoke");
    }

    /// <summary>Writes every step of one steady frame into a shared list; its Update also asks for a destroy and a scene load.</summary>
    private sealed class StepLog : Script
    {
        public List<string> Steps { get; set; } = [];

        /// <summary>
        /// Stays null during the warm-up frame, so Update asks for the destroy and the scene load
        /// only in the frame being recorded.
        /// </summary>
        public GameObject? Doomed { get; set; }

        /// <summary>
        /// The scale as LateUpdate sees it, kept to compare with the scale after the frame and so
        /// place the tween step between the two.
        /// </summary>
        public Vector3 ScaleSeenLate { get; private set; }

        public void Later() => Steps.Add("scheduled call");

        public IEnumerator Sequence()
        {
            yield return null;
            Steps.Add("timed sequence");
        }

        protected internal override void FixedUpdate() => Steps.Add("FixedUpdate");

        protected internal override void OnTriggerEnter(Collider other) => Steps.Add("OnTriggerEnter");

        protected internal override void Update()
        {
            Steps.Add("Update");
            if (Doomed is not null)
            {
                // Both requests take effect later in the frame: LateUpdate still runs before
                // OnDestroy and before the next scene's Awake.
                Destroy(Doomed);
                SceneManager.LoadScene("Next");
            }
        }

        protected internal override void LateUpdate()
        {
            Steps.Add("LateUpdate");
            ScaleSeenLate = transform.localScale;
        }
    }

    private sealed class FixedCounter : Script
    {
        public int FixedSteps { get; private set; }

        protected internal override void FixedUpdate() => FixedSteps++;
    }

    private sealed class DestroyLog : Script
    {
        public List<string> Steps { get; set; } = [];

        protected internal override void OnDestroy() => Steps.Add("OnDestroy of a marked object");
    }

    private sealed class AwakeLog : Script
    {
        /// <summary>
        /// Static because the instance is created only when the next scene loads, inside the
        /// recorded frame, when the test has no chance to hand it a list.
        /// </summary>
        public static List<string>? Steps { get; set; }

        protected internal override void Awake() => Steps?.Add("Awake in the next scene");
    }

    // One steady frame that has something for every step, in the order the frame runs them.
    private static readonly string[] SteadyFrame =
    [
        "FixedUpdate",
        "OnTriggerEnter",
        "Update",
        "scheduled call",
        "timed sequence",
        "LateUpdate",
        "OnDestroy of a marked object",
        "Awake in the next scene",
    ];

    [Fact]
    public void A_steady_frame_runs_every_kind_of_step_in_the_documented_order()
    {
        StepLog log = null!;
        GameObject doomed = null!, mover = null!;
        var t = new TestWorld()
            .WithScene("S", s =>
            {
                log = s.Create("log").AddComponent<StepLog>();
                log.gameObject.AddComponent<BoxCollider>().isTrigger = true;
                mover = s.Create("mover");
                // Starts clear of the trigger at the origin, so that the move to 0.5 before the
                // recorded frame produces the enter event in that frame.
                mover.transform.position = new Vector3(5f, 0f, 0f);
                mover.AddComponent<BoxCollider>();
                doomed = s.Create("doomed");
            })
            .WithScene("Next", s => s.Create("newcomer").AddComponent<AwakeLog>())
            .Load("S");
        // A frame exactly as long as a fixed step makes each frame run one FixedUpdate. The first
        // such frame gets Awake and Start out of the way before recording begins.
        var fixedFrame = t.World.Time.fixedDeltaTime;
        t.World.Step(fixedFrame);

        var steps = new List<string>();
        // Swapping in the shared list here drops what the warm-up frame wrote to the script's own
        // list.
        log.Steps = steps;
        doomed.AddComponent<DestroyLog>().Steps = steps;
        AwakeLog.Steps = steps;
        mover.transform.position = new Vector3(0.5f, 0f, 0f);
        log.Invoke(nameof(StepLog.Later), 0f);
        // Runs at once up to its first yield, so the part that logs resumes within the recorded
        // frame.
        log.StartCoroutine(log.Sequence());
        t.World.Tweens.ScaleTo(log.gameObject, new Vector3(2f), 1f);
        log.Doomed = doomed;
        t.World.Step(fixedFrame);
        // Static state outlives the test, so it is cleared to keep later Awake calls out of this
        // list.
        AwakeLog.Steps = null;

        Assert.Equal(SteadyFrame, steps);
        // LateUpdate still saw scale 1 while the scale after the frame is larger, so the tween
        // moved in between.
        Assert.Equal(Vector3.One, log.ScaleSeenLate);
        Assert.True(log.transform.localScale.X > 1f, "the tween steps after LateUpdate");
        Assert.Equal("Next", t.World.Scenes.ActiveScene.name);
    }

    [Fact]
    public void First_frame_runs_steps_in_the_documented_order()
    {
        Recorder? recorder = null;
        var t = new TestWorld().WithScene("S", s => recorder = s.Create("a").AddComponent<Recorder>()).Load("S");
        t.Step();
        // There is no FixedUpdate yet: one frame is about 0.0167 s, short of the 0.02 s fixed
        // step. The second frame brings the total to 0.033 s and runs the first one, directly
        // before its Update.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "Invoke", "LateUpdate"], recorder!.Calls);
        t.Step(2);
        Assert.Contains("FixedUpdate", recorder.Calls);
        var firstFixed = recorder.Calls.IndexOf("FixedUpdate");
        Assert.Equal("Update", recorder.Calls[firstFixed + 1]);
    }

    [Fact]
    public void Time_scale_zero_freezes_fixed_steps_and_scheduled_calls_but_not_frame_steps()
    {
        Recorder? recorder = null;
        var t = new TestWorld().WithScene("S", s => recorder = s.Create("a").AddComponent<Recorder>()).Load("S");
        t.World.Time.timeScale = 0f;
        recorder!.StartCoroutine(recorder.Sequence());
        t.Step(10);
        Assert.DoesNotContain("FixedUpdate", recorder.Calls);
        Assert.DoesNotContain("Invoke", recorder.Calls);
        Assert.DoesNotContain("Sequence", recorder.Calls);
        Assert.Equal(10, recorder.Calls.Count(c => c == "Update"));
        Assert.Equal(0f, t.World.Time.deltaTime);
        t.World.Time.timeScale = 1f;
        // Four frames are about 0.067 s, enough for the 0.05 s wait as well as the call that has
        // been pending since the first frame.
        t.Step(4);
        Assert.Contains("Invoke", recorder.Calls);
        Assert.Contains("Sequence", recorder.Calls);
    }

    // One frame of the given real seconds: fixed steps of 0.02 s of scaled time, the frame capped at a third of a second.
    [Theory]
    [InlineData(0.01, 1f, 0, 0.01f)]
    [InlineData(0.1, 1f, 5, 0.1f)]
    [InlineData(0.1, 0.5f, 2, 0.05f)]
    [InlineData(0.1, 0f, 0, 0f)]
    [InlineData(2.0, 1f, 16, 0.3333333f)]
    [InlineData(30.0, 1f, 16, 0.3333333f)]
    public void A_frame_runs_fixed_steps_for_its_scaled_time_and_a_long_frame_catches_up_only_a_third_of_a_second(
        double realSeconds, float timeScale, int fixedSteps, float deltaTime)
    {
        FixedCounter counter = null!;
        var t = new TestWorld().WithScene("S", s => counter = s.Create("c").AddComponent<FixedCounter>()).Load("S");
        t.World.Time.timeScale = timeScale;

        // At scale 0.5, 0.1 s becomes 0.05 s, which holds two steps of 0.02 s with 0.01 s left
        // over. Frames of 2 s and 30 s are both cut to a third of a second, which holds 16 steps
        // (0.32 s) but not 17 (0.34 s).
        t.World.Step(realSeconds);

        Assert.Equal(fixedSteps, counter.FixedSteps);
        Assert.Equal(deltaTime, t.World.Time.deltaTime, 1e-5f);
        // This is the first frame stepped, so the total time equals its delta.
        Assert.Equal(deltaTime, (float)t.World.Time.time, 1e-5f);
    }
}
