/*
 * Assembles a ring's object tree in one pass, from a numbered catalogue theme or a theme given
 * directly. Meshes are requested through RingMeshCache, while game objects, materials, colliders
 * and lights are created anew on each call. Trim, posts, ropes and scenery go through Part, which
 * turns a drawing callback into a child with one material per sub-mesh; floor, stands and lamps
 * have their own steps because they need a texture, two merged builders or light objects.
 * Geometry, colliders and lamps take their positions from the same few size constants, so a
 * changed constant moves them together.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Meshes;
using RoosterRing.Game.Content.Textures;

namespace RoosterRing.Game.Content.Rings;

/// <summary>
/// Builds a ring as a template object centred on its origin, the fighting surface at y = 0 (a 9 × 9 square inside
/// the ropes, or a pit of radius 4.6). Children: "Floor" (the mat, with a static floor collider; left out with
/// <c>withFloor: false</c> so that an arena's own floor shows through), "Apron", "Posts", "Ropes" (its children
/// "RopeN", "RopeE", "RopeS", "RopeW", or eight fence sides for a pit, carry static box colliders that keep the
/// fighters in), "Stands" (steps and crowd), "Props" (the theme's scenery) and "Lamps" (glowing lamps with point
/// lights). Use <see cref="Build(int, bool, float?, float)"/> with ring numbers 1..6 of <see cref="RingCatalog"/>; a
/// viewer's bearing (degrees round the ring's +Z) keeps the scenery off the side the ring is seen from; the crowd
/// density (the quality level's <see cref="QualityPreset.CrowdDensity"/>) is the share of the seats taken.
/// </summary>
public static class RingBuilder
{
    /// <summary>Half the width of the square inside the ropes.</summary>
    public const float HalfSize = 4.5f;

    /// <summary>Radius of a pit's fighting floor.</summary>
    public const float PitRadius = 4.6f;

    /// <summary>
    /// Distance of the square's posts, ropes and rope colliders from the centre lines. The
    /// colliders are 0.3 thick, so their inner faces stand at 4.75 - 0.15 = 4.6, just outside
    /// HalfSize.
    /// </summary>
    private const float PostInset = 4.75f;
    /// <summary>
    /// Shared by the corner pads and the ropes, so that each rope meets its pad.
    /// </summary>
    private static readonly float[] RopeHeights = [0.45f, 0.85f, 1.25f];

    /// <summary>
    /// Builds a catalogue ring; its number also serves as the seed, so the same ring gets the same
    /// crowd seating at each build.
    /// </summary>
    public static GameObject Build(int ringNumber, bool withFloor = true, float? viewerBearing = null, float crowdDensity = 1f)
    {
        if (ringNumber < 1 || ringNumber > RingCatalog.Themes.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(ringNumber), ringNumber, "Rings are numbered 1 to 6.");
        }

        // Ring numbers start at 1 and the list at 0: ring 3 uses Themes[2] and is named "Ring3".
        return Build(RingCatalog.Themes[ringNumber - 1], "Ring" + ringNumber, withFloor, ringNumber, viewerBearing, crowdDensity);
    }

    /// <summary>
    /// Builds a ring from any theme. The seed feeds the crowd and the scenery, and together with
    /// name and viewerBearing it is also handed to the mesh cache.
    /// </summary>
    public static GameObject Build(RingTheme theme, string name, bool withFloor, int seed, float? viewerBearing = null, float crowdDensity = 1f)
    {
        ArgumentNullException.ThrowIfNull(theme);
        var ring = new GameObject(name);
        var pit = theme.Shape == RingShape.Pit;
        // Fixes the cache arguments shared by the parts of this ring. Crowd density is not among
        // them, so a mesh that depends on density must not be fetched through this helper.
        Mesh Cached(string part, Func<Mesh> make) => RingMeshCache.Get(theme, name, seed, viewerBearing, part, make);
        if (withFloor)
        {
            AddFloor(ring, theme, pit, Cached);
        }

        var lit = Lit("RingTrim", Color.white);
        Part(ring, "Apron", b => Apron(b, theme, pit), Cached, lit);
        Part(ring, "Posts", b => Posts(b, theme, pit), Cached, lit, Lit("RingMetal", Color.white, 0.8f));
        // The returned part becomes the parent of the colliders added next.
        var ropes = Part(ring, "Ropes", b => Ropes(b, theme, pit), Cached, Lit("RingRope", Color.white, 0.35f));
        AddRopeColliders(ropes, pit);

        // Calls the cache directly in order to pass the crowd density as well, since the merged
        // mesh contains the spectators and changes with it.
        var standMesh = RingMeshCache.Get(theme, name, seed, viewerBearing, "Stands", () =>
        {
            var stands = new MeshBuilder();
            var crowd = new MeshBuilder();
            // CrowdBuilder adds small offsets per side, row and seat to its seed; the multiplier
            // sets neighbouring rings far apart, 7919 for seed 1 and 15838 for seed 2.
            CrowdBuilder.Build(stands, crowd, theme.Shape, theme.StandRadius, theme.StandRows, theme.Stand, seed * 7919, crowdDensity);
            return Merge("stands_" + name, stands, crowd);
        }, crowdDensity);
        var standObject = ring.AddChild("Stands");
        // Material order must follow the slots set by Merge: steps in 0, crowd in 1.
        standObject.AddComponent(new MeshRenderer { mesh = standMesh, sharedMaterials = [Lit("Stand", Color.white, 0.05f), Lit("Crowd", Color.white, 0.25f)] });

        // Scenery is laid out from where the stands end: three rows of 0.85 put this 2.55 beyond
        // StandRadius.
        var outer = CrowdBuilder.OuterRadius(theme.StandRadius, theme.StandRows);
        Part(ring, "Props", b => RingScenery.Build(b, theme, outer, seed, viewerBearing), Cached, Lit("Scenery", Color.white, 0.15f), Glow("SceneryGlow", Color.white));
        AddLamps(ring, theme, pit, Cached);
        return ring;
    }

    /// <summary>
    /// Adds the visible mat and its collider. The mat is drawn at y = 0.01, while the collider box,
    /// 1 high and centred at -0.5, has its top exactly at y = 0, the fighting surface.
    /// </summary>
    private static void AddFloor(GameObject ring, RingTheme theme, bool pit, Func<string, Func<Mesh>, Mesh> cached)
    {
        var floor = ring.AddChild("Floor");
        var mesh = cached("Floor", () =>
        {
            var b = new MeshBuilder();
            if (pit)
            {
                // Radius 5.1, the same as the inner edge of the pit's apron, so mat and apron
                // meet.
                b.Disc(new Vector3(0, 0.01f, 0), PitRadius + 0.5f, Color.white, 40);
            }
            else
            {
                // Reaches 5.1 from the centre on each side, where the square apron begins.
                b.FloorQuad(new Vector3(0, 0.01f, 0), new Vector2((HalfSize + 0.6f) * 2f, (HalfSize + 0.6f) * 2f), Color.white);
            }

            return b.Build("mat_" + theme.Name);
        });
        var texture = RingMatPainter.Paint(theme.Name, theme.Mat, theme.MatAccent, pit);
        floor.AddComponent(new MeshRenderer { mesh = mesh, sharedMaterials = [new Material("Mat " + theme.Name) { mainTexture = texture, Glossiness = 0.1f }] });
        floor.AddComponent(new BoxCollider { center = new Vector3(0, -0.5f, 0), size = new Vector3(12, 1, 12) });
    }

    /// <summary>
    /// Draws the raised border around the mat: sixteen segments of 22.5 degrees for a pit, four
    /// boxes for a square.
    /// </summary>
    private static void Apron(MeshBuilder b, RingTheme theme, bool pit)
    {
        if (pit)
        {
            for (var i = 0; i < 16; i++)
            {
                var a0 = i * MathF.PI / 8f;
                var a1 = (i + 1) * MathF.PI / 8f;
                Vector3 P(float r, float a, float y) => new(MathF.Sin(a) * r, y, MathF.Cos(a) * r);
                const float Inner = PitRadius + 0.5f;
                const float Outer = PitRadius + 1.1f;
                // Corner order decides which way a face points, as Face takes its normal from the
                // first three. These three quads face up, towards the centre and outwards;
                // reversing an order would turn the face round.
                b.Face([P(Inner, a1, 0.3f), P(Inner, a0, 0.3f), P(Outer, a0, 0.3f), P(Outer, a1, 0.3f)], theme.Apron);
                b.Face([P(Inner, a1, 0f), P(Inner, a0, 0f), P(Inner, a0, 0.3f), P(Inner, a1, 0.3f)], theme.Apron.Scaled(0.75f));
                b.Face([P(Outer, a0, 0f), P(Outer, a1, 0f), P(Outer, a1, 0.3f), P(Outer, a0, 0.3f)], theme.Apron.Scaled(0.7f));
            }

            return;
        }

        const float Edge = HalfSize + 0.6f;
        for (var side = 0; side < 4; side++)
        {
            b.At(Vector3.Zero, new Vector3(0, side * 90f, 0), Vector3.One, s =>
            {
                // The half length, 5.1 + 0.7 = 5.8, equals the outer edge of the neighbouring
                // sides, so the boxes overlap at the corners and leave no notch.
                s.Box(new Vector3(0, 0.12f, Edge + 0.35f), new Vector3((Edge + 0.7f) * 2f, 0.24f, 0.7f), theme.Apron);
                s.Box(new Vector3(0, 0.25f, Edge + 0.02f), new Vector3(Edge * 2f, 0.04f, 0.06f), theme.MatAccent);
            });
        }
    }

    private static void Posts(MeshBuilder b, RingTheme theme, bool pit)
    {
        if (pit)
        {
            for (var i = 0; i < 8; i++)
            {
                // The half step puts posts at 22.5, 67.5 degrees and so on, leaving the fence
                // sides centred on multiples of 45. Ropes uses the same angles and radius.
                var a = (i + 0.5f) * MathF.PI / 4f;
                var p = new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * (PitRadius + 0.35f);
                b.Tube(p, p + new Vector3(0, 1.5f, 0), 0.09f, 0.07f, theme.Post, 8);
                b.Sphere(p + new Vector3(0, 1.55f, 0), 0.1f, theme.Pad, 8, 6);
            }

            return;
        }

        foreach (var (x, z) in new[] { (1, 1), (1, -1), (-1, -1), (-1, 1) })
        {
            var p = new Vector3(x * PostInset, 0, z * PostInset);
            // Post and knob go into slot 1 (RingMetal), and the pads below return to slot 0
            // (RingTrim). A pit never leaves slot 0, so its posts take the trim material.
            b.Slot = 1;
            b.Tube(p, p + new Vector3(0, 1.6f, 0), 0.09f, 0.08f, theme.Post, 10);
            b.Sphere(p + new Vector3(0, 1.62f, 0), 0.1f, theme.Post, 8, 6);
            b.Slot = 0;
            foreach (var h in RopeHeights)
            {
                // The signs of x and z shift each pad 0.08 towards the centre on both axes,
                // whichever corner it is on.
                b.Box(p + new Vector3(-x * 0.08f, h, -z * 0.08f), new Vector3(0.24f, 0.22f, 0.24f), theme.Pad);
            }
        }
    }

    private static void Ropes(MeshBuilder b, RingTheme theme, bool pit)
    {
        if (pit)
        {
            for (var i = 0; i < 8; i++)
            {
                var a0 = (i + 0.5f) * MathF.PI / 4f;
                var a1 = (i + 1.5f) * MathF.PI / 4f;
                var p0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0)) * (PitRadius + 0.35f);
                var p1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1)) * (PitRadius + 0.35f);
                for (var r = 0; r < 2; r++)
                {
                    var h = new Vector3(0, 0.55f + (r * 0.55f), 0);
                    // Rope colours repeat when a theme has fewer than there are ropes; the theme
                    // needs at least one, or the remainder divides by zero.
                    b.Tube(p0 + h, p1 + h, 0.05f, 0.05f, theme.Ropes[r % theme.Ropes.Length], 6, false);
                }
            }

            return;
        }

        // Listed in order round the ring, so that consecutive corners share a side and the modulo
        // below closes the loop.
        Vector3[] corners = [new(PostInset, 0, PostInset), new(PostInset, 0, -PostInset), new(-PostInset, 0, -PostInset), new(-PostInset, 0, PostInset)];
        for (var side = 0; side < 4; side++)
        {
            var a = corners[side];
            var c = corners[(side + 1) % 4];
            for (var r = 0; r < RopeHeights.Length; r++)
            {
                var h = new Vector3(0, RopeHeights[r], 0);
                var sag = new Vector3(0, -0.05f, 0);
                // Each rope is two straight tubes meeting 0.05 below the post height: the one at
                // 0.85 dips to 0.80 halfway.
                var mid = ((a + c) / 2f) + h + sag;
                var color = theme.Ropes[r % theme.Ropes.Length];
                b.Tube(a + h, mid, 0.045f, 0.045f, color, 6, false);
                b.Tube(mid, c + h, 0.045f, 0.045f, color, 6, false);
            }
        }
    }

    /// <summary>
    /// Adds invisible walls from y = 0 to 1.8. Each child sits at the ring's centre with its box
    /// pushed out along Z, so turning the child swings the box to its side.
    /// </summary>
    private static void AddRopeColliders(GameObject ropes, bool pit)
    {
        if (pit)
        {
            for (var i = 0; i < 8; i++)
            {
                var side = ropes.AddChild("Fence" + (i + 1));
                side.transform.localRotation = EulerAngles.ToQuaternion(0, (i + 1) * 45f, 0);
                // The inner faces lie 4.75 from the centre, where an eight-sided wall needs sides
                // of about 3.94; at 4.2 neighbouring boxes overlap and no gap opens at the
                // corners.
                side.AddComponent(new BoxCollider { center = new Vector3(0, 0.9f, PitRadius + 0.3f), size = new Vector3(4.2f, 1.8f, 0.3f) });
            }

            return;
        }

        string[] names = ["RopeN", "RopeE", "RopeS", "RopeW"];
        for (var i = 0; i < 4; i++)
        {
            var side = ropes.AddChild(names[i]);
            side.transform.localRotation = EulerAngles.ToQuaternion(0, i * 90f, 0);
            side.AddComponent(new BoxCollider { center = new Vector3(0, 0.9f, PostInset), size = new Vector3(PostInset * 2f, 1.8f, 0.3f) });
        }
    }

    /// <summary>
    /// Places the lamps evenly on a circle. One loop draws the posts and heads and creates the
    /// lights, so both use the same positions; with no lamps the "Lamps" child still exists but
    /// stays empty.
    /// </summary>
    private static void AddLamps(GameObject ring, RingTheme theme, bool pit, Func<string, Func<Mesh>, Mesh> cached)
    {
        var lamps = ring.AddChild("Lamps");
        if (theme.Lamps == 0)
        {
            return;
        }

        var mesh = new MeshBuilder();
        Color[] nightColors = [Color.FromHex("#FF3DA5"), Color.FromHex("#00E5FF"), Color.FromHex("#FFE600")];
        for (var i = 0; i < theme.Lamps; i++)
        {
            var a = ((i + 0.5f) / theme.Lamps) * MathF.PI * 2f;
            var radius = pit ? PitRadius + 1.6f : HalfSize + 1.5f;
            var foot = new Vector3(MathF.Sin(a) * radius, 0, MathF.Cos(a) * radius);
            var head = foot + new Vector3(0, 4.2f, 0);
            var color = theme.Props == RingProps.Night ? nightColors[i % nightColors.Length] : theme.LampColor;
            mesh.Slot = 0;
            mesh.Tube(foot, head, 0.07f, 0.05f, Color.FromHex("#3A3F4B"), 6);
            mesh.Slot = 1;
            mesh.Sphere(head + new Vector3(0, 0.1f, 0), 0.22f, color, 10, 7);
            var lamp = lamps.AddChild("Lamp" + (i + 1));
            // Moves the light 0.2 from the middle of the glowing head towards the ring's centre,
            // which is still within the head's radius of 0.22.
            lamp.transform.localPosition = head + new Vector3(0, 0.1f, 0) - (Vector3.Normalize(foot) * 0.2f);
            lamp.AddComponent(new Light { type = LightKind.Point, color = color, intensity = theme.Props == RingProps.Night ? 1.6f : 0.9f, range = 11f });
        }

        lamps.AddComponent(new MeshRenderer { mesh = cached("Lamps", () => mesh.Build("lamps")), sharedMaterials = [Lit("LampPost", Color.white, 0.5f), Glow("LampGlow", Color.white)] });
    }

    /// <summary>
    /// Adds a named child with its mesh and materials. The name also identifies the part to the
    /// cache, so parts of one ring need different names.
    /// </summary>
    private static GameObject Part(GameObject ring, string name, Action<MeshBuilder> build, Func<string, Func<Mesh>, Mesh> cached, params Material[] materials)
    {
        var part = ring.AddChild(name);
        var mesh = cached(name, () =>
        {
            var b = new MeshBuilder();
            build(b);
            return b.Build(name);
        });
        // One material per sub-mesh: surplus materials are dropped, and if there are too few the
        // last is repeated. At least one must be passed. Pit posts, with a single sub-mesh, get
        // only the first of their two.
        var slots = new Material[Math.Max(mesh.subMeshCount, 1)];
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i] = materials[Math.Min(i, materials.Length - 1)];
        }

        part.AddComponent(new MeshRenderer { mesh = mesh, sharedMaterials = slots });
        return part;
    }

    /// <summary>One mesh from two builders: the first's sub-meshes, then the second's as the next slot.</summary>
    private static Mesh Merge(string name, MeshBuilder first, MeshBuilder second)
    {
        var a = first.Build(name);
        var b = second.Build(name);
        // The second mesh's indices count from its own first vertex, so they move up by the
        // first's vertex count: after 100 vertices, index 3 becomes 103.
        var offset = a.vertices.Length;
        var mesh = new Mesh(name)
        {
            vertices = [.. a.vertices, .. b.vertices],
            normals = [.. a.normals, .. b.normals],
            uv = [.. a.uv, .. b.uv],
            colors = [.. a.colors, .. b.colors],
        };
        // Only slot 0 of the first builder is carried over, so the stand steps must stay in that
        // slot.
        mesh.SetTriangles(a.GetTriangles(0), 0);
        mesh.SetTriangles([.. b.triangles.Select(i => i + offset)], 1);
        return mesh;
    }

    /// <summary>
    /// Callers here pass white and leave the hues to the vertex colours in the mesh, which lets one
    /// material serve differently coloured pieces.
    /// </summary>
    internal static Material Lit(string name, Color color, float gloss = 0.2f) => new(name) { color = color, Glossiness = gloss };

    /// <summary>
    /// Unlit, so lamp heads and glowing scenery keep their brightness whatever light falls on them.
    /// </summary>
    internal static Material Glow(string name, Color color) => new(name) { color = color, Emission = 0.9f, Shading = ShadingMode.Unlit };
}
