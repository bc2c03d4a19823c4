using System.Numerics;

namespace RoosterRing.Engine.Rendering;

/// <summary>
/// Triangles with positions, normals, texture coordinates and vertex colours. Sub-meshes are index ranges,
/// one per material slot of the renderer that draws the mesh.
/// </summary>
public sealed class Mesh(string name)
{
    private readonly List<int[]> _subMeshes = [];
    private BoundsCache? _boundsCache;

    public string name { get; set; } = name;

    public Vector3[] vertices { get; set; } = [];

    public Vector3[] normals { get; set; } = [];

    public Vector2[] uv { get; set; } = [];

    /// <summary>Per-vertex tint multiplied with the material colour; empty means white.</summary>
    public Color[] colors { get; set; } = [];

    public int subMeshCount => Math.Max(1, _subMeshes.Count);

    public int Version { get; private set; }

    /// <summary>All triangles of every sub-mesh.</summary>
    public int[] triangles
    {
        get => _subMeshes.Count == 1 ? _subMeshes[0] : [.. _subMeshes.SelectMany(static s => s)];
        set
        {
            _subMeshes.Clear();
            _subMeshes.Add(value);
            Version++;
        }
    }

    public int[] GetTriangles(int subMesh) => subMesh < _subMeshes.Count ? _subMeshes[subMesh] : [];

    public void SetTriangles(int[] indices, int subMesh)
    {
        while (_subMeshes.Count <= subMesh)
        {
            _subMeshes.Add([]);
        }

        _subMeshes[subMesh] = indices;
        Version++;
    }

    /// <summary>Axis-aligned bounds of the vertices, in mesh space.</summary>
    public (Vector3 Min, Vector3 Max) bounds
    {
        get
        {
            if (vertices.Length == 0)
            {
                return (Vector3.Zero, Vector3.Zero);
            }

            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var v in vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }

            return (min, max);
        }
    }

    /// <summary>
    /// The bounds as the renderer asks for them every frame: computed again only when the vertex array or the
    /// triangles changed. Kept on the mesh so that it goes with the mesh.
    /// </summary>
    internal (Vector3 Min, Vector3 Max) CachedBounds
    {
        get
        {
            if (_boundsCache is not { } cache || cache.Version != Version || !ReferenceEquals(cache.Vertices, vertices) || cache.VertexCount != vertices.Length)
            {
                var (min, max) = bounds;
                cache = new BoundsCache(Version, vertices, vertices.Length, min, max);
                _boundsCache = cache;
            }

            return (cache.Min, cache.Max);
        }
    }

    /// <summary>Smooth normals from the triangles, for meshes built without them.</summary>
    public void RecalculateNormals()
    {
        var result = new Vector3[vertices.Length];
        foreach (var sub in _subMeshes)
        {
            for (var i = 0; i + 2 < sub.Length; i += 3)
            {
                var a = vertices[sub[i]];
                var b = vertices[sub[i + 1]];
                var c = vertices[sub[i + 2]];
                var n = Vector3.Cross(b - a, c - a);
                result[sub[i]] += n;
                result[sub[i + 1]] += n;
                result[sub[i + 2]] += n;
            }
        }

        for (var i = 0; i < result.Length; i++)
        {
            result[i] = result[i].LengthSquared() > 0 ? Vector3.Normalize(result[i]) : Vector3.UnitY;
        }

        normals = result;
        Version++;
    }

    public void MarkChanged() => Version++;

    private sealed record BoundsCache(int Version, Vector3[] Vertices, int VertexCount, Vector3 Min, Vector3 Max);
}
