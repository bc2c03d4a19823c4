namespace RoosterRing.Engine.Physics;

/// <summary>A collision volume on an object. A trigger reports contacts instead of blocking.</summary>
public abstract class Collider : Behaviour
{
    // Asked for every collider in every physics step; kept until an object is reparented or gains a component.
    private ParentLookup<Rigidbody> _body;
    private ParentLookup<CharacterController> _mover;
    private WorldShape _shape;
    private int _shapeVersion;
    private bool _shapeKept;

    public bool isTrigger { get; set; }

    /// <summary>The body this collider moves with: a Rigidbody on its object or the nearest ancestor.</summary>
    public Rigidbody? attachedRigidbody => IsAttached ? _body.Find(gameObject) : null;

    /// <summary>The character mover on this collider's object or the nearest ancestor, if any.</summary>
    internal CharacterController? Mover => _mover.Find(gameObject);

    /// <summary>Non-zero while the collider takes part in the physics of its world; new on every registration.</summary>
    internal int ContactId { get; set; }

    /// <summary>The volume in world space as the transform stands now.</summary>
    /// <summary>
    /// The collider in world space. Asked for many times a step (snapshot, movers, rays, shadows), it is kept
    /// until the transform, an ancestor or one of the collider's own dimensions changes.
    /// </summary>
    internal WorldShape Shape
    {
        get
        {
            var version = transform.Version;
            if (!_shapeKept || _shapeVersion != version)
            {
                _shape = ComputeShape();
                _shapeVersion = version;
                _shapeKept = true;
            }

            return _shape;
        }
    }

    internal abstract WorldShape ComputeShape();

    private protected void DimensionsChanged() => _shapeKept = false;

    internal override void OnBecameLive() => World?.Physics.Register(this);

    internal override void OnBecameDormant() => World?.Physics.Unregister(this);

    internal override bool RenewsInPlace => true;

    internal override void RenewAsCopyOf(Component template)
    {
        base.RenewAsCopyOf(template);
        ContactId = 0;
        _shapeKept = false;
    }

    protected internal override Component CloneForCopy()
    {
        var copy = (Collider)base.CloneForCopy();
        copy.ContactId = 0;
        copy._shapeKept = false;
        return copy;
    }
}
