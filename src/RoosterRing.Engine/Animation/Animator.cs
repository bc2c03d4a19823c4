namespace RoosterRing.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on the object: parameters that scripts set, and per layer a current
/// state whose clip is sampled onto the rig. Each animation step (after the frame's scripts, before their late
/// step) advances the states, then takes the first transition whose conditions all hold, any-state transitions
/// first; triggers a transition tests are consumed when it is taken. A transition cross-fades over its duration,
/// and until the fade completes the current state (what <see cref="AnimatorStateInfo.IsName"/> reports) stays the
/// source state, the destination being the next state; no other transition starts during a fade. An any-state
/// transition never re-enters the state that is already current. At time scale 0 nothing advances. When the object
/// is hidden and shown again the layers restart in their default states; parameter values are kept.
/// </summary>
public sealed class Animator : Behaviour, IAnimationStepper
{
    private AnimatorController? _controller;
    private ControllerPlan? _plan;
    private float[] _values = [];
    private LayerPlayback[] _layers = [];
    private OnceLog _log;
    private RigPose _pose;
    private ClipEventDispatcher _events;
    private int _version;
    private bool _poseDirty;
    private bool _problemsReported;
    private bool _wasDormant;

    public Animator()
    {
        _log = new OnceLog(this);
        _pose = new RigPose(this, _log);
        _events = new ClipEventDispatcher(this, _log);
    }

    /// <summary>The controller to run; assigning another one starts its layers in their default states with default parameters.</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(_controller, value))
            {
                return;
            }

