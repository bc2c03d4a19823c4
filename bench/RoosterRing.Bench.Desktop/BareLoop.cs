/*
 * Draws a finished render list with raylib's ordinary calls, as the bare side of the timing
 * comparisons. Draw sends the world either straight to the back buffer or through a smaller render
 * texture, then lays the UI over it at full size. DrawWorld needs its order: lights first, since
 * they stay in the shader for the meshes that follow, then opaque meshes, sky, shadows,
 * transparent meshes and particles. The steps share raylib's culling and depth-write state, so
 * each must leave it as the next expects. Construction loads shaders and textures, so a window
 * must already be open.
 */
using System.Numerics;
using Raylib_cs;
using RoosterRing.Desktop.Rendering;
using RoosterRing.Desktop.Ui;
using RoosterRing.Engine.Rendering;
using Color = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using Texture2D = Raylib_cs.Texture2D;

namespace RoosterRing.Bench.Desktop;

/// <summary>
/// The yardstick: the picture our renderer draws, drawn the way a plain Raylib-cs program would: the world mirrored
/// into the library's right-handed space under <see cref="Raylib.BeginMode3D"/>, every mesh in list order through
/// one lit material with the same GLSL, the same sky dome, shadows and particles as textured quads of the library's
/// immediate mode, the UI item by item (<see cref="BareUi"/>), all at the quality level's share of the window through
/// a render texture when below full. It shares the uploaded meshes and textures, nothing of how they are drawn.
/// </summary>
internal sealed unsafe class BareLoop
{
    /// <summary>
    /// Negating z turns the engine's left-handed space into raylib's right-handed one. The matrix
    /// is diagonal, so it equals its own transpose, and applying it twice gives the identity.
    /// </summary>
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    // The surface program's uniforms, looked up once as the library's examples do.
    private static readonly string[] Uniforms =
    [
        "uvTransform", "emission", "gloss", "unlit", "viewPosition", "sunDirection", "sunColor", "ambient",
        "pointPositions", "pointColors", "pointCount", "specular", "fogColor", "fogRange",
    ];

    private readonly GpuMeshes _meshes;
    private readonly GpuTextures _textures;
    private readonly Shader _surface = Raylib.LoadShaderFromMemory(Shaders.SurfaceVertex, Shaders.SurfaceFragment);
    /// <summary>
    /// Uniform name to its location in the surface program, filled once by the constructor.
    /// </summary>
    private readonly Dictionary<string, int> _at = [];
    private readonly Shader _sky = Raylib.LoadShaderFromMemory(Shaders.SkyVertex, Shaders.SkyFragment);
    private readonly int _skyTop;
    private readonly int _skyHorizon;
    private readonly int _skyBottom;
    private readonly Raylib_cs.Mesh _dome = SkyDome.Build();
    private readonly BareUi _ui;
    private readonly Texture2D _blob = SoftDisc.Load(64).Texture;
    /// <summary>
    /// Kept between frames so that sorting needs no new list each time. The order of the tuple's
    /// fields is the sort order.
    /// </summary>
    private readonly List<(int Order, float Distance, int Index)> _transparent = [];
    /// <summary>
    /// Sent whole each frame; entries past the current count may still hold lights of an earlier
    /// frame, so pointCount has to go with them.
    /// </summary>
    private readonly Vector4[] _pointPositions = new Vector4[Shaders.MaxPointLights];
    private readonly Vector4[] _pointColors = new Vector4[Shaders.MaxPointLights];
    private RlMaterial _lit = Raylib.LoadMaterialDefault();
    private RlMaterial _skyMaterial = Raylib.LoadMaterialDefault();
    /// <summary>
    /// Its Id is 0 until the first frame drawn below full scale, which is what makes Draw create
    /// it.
    /// </summary>
    private RenderTexture2D _target;

    public BareLoop(GpuMeshes meshes, GpuTextures textures, FontLibrary fonts)
    {
        _meshes = meshes;
        _textures = textures;
        _ui = new BareUi(textures, fonts);
        foreach (var uniform in Uniforms)
        {
            _at[uniform] = Raylib.GetShaderLocation(_surface, uniform);
        }

        _skyTop = Raylib.GetShaderLocation(_sky, "skyTop");
        _skyHorizon = Raylib.GetShaderLocation(_sky, "skyHorizon");
        _skyBottom = Raylib.GetShaderLocation(_sky, "skyBottom");
        // A material carries its own shader, so Raylib.DrawMesh picks the program from the
        // material and no shader mode is needed around it.
        _lit.Shader = _surface;
        _skyMaterial.Shader = _sky;
    }

