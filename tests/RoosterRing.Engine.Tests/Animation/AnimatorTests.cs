/*
 * Drives the Animator state machine through parameters and world steps, and checks which state is
 * current, which is next and what pose reaches the rig. Most tests use the controller from
 * Controllers.Fighter; two build their own to try layers and faulty transitions. The usual path is
 * Setup, a parameter change, one or more steps, then a query through Current or the state info.
 * Parameter setters only store a value, and transitions are evaluated in the following step, so
 * the order of setter, step and assertion matters throughout.
 */
using System.Numerics;
using RoosterRing.Engine.Animation;

namespace RoosterRing.Engine.Tests.Animations;

public class AnimatorTests
{
    /// <summary>
    /// The scene callback fills the two locals while the world loads, so they are null until Load
    /// returns.
    /// </summary>
    private static (TestWorld World, GameObject Rooster, Animator Animator) Setup(AnimatorController controller)
    {
        GameObject? rooster = null;
        Animator? animator = null;
        var t = new TestWorld().WithScene("S", s =>
        {
            rooster = Rigs.Rooster(s);
            animator = rooster.AddComponent<Animator>();
            animator.runtimeAnimatorController = controller;
        }).Load("S");
        return (t, rooster!, animator!);
    }

    /// <summary>
    /// Finds the state by asking IsName for each known name. A state missing from this list comes
    /// back as "none", so a new state used in a test must be added here.
    /// </summary>
    private static string Current(Animator animator)
    {
        var info = animator.GetCurrentAnimatorStateInfo(0);
        foreach (var name in new[] { "Idle", "Attack", "Walk", "Hit1", "Hit2", "Death" })
        {
            if (info.IsName(name))
            {
                return name;
            }
        }

        return "none";
    }

    [Fact]
    public void Starts_in_the_default_state_before_the_first_step()
    {
        var (_, _, animator) = Setup(Controllers.Fighter());
        var info = animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Idle"));
        // A state answers to its bare name and to the name prefixed with its layer; both are
        // case-sensitive.
        Assert.True(info.IsName("Base Layer.Idle"));
        Assert.False(info.IsName("idle"));
        Assert.False(info.IsName("Other.Idle"));
        Assert.Equal(0f, info.normalizedTime);
        Assert.False(animator.IsInTransition(0));
    }

    [Fact]
    public void Condition_with_no_fade_switches_in_the_next_step()
    {
        var (t, rooster, animator) = Setup(Controllers.Fighter());
        t.Step();
        animator.SetBool("Attack", true);
        // Setting the parameter alone changes nothing; the state is still the old one until a step
        // runs.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        t.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Attack"));
        // The step that switches also applies the new state's pose, in full because there is no
        // fade.
        Assert.Equal(1f, Rigs.Body(rooster).localPosition.Y);
    }

    [Fact]
    public void During_a_fade_the_source_stays_current_until_the_fade_completes()
    {
        var (t, rooster, animator) = Setup(Controllers.Fighter(attackFade: 0.25f));
        t.Step();
        animator.SetBool("Attack", true);
        // This step only starts the fade: Attack shows up as the next state while Idle is still
        // current.
        t.Step();
        Assert.True(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("Attack"));

        t.StepSeconds(0.1);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        // About 0.1 s of a 0.25 s fade is a blend near 0.4, so the body is well between the two
        // poses at 0 and 1.
        Assert.InRange(Rigs.Body(rooster).localPosition.Y, 0.2f, 0.8f);

        t.StepSeconds(0.2);
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Attack"));
        // Once the fade is over, the next state info is empty and no longer names the state just
        // reached.
        Assert.False(animator.GetNextAnimatorStateInfo(0).IsName("Attack"));
        Assert.Equal(1f, Rigs.Body(rooster).localPosition.Y, 5);
    }

    [Fact]
    public void Exit_time_returns_once_the_clip_has_played_through()
    {
        var (t, _, animator) = Setup(Controllers.Fighter());
        animator.SetBool("Attack", true);
        t.Step();
        // Cleared at once so that Idle, when it is reached again, does not lead straight back into
        // Attack.
        animator.SetBool("Attack", false);
        t.StepSeconds(0.45);
        Assert.Equal("Attack", Current(animator));
        // The attack clip lasts 0.5 s, so 0.45 s gives a normalized time of about 0.9, still short
        // of its end.
        Assert.InRange(animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 0.85f, 1f);
        t.StepSeconds(0.1);
        Assert.Equal("Idle", Current(animator));
    }