            _controller = value;
            _plan = value is null ? null : ControllerPlan.For(value);
            _values = _plan is null ? [] : [.. _plan.Defaults];
            _problemsReported = false;
            ResetLayers();
        }
    }

    /// <summary>Playback rate of every layer.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Whether the clips' motion of the root should move the object; kept for scripts that switch it, the clips here move only the rig.</summary>
    public bool applyRootMotion { get; set; }

    int IAnimationStepper.PlaybackVersion => _version;

    public void SetBool(string name, bool value) => Write(name, AnimatorParameterType.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => Read(name, AnimatorParameterType.Bool) != 0f;

    public void SetInteger(string name, int value) => Write(name, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => (int)Read(name, AnimatorParameterType.Int);

    public void SetFloat(string name, float value) => Write(name, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => Read(name, AnimatorParameterType.Float);

    /// <summary>Sets a trigger: it stays set until a transition that tests it is taken.</summary>
    public void SetTrigger(string name) => Write(name, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => Write(name, AnimatorParameterType.Trigger, 0f);

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        if (!TryLayer(layerIndex, out var layer, out var plan) || layer.Current < 0)
        {
            return default;
        }

        return Info(plan, layer.Current, layer.Time);
    }

    /// <summary>The state a transition fades into, or an empty snapshot outside transitions.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex)
    {
        if (!TryLayer(layerIndex, out var layer, out var plan) || layer.Next < 0)
        {
            return default;
        }

        return Info(plan, layer.Next, layer.NextTime);
    }

    public bool IsInTransition(int layerIndex) => TryLayer(layerIndex, out var layer, out _) && layer.Next >= 0;

    /// <summary>
    /// Switches a layer to a state at once, without a fade: the given layer, or with -1 the first layer that has the
    /// state. Without a normalised time a state that is already current keeps playing; otherwise it starts there.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (_plan is not null)
        {
            for (var i = 0; i < _layers.Length; i++)
            {
                if ((layer >= 0 && i != layer) || !_plan.Layers[i].StateIndex.TryGetValue(stateName, out var state))
                {
                    continue;
                }

                var playback = _layers[i];
                if (float.IsNegativeInfinity(normalizedTime))
                {
                    if (playback.Current == state && playback.Next < 0)
                    {
                        return;
                    }

                    normalizedTime = 0f;
                }

                playback.Enter(state, normalizedTime * LengthOf(_plan.Layers[i].States[state]));
                playback.FromStart = normalizedTime == 0f;
                Changed();
                return;
            }
        }

        if (_log.First("state", stateName))
        {
            _log.Error($"no state named '{stateName}' to play.");
        }
    }

    void IAnimationStepper.Advance(float deltaTime)
    {
        if (_plan is null)
        {
            return;
        }

        if (!_problemsReported)
        {
            _problemsReported = true;
            foreach (var problem in _plan.Problems)
            {
                _log.Error($"controller '{_controller!.name}': {problem}");
            }
        }

        var step = deltaTime * speed;
        if (step != 0f)
        {
            var version = _version;
            for (var i = 0; i < _layers.Length && _version == version; i++)
            {
                AdvanceLayer(_plan.Layers[i], _layers[i], step);
            }
        }

        if (step != 0f || _poseDirty)
        {
            Sample();
        }
    }

    internal override void OnBecameLive()
    {
        World?.Animation.Add(this);
        foreach (var layer in _plan?.Layers ?? [])
        {
            foreach (var state in layer.States)
            {
                if (state.Clip is { } clip)
                {
                    _pose.Prepare(clip);
                }
            }
        }

        if (_wasDormant)
        {
            _wasDormant = false;
            ResetLayers();
        }
    }

    internal override void OnBecameDormant()
    {
        World?.Animation.Remove(this);
        _wasDormant = true;
    }

    protected internal override Component CloneForCopy()
    {
        var copy = (Animator)base.CloneForCopy();
        copy._log = new OnceLog(copy);
        copy._pose = new RigPose(copy, copy._log);
        copy._events = new ClipEventDispatcher(copy, copy._log);
        copy._values = [.. _values];
        copy._layers = new LayerPlayback[_layers.Length];
        for (var i = 0; i < _layers.Length; i++)
        {
            copy._layers[i] = _layers[i].CopyWithoutBindings();
        }

        copy._wasDormant = false;
        copy._problemsReported = false;
        copy._poseDirty = true;
        return copy;
    }

    private static float LengthOf(AnimatorState state) => state.Clip is { length: > 0f } clip ? clip.length : 1f;

    private static bool Loops(AnimatorState state) => state.Clip is { IsLooping: true };

    private static float Normalized(AnimatorState state, float time, bool fromStart) =>
        fromStart ? -1e-6f : time / LengthOf(state);

    private static AnimatorStateInfo Info(LayerPlan plan, int stateIndex, float time)
    {
        var state = plan.States[stateIndex];
        return new AnimatorStateInfo(state.Name, plan.Name, time / LengthOf(state), LengthOf(state), state.Speed, Loops(state));
    }

    private static bool Holds(AnimatorCondition condition, float value) => condition.Mode switch
    {
        ConditionMode.If => value != 0f,
        ConditionMode.IfNot => value == 0f,
        ConditionMode.Greater => value > condition.Threshold,
        ConditionMode.Less => value < condition.Threshold,
        ConditionMode.Equals => value == condition.Threshold,
        _ => value != condition.Threshold,
    };

    /// <summary>
    /// Whether a state's exit time falls in this step. A looping state with an exit time below 1 may leave at that
    /// point of every lap; otherwise the state may leave from the moment its normalised time reaches the exit time.
    /// </summary>
    private static bool ExitReached(AnimatorTransition transition, bool loops, float fromNormalized, float toNormalized)
    {
        var exit = transition.ExitTime;
        if (loops && exit < 1f)
        {
            return MathF.Floor(toNormalized - exit) > MathF.Floor(fromNormalized - exit);
        }

        return toNormalized >= exit;
    }

    private void AdvanceLayer(LayerPlan plan, LayerPlayback layer, float step)
    {
        if (layer.Current < 0)
        {
            return;
        }

        var current = plan.States[layer.Current];
        var fromNormalized = Normalized(current, layer.Time, layer.FromStart);
        if (!AdvanceTime(current, layer.Time, layer.FromStart, step, out var time))
        {
            return;
        }

        layer.Time = time;
        layer.FromStart = false;
        if (layer.Next >= 0)
        {
            var next = plan.States[layer.Next];
            var nextFrom = Normalized(next, layer.NextTime, layer.NextFromStart);
            if (!AdvanceTime(next, layer.NextTime, layer.NextFromStart, step, out var nextTime))
            {
                return;
            }

            layer.NextTime = nextTime;
            layer.NextFromStart = false;
            layer.FadeElapsed += MathF.Abs(step);
            if (layer.FadeElapsed < layer.FadeDuration)
            {
                return;
            }

            layer.CompleteFade();
            current = next;
            fromNormalized = nextFrom;
        }

        var transition = Choose(plan, layer, Loops(current), fromNormalized, layer.Time / LengthOf(current));
        if (transition is null)
        {
            return;
        }

        for (var i = 0; i < transition.Triggers.Length; i++)
        {
            if (transition.Triggers[i])
            {
                _values[transition.Parameters[i]] = 0f;
            }
        }

        if (transition.Source.Duration > 0f)
        {
            layer.BeginFade(transition.To, transition.Source.Duration);
        }
        else
        {
            layer.Enter(transition.To, 0f);
        }
    }

    /// <summary>Moves a state's time on by the step, firing its clip's events; false when a receiver switched the playback.</summary>
    private bool AdvanceTime(AnimatorState state, float from, bool fromStart, float step, out float to)
    {
        to = from + (step * state.Speed);
        return state.Clip is not { } clip || _events.Fire(clip, from, to, fromStart, clip.IsLooping, this);
    }

    private TransitionPlan? Choose(LayerPlan plan, LayerPlayback layer, bool loops, float fromNormalized, float toNormalized)
    {
        foreach (var transition in plan.AnyState)
        {
            if (transition.To != layer.Current && CanTake(transition, loops, fromNormalized, toNormalized))
            {
                return transition;
            }
        }

        foreach (var transition in plan.FromState[layer.Current])
        {
            if (CanTake(transition, loops, fromNormalized, toNormalized))
            {
                return transition;
            }
        }

        return null;
    }

    private bool CanTake(TransitionPlan transition, bool loops, float fromNormalized, float toNormalized)
    {
        var source = transition.Source;
        if (source.HasExitTime && !ExitReached(source, loops, fromNormalized, toNormalized))
        {
            return false;
        }

        for (var i = 0; i < transition.Parameters.Length; i++)
        {
            if (!Holds(source.Conditions[i], _values[transition.Parameters[i]]))
            {
                return false;
            }
        }

        return true;
    }

    private void Sample()
    {
        _poseDirty = false;
        for (var i = 0; i < _layers.Length; i++)
        {
            var layer = _layers[i];
            if (layer.Current < 0)
            {
                continue;
            }

            var plan = _plan!.Layers[i];
            var nextWeight = layer.NextWeight;
            _pose.Begin();
            BlendState(plan, layer, layer.Current, layer.Time, 1f - nextWeight);
            if (layer.Next >= 0)
            {
                BlendState(plan, layer, layer.Next, layer.NextTime, nextWeight);
            }

            _pose.Apply();
        }
    }

    private void BlendState(LayerPlan plan, LayerPlayback layer, int stateIndex, float time, float weight)
    {
        if (plan.States[stateIndex].Clip is not { } clip)
        {
            return;
        }

        var map = layer.Maps[stateIndex] ??= _pose.Bind(clip);
        _pose.Blend(clip, map, ClipTime.Sample(time, clip.length, clip.IsLooping), weight);
    }

    private void ResetLayers()
    {
        _layers = _plan is null ? [] : new LayerPlayback[_plan.Layers.Length];
        for (var i = 0; i < _layers.Length; i++)
        {
            var plan = _plan!.Layers[i];
            _layers[i] = new LayerPlayback(plan.States.Length);
            if (plan.DefaultState >= 0)
            {
                _layers[i].Enter(plan.DefaultState, 0f);
            }
        }

        Changed();
    }

    private void Changed()
    {
        _version++;
        _poseDirty = true;
    }

    private bool TryLayer(int index, out LayerPlayback layer, out LayerPlan plan)
    {
        if (_plan is not null && index >= 0 && index < _layers.Length)
        {
            layer = _layers[index];
            plan = _plan.Layers[index];
            return true;
        }

        if (_log.First("layer", index.ToString(System.Globalization.CultureInfo.InvariantCulture)))
        {
            _log.Error(_plan is null ? "has no controller to report on." : $"has no layer {index}.");
        }

        layer = null!;
        plan = null!;
        return false;
    }

    private float Read(string name, AnimatorParameterType type)
    {
        var index = Lookup(name, type, reading: true);
        return index < 0 ? 0f : _values[index];
    }

    private void Write(string name, AnimatorParameterType type, float value)
    {
        var index = Lookup(name, type, reading: false);
        if (index >= 0)
        {
            _values[index] = value;
        }
    }

    private int Lookup(string name, AnimatorParameterType type, bool reading)
    {
        if (_plan is not null && _plan.ParameterIndex.TryGetValue(name, out var index))
        {
            var actual = _plan.ParameterTypes[index];
            if (actual == type || (reading && type == AnimatorParameterType.Bool && actual == AnimatorParameterType.Trigger))
            {
                return index;
            }

            if (_log.First("parameter", name))
            {
                _log.Error($"parameter '{name}' is a {actual}, not a {type}.");
            }

            return -1;
        }

        if (_log.First("parameter", name))
        {
            _log.Error(_plan is null ? $"has no controller for parameter '{name}'." : $"parameter '{name}' does not exist.");
        }

        return -1;
    }
}
