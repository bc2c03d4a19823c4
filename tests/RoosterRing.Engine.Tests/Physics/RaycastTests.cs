/*
 * Casts rays at boxes, capsules and movers and compares the hit with points and normals worked out
 * by hand. A shared scene offers a floor, a capsule, a tilted box, a trigger and a box used to
 * start a ray from inside. A further test builds its own collider, casts once, changes the shape
 * or its parent and casts again, so that outdated geometry would show.
 */
using System.Numerics;
using RoosterRing.Engine.Physics;

namespace RoosterRing.Engine.Tests.Physics;

public class RaycastTests
{
    private static PhysicsScene Scene()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        scene.Capsule("Post", new Vector3(5f, 2f, 0f));
        // Turned 45 degrees about Z, the unit cube stands on an edge with its top edge 0.70711
        // above its centre.
        scene.Box("Diamond", new Vector3(-5f, 2f, 0f)).transform.eulerAngles = new Vector3(0f, 0f, 45f);
        scene.Box("Ghost", new Vector3(0f, 2f, 5f), trigger: true);
        scene.Box("Shell", new Vector3(0f, 0.5f, -5f));
        return scene;
    }

    /// <summary>
    /// At x 5.3 the ray is 0.3 off the capsule's axis, so it meets the cap 0.4 above the cap centre
    /// at 2.5, giving y 2.9 and normal (0.6, 0.8, 0). The tilted box gives 2 + 0.70711 - 0.2 =
    /// 2.50711. The ray at z 5 passes through the trigger, and the one at z -5 starts inside a box
    /// and ignores it; both reach the floor.
    /// </summary>
    [Theory]
    [InlineData(1f, 5f, 2f, 0f, -1f, 0f, 100f, "Floor", 1f, 0f, 2f, 0f, 1f, 0f)]
    [InlineData(5f, 10f, 0f, 0f, -3f, 0f, 100f, "Post", 5f, 3f, 0f, 0f, 1f, 0f)]
    [InlineData(5.3f, 10f, 0f, 0f, -1f, 0f, 100f, "Post", 5.3f, 2.9f, 0f, 0.6f, 0.8f, 0f)]
    [InlineData(10f, 2f, 0f, -1f, 0f, 0f, 100f, "Post", 5.5f, 2f, 0f, 1f, 0f, 0f)]
    [InlineData(-4.8f, 10f, 0f, 0f, -1f, 0f, 100f, "Diamond", -4.8f, 2.50711f, 0f, 0.70711f, 0.70711f, 0f)]
    [InlineData(0f, 10f, 5f, 0f, -1f, 0f, 100f, "Floor", 0f, 0f, 5f, 0f, 1f, 0f)]
    [InlineData(0f, 0.6f, -5f, 0f, -1f, 0f, 100f, "Floor", 0f, 0f, -5f, 0f, 1f, 0f)]
    [InlineData(5f, 10f, 0f, 0f, -1f, 0f, 5f, null, 0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 0f, 1f, 0f, 100f, null, 0f, 0f, 0f, 0f, 0f, 0f)]
    public void A_ray_reports_the_nearest_solid_it_enters(
        float ox, float oy, float oz, float dx, float dy, float dz, float maxDistance,
        string? collider, float px, float py, float pz, float nx, float ny, float nz)
    {
        var scene = Scene();
        var origin = new Vector3(ox, oy, oz);

        var found = scene.Physics.Raycast(origin, new Vector3(dx, dy, dz), out var hit, maxDistance);

        Assert.Equal(collider is not null, found);
        if (collider is null)
        {
            // On a miss the expected point and normal in the row are only filler, so nothing more
            // is compared.
            return;
        }

        Assert.Equal(collider, hit.collider.name);
        var point = new Vector3(px, py, pz);
        Assert.True(Vector3.Distance(point, hit.point) < 1e-3f, $"point {hit.point}");
        Assert.True(Vector3.Distance(new Vector3(nx, ny, nz), hit.normal) < 1e-3f, $"normal {hit.normal}");
        // Distance is in world units even if the direction is not unit length: the row with
        // direction -3 must report 7, not a third of it.
        Assert.Equal(Vector3.Distance(origin, point), hit.distance, 3);
    }

    [Fact]
    public void The_short_ground_check_under_a_standing_fighter_finds_the_floor()
    {
        var scene = Scene();
        var fighter = scene.Capsule("Fighter", new Vector3(2f, 1f, 0f));

        // The origin is 0.1 above the feet and inside the fighter's own capsule, which must not be
        // hit. A range of 0.2 then reaches 0.1 below the feet.
        var origin = fighter.transform.position - new Vector3(0f, 1f, 0f) + (Vector3.UnitY * 0.1f);
        Assert.True(scene.Physics.Raycast(origin, -Vector3.UnitY, out var hit, 0.2f));
        Assert.Equal("Floor", hit.collider.name);

        fighter.transform.position += Vector3.UnitY;
        // Raised by 1, the ray runs from y 1.1 to 0.9 and falls short of the floor.
        Assert.False(scene.Physics.Raycast(fighter.transform.position - Vector3.UnitY + (Vector3.UnitY * 0.1f), -Vector3.UnitY, 0.2f));
    }

    // The first ray fills the collider's kept world shape; the change must reach the second.
    [Theory]
    [InlineData("box", "holder moved")]
    [InlineData("box", "holder scaled")]
    [InlineData("box", "size")]
    [InlineData("box", "center")]
    [InlineData("capsule", "radius")]
    [InlineData("capsule", "height")]
    [InlineData("mover", "center")]
    public void A_ray_after_a_change_sees_the_collider_as_it_is_now(string kind, string change)
    {
        var scene = new PhysicsScene();
        var holder = scene.Test.Scene.Create("Holder");
        var shape = scene.Test.Scene.Create("Shape");
        shape.transform.SetParent(holder.transform);
        // Each kind starts with its top at y 0.5; a capsule of height 1 and radius 0.5 is simply a
        // sphere.
        Collider collider = kind switch
        {
            "box" => shape.AddComponent<BoxCollider>(),
            "capsule" => shape.AddComponent(new CapsuleCollider { radius = 0.5f, height = 1f }),
            _ => shape.AddComponent(new CharacterController { radius = 0.5f, height = 1f }),
        };
        Assert.True(scene.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var before));
        Assert.Equal(0.5f, before.point.Y, 4);

        // Each change is chosen to lift the top to 1.5, so one expected value serves all rows.
        // Moving or recentring adds 1, while tripling the scale, the box's height or the capsule's
        // height makes the half height 1.5.
        switch (collider, change)
        {
            case (_, "holder moved"):
                holder.transform.position = Vector3.UnitY;
                break;
            case (_, "holder scaled"):
                holder.transform.localScale = new Vector3(3f);
                break;
            case (BoxCollider box, "size"):
                box.size = new Vector3(1f, 3f, 1f);
                break;
            case (BoxCollider box, "center"):
                box.center = Vector3.UnitY;
                break;
            case (CapsuleCollider capsule, "radius"):
                // The radius now exceeds half the height of 1, so the shape acts as a sphere of
                // radius 1.5 and its top follows the radius.
                capsule.radius = 1.5f;
                break;
            case (CapsuleCollider capsule, "height"):
                capsule.height = 3f;
                break;
            case (CharacterController mover, "center"):
                mover.center = Vector3.UnitY;
                break;
        }

        Assert.True(scene.Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var after));
        Assert.Equal(1.5f, after.point.Y, 4);
    }
}
