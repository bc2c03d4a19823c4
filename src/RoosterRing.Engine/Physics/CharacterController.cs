using System.Numerics;

namespace RoosterRing.Engine.Physics;

/// <summary>
/// Moves a character by displacements, sliding along solid colliders, with a grounded flag. Its volume is
/// a capsule that stays upright in world space whatever the object's rotation.
/// </summary>
public sealed class CharacterController : CapsuleVolume
{
    /// <summary>True when the last <c>Move</c> ended standing on something.</summary>
    public bool isGrounded { get; internal set; }

    /// <summary>The distance the last <c>Move</c> covered, per second of the frame or fixed step it ran in.</summary>
    public Vector3 velocity { get; internal set; }

    public CollisionFlags collisionFlags { get; internal set; }

    /// <summary>Moves by the displacement, stopping against and sliding along static solid colliders.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        if (ContactId == 0 || World is not { } world)
        {
            return CollisionFlags.None;
        }

        collisionFlags = world.Physics.MoveCharacter(this, motion);
        return collisionFlags;
    }

    internal override WorldShape ComputeShape() =>
        WorldShape.FromCapsule(transform.localToWorldMatrix, center, radius, height, keepWorldUp: true);

    internal override void OnBecameDormant()
    {
        base.OnBecameDormant();
        isGrounded = false;
        velocity = Vector3.Zero;
    }

    protected internal override Component CloneForCopy()
    {
        var copy = (CharacterController)base.CloneForCopy();
        copy.isGrounded = false;
        copy.velocity = Vector3.Zero;
        copy.collisionFlags = CollisionFlags.None;
        return copy;
    }
}
