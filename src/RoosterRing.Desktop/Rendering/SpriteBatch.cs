using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace RoosterRing.Desktop.Rendering;

/// <summary>
/// A dynamic mesh of flat textured, coloured sprites rebuilt every frame (blob shadows, particles), each drawn
/// as its texture's outline, all with the surface shader in one call.
/// </summary>
internal sealed unsafe class SpriteBatch : IDisposable
{
    private const int Corners = SpriteOutline.Corners;
    private const int MaxSprites = ushort.MaxValue / Corners;

    private RlMesh _mesh;
    private float[] _positions = [];
    private float[] _uvs = [];
    private byte[] _colors = [];
    private int _capacity;

    public SpriteBatch(int capacity = 256) => Allocate(capacity);

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    /// <summary>
    /// Adds a sprite over the parallelogram from <paramref name="origin"/> (texture coordinate 0, 0) along
    /// <paramref name="alongS"/> and <paramref name="alongT"/>, cut to <paramref name="outline"/>.
    /// </summary>
    public void Add(Vector3 origin, Vector3 alongS, Vector3 alongT, SpriteOutline outline, Raylib_cs.Color color)
    {
        if (Count == _capacity)
        {
            if (_capacity >= MaxSprites)
            {
                return;
            }

            Grow(Math.Min(MaxSprites, _capacity * 2));
        }

        var v = Count * Corners;
        var points = outline.Points;
        for (var i = 0; i < Corners; i++)
        {
            var st = points[i];
            var p = origin + (alongS * st.X) + (alongT * st.Y);
            var at = v + i;
            _positions[at * 3] = p.X;
            _positions[(at * 3) + 1] = p.Y;
            _positions[(at * 3) + 2] = p.Z;

            // The surface shader flips v (engine textures are bottom-up); undo it so sprites show images upright.
            _uvs[at * 2] = st.X;
            _uvs[(at * 2) + 1] = 1f - st.Y;
            _colors[at * 4] = color.R;
            _colors[(at * 4) + 1] = color.G;
            _colors[(at * 4) + 2] = color.B;
            _colors[(at * 4) + 3] = color.A;
        }

        Count++;
    }

    public void Draw(Raylib_cs.Material material)
    {
        if (Count == 0)
        {
            return;
        }

        var vertices = Count * Corners;
        fixed (float* p = _positions)
        {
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

        var mesh = _mesh;
        mesh.TriangleCount = Count * (Corners - 2);
        mesh.VertexCount = vertices;
        Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
    }

    public void Dispose() => Raylib.UnloadMesh(_mesh);

    private void Grow(int capacity)
    {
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
        _positions = new float[capacity * Corners * 3];
        _uvs = new float[capacity * Corners * 2];
        _colors = new byte[capacity * Corners * 4];
        var mesh = new RlMesh(capacity * Corners, capacity * (Corners - 2));
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        for (var s = 0; s < capacity; s++)
        {
            var v = s * Corners;
            for (var c = 0; c < Corners; c++)
            {
                mesh.Normals[((v + c) * 3) + 1] = 1f;
            }

            // A fan from the first corner; where corners coincide its triangles have no area and draw nothing.
            for (var t = 0; t < Corners - 2; t++)
            {
                var i = ((s * (Corners - 2)) + t) * 3;
                mesh.Indices[i] = (ushort)v;
                mesh.Indices[i + 1] = (ushort)(v + t + 1);
                mesh.Indices[i + 2] = (ushort)(v + t + 2);
            }
        }

        Raylib.UploadMesh(ref mesh, true);
        _mesh = mesh;
    }
}
