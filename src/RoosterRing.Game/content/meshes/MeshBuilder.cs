using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Game.Content.Meshes;

/// <summary>
/// Collects triangles for one <see cref="Mesh"/>: shapes are added at the current placement
/// (<see cref="Placement"/>) into the current sub-mesh (<see cref="Slot"/>), with a vertex tint.
/// Shapes with curved surfaces get smooth normals, boxes and wedges flat ones, which gives the
/// low-poly but softly lit look of the game's models.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uv = [];
    private readonly List<Color> _colors = [];
    private readonly List<List<int>> _subMeshes = [[]];

    /// <summary>Where the next shapes go: applied to positions (and, rotated, to normals).</summary>
    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;

    /// <summary>The sub-mesh (material slot) the next triangles belong to.</summary>
    public int Slot { get; set; }

    public int VertexCount => _vertices.Count;

    /// <summary>Runs <paramref name="build"/> with the placement multiplied by a local transform, then restores it.</summary>
    public MeshBuilder At(Vector3 position, Vector3 eulerDegrees, Vector3 scale, Action<MeshBuilder> build)
    {
        var previous = Placement;
        var local = ExactMath.Multiply(ExactMath.Multiply(Matrix4x4.CreateScale(scale), Matrix4x4.CreateFromQuaternion(EulerAngles.ToQuaternion(eulerDegrees))), Matrix4x4.CreateTranslation(position));
        Placement = ExactMath.Multiply(local, previous);
        build(this);
        Placement = previous;
        return this;
    }

    public MeshBuilder At(Vector3 position, Action<MeshBuilder> build) => At(position, Vector3.Zero, Vector3.One, build);

    /// <summary>Adds a vertex (in the current placement) and returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        _vertices.Add(ExactMath.Transform(position, Placement));
        var n = ExactMath.TransformNormal(normal, Placement);
        _normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
        _uv.Add(uv);
        _colors.Add(color);
        return _vertices.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        while (_subMeshes.Count <= Slot)
        {
            _subMeshes.Add([]);
        }

        var list = _subMeshes[Slot];
        if (Mirrored)
        {
            list.Add(a);
            list.Add(c);
            list.Add(b);
        }
        else
        {
            list.Add(a);
            list.Add(b);
            list.Add(c);
        }
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A flat-shaded polygon face (counter-clockwise seen from the front), fanned from its first corner.</summary>
    public void Face(ReadOnlySpan<Vector3> corners, Color color, Vector2 uvOrigin = default, float uvScale = 1f)
    {
        if (corners.Length < 3)
        {
            return;
        }

        var normal = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
        var tangent = Vector3.Normalize(corners[1] - corners[0]);
        var bitangent = Vector3.Cross(normal, tangent);
        var first = -1;
        for (var i = 0; i < corners.Length; i++)
        {
            var d = corners[i] - corners[0];
            var uv = uvOrigin + (new Vector2(Vector3.Dot(d, tangent), Vector3.Dot(d, bitangent)) * uvScale);
            var index = Vertex(corners[i], normal, uv, color);
            if (first < 0)
            {
                first = index;
            }
        }

        for (var i = 1; i + 1 < corners.Length; i++)
        {
            Triangle(first, first + i, first + i + 1);
        }
    }

    /// <summary>The finished mesh with one sub-mesh per slot used (empty slots in between stay empty).</summary>
    public Mesh Build(string name)
    {
        var mesh = new Mesh(name)
        {
            vertices = [.. _vertices],
            normals = [.. _normals],
            uv = [.. _uv],
            colors = [.. _colors],
        };
        for (var s = 0; s < _subMeshes.Count; s++)
        {
            mesh.SetTriangles([.. _subMeshes[s]], s);
        }

        return mesh;
    }

    /// <summary>True when the placement flips handedness, so that faces keep pointing outward.</summary>
    private bool Mirrored => Placement.GetDeterminant() < 0f;
}
