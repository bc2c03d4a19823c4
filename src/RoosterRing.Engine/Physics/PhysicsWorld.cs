namespace RoosterRing.Engine.Physics;

/// <summary>Fixed-rate overlap tests, bodies and movers of one world.</summary>
public sealed class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    internal void Step(float fixedDeltaTime)
    {
    }
}
