using System.Numerics;

namespace RoosterRing.Game.Content.Clips;

/// <summary>
/// One pose of the rooster rig: a lift and lean of the body and bend angles (Euler degrees) of the animated bones.
/// Poses are values: every <c>With…</c> returns a changed copy, so clips can be written as small variations of a
/// few base poses. Leg angles: negative X swings a leg forward, positive X on a shank folds it back.
/// </summary>
public sealed record Pose
{
    public static readonly Pose Rest = new();

    /// <summary>The fighting guard: crouched, leaning in, neck forward with the head level, wings a little out.</summary>
    public static readonly Pose Guard = new Pose()
        .WithBody(new Vector3(0, -0.06f, 0), new Vector3(10, 0, 0))
        .WithNeck(new Vector3(22, 0, 0), new Vector3(-28, 0, 0))
        .WithWings(new Vector3(0, 0, 10))
        .WithLegs(new Vector3(-18, 0, 0), new Vector3(34, 0, 0), new Vector3(-14, 0, 0));

    public Vector3 BodyOffset { get; init; }
    public Vector3 Body { get; init; }
    public Vector3 Neck { get; init; }
    public Vector3 Head { get; init; }
    public Vector3 WingL { get; init; }
    public Vector3 WingR { get; init; }
    public Vector3 Tail { get; init; }
    public Vector3 ThighL { get; init; }
    public Vector3 ThighR { get; init; }
    public Vector3 ShankL { get; init; }
    public Vector3 ShankR { get; init; }
    public Vector3 FootL { get; init; }
    public Vector3 FootR { get; init; }

    public Pose WithBody(Vector3 offset, Vector3 rotation) => this with { BodyOffset = offset, Body = rotation };

    public Pose WithNeck(Vector3 neck, Vector3 head) => this with { Neck = neck, Head = head };

    /// <summary>Both wings; the angle is the left wing's, mirrored for the right (Z flares a wing outward).</summary>
    public Pose WithWings(Vector3 left) => this with { WingL = left, WingR = new Vector3(left.X, -left.Y, -left.Z) };

    public Pose WithTail(Vector3 tail) => this with { Tail = tail };

    /// <summary>Both legs alike.</summary>
    public Pose WithLegs(Vector3 thigh, Vector3 shank, Vector3 foot) =>
        this with { ThighL = thigh, ThighR = thigh, ShankL = shank, ShankR = shank, FootL = foot, FootR = foot };

    public Pose WithLeftLeg(Vector3 thigh, Vector3 shank, Vector3 foot) => this with { ThighL = thigh, ShankL = shank, FootL = foot };

    public Pose WithRightLeg(Vector3 thigh, Vector3 shank, Vector3 foot) => this with { ThighR = thigh, ShankR = shank, FootR = foot };

    /// <summary>The same pose with left and right swapped (for the second half of a stride).</summary>
    public Pose Mirrored() => this with
    {
        Body = new Vector3(Body.X, -Body.Y, -Body.Z),
        Head = new Vector3(Head.X, -Head.Y, -Head.Z),
        Neck = new Vector3(Neck.X, -Neck.Y, -Neck.Z),
        Tail = new Vector3(Tail.X, -Tail.Y, -Tail.Z),
        WingL = new Vector3(WingR.X, -WingR.Y, -WingR.Z),
        WingR = new Vector3(WingL.X, -WingL.Y, -WingL.Z),
        ThighL = ThighR,
        ThighR = ThighL,
        ShankL = ShankR,
        ShankR = ShankL,
        FootL = FootR,
        FootR = FootL,
    };
}