    /// <summary>One whole frame, presented.</summary>
    public void Frame(RenderList list)
    {
        Raylib.BeginDrawing();
        Draw(list);
        Raylib.EndDrawing();
    }

    /// <summary>The frame into the back buffer, not presented (for a screenshot of it).</summary>
    public void Draw(RenderList list)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        // At 0.75 a 1280x720 window gets a 960x540 target; the floor of one pixel keeps a tiny
        // share from asking for an empty texture.
        var share = list.Quality.RenderScale;
        if (share >= 1f)
        {
            DrawWorld(list);
        }
        else
        {
            var w = Math.Max(1, (int)MathF.Round(width * share));
            var h = Math.Max(1, (int)MathF.Round(height * share));
            if (_target.Id == 0 || _target.Texture.Width != w)
            {
                _target = Raylib.LoadRenderTexture(w, h);
                Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            }

            Raylib.BeginTextureMode(_target);
            DrawWorld(list);
            Raylib.EndTextureMode();
            // The scaled picture must replace the back buffer, so blending is off lest the alpha
            // left in the target mix in what was there before.
            Rlgl.DisableColorBlend();
            // The negative source height turns the picture upright, because OpenGL stores a render
            // texture's rows bottom up.
            Raylib.DrawTexturePro(_target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
            // DrawTexturePro only queues the quad. It has to be flushed while blending is still
            // off, or it would be drawn with blending on.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }

        _ui.Draw(list);
    }

    private void DrawWorld(RenderList list)
    {
        // Without a camera only the plain dark clear happens, and the UI is still drawn over it by
        // Draw.
        if (list.Camera is not { } camera)
        {
            Raylib.ClearBackground(new Color(12, 12, 16, 255));
            return;
        }

        // A solid background is forced opaque. Otherwise the horizon colour goes under whatever
        // the sky dome then covers.
        Raylib.ClearBackground(RlConvert.ToRl(camera.Clear == CameraClear.SolidColor ? camera.Background.WithAlpha(1f) : list.Settings.skyHorizon));
        var eye = Flip(camera.Position);
        var view = new Camera3D(eye, eye + Flip(camera.Forward), Flip(camera.Up), camera.FieldOfView, CameraProjection.Perspective);
        Raylib.BeginMode3D(view);

        // Mirrored, outward faces wind the other way round.
        Rlgl.SetCullFace(0);
        SetLights(list, camera);
        foreach (ref readonly var draw in list.Meshes)
        {
            if (!draw.IsTransparent)
            {
                DrawMesh(in draw);
            }
        }

        // Coming after the opaque meshes, the sky can fail the depth test wherever they already
        // cover it, which spares its shading there.
        if (camera.Clear == CameraClear.Sky)
        {
            DrawSky(list.Settings);
        }

        // From here on surfaces are tested against the depth of the opaque world but write none,
        // so overlapping shadows, transparent meshes and particles don't cut one another out.
        // Culling is off because the quads may face either way.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        if (list.Quality.BlobShadows)
        {
            foreach (var shadow in list.Shadows)
            {
                var c = shadow.Center;
                var r = shadow.Radius;
                // The quad lies flat, lifted 0.015 so that it doesn't flicker against ground at
                // the same height. A radius of 0.5 at (2, 0, 3) starts at (1.5, 0.015, 2.5) with
                // sides of length 1.
                Quad(_blob, new Vector3(c.X - r, c.Y + 0.015f, c.Z - r), new Vector3(2f * r, 0f, 0f), new Vector3(0f, 0f, 2f * r), new Color(0, 0, 0, 150));
            }
        }

        DrawTransparent(list.Meshes, camera.Position);
        foreach (ref readonly var particle in list.Particles)
        {
            DrawParticle(in particle, camera);
        }

        // The queued quads take the state in force when they are flushed, so this must come before
        // depth writes and culling return.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // Back to culling back faces, raylib's usual setting, which the mirrored world had
        // swapped.
        Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
    }

    /// <summary>
    /// Draws at once rather than through the batch, which is why the one shared material can be
    /// overwritten for the next mesh. A mesh with no uploaded counterpart is skipped. The light
    /// uniforms must already be set.
    /// </summary>
    private void DrawMesh(in RenderListMeshDraw draw)
    {
        if (!_meshes.TryGet(draw.Mesh, draw.SubMesh, out var gpu))
        {
            return;
        }

        var material = draw.Material;
        // One vector packs the texture scale in x and y and the offset in z and w.
        Raylib.SetShaderValue(_surface, At("uvTransform"), new Vector4(material.mainTextureScale, material.mainTextureOffset.X, material.mainTextureOffset.Y), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_surface, At("emission"), material.Emission, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_surface, At("gloss"), material.Glossiness, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_surface, At("unlit"), material.Shading == ShadingMode.Unlit ? 1 : 0, ShaderUniformDataType.Int);
        _lit.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(material.mainTexture);
        _lit.Maps[(int)MaterialMapIndex.Albedo].Color = RlConvert.ToRl(material.color);
        // Row-vector order: the world transform applies first, then the mirror. The transpose puts
        // the result in the layout raylib reads.
        Raylib.DrawMesh(gpu, _lit, Matrix4x4.Transpose(draw.World * Mirror));
    }

    /// <summary>
    /// Expects depth writes already off. It turns culling on for the meshes and off again for the
    /// particle quads that follow.
    /// </summary>
    private void DrawTransparent(ReadOnlySpan<RenderListMeshDraw> draws, Vector3 eye)
    {
        _transparent.Clear();
        for (var i = 0; i < draws.Length; i++)
        {
            if (draws[i].IsTransparent)
            {
                // The distance is negated so that an ascending sort puts the farthest first:
                // within one sorting order, 8 away (-8) comes before 3 away (-3). The index
                // settles ties in list order, since List.Sort isn't stable by itself.
                _transparent.Add((draws[i].SortingOrder, -Vector3.Distance(draws[i].World.Translation, eye), i));
            }
        }

        // Back to front within each sorting order; what the batch holds (the shadows) goes first.
        _transparent.Sort();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        foreach (var (_, _, i) in _transparent)
        {
            DrawMesh(in draws[i]);
        }

        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>
    /// The dome is seen from inside, so culling is off, and it writes no depth, so nothing drawn
    /// later can be hidden by it. Both states are put back for the caller.
    /// </summary>
    private void DrawSky(RenderSettings settings)
    {
        SetSky(_skyTop, settings.skyTop);
        SetSky(_skyHorizon, settings.skyHorizon);
        SetSky(_skyBottom, settings.skyBottom);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.DrawMesh(_dome, _skyMaterial, Mirror);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawParticle(in RenderListParticle particle, RenderListCamera camera)
    {
        var half = particle.Size * 0.5f;
        // Rotation is in degrees. The vectors a and b are half the quad's sides, turned in the
        // camera's plane: at 0 they point along Right and Up, at 90 along Up and minus Right.
        var (sin, cos) = MathF.SinCos(particle.Rotation * MathF.PI / 180f);
        var a = ((camera.Right * cos) + (camera.Up * sin)) * half;
        var b = ((camera.Up * cos) - (camera.Right * sin)) * half;

        // Half a size nearer the eye, as the game draws them, so that puffs on the ground keep their lower half.
        var toEye = camera.Position - particle.Position;
        var reach = toEye.Length();
        // The step is capped at half the distance so a near particle can't pass the eye: with size
        // 2, it moves 1 when 10 away but only 0.5 when 1 away. At distance zero there is no
        // direction to move in, and the division is avoided.
        var p = reach > 0f ? particle.Position + (toEye * (Math.Min(half, reach * 0.5f) / reach)) : particle.Position;
        // The origin is the upper left corner and the second side runs down, so the texture's top
        // row ends up on top.
        Quad(particle.Texture is null ? _blob : _textures.Get(particle.Texture), p - a + b, 2f * a, -2f * b, RlConvert.ToRl(particle.Color));
    }

    /// <summary>A textured quad from <paramref name="origin"/> (texture 0, 0) along two sides, in engine space.</summary>
    private static void Quad(Texture2D texture, Vector3 origin, Vector3 alongS, Vector3 alongT, Color color)
    {
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Corner(0f, 0f, origin);
        Corner(0f, 1f, origin + alongT);
        Corner(1f, 1f, origin + alongS + alongT);
        Corner(1f, 0f, origin + alongS);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// The texture coordinate must come before the vertex, which takes the current one. Batched
    /// vertices don't pass through Mirror, so z is negated here.
    /// </summary>
    private static void Corner(float s, float t, Vector3 at)
    {
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(at.X, at.Y, -at.Z);
    }

    private void SetLights(RenderList list, RenderListCamera camera)
    {
        var sunDirection = new Vector3(0.3f, -1f, 0.4f);
        var sunColor = Vector3.Zero;
        var points = 0;
        foreach (var light in list.Lights)
        {
            var color = new Vector3(light.Color.r, light.Color.g, light.Color.b) * light.Intensity;
            // The first directional light that isn't black becomes the sun and later ones are
            // ignored. With none, the colour stays zero and the preset direction only keeps the
            // vector valid.
            if (light.Kind == LightKind.Directional && sunColor == Vector3.Zero)
            {
                sunDirection = light.Direction;
                sunColor = color;
            }
            else if (light.Kind != LightKind.Directional && points < Math.Min(Shaders.MaxPointLights, list.Quality.PointLights))
            {
                // The w component carries the inverse of the range, with the range held to at
                // least 0.01 so that it stays at 100 or below.
                _pointPositions[points] = new Vector4(Flip(light.Position), 1f / Math.Max(light.Range, 0.01f));
                _pointColors[points] = new Vector4(color, 1f);
                points++;
            }
        }

        var settings = list.Settings;
        SetVec3("viewPosition", Flip(camera.Position));
        SetVec3("sunDirection", Vector3.Normalize(Flip(sunDirection)));
        SetVec3("sunColor", sunColor);
        Raylib.SetShaderValue(_surface, At("ambient"), new Vector3(settings.ambientLight.r, settings.ambientLight.g, settings.ambientLight.b), ShaderUniformDataType.Vec3);
        fixed (Vector4* p = _pointPositions)
        {
            Raylib.SetShaderValueV(_surface, At("pointPositions"), p, ShaderUniformDataType.Vec4, Shaders.MaxPointLights);
        }

        fixed (Vector4* c = _pointColors)
        {
            Raylib.SetShaderValueV(_surface, At("pointColors"), c, ShaderUniformDataType.Vec4, Shaders.MaxPointLights);
        }

        Raylib.SetShaderValue(_surface, At("pointCount"), points, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(_surface, At("specular"), list.Quality.Specular ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_surface, At("fogColor"), new Vector3(settings.fogColor.r, settings.fogColor.g, settings.fogColor.b), ShaderUniformDataType.Vec3);
        // The pair suits a factor of x - distance * y. Fog from 20 to 60 gives (1.5, 0.025), which
        // is 1 at 20 and 0 at 60; with fog off, (1, 0) gives 1 at any distance. The 0.001 floor
        // avoids dividing by zero when start and end meet.
        var fogSpan = 1f / Math.Max(settings.fogEnd - settings.fogStart, 0.001f);
        var fogRange = settings.fog ? new Vector2(settings.fogEnd * fogSpan, fogSpan) : new Vector2(1f, 0f);
        Raylib.SetShaderValue(_surface, At("fogRange"), fogRange, ShaderUniformDataType.Vec2);
    }

    /// <summary>
    /// Throws for a name missing from Uniforms, so a new uniform must be added there first.
    /// </summary>
    private int At(string uniform) => _at[uniform];

    private void SetVec3(string name, Vector3 value) =>
        Raylib.SetShaderValue(_surface, At(name), value, ShaderUniformDataType.Vec3);

    private void SetSky(int location, RoosterRing.Engine.Rendering.Color color) =>
        Raylib.SetShaderValue(_sky, location, new Vector3(color.r, color.g, color.b), ShaderUniformDataType.Vec3);

    private static Vector3 Flip(Vector3 v) => new(v.X, v.Y, -v.Z);
}
