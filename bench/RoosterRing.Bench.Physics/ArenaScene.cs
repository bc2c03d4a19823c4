/*
 * Builds a physics arena whose load grows with the number of fighter pairs while the floor and
 * ropes stay the same. Build lays the static boxes, then gives each pair its own lane along X: a
 * scripted mover on one side and a navigation agent on the other. Both come from Fighter, so they
 * carry the same colliders and differ only in what drives them. The agents are collected in a list
 * for the caller to steer once the scene is built.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Navigation;
using RoosterRing.Engine.Physics;

namespace RoosterRing.Bench.Physics;

/// <summary>
/// A ring like the fight's: a floor, four ropes, and pairs of fighters (a mover with a sparring script
/// against a body with a navigation agent), each with a solid and a trigger capsule and five attack boxes
/// on bone chains.
/// </summary>
public sealed class ArenaScene(int pairs) : ISceneRecipe
{
    public const string SceneName = "Arena";

    public string Name => SceneName;

    /// <summary>
    /// Filled by Build, which only appends, so building one recipe twice would keep the earlier
    /// agents too.
    /// </summary>
    public List<NavMeshAgent> Agents { get; } = [];

    public void Build(Scene scene)
    {
        // One unit thick and centred at -0.5, so its top lies at y = 0, where the fighters'
        // capsules end.
        Solid(scene, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(12f, 1f, 12f));
        Solid(scene, "Rope N", new Vector3(0f, 1f, 5f), new Vector3(10f, 2f, 0.2f));
        Solid(scene, "Rope S", new Vector3(0f, 1f, -5f), new Vector3(10f, 2f, 0.2f));
        Solid(scene, "Rope E", new Vector3(5f, 1f, 0f), new Vector3(0.2f, 2f, 10f));
        Solid(scene, "Rope W", new Vector3(-5f, 1f, 0f), new Vector3(0.2f, 2f, 10f));
        scene.World.Navigation.SetWalkableArea(Vector3.Zero, new Vector2(4.5f, 4.5f));
        for (var i = 0; i < pairs; i++)
        {
            // Centres the lanes between -4 and 4: one pair stands at 0, four at -3, -1, 1 and 3,
            // and sixteen only 0.5 apart, closer than two solid capsules are wide.
            var lane = -4f + (8f * (i + 0.5f) / pairs);
            var player = Fighter(scene, $"Player {i}", new Vector3(lane, 0f, -1f));
            player.AddComponent<CharacterController>().center = new Vector3(0f, 1f, 0f);
            player.AddComponent<Sparrer>();
            var enemy = Fighter(scene, $"Enemy {i}", new Vector3(lane, 0f, 1.5f));
            enemy.AddComponent<Rigidbody>().freezePositionX = true;
            var agent = enemy.AddComponent<NavMeshAgent>();
            agent.stoppingDistance = 1.2f;
            Agents.Add(agent);
        }
    }

    private static void Solid(Scene scene, string name, Vector3 position, Vector3 size)
    {
        var obj = scene.Create(name);
        obj.transform.position = position;
        obj.AddComponent<BoxCollider>().size = size;
    }

    private static GameObject Fighter(Scene scene, string name, Vector3 position)
    {
        var root = scene.Create(name);
        root.transform.position = position;
        root.AddComponent(new CapsuleCollider { center = new Vector3(0f, 0.78f, 0f), radius = 0.42f, height = 1.56f });
        root.AddComponent(new CapsuleCollider { center = new Vector3(0f, 0.85f, 0f), radius = 0.5f, height = 1.7f, isTrigger = true });
        var body = root.AddChild("Body");
        body.transform.localPosition = new Vector3(0f, 0.8f, 0f);
        string[] limbs = ["Beak", "WingL", "WingR", "FootL", "FootR"];
        foreach (var limb in limbs)
        {
            // The limb sits 0.4 ahead of its own bone, so a box's world position comes through
            // root, body, bone and limb.
            var bone = body.AddChild(limb + " bone").AddChild(limb);
            bone.transform.localPosition = new Vector3(0f, 0f, 0.4f);
            bone.AddComponent(new BoxCollider { size = new Vector3(0.2f, 0.2f, 0.3f), isTrigger = true });
        }

        return root;
    }
}
