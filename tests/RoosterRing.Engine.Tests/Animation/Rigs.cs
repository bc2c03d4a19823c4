using System.Numerics;
using RoosterRing.Engine.Animation;

namespace RoosterRing.Engine.Tests.Animations;

/// <summary>A small rig (root, "Body", "Body/Head") and one-curve clips to move it.</summary>
internal static class Rigs
{
    public static GameObject Rooster(Scene scene, string name = "Rooster")
    {
        var root = scene.Create(name);
        var body = root.AddChild("Body");
        body.AddChild("Head");
        return root;
    }

    public static Transform Body(GameObject rooster) => rooster.transform.Find("Body")!;

    public static Transform Head(GameObject rooster) => rooster.transform.Find("Body/Head")!;

    /// <summary>A clip moving one property of one part between two keys, at its start and its end.</summary>
    public static AnimationClip Clip(string name, float length, ClipWrap wrap, string path, CurveProperty property, Vector3 from, Vector3 to, params AnimationEvent[] events) =>
        new(name, length, wrap, [new BoneCurve(path, property, [new Keyframe(0f, from), new Keyframe(length, to)])], events);

    /// <summary>A clip holding the body at one local position.</summary>
    public static AnimationClip Pose(string name, Vector3 bodyPosition, ClipWrap wrap = ClipWrap.Loop, float length = 1f, params AnimationEvent[] events) =>
        Clip(name, length, wrap, "Body", CurveProperty.LocalPosition, bodyPosition, bodyPosition, events);
}
