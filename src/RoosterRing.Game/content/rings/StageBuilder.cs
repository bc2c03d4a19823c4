using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Meshes;
using RoosterRing.Game.Content.Textures;

namespace RoosterRing.Game.Content.Rings;

/// <summary>
/// The fight arena's stage: one object tagged "Stage" whose mesh renderer has ten material slots — 0 the ground
/// outside, 1 the arena wall, 2 its gold trim, 3 the banners, 4 the pillars, 5 the padded barrier, 6 the tiers
/// behind the wall, 7 lamp metal, 8 lamp glow, 9 the floor surface: a 40 × 40 square at y = 0 with UVs 0..1 across
/// it, textured with the floor texture "3" tiled 20 × 20 until a round changes it. A static box collider is the
/// floor. A ring built without its own mat stands at the centre.
/// </summary>
public static class StageBuilder
{
    public const int FloorSlot = 9;
    public const float FloorSize = 40f;

    /// <summary>The floor texture and its tiling until a round changes them.</summary>
    public const string FloorTexture = "3";
    public const float FloorTiling = 20f;

    // The stage's mesh and ground texture never change; made once and shared by every build, as the other generated content is.
    private static readonly Lazy<Mesh> StageMesh = new(MakeMesh);
    private static readonly Lazy<Texture2D> GroundTexture = new(static () =>
        PixelPainter.Paint("arena_ground", 64, 64, static (u, v) => Color.Lerp(Color.FromHex("#6E8F4E"), Color.FromHex("#86A65E"), Noise.Fractal(u, v, 4, 111))));

    public static GameObject Build()
    {
        var stage = new GameObject("Stage") { tag = "Stage" };
        var floorMaterial = new Material("StageFloor")
        {
            mainTexture = ContentLibrary.Shared.FloorTextures[FloorTexture],
            mainTextureScale = new Vector2(FloorTiling, FloorTiling),
            Glossiness = 0.12f,
        };
        stage.AddComponent(new MeshRenderer
        {
            mesh = StageMesh.Value,
            sharedMaterials =
            [
                new Material("ArenaGround") { mainTexture = GroundTexture.Value, mainTextureScale = new Vector2(30, 30), Glossiness = 0.05f },
                new Material("ArenaWall") { color = Color.FromHex("#2E3B5E"), Glossiness = 0.2f },
                new Material("ArenaTrim") { color = Color.FromHex("#F2C14E"), Glossiness = 0.8f },
                new Material("ArenaBanners") { color = Color.white, Glossiness = 0.1f },
                new Material("ArenaPillars") { color = Color.FromHex("#C9CED6"), Glossiness = 0.4f },
                new Material("ArenaBarrier") { color = Color.FromHex("#C62A2F"), Glossiness = 0.3f },
                new Material("ArenaTiers") { color = Color.FromHex("#5A6478"), Glossiness = 0.1f },
                new Material("ArenaMetal") { color = Color.FromHex("#3A3F4B"), Glossiness = 0.7f },
                new Material("ArenaLampGlow") { color = Color.FromHex("#FFF6D8"), Emission = 0.9f, Shading = ShadingMode.Unlit },
                floorMaterial,
            ],
        });
        stage.AddComponent(new BoxCollider { center = new Vector3(0, -0.5f, 0), size = new Vector3(FloorSize, 1f, FloorSize) });
        return stage;
    }

    private static Mesh MakeMesh()
    {
        var b = new MeshBuilder();

        b.Slot = 0;
        b.FloorQuad(new Vector3(0, -0.02f, 0), new Vector2(140, 140), Color.white);
        const float Wall = 21f;
        for (var side = 0; side < 8; side++)
        {
            b.At(Vector3.Zero, new Vector3(0, side * 45f, 0), Vector3.One, s =>
            {
                var width = 2f * Wall * MathF.Tan(MathF.PI / 8f);
                s.Slot = 1;
                s.Box(new Vector3(0, 1.3f, Wall), new Vector3(width, 2.6f, 0.6f), Color.white);
                s.Slot = 2;
                s.Box(new Vector3(0, 2.68f, Wall), new Vector3(width + 0.1f, 0.16f, 0.75f), Color.white);
                s.Slot = 3;
                s.Box(new Vector3(-width * 0.22f, 1.5f, Wall - 0.33f), new Vector3(2.2f, 1.4f, 0.05f), side % 2 == 0 ? Color.FromHex("#C62A2F") : Color.FromHex("#1E4FB4"));
                s.Box(new Vector3(width * 0.22f, 1.5f, Wall - 0.33f), new Vector3(2.2f, 1.4f, 0.05f), side % 2 == 0 ? Color.FromHex("#FFC83D") : Color.FromHex("#43A047"));
                s.Slot = 5;
                s.Box(new Vector3(0, 0.45f, Wall - 2.5f), new Vector3(width * 0.8f, 0.9f, 0.35f), Color.white);
                s.Slot = 6;
                for (var tier = 0; tier < 4; tier++)
                {
                    s.Box(new Vector3(0, 0.6f + (tier * 0.9f), Wall + 1.2f + (tier * 1.2f)), new Vector3(width + (tier * 1.1f), 1.2f + (tier * 1.8f), 1.2f), tier % 2 == 0 ? Color.white : Color.white.Scaled(0.85f));
                }

                s.Slot = 4;
                var corner = new Vector3(MathF.Sin(MathF.PI / 8f), 0, MathF.Cos(MathF.PI / 8f)) * (Wall / MathF.Cos(MathF.PI / 8f));
                s.Prism(corner, 0.7f, 4.2f, 8, Color.white);
                s.Slot = 7;
                s.Tube(corner + new Vector3(0, 4.2f, 0), corner + new Vector3(0, 6.4f, 0), 0.12f, 0.1f, Color.white, 6);
                s.Slot = 8;
                s.Sphere(corner + new Vector3(0, 6.6f, 0), 0.45f, Color.white, 10, 7);
            });
        }

        b.Slot = FloorSlot;
        b.FloorQuad(Vector3.Zero, new Vector2(FloorSize, FloorSize), Color.white);
        return b.Build("stage");
    }
}
