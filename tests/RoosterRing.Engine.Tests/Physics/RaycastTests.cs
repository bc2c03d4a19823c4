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
        scene.Box("Diamond", new Vector3(-5f, 2f, 0f)).transform.eulerAngles = new Vector3(0f, 0f, 45f);
        scene.Box("Ghost", new Vector3(0f, 2f, 5f), trigger: true);
        scene.Box("Shell", new Vector3(0f, 0.5f, -5f));
        return scene;
    }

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
            return;
        }

        Assert.Equal(collider, hit.collider.name);
        var point = new Vector3(px, py, pz);
        Assert.True(Vector3.Distance(point, hit.point) < 1e-3f, $"point {hit.point}");
        Assert.True(Vector3.Distance(new Vector3(nx, ny, nz), hit.normal) < 1e-3f, $"normal {hit.normal}");
        Assert.Equal(Vector3.Distance(origin, point), hit.distance, 3);
    }

    [Fact]
    public void The_short_ground_check_under_a_standing_fighter_finds_the_floor()
    {
        var scene = Scene();
        var fighter = scene.Capsule("Fighter", new Vector3(2f, 1f, 0f));

        var origin = fighter.transform.position - new Vector3(0f, 1f, 0f) + (Vector3.UnitY * 0.1f);
        Assert.True(scene.Physics.Raycast(origin, -Vector3.UnitY, out var hit, 0.2f));
        Assert.Equal("Floor", hit.collider.name);

        fighter.transform.position += Vector3.UnitY;
        Assert.False(scene.Physics.Raycast(fighter.transform.position - Vector3.UnitY + (Vector3.UnitY * 0.1f), -Vector3.UnitY, 0.2f));
    }
}