    [Fact]
    public void Any_state_transition_leaves_every_state_and_does_not_restart_its_target()
    {
        var (t, _, animator) = Setup(Controllers.Fighter());
        animator.SetFloat("Speed", 1f);
        t.Step();
        Assert.Equal("Walk", Current(animator));

        animator.SetBool("Death", true);
        t.Step();
        // The transition into Death has a fade, so Walk remains current for now and Death is only
        // the next state.
        Assert.Equal("Walk", Current(animator));
        Assert.True(animator.GetNextAnimatorStateInfo(0).IsName("Death"));
        t.StepSeconds(0.25);
        Assert.Equal("Death", Current(animator));

        var before = animator.GetCurrentAnimatorStateInfo(0).normalizedTime;
        t.StepSeconds(0.5);
        Assert.Equal("Death", Current(animator));
        // The Death parameter is still true here. If the transition could take its own target, the
        // state would keep restarting and its time could not grow steadily.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).normalizedTime > before);
    }

    /// <summary>
    /// Rows hold the expected state, the way in and the way out. The Hit rows need no way out,
    /// because the transition uses up the trigger and the state ends by itself. Hit2 sets HitKind
    /// before the step, so the kind and the trigger are judged together.
    /// </summary>
    public static TheoryData<string, Action<Animator>, Action<Animator>> Moves => new()
    {
        { "Attack", a => a.SetBool("Attack", true), a => a.SetBool("Attack", false) },
        { "Walk", a => a.SetFloat("Speed", 0.5f), a => a.SetFloat("Speed", 0f) },
        { "Hit1", a => a.SetTrigger("Hit"), _ => { } },
        { "Hit2", a => { a.SetInteger("HitKind", 2); a.SetTrigger("Hit"); }, _ => { } },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Each_state_is_reached_from_its_parameters_and_left_again(string state, Action<Animator> enter, Action<Animator> leave)
    {
        var (t, _, animator) = Setup(Controllers.Fighter());
        t.Step();
        enter(animator);
        t.Step();
        Assert.Equal(state, Current(animator));

        leave(animator);
        t.StepSeconds(0.6);
        Assert.Equal("Idle", Current(animator));
        // A second look 0.6 s later shows that Idle is kept; a trigger left pending would have led
        // into a hit state again.
        t.StepSeconds(0.6);
        Assert.Equal("Idle", Current(animator));
    }

    [Fact]
    public void Trigger_is_consumed_by_the_transition_that_uses_it_and_waits_until_then()
    {
        var (t, _, animator) = Setup(Controllers.Fighter());
        animator.SetBool("Attack", true);
        t.Step();
        animator.SetBool("Attack", false);
        animator.SetTrigger("Hit");
        t.StepSeconds(0.3);
        Assert.Equal("Attack", Current(animator));
        // GetBool also reads triggers, here to show that the hit is still pending while Attack has
        // no use for it.
        Assert.True(animator.GetBool("Hit"));

        // By now 0.6 s have passed since Attack began, so its 0.5 s clip has ended and Idle has
        // passed the pending trigger on to Hit1.
        t.StepSeconds(0.3);
        Assert.Equal("Hit1", Current(animator));
        Assert.False(animator.GetBool("Hit"));

        var entries = 0;
        for (var i = 0; i < 120; i++)
        {
            var was = Current(animator);
            t.Step();
            // Counts only changes into Hit1 from another state, so the hit that is already running
            // does not count as an entry.
            if (was != "Hit1" && Current(animator) == "Hit1")
            {
                entries++;
            }
        }

        Assert.Equal(0, entries);
        Assert.Equal("Idle", Current(animator));
    }

    [Fact]
    public void Reset_trigger_cancels_a_pending_trigger()
    {
        var (t, _, animator) = Setup(Controllers.Fighter());
        animator.SetBool("Attack", true);
        t.Step();
        animator.SetBool("Attack", false);
        animator.SetTrigger("Hit");
        // Without this call the trigger would wait for the end of Attack and then lead into Hit1,
        // as the test above shows.
        animator.ResetTrigger("Hit");
        t.StepSeconds(1);
        Assert.Equal("Idle", Current(animator));
    }

    /// <summary>
    /// Notes the current state in each callback, which makes the order of fixed step, update and
    /// animation step visible in one list. The bool is set in the first fixed step only.
    /// </summary>
    private sealed class FixedStepAttacker : Script
    {
        public List<string> Seen { get; } = [];

        public int FixedSteps { get; private set; }

        protected internal override void FixedUpdate()
        {
            var animator = GetComponent<Animator>()!;
            FixedSteps++;
            Seen.Add("fixed:" + Current(animator));
            if (FixedSteps == 1)
            {
                animator.SetBool("Attack", true);
            }
        }

        protected internal override void Update() => Seen.Add("update:" + Current(GetComponent<Animator>()!));
    }

    [Fact]
    public void Bool_set_in_a_fixed_step_is_seen_by_that_frame_animation_step()
    {
        FixedStepAttacker? script = null;
        var t = new TestWorld().WithScene("S", s =>
        {
            var rooster = Rigs.Rooster(s);
            rooster.AddComponent<Animator>().runtimeAnimatorController = Controllers.Fighter();
            script = rooster.AddComponent<FixedStepAttacker>();
        }).Load("S");

        // Frame 1 has no fixed step at 60 frames a second; frame 2 runs the first.
        t.Step(3);
        // Frame 1 gives the first entry. Frame 2 sets the bool in its fixed step, yet its update
        // still sees Idle, because the animation step comes after both. Frame 3 sees Attack from
        // its fixed step on.
        Assert.Equal(["update:Idle", "fixed:Idle", "update:Idle", "fixed:Attack", "update:Attack"], script!.Seen);
    }

    [Fact]
    public void Unknown_or_mistyped_parameters_cost_one_error_line_per_name()
    {
        var (t, _, animator) = Setup(Controllers.Fighter());
        for (var i = 0; i < 10; i++)
        {
            animator.SetBool("attack", true);
            // Speed is a float parameter, so this call has the right name but the wrong type and
            // must leave the value at 0.
            animator.SetBool("Speed", true);
            _ = animator.GetFloat("attack");
            t.Step();
        }

        // Thirty faulty calls give two lines: one for "attack", shared by the setter and the
        // getter, and one for "Speed".
        Assert.Equal(2, t.World.Log.ErrorCount);
        Assert.Equal(0f, animator.GetFloat("Speed"));
        Assert.Equal("Idle", Current(animator));
    }

    [Fact]
    public void Play_switches_at_once_and_unknown_states_are_reported_once()
    {
        var (t, rooster, animator) = Setup(Controllers.Fighter());
        t.Step();
        animator.Play("Death");
        // Play needs no step to change the state, unlike a transition.
        Assert.Equal("Death", Current(animator));
        t.Step();
        // The exact value shows that the pose is applied without a blend from Idle.
        Assert.Equal(-1f, Rigs.Body(rooster).localPosition.Y);

        animator.Play("Dead");
        animator.Play("Dead");
        Assert.Equal(1, t.World.Log.ErrorCount);
        // A refused Play leaves the current state alone.
        Assert.Equal("Death", Current(animator));
    }

    [Fact]
    public void Speed_and_time_scale_zero_freeze_the_state_machine()
    {
        var (t, _, animator) = Setup(Controllers.Fighter());
        t.Step();
        t.World.Time.timeScale = 0f;
        animator.SetBool("Attack", true);
        // The condition holds during these steps, but with no time passing the transition is not
        // taken.
        t.Step(30);
        Assert.Equal("Idle", Current(animator));

        t.World.Time.timeScale = 1f;
        // World time runs again, so from here only the animator's own speed holds the machine
        // still.
        animator.speed = 0f;
        t.Step(30);
        Assert.Equal("Idle", Current(animator));

        animator.speed = 2f;
        // This step makes the switch to Attack and adds no time to it; the next 12 do. They give
        // 12/60 s times speed 2, or 0.4 s of a 0.5 s clip, hence 0.8.
        t.Step();
        t.Step(12);
        Assert.Equal("Attack", Current(animator));
        Assert.Equal(0.8f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }

    [Fact]
    public void Hiding_the_object_stops_stepping_and_showing_it_restarts_the_default_state()
    {
        var (t, rooster, animator) = Setup(Controllers.Fighter());
        animator.SetFloat("Speed", 1f);
        t.Step();
        Assert.Equal("Walk", Current(animator));

        rooster.SetActive(false);
        // An inactive object's animator leaves the set of stepped players altogether.
        Assert.Equal(0, t.World.Animation.Count);
        rooster.SetActive(true);
        // Showing the object resets the state at once, but the parameters survive. Speed is still
        // 1, which is why the next step goes back to Walk.
        Assert.Equal("Idle", Current(animator));
        Assert.Equal(1f, animator.GetFloat("Speed"));
        t.Step();
        Assert.Equal("Walk", Current(animator));
    }

    [Fact]
    public void Without_a_controller_state_queries_are_empty()
    {
        GameObject? rooster = null;
        var t = new TestWorld().WithScene("S", s => rooster = Rigs.Rooster(s)).Load("S");
        // Added after loading, with no controller assigned.
        var animator = rooster!.AddComponent<Animator>();
        t.Step(5);
        Assert.False(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.False(animator.IsInTransition(0));
        animator.SetBool("Attack", true);
        // Two lines in all for five steps, two queries and a setter, so the missing controller is
        // not reported every frame.
        Assert.Equal(2, t.World.Log.ErrorCount);
    }

    [Fact]
    public void Layers_run_their_own_states_and_a_later_layer_wins_the_parts_both_key()
    {
        // Both keys hold the same value, so the head's position can be compared exactly at any
        // time in the loop.
        var nod = Rigs.Clip("nod", 1f, ClipWrap.Loop, "Body/Head", CurveProperty.LocalPosition, new Vector3(0f, 2f, 0f), new Vector3(0f, 2f, 0f));
        var lean = Rigs.Pose("lean", new Vector3(5f, 0f, 0f));
        var fighter = Controllers.Fighter();
        var controller = new AnimatorController(
            "Layered",
            [.. fighter.Parameters, new AnimatorParameter("Lean", AnimatorParameterType.Bool)],
            [
                fighter.Layers[0],
                new AnimatorLayer(
                    "Upper",
                    "Nod",
                    [new AnimatorState("Nod", nod), new AnimatorState("Lean", lean)],
                    [new AnimatorTransition("Nod", "Lean", [new AnimatorCondition("Lean", ConditionMode.If)], Duration: 0f)]),
            ]);
        var (t, rooster, animator) = Setup(controller);
        t.Step();
        Assert.Equal(new Vector3(0f, 2f, 0f), Rigs.Head(rooster).localPosition);
        // Nod keys only the head, so the body still gets its pose from the first layer.
        Assert.Equal(Vector3.Zero, Rigs.Body(rooster).localPosition);
        Assert.True(animator.GetCurrentAnimatorStateInfo(1).IsName("Upper.Nod"));

        animator.SetBool("Lean", true);
        t.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(1).IsName("Lean"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        // Now both layers key the body: Idle asks for zero and Lean for 5, and the later layer's
        // value stands.
        Assert.Equal(new Vector3(5f, 0f, 0f), Rigs.Body(rooster).localPosition);

        // Layer 2 does not exist. Both queries return empty answers and together cost one error
        // line.
        Assert.False(animator.GetCurrentAnimatorStateInfo(2).IsName("Lean"));
        Assert.False(animator.IsInTransition(2));
        Assert.Equal(1, t.World.Log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void Faulty_transitions_are_left_out_and_reported_once()
    {
        // Three of the four transitions are faulty: the first leads to a state that is not in the
        // layer, the second tests an undeclared parameter, and the third has no condition. The
        // last one is valid and must still work. The states have no clips, which does not stop the
        // machine.
        var controller = new AnimatorController(
            "Broken",
            [new AnimatorParameter("Go", AnimatorParameterType.Bool)],
            [
                new AnimatorLayer(
                    "Base Layer",
                    "A",
                    [new AnimatorState("A", null), new AnimatorState("B", null)],
                    [
                        new AnimatorTransition("A", "C", [new AnimatorCondition("Go", ConditionMode.If)]),
                        new AnimatorTransition("A", "B", [new AnimatorCondition("Went", ConditionMode.If)]),
                        new AnimatorTransition("A", "B", []),
                        new AnimatorTransition("A", "B", [new AnimatorCondition("Go", ConditionMode.If)], Duration: 0f),
                    ]),
            ]);
        var (t, _, animator) = Setup(controller);
        t.Step(10);
        Assert.Equal(3, t.World.Log.ErrorCount);
        // Had the transition without a condition been kept, the machine would have left A by
        // itself during the ten steps.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("A"));
        animator.SetBool("Go", true);
        t.Step();
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("B"));
        Assert.Equal(3, t.World.Log.ErrorCount);
    }
}
