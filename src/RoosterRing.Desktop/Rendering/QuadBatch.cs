/*
 * Collects quads in managed arrays and draws them through one dynamic library mesh. The cycle is
 * Clear, then Add for each quad, then Draw, which copies the filled part of the arrays to the GPU;
 * Draw leaves Count alone, so without Clear the next quads join the old ones. Allocate fixes the
 * normals and the index pattern for the whole capacity, so only positions, texture coordinates and
 * colours are sent at each draw.
 */
using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace RoosterRing.Desktop.Rendering;

/// <summary>
/// A dynamic mesh of textured, coloured quads rebuilt every frame (blob shadows, particles) and drawn
/// with the surface shader in one call.
/// </summary>
internal sealed unsafe class QuadBatch : IDisposable
{
    /// <summary>
    /// Indices are 16-bit, so 65535 / 4 gives 16383 quads, whose last vertex is number 65531.
    /// </summary>
    private const int MaxQuads = ushort.MaxValue / 4;

    private RlMesh _mesh;
    private float[] _positions = [];
    private float[] _uvs = [];
    private byte[] _colors = [];
    private int _capacity;

    public QuadBatch(int capacity = 256) => Allocate(capacity);

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>Adds a quad by its corners in order around the edge, with texture coordinates from the top left.</summary>
    public void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Raylib_cs.Color color)
    {
        if (Count == _capacity)
        {
            if (_capacity >= MaxQuads)
            {
                // At the limit further quads are dropped without notice.
                return;
            }

            // From 256 the capacity doubles up to 8192, and the next step is cut from 16384 to
            // 16383.
            Grow(Math.Min(MaxQuads, _capacity * 2));
        }

        var v = Count * 4;
        Put(v, a, 0, 0);
        Put(v + 1, b, 1, 0);
        Put(v + 2, c, 1, 1);
        Put(v + 3, d, 0, 1);
        for (var i = 0; i < 4; i++)
        {
            var o = (v + i) * 4;
            _colors[o] = color.R;
            _colors[o + 1] = color.G;
            _colors[o + 2] = color.B;
            _colors[o + 3] = color.A;
        }

        Count++;
    }

    public void Draw(Raylib_cs.Material material)
    {
        if (Count == 0)
        {
            return;
        }

        var vertices = Count * 4;
        fixed (float* p = _positions)
        {
            // Buffers 0, 1 and 3 hold positions, texture coordinates and colours. Ten quads send
            // 480, 320 and 160 bytes.
            Raylib.UpdateMeshBuffer(_mesh, 0, p, vertices * 3 * sizeof(float), 0);
        }

        fixed (float* t = _uvs)
        {
            Raylib.UpdateMeshBuffer(_mesh, 1, t, vertices * 2 * sizeof(float), 0);
        }

        fixed (byte* c = _colors)
        {
            Raylib.UpdateMeshBuffer(_mesh, 3, c, vertices * 4, 0);
        }

        // The reduced counts go into a copy of the struct, so _mesh keeps the counts of its full
        // capacity while unused quads stay undrawn.
        var mesh = _mesh;
        mesh.TriangleCount = Count * 2;
        mesh.VertexCount = vertices;
        Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
    }

    public void Dispose() => Raylib.UnloadMesh(_mesh);

    private void Put(int vertex, Vector3 p, float u, float v)
    {
        _positions[(vertex * 3) + 0] = p.X;
        _positions[(vertex * 3) + 1] = p.Y;
        _positions[(vertex * 3) + 2] = p.Z;

        // The surface shader flips v (engine textures are bottom-up); undo it so quads show images upright.
        _uvs[(vertex * 2) + 0] = u;
        _uvs[(vertex * 2) + 1] = 1f - v;
    }

    private void Grow(int capacity)
    {
        // Allocate overwrites _mesh, so the old one is unloaded first; the managed arrays are held
        // and copied over so that quads already added survive.
        Raylib.UnloadMesh(_mesh);
        var positions = _positions;
        var uvs = _uvs;
        var colors = _colors;
        Allocate(capacity);
        Array.Copy(positions, _positions, positions.Length);
        Array.Copy(uvs, _uvs, uvs.Length);
        Array.Copy(colors, _colors, colors.Length);
    }

    private void Allocate(int capacity)
    {
        _capacity = capacity;
        // Four corners per quad take 3 floats of position, 2 of texture coordinates and 4 colour
        // bytes each, hence 12, 8 and 16.
        _positions = new float[capacity * 12];
        _uvs = new float[capacity * 8];
        _colors = new byte[capacity * 16];
        var mesh = new RlMesh(capacity * 4, capacity * 2);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        for (var q = 0; q < capacity; q++)
        {
            var v = q * 4;
            mesh.Normals[(v * 3) + 1] = mesh.Normals[((v + 1) * 3) + 1] = mesh.Normals[((v + 2) * 3) + 1] = mesh.Normals[((v + 3) * 3) + 1] = 1f;
            var i = q * 6;
            // Two triangles share the diagonal from the first to the third corner: quad 1 gets 4,
            // 5, 6 and 4, 6, 7.
            mesh.Indices[i] = (ushort)v;
            mesh.Indices[i + 1] = (ushort)(v + 1);
            mesh.Indices[i + 2] = (ushort)(v + 2);
            mesh.Indices[i + 3] = (ushort)v;
            mesh.Indices[i + 4] = (ushort)(v + 2);
            mesh.Indices[i + 5] = (ushort)(v + 3);
        }

        Raylib.UploadMesh(ref mesh, true);
        _mesh = mesh;
    }
}
