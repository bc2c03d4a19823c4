namespace RoosterRing.Engine.Animation;

/// <summary>
/// The legacy clip player: clips added under names, played or cross-faded by name and sampled onto the rig
/// under the object each frame. <see cref="Play(string)"/> stops the other clips at once; a clip that is
/// already playing keeps its time, so a script may ask for the same clip every step. A clip that wraps
/// <see cref="ClipWrap.Once"/> stops at its end and leaves its last pose in place.
/// </summary>
public sealed class Animation : Behaviour, IAnimationStepper
{
    private List<AnimationState> _states = [];
    private Dictionary<string, AnimationState> _byName = new(StringComparer.Ordinal);
    private OnceLog _log;
    private RigPose _pose;
    private ClipEventDispatcher _events;
    private AnimationClip? _clip;
    private int _version;
    private bool _poseDirty;

    /// <summary>Every clip state, in the order the clips were added (state checks walk them).</summary>
    internal IReadOnlyList<AnimationState> States => _states;

    public Animation()
    {
        _log = new OnceLog(this);
        _pose = new RigPose(this, _log);
        _events = new ClipEventDispatcher(this, _log);
    }

    /// <summary>The default clip, added under its own name and played at start when <see cref="playAutomatically"/> is set.</summary>
    public AnimationClip? clip
    {
        get => _clip;
        set
        {
            _clip = value;
            if (value is not null && !_byName.ContainsKey(value.name))
            {
                AddClip(value, value.name);
            }
        }
    }

    public bool playAutomatically { get; set; } = true;

    public bool isPlaying
    {
        get
        {
            foreach (var state in _states)
            {
                if (state.Playing)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The state of a named clip; asking for a name that was never added is a fault of the caller.</summary>
    public AnimationState this[string name] =>
        _byName.TryGetValue(name, out var state)
            ? state
            : throw new KeyNotFoundException($"Animation on '{gameObject.name}' has no clip named '{name}'.");

    int IAnimationStepper.PlaybackVersion => _version;

    /// <summary>Adds a clip under a name; a clip already under that name is replaced (and stopped).</summary>
    public void AddClip(AnimationClip clip, string newName)
    {
        var state = new AnimationState(this, newName, clip);
        if (_byName.TryGetValue(newName, out var existing))
        {
            _states[_states.IndexOf(existing)] = state;
            _version++;
        }
        else
        {
            _states.Add(state);
        }

        _byName[newName] = state;
    }

    /// <summary>Plays the default clip.</summary>
    public bool Play() => _clip is not null && Play(_clip.name);

    /// <summary>Plays a clip at full weight and stops every other; false when there is no clip of that name.</summary>
    public bool Play(string animation)
    {
        if (!TryFind(animation, out var target))
        {
            return false;
        }

        foreach (var state in _states)
        {
            if (state != target && (state.Playing || state.HoldsFinalPose))
            {
                state.StopNow();
            }
        }

        if (target.Playing)
        {
            target.SetFullWeight();
        }
        else
        {
            target.Begin(1f);
        }

        OnStateChanged();
        return true;
    }

    /// <summary>Fades a clip in and every other playing clip out over the given seconds.</summary>
    public void CrossFade(string animation, float fadeLength = 0.3f)
    {
        if (fadeLength <= 0f)
        {
            Play(animation);
            return;
        }

        if (!TryFind(animation, out var target))
        {
            return;
        }

        if (!target.Playing)
        {
            target.Begin(0f);
        }

        target.FadeTo(1f, fadeLength);
        foreach (var state in _states)
        {
            if (state != target && state.Playing)
            {
                state.FadeTo(0f, fadeLength);
            }
        }

        OnStateChanged();
    }

    /// <summary>Stops every clip and rewinds it; the pose stays where it is.</summary>
    public void Stop()
    {
        foreach (var state in _states)
        {
            state.StopNow();
        }

        OnStateChanged();
    }

    public void Stop(string name)
    {
        if (TryFind(name, out var state))
        {
            state.StopNow();
            OnStateChanged();
        }
    }

    public bool IsPlaying(string name) => _byName.TryGetValue(name, out var state) && state.Playing;

    internal void OnStateChanged()
    {
        _version++;
        _poseDirty = true;
    }

    void IAnimationStepper.Advance(float deltaTime)
    {
        if (deltaTime != 0f)
        {
            // Indexed walk: an event receiver may add clips while the states advance.
            for (var i = 0; i < _states.Count; i++)
            {
                var state = _states[i];
                if (state.Playing)
                {
                    state.Advance(deltaTime, _events);
                }
            }
        }

        if (deltaTime != 0f || _poseDirty)
        {
            Sample();
        }
    }

    internal override void OnAttachedActivated()
    {
        if (playAutomatically && _clip is not null && !isPlaying)
        {
            Play(_clip.name);
        }
    }

    internal override void OnBecameLive()
    {
        World?.Animation.Add(this);
        foreach (var state in _states)
        {
            _pose.Prepare(state.clip);
        }
    }

    internal override void OnBecameDormant() => World?.Animation.Remove(this);

    protected internal override Component CloneForCopy()
    {
        var copy = (Animation)base.CloneForCopy();
        copy._log = new OnceLog(copy);
        copy._pose = new RigPose(copy, copy._log);
        copy._events = new ClipEventDispatcher(copy, copy._log);
        copy._states = new List<AnimationState>(_states.Count);
        copy._byName = new Dictionary<string, AnimationState>(StringComparer.Ordinal);
        foreach (var state in _states)
        {
            var stateCopy = state.CopyFor(copy);
            copy._states.Add(stateCopy);
            copy._byName[stateCopy.name] = stateCopy;
        }

        return copy;
    }

    private void Sample()
    {
        _poseDirty = false;
        _pose.Begin();
        foreach (var state in _states)
        {
            if (!state.Playing && !state.HoldsFinalPose)
            {
                continue;
            }

            state.Map ??= _pose.Bind(state.clip);
            _pose.Blend(state.clip, state.Map, state.SampleTime, state.weight);
            state.HoldsFinalPose = false;
        }

        _pose.Apply();
    }

    private bool TryFind(string name, out AnimationState state)
    {
        if (_byName.TryGetValue(name, out state!))
        {
            return true;
        }

        if (_log.First("clip", name))
        {
            _log.Error($"no clip named '{name}' to play.");
        }

        return false;
    }
}
