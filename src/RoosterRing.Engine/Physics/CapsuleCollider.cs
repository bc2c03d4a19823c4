namespace RoosterRing.Engine.Physics;

/// <summary>An upright capsule (along local Y): total <see cref="CapsuleVolume.height"/> and <see cref="CapsuleVolume.radius"/>.</summary>
public sealed class CapsuleCollider : CapsuleVolume
{
    internal override WorldShape ComputeShape() =>
        WorldShape.FromCapsule(transform.localToWorldMatrix, center, radius, height, keepWorldUp: false);
}
