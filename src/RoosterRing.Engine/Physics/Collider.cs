namespace RoosterRing.Engine.Physics;

/// <summary>A collision volume on an object. A trigger reports contacts instead of blocking.</summary>
public abstract class Collider : Behaviour
{
    public bool isTrigger { get; set; }
}
