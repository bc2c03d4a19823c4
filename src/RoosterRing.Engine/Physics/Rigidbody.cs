using System.Numerics;

namespace RoosterRing.Engine.Physics;

/// <summary>A moving body: velocity, mass, gravity and drag, pushed by forces and stopped by solid colliders.</summary>
public sealed class Rigidbody : Component
{
    public Vector3 velocity { get; set; }

    public float mass { get; set; } = 1f;

    public float drag { get; set; }

    public bool useGravity { get; set; } = true;

    /// <summary>Moved only by code, never by forces or gravity.</summary>
    public bool isKinematic { get; set; }

    /// <summary>Axes the body may not move along (for fighters that stay on a line).</summary>
    public bool freezePositionX { get; set; }

    public bool freezePositionY { get; set; }

    public bool freezePositionZ { get; set; }

    /// <summary>Forces waiting for the next fixed step, already divided by mass where the mode says so.</summary>
    internal Vector3 PendingAcceleration { get; set; }

    /// <summary>True while the body takes part in its world's fixed steps.</summary>
    internal bool Registered { get; set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                PendingAcceleration += force / Math.Max(mass, 1e-4f);
                break;
            case ForceMode.Acceleration:
                PendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                velocity += force / Math.Max(mass, 1e-4f);
                break;
            case ForceMode.VelocityChange:
                velocity += force;
                break;
        }
    }

    internal override void OnBecameLive() => World?.Physics.Register(this);

    internal override void OnBecameDormant() => World?.Physics.Unregister(this);

    internal override bool RenewsInPlace => true;

    internal override void RenewAsCopyOf(Component template)
    {
        base.RenewAsCopyOf(template);
        Registered = false;
        PendingAcceleration = Vector3.Zero;
    }

    protected internal override Component CloneForCopy()
    {
        var copy = (Rigidbody)base.CloneForCopy();
        copy.Registered = false;
        copy.PendingAcceleration = Vector3.Zero;
        return copy;
    }
}
