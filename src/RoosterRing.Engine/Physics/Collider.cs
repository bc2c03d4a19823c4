namespace RoosterRing.Engine.Physics;

/// <summary>A collision volume on an object. A trigger reports contacts instead of blocking.</summary>
public abstract class Collider : Behaviour
{
    // Asked for every collider in every physics step; kept until an object is reparented or gains a component.
    private ParentLookup<Rigidbody> _body;
    private ParentLookup<CharacterController> _mover;

    public bool isTrigger { get; set; }

    /// <summary>The body this collider moves with: a Rigidbody on its object or the nearest ancestor.</summary>
    public Rigidbody? attachedRigidbody => IsAttached ? _body.Find(gameObject) : null;

    /// <summary>The character mover on this collider's object or the nearest ancestor, if any.</summary>
    internal CharacterController? Mover => _mover.Find(gameObject);

    /// <summary>Non-zero while the collider takes part in the physics of its world; new on every registration.</summary>
    internal int ContactId { get; set; }

    /// <summary>The volume in world space as the transform stands now.</summary>
    internal abstract WorldShape ComputeShape();

    internal override void OnBecameLive() => World?.Physics.Register(this);

    internal override void OnBecameDormant() => World?.Physics.Unregister(this);

    protected internal override Component CloneForCopy()
    {
        var copy = (Collider)base.CloneForCopy();
        copy.ContactId = 0;
        return copy;
    }
}
