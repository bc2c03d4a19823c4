using System.Numerics;
using Raylib_cs;
using RoosterRing.Engine.Rendering;
using RlMaterial = Raylib_cs.Material;
using RlTexture = Raylib_cs.Texture2D;

namespace RoosterRing.Desktop.Rendering;

/// <summary>
/// Draws the 3D part of a render list: the sky or a clear colour, opaque meshes, blob shadows,
/// transparent meshes back to front, then billboard particles.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    // The library's cull modes.
    private const int CullFront = 0;
    private const int CullBack = 1;

    // Fine enough in height that the gradient's bend near the horizon shows no steps.
    private const int SkyColumns = 8;
    private const int SkyRows = 48;

    // Distances beyond this sort as equal; sorting orders stay apart from each other.
    private const float SortRange = 100_000f;

    private readonly GpuMeshes _meshes = new();
    private readonly QuadBatch _quads = new();
    private readonly GpuTextures _textures;
    private readonly Shader _surface;
    private readonly Shader _sky;
    private readonly SurfaceLocations _at;
    private readonly SkyLocations _skyAt;
    private readonly RlTexture _blob;
    private RlMaterial _material;
    private RlMaterial _skyMaterial;
    private readonly Raylib_cs.Mesh _skyGrid;
    private double[] _keys = new double[256];
    private int[] _order = new int[256];
    private readonly Vector4[] _pointPositions = new Vector4[Shaders.MaxPointLights];
    private readonly Vector4[] _pointColors = new Vector4[Shaders.MaxPointLights];

    public SceneRenderer(GpuTextures textures)
    {
        _textures = textures;
        _surface = Raylib.LoadShaderFromMemory(Shaders.SurfaceVertex, Shaders.SurfaceFragment);
        _sky = Raylib.LoadShaderFromMemory(Shaders.SkyVertex, Shaders.SkyFragment);
        _skyMaterial = Raylib.LoadMaterialDefault();
        _skyMaterial.Shader = _sky;
        _skyGrid = ScreenGrid(SkyColumns, SkyRows);
        _at = new SurfaceLocations(_surface);
        _skyAt = new SkyLocations(_sky);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _surface;
        _blob = SoftDisc.Load(64);
    }

    /// <summary>Draws the world part of the frame onto a surface of the given pixel size.</summary>
    public void Draw(RenderList list, int width, int height)
    {
        _meshes.Frame = list.Frame;
        _textures.Frame = list.Frame;
        if (list.Camera is not { } camera)
        {
            Raylib.ClearBackground(new Raylib_cs.Color(12, 12, 16, 255));
            return;
        }

        var aspect = height > 0 ? width / (float)height : 16f / 9f;
        if (camera.Clear == CameraClear.SolidColor)
        {
            Raylib.ClearBackground(RlConvert.ToRl(camera.Background.WithAlpha(1f)));
        }
        else
        {
            Raylib.ClearBackground(RlConvert.ToRl(list.Settings.skyHorizon));
        }

        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(RlConvert.Perspective(camera.FieldOfView, aspect, Math.Max(camera.Near, 0.01f), Math.Max(camera.Far, camera.Near + 1f)));
        Rlgl.SetMatrixModelView(RlConvert.ViewToRl(camera.View));
        Rlgl.EnableDepthTest();

        // The view's z flip mirrors the picture, so outward faces wind clockwise on screen: those are the
        // library's back faces. Culling the other side spares the rasteriser every hidden face.
        Rlgl.SetCullFace(CullFront);
        Rlgl.EnableBackfaceCulling();

        SetFrameUniforms(list, camera);
        var draws = list.Meshes;
        DrawOpaque(draws, camera.Position);
        if (camera.Clear == CameraClear.Sky)
        {
            DrawSky(list.Settings, camera, aspect);
        }

        if (list.QualityLevel >= 1)
        {
            DrawShadows(list.Shadows);
        }

        DrawTransparent(draws, camera.Position);
        DrawParticles(list.Particles, camera);

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);

        if (list.Frame % 120 == 0)
        {
            _meshes.Evict();
            _textures.Evict();
        }
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _quads.Dispose();
        Raylib.UnloadTexture(_blob);
        Raylib.UnloadShader(_surface);
        Raylib.UnloadShader(_sky);
        Raylib.UnloadMesh(_skyGrid);
    }

    private void DrawSky(RenderSettings settings, RenderListCamera camera, float aspect)
    {
        var halfY = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        SetVec3(_sky, _skyAt.Right, camera.Right);
        SetVec3(_sky, _skyAt.Up, camera.Up);
        SetVec3(_sky, _skyAt.Forward, camera.Forward);
        Raylib.SetShaderValue(_sky, _skyAt.HalfExtent, new Vector2(halfY * aspect, halfY), ShaderUniformDataType.Vec2);
        SetColor3(_sky, _skyAt.Top, settings.skyTop);
        SetColor3(_sky, _skyAt.Horizon, settings.skyHorizon);
        SetColor3(_sky, _skyAt.Bottom, settings.skyBottom);
        Rlgl.DisableDepthMask();
        Raylib.DrawMesh(_skyGrid, _skyMaterial, Matrix4x4.Identity);
        Rlgl.EnableDepthMask();
    }

    private void SetFrameUniforms(RenderList list, RenderListCamera camera)
    {
        var settings = list.Settings;
        var sunDirection = new Vector3(0.3f, -1f, 0.4f);
        var sunColor = Vector3.Zero;
        var points = 0;
        foreach (var light in list.Lights)
        {
            var color = new Vector3(light.Color.r, light.Color.g, light.Color.b) * light.Intensity;
            if (light.Kind == LightKind.Directional)
            {
                if (sunColor == Vector3.Zero)
                {
                    sunDirection = light.Direction;
                    sunColor = color;
                }
            }
            else if (points < Shaders.MaxPointLights)
            {
                _pointPositions[points] = new Vector4(light.Position, Math.Max(light.Range, 0.01f));
                _pointColors[points] = new Vector4(color, 1f);
                points++;
            }
        }

        SetVec3(_surface, _at.ViewPosition, camera.Position);
        SetVec3(_surface, _at.SunDirection, Vector3.Normalize(sunDirection));
        SetVec3(_surface, _at.SunColor, sunColor);
        SetColor3(_surface, _at.Ambient, settings.ambientLight);
        fixed (Vector4* p = _pointPositions)
        {
            Raylib.SetShaderValueV(_surface, _at.PointPositions, p, ShaderUniformDataType.Vec4, Shaders.MaxPointLights);
        }

        fixed (Vector4* c = _pointColors)
        {
            Raylib.SetShaderValueV(_surface, _at.PointColors, c, ShaderUniformDataType.Vec4, Shaders.MaxPointLights);
        }

        Raylib.SetShaderValue(_surface, _at.PointCount, points, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(_surface, _at.Specular, list.QualityLevel >= 2 ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_surface, _at.FogOn, settings.fog ? 1 : 0, ShaderUniformDataType.Int);
        SetColor3(_surface, _at.FogColor, settings.fogColor);
        Raylib.SetShaderValue(_surface, _at.FogRange, new Vector2(settings.fogStart, settings.fogEnd), ShaderUniformDataType.Vec2);
    }

    /// <summary>Near to far within each sorting order, so that the depth test spares the pixels hidden behind.</summary>
    private void DrawOpaque(ReadOnlySpan<RenderListMeshDraw> draws, Vector3 eye)
    {
        var count = 0;
        EnsureOrder(draws.Length);
        for (var i = 0; i < draws.Length; i++)
        {
            if (!draws[i].IsTransparent)
            {
                var distance = Math.Min(Vector3.Distance(draws[i].World.Translation, eye), SortRange);
                _keys[count] = (draws[i].SortingOrder * SortRange * 2.0) + distance;
                _order[count++] = i;
            }
        }

        Array.Sort(_keys, _order, 0, count);
        for (var k = 0; k < count; k++)
        {
            DrawMesh(in draws[_order[k]]);
        }
    }

    private void DrawTransparent(ReadOnlySpan<RenderListMeshDraw> draws, Vector3 eye)
    {
        var count = 0;
        EnsureOrder(draws.Length);
        for (var i = 0; i < draws.Length; i++)
        {
            if (draws[i].IsTransparent)
            {
                var distance = Math.Min(Vector3.Distance(draws[i].World.Translation, eye), SortRange);
                _keys[count] = (draws[i].SortingOrder * SortRange * 2.0) - distance;
                _order[count++] = i;
            }
        }

        if (count == 0)
        {
            return;
        }

        Array.Sort(_keys, _order, 0, count);
        Rlgl.DisableDepthMask();
        for (var k = 0; k < count; k++)
        {
            DrawMesh(in draws[_order[k]]);
        }

        Rlgl.EnableDepthMask();
    }

    private void DrawMesh(in RenderListMeshDraw draw)
    {
        if (!_meshes.TryGet(draw.Mesh, draw.SubMesh, out var gpu))
        {
            return;
        }

        var material = draw.Material;
        var uv = new Vector4(material.mainTextureScale, material.mainTextureOffset.X, material.mainTextureOffset.Y);
        Raylib.SetShaderValue(_surface, _at.UvTransform, uv, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_surface, _at.Emission, material.Emission, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_surface, _at.Gloss, material.Glossiness, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_surface, _at.Unlit, material.Shading == ShadingMode.Unlit ? 1 : 0, ShaderUniformDataType.Int);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(material.mainTexture);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RlConvert.ToRl(material.color);
        Raylib.DrawMesh(gpu, _material, RlConvert.ToRl(draw.World));
    }

    private void DrawShadows(ReadOnlySpan<RenderListShadow> shadows)
    {
        _quads.Clear();
        var color = new Raylib_cs.Color(0, 0, 0, 150);
        foreach (var shadow in shadows)
        {
            var c = shadow.Center;
            var r = shadow.Radius;
            var y = c.Y + 0.015f;
            _quads.Add(new Vector3(c.X - r, y, c.Z - r), new Vector3(c.X + r, y, c.Z - r), new Vector3(c.X + r, y, c.Z + r), new Vector3(c.X - r, y, c.Z + r), color);
        }

        DrawQuads(_blob);
    }

    private void DrawParticles(ReadOnlySpan<RenderListParticle> particles, RenderListCamera camera)
    {
        var right = camera.Right;
        var up = camera.Up;
        var start = 0;
        while (start < particles.Length)
        {
            // One draw per run of particles that share a texture.
            var texture = particles[start].Texture;
            _quads.Clear();
            var i = start;
            for (; i < particles.Length && particles[i].Texture == texture; i++)
            {
                var particle = particles[i];
                var half = particle.Size * 0.5f;
                var (sin, cos) = MathF.SinCos(particle.Rotation * MathF.PI / 180f);
                var a = ((right * cos) + (up * sin)) * half;
                var b = ((up * cos) - (right * sin)) * half;
                // Drawn half a size nearer the eye, so that puffs on the ground are not cut off by the floor.
                var toEye = camera.Position - particle.Position;
                var reach = toEye.Length();
                var p = reach > 0f ? particle.Position + (toEye * (Math.Min(half, reach * 0.5f) / reach)) : particle.Position;
                _quads.Add(p - a + b, p + a + b, p + a - b, p - a - b, RlConvert.ToRl(particle.Color));
            }

            DrawQuads(texture is null ? _blob : _textures.Get(texture));
            start = i;
        }
    }

    private void DrawQuads(RlTexture texture)
    {
        if (_quads.Count == 0)
        {
            return;
        }

        // Shadows and billboards are flat quads wound either way; both faces show.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.SetShaderValue(_surface, _at.UvTransform, new Vector4(1f, 1f, 0f, 0f), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_surface, _at.Emission, 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_surface, _at.Unlit, 1, ShaderUniformDataType.Int);
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        _quads.Draw(_material);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>A grid over clip space, texture coordinates from the top left like a 2D quad, cells wound as the kept faces.</summary>
    private static Raylib_cs.Mesh ScreenGrid(int columns, int rows)
    {
        var mesh = new Raylib_cs.Mesh((columns + 1) * (rows + 1), columns * rows * 2);
        mesh.AllocVertices();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        for (var row = 0; row <= rows; row++)
        {
            for (var column = 0; column <= columns; column++)
            {
                var i = (row * (columns + 1)) + column;
                var u = column / (float)columns;
                var v = row / (float)rows;
                mesh.Vertices[i * 3] = (u * 2f) - 1f;
                mesh.Vertices[(i * 3) + 1] = 1f - (v * 2f);
                mesh.TexCoords[i * 2] = u;
                mesh.TexCoords[(i * 2) + 1] = v;
            }
        }

        var index = 0;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var topLeft = (ushort)((row * (columns + 1)) + column);
                var topRight = (ushort)(topLeft + 1);
                var bottomLeft = (ushort)(topLeft + columns + 1);
                var bottomRight = (ushort)(bottomLeft + 1);
                foreach (var corner in (ReadOnlySpan<ushort>)[topLeft, topRight, bottomRight, topLeft, bottomRight, bottomLeft])
                {
                    mesh.Indices[index++] = corner;
                }
            }
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private void EnsureOrder(int count)
    {
        if (_keys.Length < count)
        {
            var size = Math.Max(count, _keys.Length * 2);
            _keys = new double[size];
            _order = new int[size];
        }
    }

    private static void SetVec3(Shader shader, int location, Vector3 value) =>
        Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);

    private static void SetColor3(Shader shader, int location, RoosterRing.Engine.Rendering.Color color) =>
        Raylib.SetShaderValue(shader, location, new Vector3(color.r, color.g, color.b), ShaderUniformDataType.Vec3);

    private readonly struct SurfaceLocations(Shader s)
    {
        public readonly int UvTransform = Raylib.GetShaderLocation(s, "uvTransform");
        public readonly int ViewPosition = Raylib.GetShaderLocation(s, "viewPosition");
        public readonly int SunDirection = Raylib.GetShaderLocation(s, "sunDirection");
        public readonly int SunColor = Raylib.GetShaderLocation(s, "sunColor");
        public readonly int Ambient = Raylib.GetShaderLocation(s, "ambient");
        public readonly int PointPositions = Raylib.GetShaderLocation(s, "pointPositions");
        public readonly int PointColors = Raylib.GetShaderLocation(s, "pointColors");
        public readonly int PointCount = Raylib.GetShaderLocation(s, "pointCount");
        public readonly int Emission = Raylib.GetShaderLocation(s, "emission");
        public readonly int Gloss = Raylib.GetShaderLocation(s, "gloss");
        public readonly int Specular = Raylib.GetShaderLocation(s, "specular");
        public readonly int Unlit = Raylib.GetShaderLocation(s, "unlit");
        public readonly int FogOn = Raylib.GetShaderLocation(s, "fogOn");
        public readonly int FogColor = Raylib.GetShaderLocation(s, "fogColor");
        public readonly int FogRange = Raylib.GetShaderLocation(s, "fogRange");
    }

    private readonly struct SkyLocations(Shader s)
    {
        public readonly int Right = Raylib.GetShaderLocation(s, "camRight");
        public readonly int Up = Raylib.GetShaderLocation(s, "camUp");
        public readonly int Forward = Raylib.GetShaderLocation(s, "camForward");
        public readonly int HalfExtent = Raylib.GetShaderLocation(s, "halfExtent");
        public readonly int Top = Raylib.GetShaderLocation(s, "skyTop");
        public readonly int Horizon = Raylib.GetShaderLocation(s, "skyHorizon");
        public readonly int Bottom = Raylib.GetShaderLocation(s, "skyBottom");
    }
}
