namespace RoosterRing.Engine.Physics;

/// <summary>What one fixed step knows about a live collider: its body, its role and its world shape.</summary>
internal struct ColliderEntry
{
    public Collider Collider;
    public int Id;

    /// <summary>The Rigidbody the collider moves with, if any.</summary>
    public Rigidbody? Body;

    /// <summary>Colliders with the same key belong to one body and never report contacts with each other.</summary>
    public GameObject BodyKey;

    public bool IsTrigger;

    /// <summary>A solid collider that no body or mover carries: floors, ropes, walls.</summary>
    public bool IsStaticSolid;

    /// <summary>Whether the collider is a side of a pair that overlapped after the last step.</summary>
    public bool Touching;

    public WorldShape Shape;
}
