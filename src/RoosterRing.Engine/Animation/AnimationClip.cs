using System.Numerics;

namespace RoosterRing.Engine.Animation;

public enum ClipWrap
{
    /// <summary>Plays once and stops, leaving the pose at the last key.</summary>
    Once,

    /// <summary>Starts over at the end.</summary>
    Loop,

    /// <summary>Plays once and holds the last pose while still counting as playing.</summary>
    ClampForever,
}

public enum CurveProperty
{
    LocalPosition,

    /// <summary>Euler degrees, interpolated per axis.</summary>
    LocalEulerAngles,

    LocalScale,
}

/// <summary>A key of a curve: the value at a time in seconds.</summary>
public readonly record struct Keyframe(float Time, Vector3 Value);

/// <summary>Keys of one property of one part of the rig, addressed by a path of child names from the animated object.</summary>
public sealed class BoneCurve(string path, CurveProperty property, IReadOnlyList<Keyframe> keys)
{
    // Sampled for every bone in every frame: a plain copy of the keys spares the calls through the list's interface.
    private readonly Keyframe[] _keys = [.. keys];

    /// <summary>Child names joined by '/', "" for the animated object itself.</summary>
    public string Path { get; } = path;

    public CurveProperty Property { get; } = property;

    public IReadOnlyList<Keyframe> Keys { get; } = keys;

    /// <summary>The value at a time, eased between keys (smoothstep), held outside the keyed range.</summary>
    public Vector3 Sample(float time)
    {
        var keys = _keys;
        if (keys.Length == 0)
        {
            return Vector3.Zero;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            var b = keys[i];
            if (time <= b.Time)
            {
                var a = keys[i - 1];
                var span = b.Time - a.Time;
                var t = span <= 0f ? 1f : (time - a.Time) / span;
                t = t * t * (3f - (2f * t));
                return ExactMath.Lerp(a.Value, b.Value, t);
            }
        }

        return keys[^1].Value;
    }
}

/// <summary>At a time of the clip, calls a method by name on the scripts of the animated object.</summary>
public sealed record AnimationEvent(float Time, string FunctionName);

/// <summary>A keyframed motion of a rig: curves per part and property, events, length and wrap.</summary>
public sealed class AnimationClip(string name, float length, ClipWrap wrapMode, IReadOnlyList<BoneCurve> curves, IReadOnlyList<AnimationEvent>? events = null)
{
    public string name { get; } = name;

    public float length { get; } = length;

    public ClipWrap wrapMode { get; } = wrapMode;

    public IReadOnlyList<BoneCurve> Curves { get; } = curves;

    public IReadOnlyList<AnimationEvent> Events { get; } = events ?? [];

    public bool IsLooping => wrapMode == ClipWrap.Loop;

    public override string ToString() => name;
}
