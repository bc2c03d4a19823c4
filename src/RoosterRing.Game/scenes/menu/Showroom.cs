/*
 * Builds the vehicle hall, places vehicles in it and adds the marker for the one being shown.
 * Build, Place and Marker are separate calls that share only lazily made meshes and materials,
 * which are generated on first use and kept for later scenes. The hall's measurements tie them
 * together: Place lifts vehicles by the height of the stand that HallMesh draws.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Companions;
using RoosterRing.Game.Content.Meshes;
using RoosterRing.Game.Designed.Shop;

namespace RoosterRing.Game.Scenes.Menu;

/// <summary>The vehicle screen's hall: a long checkered floor with a raised stand along z, a back wall and lamps.</summary>
internal static class Showroom
{
    private static readonly Color TileA = Color.FromHex("#E7E2D6");
    private static readonly Color TileB = Color.FromHex("#B9B2A3");
    private static readonly Color Wall = Color.FromHex("#2F3D66");
    private static readonly Color Stripe = Color.FromHex("#F2C14E");
    private static readonly Color Stand = Color.FromHex("#3A3F4C");
    private static readonly Color Gold = Color.FromHex("#F2C14E");

    private static readonly Lazy<Mesh> HallMesh = new(() =>
    {
        var b = new MeshBuilder();
        for (var x = -8; x < 12; x += 2)
        {
            for (var z = -30; z < 50; z += 2)
            {
                // x and z are both even, so the halving is exact and neighbouring tiles alternate.
                // Below zero an odd result leaves remainder -1, which still counts as not 0: x =
                // -8, z = -30 gives -19 and TileB, z = -28 gives -18 and TileA.
                b.FloorQuad(new Vector3(x + 1, 0, z + 1), new Vector2(2, 2), ((x + z) / 2) % 2 == 0 ? TileA : TileB);
            }
        }

        // The stand covers x from -8 to 2 and z from -28 to 48, with its top at 0.24. Place adds
        // that same height, so change both together.
        b.Box(new Vector3(-3f, 0.12f, 10f), new Vector3(10f, 0.24f, 76f), Stand);
        // The stripe reaches x = 2.01 and y = 0.27, slightly past the stand's edge and top, so it
        // is not buried in them.
        b.Box(new Vector3(1.98f, 0.25f, 10f), new Vector3(0.06f, 0.04f, 76f), Stripe);
        b.Box(new Vector3(-8.2f, 4f, 10f), new Vector3(0.4f, 8f, 80f), Wall);
        b.Box(new Vector3(-7.98f, 2.2f, 10f), new Vector3(0.05f, 0.25f, 80f), Stripe);
        return b.Build("ShowroomHall");
    });

    private static readonly Lazy<Material> Paint = new(() => new Material("ShowroomPaint") { Glossiness = 0.35f });

    public static void Build(Scene scene)
    {
        var hall = scene.Create("Showroom");
        hall.AddComponent(new MeshRenderer { mesh = HallMesh.Value, sharedMaterials = [Paint.Value] });
        // The lamps are 27 apart with a range of 14, so neighbouring ranges overlap by 1 at lamp
        // height.
        foreach (var z in new[] { -18f, 9f, 36f })
        {
            var lamp = scene.Create("Lamp");
            lamp.transform.position = new Vector3(1f, 5f, z);
            lamp.AddComponent(new Light { type = LightKind.Point, color = new Color(1f, 0.93f, 0.8f), intensity = 1.2f, range = 14f });
        }
    }

    private static readonly Lazy<Mesh> ArrowMesh = new(() =>
    {
        var b = new MeshBuilder();
        // The tip is at the mesh origin and the shaft starts at the cone's base, 0.55 up, so the
        // arrow's position is the point it touches.
        b.Cone(new Vector3(0, 0.55f, 0), Vector3.Zero, 0.34f, Gold, 4);
        b.Box(new Vector3(0, 0.8f, 0), new Vector3(0.22f, 0.5f, 0.22f), Gold);
        return b.Build("ShownVehicleArrow");
    });

    private static readonly Lazy<Mesh> RingMesh = new(() =>
    {
        var b = new MeshBuilder();
        // Squashing z to 0.55 turns the circle into an oval, 2.5 along x and about 1.4 along z,
        // longer in the direction the vehicles face.
        b.At(Vector3.Zero, Vector3.Zero, new Vector3(1f, 1f, 0.55f), static r => r.Torus(Vector3.Zero, 2.5f, 0.07f, Gold, 40, 6));
        return b.Build("ShownVehicleRing");
    });

    private static readonly Lazy<Material> Glow = new(() => new Material("ShowroomGlow") { Emission = 0.6f, Glossiness = 0.5f });

    /// <summary>The gold arrow and floor ring that follow the vehicle the shop shows.</summary>
    public static void Marker(Scene scene, VehicleSelection1 shop)
    {
        var arrow = scene.Create("ShownVehicleArrow");
        arrow.AddComponent(new MeshRenderer { mesh = ArrowMesh.Value, sharedMaterials = [Glow.Value] });
        var ring = scene.Create("ShownVehicleRing");
        ring.AddComponent(new MeshRenderer { mesh = RingMesh.Value, sharedMaterials = [Glow.Value] });
        // The marker component sits on a third object and gets its references only after it is
        // added. No position is set here for the arrow or the ring.
        var marker = scene.Create("ShownVehicle").AddComponent<ShownVehicleMarker>();
        marker.Shop = shop;
        marker.Arrow = arrow;
        marker.FloorRing = ring;
    }

    /// <summary>Places a vehicle on the stand, facing the aisle (+x).</summary>
    public static GameObject Place(Scene scene, VehicleDesign design, Vector3 at, float yaw)
    {
        var vehicle = scene.Create(design.Name);
        // The given point is at floor level; one already raised to the stand's top would leave the
        // vehicle floating 0.24 above it.
        vehicle.transform.position = at + new Vector3(0, 0.24f, 0);
        vehicle.transform.eulerAngles = new Vector3(0, yaw, 0);
        vehicle.AddComponent(new MeshRenderer { mesh = design.Mesh, sharedMaterials = [Paint.Value], CastsBlobShadow = true });
        return vehicle;
    }
}
