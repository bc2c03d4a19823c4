using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Meshes;

namespace RoosterRing.Game.Scenes.Menu;

/// <summary>
/// A small photo studio for the shop previews: a wooden floor, a curved backdrop and a round pedestal for each
/// rooster, in front of a camera pose (the roosters stand on the returned pedestals).
/// </summary>
internal static class PreviewStudio
{
    private static readonly Color Floor = Color.FromHex("#C9925A");
    private static readonly Color FloorDark = Color.FromHex("#A8743F");
    private static readonly Color Back = Color.FromHex("#3A4E86");
    private static readonly Color BackLow = Color.FromHex("#22305A");
    private static readonly Color Pedestal = Color.FromHex("#F2EAD8");
    private static readonly Color Rim = Color.FromHex("#F2C14E");

    private static readonly Lazy<Mesh> RoomMesh = new(() =>
    {
        var b = new MeshBuilder();
        for (var x = -17; x < 17; x++)
        {
            b.Box(new Vector3(3f, -0.05f, x + 0.5f), new Vector3(20f, 0.1f, 0.96f), x % 2 == 0 ? Floor : FloorDark);
        }

        b.At(new Vector3(-6.5f, 0, 0), new Vector3(0, 90, 0), Vector3.One, static w =>
        {
            for (var i = 0; i < 16; i++)
            {
                w.Box(new Vector3(0, 0.5f + i, 0), new Vector3(34f, 1.02f, 0.2f), Color.Lerp(BackLow, Back, i / 15f));
            }
        });
        return b.Build("PreviewStudioRoom");
    });

    private static readonly Lazy<Mesh> PedestalMesh = new(() =>
    {
        var b = new MeshBuilder();
        b.Prism(Vector3.Zero, 1.05f, 0.28f, 24, Pedestal.Scaled(0.85f), Pedestal);
        b.Torus(new Vector3(0, 0.29f, 0), 1f, 0.05f, Rim, 24, 6);
        return b.Build("PreviewPedestal");
    });

    private static readonly Lazy<Material> Paint = new(() => new Material("PreviewStudioPaint") { Glossiness = 0.15f });

    /// <summary>
    /// Builds the studio with its floor at <paramref name="floorCenter"/>, seen along −x, and one pedestal per
    /// entry of <paramref name="pedestalsZ"/> (offsets along z, screen right for the camera).
    /// </summary>
    public static GameObject[] Build(Scene scene, Vector3 floorCenter, params float[] pedestalsZ)
    {
        var room = scene.Create("Studio");
        room.transform.position = floorCenter;
        room.AddComponent(new MeshRenderer { mesh = RoomMesh.Value, sharedMaterials = [Paint.Value] });
        var pedestals = new GameObject[pedestalsZ.Length];
        for (var i = 0; i < pedestalsZ.Length; i++)
        {
            var pedestal = room.AddChild("Pedestal" + (i + 1));
            pedestal.transform.localPosition = new Vector3(0, 0, pedestalsZ[i]);
            pedestal.AddComponent(new MeshRenderer { mesh = PedestalMesh.Value, sharedMaterials = [Paint.Value] });
            pedestals[i] = pedestal;
        }

        return pedestals;
    }
}
