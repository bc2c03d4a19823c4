/*
 * Builds closed shapes with MeshBuilder and tests their triangles by geometry instead of stored
 * data. For each triangle, the normal from its corner order must point away from the shape's core
 * and agree with the stored normal. A second test checks how slots become sub-meshes.
 */
using System.Numerics;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Meshes;

namespace RoosterRing.Game.Tests.Content;

public sealed class MeshShapeTests
{
    /// <summary>
    /// The mirrored row matters because a scale of -1 on one axis reverses the winding unless the
    /// builder turns the corners round again.
    /// </summary>
    public static TheoryData<string, Func<MeshBuilder, MeshBuilder>> ClosedShapes => new()
    {
        { "ellipsoid", b => b.Ellipsoid(Vector3.Zero, new Vector3(1, 0.5f, 2), Color.white) },
        { "tube", b => b.Tube(new Vector3(0, -1, 0), new Vector3(0.2f, 1, 0.1f), 0.8f, 0.4f, Color.white) },
        { "tube along x", b => b.Tube(new Vector3(-1, 0, 0), new Vector3(1, 0, 0), 0.5f, 0.5f, Color.white) },
        { "box", b => b.Box(Vector3.Zero, new Vector3(1, 2, 3), Color.white) },
        { "prism", b => b.Prism(new Vector3(0, -1, 0), 0.5f, 2f, 8, Color.white) },
        { "torus", b => b.Torus(Vector3.Zero, 1f, 0.2f, Color.white) },
        { "mirrored ellipsoid", b => b.At(Vector3.Zero, Vector3.Zero, new Vector3(-1, 1, 1), s => s.Ellipsoid(Vector3.Zero, Vector3.One, Color.white)) },
        { "turned box", b => b.At(Vector3.Zero, new Vector3(30, 45, 10), Vector3.One, s => s.Box(Vector3.Zero, Vector3.One, Color.white)) },
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Faces_wind_outward_and_normals_agree_with_them(string label, Func<MeshBuilder, MeshBuilder> shape)
    {
        var mesh = shape(new MeshBuilder()).Build(label);
        var centre = Centre(mesh);
        var tris = mesh.triangles;

        for (var i = 0; i < tris.Length; i += 3)
        {
            var (a, b, c) = (mesh.vertices[tris[i]], mesh.vertices[tris[i + 1]], mesh.vertices[tris[i + 2]]);
            // Corner order decides the direction: (0,0,0), (1,0,0), (0,1,0) gives +Z, and swapping
            // the last two gives -Z.
            var faceNormal = Vector3.Cross(b - a, c - a);
            // Triangles squeezed to almost no area have no usable direction, so they are skipped.
            if (faceNormal.LengthSquared() < 1e-10f)
            {
                continue;
            }

            var outward = ((a + b + c) / 3f) - NearestCore(label, centre, (a + b + c) / 3f);
            Assert.True(Vector3.Dot(faceNormal, outward) > 0f, $"{label}: triangle {i / 3} faces inward");
            Assert.True(Vector3.Dot(faceNormal, mesh.normals[tris[i]]) > 0f, $"{label}: normal of triangle {i / 3} points against its face");
        }
    }

    [Fact]
    public void Slots_become_sub_meshes_in_order()
    {
        var b = new MeshBuilder();
        b.Box(Vector3.Zero, Vector3.One, Color.white);
        b.Slot = 2;
        b.Box(Vector3.One, Vector3.One, Color.white);

        var mesh = b.Build("slots");

        Assert.Equal(3, mesh.subMeshCount);
        Assert.Equal(36, mesh.GetTriangles(0).Length);
        // The unused slot 1 still becomes an empty sub-mesh, which keeps slot numbers and sub-mesh
        // indices equal.
        Assert.Empty(mesh.GetTriangles(1));
        // Six faces of two triangles with three indices each make 36.
        Assert.Equal(36, mesh.GetTriangles(2).Length);
        // The boxes share one vertex array, and the first fills 0 to 23 with four corners for each
        // face.
        Assert.All(mesh.GetTriangles(2), i => Assert.True(i >= 24));
    }

    private static Vector3 Centre(Mesh mesh)
    {
        var (min, max) = mesh.bounds;
        return (min + max) / 2f;
    }

    /// <summary>The point of the shape's core nearest to p: the centre, or the ring's centre line for a torus.</summary>
    private static Vector3 NearestCore(string label, Vector3 centre, Vector3 p)
    {
        if (label != "torus")
        {
            return centre;
        }

        // Fits a ring of radius 1 around the origin in the XZ plane, as in the torus row. A point
        // at (1.2, 0, 0) gives (1, 0, 0), so outward is +X. On the axis no direction exists, and
        // the centre is used.
        var flat = new Vector3(p.X, 0, p.Z);
        return flat.LengthSquared() < 1e-8f ? centre : Vector3.Normalize(flat);
    }
}
