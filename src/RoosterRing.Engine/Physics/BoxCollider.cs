using System.Numerics;

namespace RoosterRing.Engine.Physics;

/// <summary>An oriented box, <see cref="size"/> in the object's local units around <see cref="center"/>.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center { get; set; }

    public Vector3 size { get; set; } = Vector3.One;

    internal override WorldShape ComputeShape() => WorldShape.FromBox(transform.localToWorldMatrix, center, size);
}
