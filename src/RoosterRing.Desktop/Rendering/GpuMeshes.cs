/*
 * Caches library meshes by engine mesh reference, so two meshes with equal contents keep separate
 * entries. TryGet uploads all sub-meshes of a mesh together, stamps the entry with the current
 * Frame and hands out one part. Evict compares those stamps with Frame, so both the uploads and
 * the eviction depend on the owner advancing Frame. Build turns one index list into a compact
 * vertex set and uses scratch collections shared between calls, so calls must not overlap.
 */
using System.Numerics;
using Raylib_cs;
using EngineMesh = RoosterRing.Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace RoosterRing.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's meshes, one buffer set per sub-mesh holding only the vertices it uses.
/// Uploaded on first use and again when the mesh's version or arrays change.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    private const int EvictAfterFrames = 600;

    private readonly Dictionary<EngineMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> _stale = [];
    private readonly Dictionary<int, int> _remap = [];
    private readonly List<int> _used = [];

    public long Frame { get; set; }

    /// <summary>The uploaded sub-mesh, or false when it has no triangles.</summary>
    public bool TryGet(EngineMesh mesh, int subMesh, out RlMesh gpu)
    {
        // The entry is kept even when its parts come out empty, so a mesh without triangles is not
        // rebuilt at every call, only once it goes stale.
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry();
            _entries[mesh] = entry;
            Upload(mesh, entry);
        }
        else if (entry.IsStale(mesh))
        {
            // The old parts must be unloaded before Upload replaces the array, which holds the
            // only ids and pointers through which they can be freed.
            Release(entry);
            Upload(mesh, entry);
        }

        entry.LastUsed = Frame;
        // A part that Build left as default has no vertices, so it reports false here just like a
        // sub-mesh number past the end.
        if (subMesh < entry.Parts.Length && entry.Parts[subMesh].VertexCount > 0)
        {
            gpu = entry.Parts[subMesh];
            return true;
        }

        gpu = default;
        return false;
    }

    /// <summary>Frees meshes no frame has used for a while.</summary>
    /// <returns>Whether anything was freed.</returns>
    public bool Evict()
    {
        foreach (var (mesh, entry) in _entries)
        {
            // The limit is strict: a mesh last used at frame 100 stays at frame 700 and goes at
            // frame 701.
            if (Frame - entry.LastUsed > EvictAfterFrames)
            {
                _stale.Add(mesh);
            }
        }

        foreach (var mesh in _stale)
        {
            Release(_entries[mesh]);
            _entries.Remove(mesh);
        }

        var freed = _stale.Count > 0;
        _stale.Clear();
        return freed;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Release(entry);
        }

        _entries.Clear();
    }

    private static void Release(Entry entry)
    {
        foreach (var part in entry.Parts)
        {
            if (part.VaoId != 0 || part.VertexCount > 0)
            {
                Raylib.UnloadMesh(part);
            }
        }

        // Emptying the array keeps a second Release of the same entry from unloading the same
        // buffers twice.
        entry.Parts = [];
    }

    private void Upload(EngineMesh mesh, Entry entry)
    {
        entry.Remember(mesh);
        entry.Parts = new RlMesh[mesh.subMeshCount];
        for (var s = 0; s < entry.Parts.Length; s++)
        {
            entry.Parts[s] = Build(mesh, mesh.GetTriangles(s));
        }
    }

    /// <summary>
    /// Returns default, with nothing allocated, for a part without a whole triangle or with any
    /// index out of range; leftover indices are ignored, so 7 indices make 2 triangles.
    /// </summary>
    private RlMesh Build(EngineMesh mesh, int[] indices)
    {
        var positions = mesh.vertices;
        var triangles = indices.Length / 3;
        if (triangles == 0 || positions.Length == 0)
        {
            return default;
        }

        _remap.Clear();
        _used.Clear();
        for (var i = 0; i < triangles * 3; i++)
        {
            var v = indices[i];
            // The unsigned comparison catches negative indices too, since -1 becomes 4294967295.
            if ((uint)v >= (uint)positions.Length)
            {
                return default;
            }

            // Numbers vertices by first appearance: indices 10, 12, 11, 10, 11, 13 give _used 10,
            // 12, 11, 13 and are written out later as 0, 1, 2, 0, 2, 3.
            if (!_remap.ContainsKey(v))
            {
                _remap[v] = _used.Count;
                _used.Add(v);
            }
        }

        // Indices are 16-bit; bigger parts are drawn as plain triangle lists.
        var indexed = _used.Count <= ushort.MaxValue;
        var vertexCount = indexed ? _used.Count : triangles * 3;
        var gpu = new RlMesh(vertexCount, triangles);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        var hasColors = mesh.colors.Length == positions.Length;
        if (hasColors)
        {
            gpu.AllocColors();
        }

        // An attribute array counts only when it has one element per position; otherwise normals
        // point up, texture coordinates are zero and no colour buffer is allocated.
        var normals = mesh.normals.Length == positions.Length ? mesh.normals : null;
        var uv = mesh.uv.Length == positions.Length ? mesh.uv : null;
        var colors = hasColors ? mesh.colors : null;
        for (var i = 0; i < vertexCount; i++)
        {
            // Without indices each triangle corner gets its own vertex, so a vertex shared by
            // three triangles is written three times.
            var source = indexed ? _used[i] : indices[i];
            var p = positions[source];
            gpu.Vertices[(i * 3) + 0] = p.X;
            gpu.Vertices[(i * 3) + 1] = p.Y;
            gpu.Vertices[(i * 3) + 2] = p.Z;
            var n = normals?[source] ?? Vector3.UnitY;
            gpu.Normals[(i * 3) + 0] = n.X;
            gpu.Normals[(i * 3) + 1] = n.Y;
            gpu.Normals[(i * 3) + 2] = n.Z;
            var t = uv?[source] ?? Vector2.Zero;
            gpu.TexCoords[(i * 2) + 0] = t.X;
            gpu.TexCoords[(i * 2) + 1] = t.Y;
            if (colors is not null)
            {
                var c = colors[source];
                gpu.Colors[(i * 4) + 0] = RlConvert.ToByte(c.r);
                gpu.Colors[(i * 4) + 1] = RlConvert.ToByte(c.g);
                gpu.Colors[(i * 4) + 2] = RlConvert.ToByte(c.b);
                gpu.Colors[(i * 4) + 3] = RlConvert.ToByte(c.a);
            }
        }

        if (indexed)
        {
            gpu.AllocIndices();
            for (var i = 0; i < triangles * 3; i++)
            {
                gpu.Indices[i] = (ushort)_remap[indices[i]];
            }
        }

        // The upload writes the buffer ids into gpu, so the struct may be copied or returned only
        // afterwards.
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    private sealed class Entry
    {
        public RlMesh[] Parts = [];
        public long LastUsed;
        private int _version;
        private object? _vertices;
        private object? _normals;
        private object? _uv;
        private object? _colors;

        public void Remember(EngineMesh mesh)
        {
            _version = mesh.Version;
            _vertices = mesh.vertices;
            _normals = mesh.normals;
            _uv = mesh.uv;
            _colors = mesh.colors;
        }

        /// <summary>
        /// Arrays are compared by reference: assigning a new array is noticed by itself, while
        /// editing elements in place is noticed only if the mesh's Version changes.
        /// </summary>
        public bool IsStale(EngineMesh mesh) =>
            _version != mesh.Version || _vertices != mesh.vertices || _normals != mesh.normals || _uv != mesh.uv || _colors != mesh.colors;
    }
}
