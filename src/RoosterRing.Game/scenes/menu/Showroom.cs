using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Meshes;

namespace RoosterRing.Game.Scenes.Menu;

/// <summary>The vehicle screen's hall: a long checkered floor with a raised stand along z, a back wall and ceiling lamps.</summary>
internal static class Showroom
{
    private static readonly Color TileA = Color.FromHex("#E7E2D6");
    private static readonly Color TileB = Color.FromHex("#B9B2A3");
    private static readonly Color Wall = Color.FromHex("#2F3D66");
    private static readonly Color Stripe = Color.FromHex("#F2C14E");
    private static readonly Color Stand = Color.FromHex("#3A3F4C");

    private static readonly Lazy<Mesh> HallMesh = new(() =>
    {
        var b = new MeshBuilder();
        for (var x = -8; x < 12; x += 2)
        {
            for (var z = -30; z < 50; z += 2)
            {
                b.FloorQuad(new Vector3(x + 1, 0, z + 1), new Vector2(2, 2), ((x + z) / 2) % 2 == 0 ? TileA : TileB);
            }
        }

        b.Box(new Vector3(-1.5f, 0.12f, 10f), new Vector3(7f, 0.24f, 76f), Stand);
        b.Box(new Vector3(1.98f, 0.25f, 10f), new Vector3(0.06f, 0.04f, 76f), Stripe);
        b.Box(new Vector3(-8.2f, 4f, 10f), new Vector3(0.4f, 8f, 80f), Wall);
        b.Box(new Vector3(-7.98f, 2.2f, 10f), new Vector3(0.05f, 0.25f, 80f), Stripe);
        for (var z = -26; z <= 46; z += 8)
        {
            b.Tube(new Vector3(-1.5f, 7.6f, z), new Vector3(-1.5f, 7.2f, z), 0.5f, 0.7f, Color.FromHex("#FFF3B0"), 14);
        }

        return b.Build("ShowroomHall");
    });

    private static readonly Lazy<Material> Paint = new(() => new Material("ShowroomPaint") { Glossiness = 0.35f });

    public static void Build(Scene scene)
    {
        var hall = scene.Create("Showroom");
        hall.AddComponent(new MeshRenderer { mesh = HallMesh.Value, sharedMaterials = [Paint.Value] });
        foreach (var z in new[] { -18f, 9f, 36f })
        {
            var lamp = scene.Create("Lamp");
            lamp.transform.position = new Vector3(1f, 5f, z);
            lamp.AddComponent(new Light { type = LightKind.Point, color = new Color(1f, 0.93f, 0.8f), intensity = 1.2f, range = 14f });
        }
    }

    /// <summary>Places a vehicle on the stand, facing the aisle (+x).</summary>
    public static GameObject Place(Scene scene, VehicleDesign design, Vector3 at, float yaw)
    {
        var vehicle = scene.Create(design.Name);
        vehicle.transform.position = at + new Vector3(0, 0.24f, 0);
        vehicle.transform.eulerAngles = new Vector3(0, yaw, 0);
        vehicle.AddComponent(new MeshRenderer { mesh = design.Mesh, sharedMaterials = [Paint.Value], CastsBlobShadow = true });
        return vehicle;
    }
}
