using System.Numerics;
using RoosterRing.Engine.Animation;
using RoosterRing.Game.Content.Rooster;

namespace RoosterRing.Game.Content.Clips;

/// <summary>
/// Turns timed poses into an <see cref="AnimationClip"/> that keys every animated bone of the rooster rig, so
/// that cross-fading between any two clips never leaves a bone in another clip's pose.
/// </summary>
public sealed class PoseClip(string name, float length, ClipWrap wrap)
{
    /// <summary>The body bone's rest position, to which a pose's body offset is added.</summary>
    public static readonly Vector3 BodyRest = new(0, 0.75f, 0);

    private readonly List<(float Time, Pose Pose)> _keys = [];
    private readonly List<AnimationEvent> _events = [];

    public PoseClip Key(float time, Pose pose)
    {
        _keys.Add((time, pose));
        return this;
    }

    public PoseClip Event(float time, string functionName)
    {
        _events.Add(new AnimationEvent(time, functionName));
        return this;
    }

    public AnimationClip Build()
    {
        var ordered = _keys.OrderBy(static k => k.Time).ToList();
        BoneCurve Rotation(string path, Func<Pose, Vector3> pick) =>
            new(path, CurveProperty.LocalEulerAngles, [.. ordered.Select(k => new Keyframe(k.Time, pick(k.Pose)))]);

        List<BoneCurve> curves =
        [
            new(RoosterRig.Body, CurveProperty.LocalPosition, [.. ordered.Select(static k => new Keyframe(k.Time, BodyRest + k.Pose.BodyOffset))]),
            Rotation(RoosterRig.Body, static p => p.Body),
            Rotation(RoosterRig.Neck, static p => p.Neck),
            Rotation(RoosterRig.Head, static p => p.Head),
            Rotation(RoosterRig.WingL, static p => p.WingL),
            Rotation(RoosterRig.WingR, static p => p.WingR),
            Rotation(RoosterRig.Tail, static p => p.Tail),
            Rotation(RoosterRig.ThighL, static p => p.ThighL),
            Rotation(RoosterRig.ThighR, static p => p.ThighR),
            Rotation(RoosterRig.ShankL, static p => p.ShankL),
            Rotation(RoosterRig.ShankR, static p => p.ShankR),
            Rotation(RoosterRig.FootL, static p => p.FootL),
            Rotation(RoosterRig.FootR, static p => p.FootR),
        ];
        return new AnimationClip(name, length, wrap, curves, [.. _events]);
    }
}
