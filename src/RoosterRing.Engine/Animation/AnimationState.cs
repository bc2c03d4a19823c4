namespace RoosterRing.Engine.Animation;

/// <summary>A named clip of a clip player: its playback time, speed, wrap and blend weight.</summary>
public sealed class AnimationState
{
    private Animation _owner;
    private float _time;
    private float _targetWeight;
    private float _fadeRate;

    internal AnimationState(Animation owner, string name, AnimationClip clip)
    {
        _owner = owner;
        this.name = name;
        this.clip = clip;
        wrapMode = clip.wrapMode;
    }

    public string name { get; }

    public AnimationClip clip { get; }

    /// <summary>Playback rate; 0.5 plays at half speed, negative values play backwards.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Seconds into the clip; keeps counting over the laps of a loop.</summary>
    public float time
    {
        get => _time;
        set
        {
            _time = value;
            FromStart = value == 0f;
            _owner.OnStateChanged();
        }
    }

    public float normalizedTime
    {
        get => length > 0f ? _time / length : 0f;
        set => time = value * length;
    }

    public float length => clip.length;

    public ClipWrap wrapMode { get; set; }

    /// <summary>True while the clip plays (also while it fades out).</summary>
    public bool enabled
    {
        get => Playing;
        set
        {
            if (value == Playing)
            {
                return;
            }

            if (value)
            {
                Playing = true;
                weight = _targetWeight = 1f;
                _fadeRate = 0f;
            }
            else
            {
                Playing = false;
            }

            _owner.OnStateChanged();
        }
    }

    /// <summary>Share of the pose while cross-fading, 0..1.</summary>
    public float weight { get; private set; }

    internal bool Playing { get; private set; }

    /// <summary>The next step counts events at the current time (a fresh start at 0).</summary>
    internal bool FromStart { get; private set; }

    /// <summary>A clip that played once to its end, sampled one last time at its end so its last pose stays.</summary>
    internal bool HoldsFinalPose { get; set; }

    /// <summary>Curve-to-rig binding, made on first sampling.</summary>
    internal int[]? Map { get; set; }

    internal bool Loops => wrapMode == ClipWrap.Loop;

    internal float SampleTime => ClipTime.Sample(_time, clip.length, Loops);

    internal void Begin(float startWeight)
    {
        Playing = true;
        HoldsFinalPose = false;
        _time = 0f;
        FromStart = true;
        weight = _targetWeight = startWeight;
        _fadeRate = 0f;
    }

    internal void SetFullWeight()
    {
        weight = _targetWeight = 1f;
        _fadeRate = 0f;
    }

    internal void FadeTo(float target, float seconds)
    {
        _targetWeight = target;
        _fadeRate = 1f / seconds;
    }

    internal void StopNow()
    {
        Playing = false;
        HoldsFinalPose = false;
        _time = 0f;
        weight = _targetWeight = 0f;
        _fadeRate = 0f;
    }

    internal void Advance(float deltaTime, ClipEventDispatcher events)
    {
        var from = _time;
        var includeFrom = FromStart;
        FromStart = false;
        var to = from + (deltaTime * speed);
        var ends = false;
        if (!Loops)
        {
            var end = Math.Max(clip.length, 0f);
            to = Math.Clamp(to, 0f, end);
            ends = wrapMode == ClipWrap.Once && ((speed > 0f && to >= end) || (speed < 0f && to <= 0f));
        }

        _time = to;
        if (!events.Fire(clip, from, to, includeFrom, Loops, _owner) || !Playing)
        {
            return;
        }

        if (_fadeRate > 0f)
        {
            var step = _fadeRate * deltaTime;
            weight = weight < _targetWeight ? Math.Min(weight + step, _targetWeight) : Math.Max(weight - step, _targetWeight);
            if (weight == _targetWeight)
            {
                _fadeRate = 0f;
            }
        }

        if (_targetWeight == 0f && weight == 0f)
        {
            StopNow();
            return;
        }

        if (ends)
        {
            Playing = false;
            HoldsFinalPose = true;
        }
    }

    internal AnimationState CopyFor(Animation owner)
    {
        var copy = (AnimationState)MemberwiseClone();
        copy._owner = owner;
        copy.Map = null;
        return copy;
    }
}
