using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Meshes;
using RoosterRing.Game.Content.Rings;
using RoosterRing.Game.Content.Textures;

namespace RoosterRing.Game.Content.Gallery;

/// <summary>
/// The four floor textures side by side on a dark slab (so that none is lost against the studio floor), each at the
/// density of the arena floor tiled 20 × 20, the last at 40 × 40.
/// </summary>
public sealed class FloorsStation : GalleryStation
{
    private const float Tile = 6.4f;
    private const float Spacing = 7f;

    /// <summary>Metres of floor per texture repeat: the arena floor tiled 20 × 20, and the last texture 40 × 40.</summary>
    private static readonly float[] RepeatSize = [StageBuilder.FloorSize / 20f, StageBuilder.FloorSize / 20f, StageBuilder.FloorSize / 20f, StageBuilder.FloorSize / 40f];

    private readonly Vector3 _center;

    public FloorsStation(Scene scene, Vector3 center) : base(scene, "Floor textures", 6f)
    {
        _center = center;
        var slab = new GameObject("Floor slab");
        var s = new MeshBuilder();
        s.Box(new Vector3(0, 0.05f, 0), new Vector3((Spacing * 4f) + 0.6f, 0.1f, Tile + 1f), Color.white);
        slab.AddComponent(new MeshRenderer { mesh = s.Build("floor_slab"), sharedMaterials = [new Material("Floor slab") { color = Color.FromHex("#2E3440"), Glossiness = 0.2f }] });
        Place(slab, center, Quaternion.Identity);
        for (var i = 0; i < FloorTextures.Names.Count; i++)
        {
            var name = FloorTextures.Names[i];
            var tile = new GameObject("Floor " + name);
            var b = new MeshBuilder();
            b.FloorQuad(Vector3.Zero, new Vector2(Tile, Tile), Color.white);
            var tiling = Tile / RepeatSize[i];
            tile.AddComponent(new MeshRenderer { mesh = b.Build("floor_" + name), sharedMaterials = [new Material("Floor " + name) { mainTexture = ContentLibrary.Shared.FloorTextures[name], mainTextureScale = new Vector2(tiling, tiling) }] });
            Place(tile, center + new Vector3((i - 1.5f) * Spacing, 0.12f, 0), Quaternion.Identity);
        }
    }

    public override (Vector3 Eye, Vector3 Target) View(float time) =>
        (_center + new Vector3(MathF.Sin(time * 0.3f) * 1.5f, 12f, -16f), _center + new Vector3(0, 0, 1f));

    public override string Caption(float time) => "\"1\"               \"2\"               \"3\"               \"4\"";
}
