using System.Numerics;
using RoosterRing.Engine.Physics;

namespace RoosterRing.Engine.Tests.Physics;

/// <summary>A world whose frames are exactly one fixed step long, with helpers to place colliders.</summary>
internal sealed class PhysicsScene
{
    public TestWorld Test { get; } = new();

    public World World => Test.World;

    public PhysicsWorld Physics => World.Physics;

    public GameObject Box(string name, Vector3 position, Vector3? size = null, bool trigger = false)
    {
        var obj = Test.Scene.Create(name);
        obj.transform.position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.size = size ?? Vector3.One;
        box.isTrigger = trigger;
        return obj;
    }

    public GameObject Capsule(string name, Vector3 position, float radius = 0.5f, float height = 2f, bool trigger = false)
    {
        var obj = Test.Scene.Create(name);
        obj.transform.position = position;
        var capsule = obj.AddComponent<CapsuleCollider>();
        capsule.radius = radius;
        capsule.height = height;
        capsule.isTrigger = trigger;
        return obj;
    }

    /// <summary>A wide floor whose top face is at y = 0.</summary>
    public GameObject Floor() => Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));

    /// <summary>Runs frames of exactly one fixed step each.</summary>
    public void FixedSteps(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            World.Step(World.Time.fixedDeltaTime);
        }
    }
}
