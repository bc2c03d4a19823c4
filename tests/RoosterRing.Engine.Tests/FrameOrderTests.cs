using RoosterRing.Engine;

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
            if (Time.frameCount == 1)
            {
                Invoke(nameof(Later), 0f);
            }
        }

        protected internal override void LateUpdate() => Calls.Add("LateUpdate");

        protected internal override void OnDisable() => Calls.Add("OnDisable");

        private void Later() => Calls.Add("Invoke");
    }

    [Fact]
    public void First_frame_runs_steps_in_the_documented_order()
    {
        Recorder? recorder = null;
        var t = new TestWorld().WithScene("S", s => recorder = s.Create("a").AddComponent<Recorder>()).Load("S");
        t.Step();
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
        t.Step(10);
        Assert.DoesNotContain("FixedUpdate", recorder!.Calls);
        Assert.DoesNotContain("Invoke", recorder.Calls);
        Assert.Equal(10, recorder.Calls.Count(c => c == "Update"));
        Assert.Equal(0f, t.World.Time.deltaTime);
        t.World.Time.timeScale = 1f;
        t.Step();
        Assert.Contains("Invoke", recorder.Calls);
    }
}
