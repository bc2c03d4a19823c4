using System.Numerics;
using Raylib_cs;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Desktop.Rendering;

/// <summary>
/// The sky: a dome of view directions around the eye, pinned to the far plane so that only pixels nothing
/// covers are filled, coloured per vertex by its height. The colour depends on height alone, so rings of
/// equal height need few, wide triangles (a screen grid fine enough for the gradient costs the rasteriser
/// twice as much); the rings crowd round the horizon, where the gradient bends.
/// </summary>
internal sealed unsafe class SkyDome : IDisposable
{
    private const int Segments = 16;

    private static readonly float[] RingDegrees = [-90, -45, -25, -12, -6, -3, -1.5f, -0.5f, 0, 0.5f, 1.5f, 3, 6, 10, 16, 24, 34, 46, 60, 75, 90];

    private readonly Shader _shader;
    private readonly int _top;
    private readonly int _horizon;
    private readonly int _bottom;
    private readonly Raylib_cs.Mesh _mesh;
    private Raylib_cs.Material _material;

    public SkyDome()
    {
        _shader = Raylib.LoadShaderFromMemory(Shaders.SkyVertex, Shaders.SkyFragment);
        _top = Raylib.GetShaderLocation(_shader, "skyTop");
        _horizon = Raylib.GetShaderLocation(_shader, "skyHorizon");
        _bottom = Raylib.GetShaderLocation(_shader, "skyBottom");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;
        _mesh = Build();
    }

    /// <summary>Draws with the current view and projection, after the opaque meshes.</summary>
    public void Draw(RenderSettings settings)
    {
        SetColor(_top, settings.skyTop);
        SetColor(_horizon, settings.skyHorizon);
        SetColor(_bottom, settings.skyBottom);

        // Seen from inside, and only its inside: no face needs culling.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.DrawMesh(_mesh, _material, Matrix4x4.Identity);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_shader);
        Raylib.UnloadMesh(_mesh);
    }

    private void SetColor(int location, RoosterRing.Engine.Rendering.Color color) =>
        Raylib.SetShaderValue(_shader, location, new Vector3(color.r, color.g, color.b), ShaderUniformDataType.Vec3);

    /// <summary>The dome's rings, uploaded: directions about the eye, one ring per entry of the height table.</summary>
    public static Raylib_cs.Mesh Build()
    {
        var columns = Segments + 1;
        var mesh = new Raylib_cs.Mesh(RingDegrees.Length * columns, (RingDegrees.Length - 1) * Segments * 2);
        mesh.AllocVertices();
        mesh.AllocIndices();
        for (var ring = 0; ring < RingDegrees.Length; ring++)
        {
            var (sinUp, cosUp) = MathF.SinCos(RingDegrees[ring] * MathF.PI / 180f);
            for (var column = 0; column < columns; column++)
            {
                var (sin, cos) = MathF.SinCos(column * 2f * MathF.PI / Segments);
                var i = ((ring * columns) + column) * 3;
                mesh.Vertices[i] = cosUp * cos;
                mesh.Vertices[i + 1] = sinUp;
                mesh.Vertices[i + 2] = cosUp * sin;
            }
        }

        var index = 0;
        for (var ring = 0; ring < RingDegrees.Length - 1; ring++)
        {
            for (var column = 0; column < Segments; column++)
            {
                var low = (ushort)((ring * columns) + column);
                var high = (ushort)(low + columns);
                foreach (var corner in (ReadOnlySpan<ushort>)[low, (ushort)(low + 1), (ushort)(high + 1), low, (ushort)(high + 1), high])
                {
                    mesh.Indices[index++] = corner;
                }
            }
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
