using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Meshes;
using RoosterRing.Game.Content.Textures;

namespace RoosterRing.Game.Content.Gallery;

/// <summary>The four floor textures side by side, each at the density of the arena floor tiled 20 × 20, the last at 40 × 40.</summary>
public sealed class FloorsStation : GalleryStation
{
    private readonly Vector3 _center;

    public FloorsStation(Scene scene, Vector3 center) : base(scene, "Floor textures", 6f)
    {
        _center = center;
        for (var i = 0; i < FloorTextures.Names.Count; i++)
        {
            var name = FloorTextures.Names[i];
            var tile = new GameObject("Floor " + name);
            var b = new MeshBuilder();
            b.FloorQuad(Vector3.Zero, new Vector2(7.6f, 7.6f), Color.white);
            var tiling = i == 3 ? 7.6f : 3.8f;
            tile.AddComponent(new MeshRenderer { mesh = b.Build("floor_" + name), sharedMaterials = [new Material("Floor " + name) { mainTexture = ContentLibrary.Shared.FloorTextures[name], mainTextureScale = new Vector2(tiling, tiling) }] });
            Place(tile, center + new Vector3((i - 1.5f) * 8f, 0.02f, 0), Quaternion.Identity);
        }
    }

    public override (Vector3 Eye, Vector3 Target) View(float time) =>
        (_center + new Vector3(MathF.Sin(time * 0.3f) * 2f, 13f, -15f), _center + new Vector3(0, 0, 1f));

    public override string Caption(float time) => "\"1\"               \"2\"               \"3\"               \"4\"";
}
