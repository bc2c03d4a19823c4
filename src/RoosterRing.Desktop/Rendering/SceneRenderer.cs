/*
 * Renders a frame's 3D world through raylib. ScaledView calls Draw when the view shows and Hidden
 * when the UI covers it; both hand the frame number to the mesh and texture caches, and eviction
 * follows from there. Draw swaps in its own matrices, depth and cull state, runs the passes and
 * puts the state back for the 2D drawing that follows. The passes share the sort arrays, the
 * sprite batch and one surface shader with one material. Uniforms persist between draw calls, so
 * frame-wide values are set first and DrawMesh and DrawSprites set their own before drawing.
 */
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

    // Distances beyond this sort as equal; sorting orders stay apart from each other.
    private const float SortRange = 100_000f;

    private readonly GpuMeshes _meshes = new();
    private readonly SpriteBatch _sprites = new();
    private readonly SpriteOutlines _outlines = new();
    /// <summary>
    /// The distinct textures among the current frame's particles, refilled by DrawParticles. A null
    /// entry stands for particles without a texture, which are drawn with the blob disc.
    /// </summary>
    private readonly List<RoosterRing.Engine.Rendering.Texture2D?> _particleTextures = [];
    private readonly GpuTextures _textures;
    private Programs? _programs;
    /// <summary>
    /// Scratch for the opaque and transparent passes: _keys[k] is the sort key of the draw whose
    /// index is _order[k]. The two arrays must keep the same length, so EnsureOrder replaces them
    /// together.
    /// </summary>
    private double[] _keys = new double[256];
    private int[] _order = new int[256];
    /// <summary>
    /// xyz is the lamp's position, w its inverse range. Entries past the frame's lamp count keep
    /// old values, which the shader's loop never reaches because it stops at pointCount.
    /// </summary>
    private readonly Vector4[] _pointPositions = new Vector4[Shaders.MaxPointLights];
    private readonly Vector4[] _pointColors = new Vector4[Shaders.MaxPointLights];

    public SceneRenderer(GpuTextures textures)
    {
        // Owned by the caller: Dispose leaves this cache alone, unlike the meshes and sprites
        // created here.
        _textures = textures;
    }

    /// <summary>Draws the world part of the frame onto a surface of the given pixel size.</summary>
    public void Draw(RenderList list, int width, int height)
    {
        _meshes.Frame = list.Frame;
        _textures.Frame = list.Frame;
        if (list.Camera is not { } camera)
        {
            // Without a camera there is nothing to project, so the surface gets a plain dark fill.
            // Returning here comes before any matrix or state change, so there is nothing to
            // restore.
            GlClear.All(new Raylib_cs.Color(12, 12, 16, 255));
            return;
        }

        if (camera.Clear == CameraClear.SolidColor)
        {
            // Alpha is forced to 1 so that a see-through background colour still clears to an
            // opaque surface.
            GlClear.All(RlConvert.ToRl(camera.Background.WithAlpha(1f)));
        }
        else
        {
            // Clear modes other than SolidColor start from the horizon colour; only
            // CameraClear.Sky has the dome drawn over it later.
            GlClear.All(RlConvert.ToRl(list.Settings.skyHorizon));
        }

        // Sends out whatever raylib has batched so far. Left queued, that 2D geometry would be
        // drawn later with the 3D matrices set below.
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(RlConvert.Projection(camera, width, height));
        Rlgl.SetMatrixModelView(RlConvert.ViewToRl(camera.View));
        Rlgl.EnableDepthTest();

        // The view's z flip mirrors the picture, so outward faces wind clockwise on screen: those are the
        // library's back faces. Culling the other side spares the rasteriser every hidden face.
        Rlgl.SetCullFace(CullFront);
        Rlgl.EnableBackfaceCulling();

        SetFrameUniforms(list, camera);
        var draws = list.Meshes;
        // Opaque meshes go before the sky because the dome lies on the far plane: with their depth
        // already written, it fills only the pixels they left open. Transparent surfaces come
        // after it so that they blend over the sky.
        DrawOpaque(draws, camera.Position);
        if (camera.Clear == CameraClear.Sky)
        {
            Gpu.Sky.Draw(list.Settings);
        }

        if (list.Quality.BlobShadows)
        {
            DrawShadows(list.Shadows);
        }

        DrawTransparent(draws, camera.Position);
        DrawParticles(list.Particles, camera);

        // Flushes before the state goes back, so that nothing still batched is drawn with the
        // saved matrices or without the depth test.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        GlFlush.Now();
        Evict(list);
    }

    /// <summary>A frame whose view nothing shows: only what is kept for the frames to come is looked after.</summary>
    public void Hidden(RenderList list)
    {
        _meshes.Frame = list.Frame;
        _textures.Frame = list.Frame;
        Evict(list);
    }

    private void Evict(RenderList list)
    {
        // The single | is deliberate in effect: it runs both evictions even when the first returns
        // true, where || would skip the textures. The heap is trimmed only if at least one of them
        // reports true, and only on frames divisible by 120.
        if (list.Frame % 120 == 0 && (_meshes.Evict() | _textures.Evict()))
        {
            NativeHeap.Trim();
        }
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _sprites.Dispose();
        // Still null if no frame ever showed a view, since the programs are made on first use.
        _programs?.Dispose();
    }

    // Made at the first frame that shows a view: a start whose first screen hides it never compiles them.
    private Programs Gpu => _programs ??= new Programs();

    private void SetFrameUniforms(RenderList list, RenderListCamera camera)
    {
        var settings = list.Settings;
        // Stands in when no directional light counts. Its colour is then zero, so it adds no
        // light, but the vector must not be zero because it is normalised below.
        var sunDirection = new Vector3(0.3f, -1f, 0.4f);
        var sunColor = Vector3.Zero;
        var points = 0;
        foreach (var light in list.Lights)
        {
            var color = new Vector3(light.Color.r, light.Color.g, light.Color.b) * light.Intensity;
            if (light.Kind == LightKind.Directional)
            {
                // The first directional light with a colour other than black becomes the sun and
                // later ones are ignored. One with zero intensity leaves sunColor at zero, so the
                // next can still take the place.
                if (sunColor == Vector3.Zero)
                {
                    sunDirection = light.Direction;
                    sunColor = color;
                }
            }
            else if (points < Math.Min(Shaders.MaxPointLights, list.Quality.PointLights))
            {
                // The shader fades a lamp by (1 - distance * w) squared: range 10 gives w = 0.1,
                // so at distance 5 a quarter of the light is left. The floor of 0.01 keeps a zero
                // range from dividing by zero. Lamps beyond the limit are dropped in list order,
                // not by distance.
                _pointPositions[points] = new Vector4(light.Position, 1f / Math.Max(light.Range, 0.01f));
                _pointColors[points] = new Vector4(color, 1f);
                points++;
            }
        }

        SetVec3(Gpu.Surface, Gpu.At.ViewPosition, camera.Position);
        // Normalised here because the vertex shader uses the direction as it comes.
        SetVec3(Gpu.Surface, Gpu.At.SunDirection, Vector3.Normalize(sunDirection));
        SetVec3(Gpu.Surface, Gpu.At.SunColor, sunColor);
        SetColor3(Gpu.Surface, Gpu.At.Ambient, settings.ambientLight);
        fixed (Vector4* p = _pointPositions)
        {
            // Uploads the whole array whatever the lamp count, so MaxPointLights must equal the
            // array size written into the shader source.
            Raylib.SetShaderValueV(Gpu.Surface, Gpu.At.PointPositions, p, ShaderUniformDataType.Vec4, Shaders.MaxPointLights);
        }

        fixed (Vector4* c = _pointColors)
        {
            Raylib.SetShaderValueV(Gpu.Surface, Gpu.At.PointColors, c, ShaderUniformDataType.Vec4, Shaders.MaxPointLights);
        }

        Raylib.SetShaderValue(Gpu.Surface, Gpu.At.PointCount, points, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Gpu.Surface, Gpu.At.Specular, list.Quality.Specular ? 1f : 0f, ShaderUniformDataType.Float);
        SetColor3(Gpu.Surface, Gpu.At.FogColor, settings.fogColor);
        // The shader takes clamp(x - distance * y) as the share of surface colour kept. Start 10
        // and end 50 give y = 0.025 and x = 1.25: 1 at distance 10, 0.5 at 30, 0 at 50. The floor
        // keeps an end at or before the start from dividing by zero or turning negative. With fog
        // off, (1, 0) gives 1 at any distance.
        var fogSpan = 1f / Math.Max(settings.fogEnd - settings.fogStart, 0.001f);
        var fogRange = settings.fog ? new Vector2(settings.fogEnd * fogSpan, fogSpan) : new Vector2(1f, 0f);
        Raylib.SetShaderValue(Gpu.Surface, Gpu.At.FogRange, fogRange, ShaderUniformDataType.Vec2);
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
                // Orders lie 200,000 apart and distance adds at most 100,000, so distance cannot
                // carry a draw into another order. Order 1 at distance 50 gives 200,050, behind
                // anything of order 0.
                _keys[count] = (draws[i].SortingOrder * SortRange * 2.0) + distance;
                _order[count++] = i;
            }
        }

        // Sorts the first count keys and moves the draw indices along with them. The sort is not
        // stable, so draws with equal keys may come out in either order.
        Array.Sort(_keys, _order, 0, count);
        // With blending off, alpha in a texture or material colour cannot let the background
        // through an opaque mesh.
        Rlgl.DisableColorBlend();
        for (var k = 0; k < count; k++)
        {
            DrawMesh(in draws[_order[k]]);
        }

        Rlgl.EnableColorBlend();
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
                // Distance is subtracted, so farther comes first: in order 1, distance 50 gives
                // 199,950 and is drawn before distance 10 at 199,990.
                _keys[count] = (draws[i].SortingOrder * SortRange * 2.0) - distance;
                _order[count++] = i;
            }
        }

        if (count == 0)
        {
            return;
        }

        Array.Sort(_keys, _order, 0, count);
        // Transparent meshes are still tested against opaque depth but write none, so one cannot
        // cut out another surface drawn after it.
        Rlgl.DisableDepthMask();
        for (var k = 0; k < count; k++)
        {
            DrawMesh(in draws[_order[k]]);
        }

        Rlgl.EnableDepthMask();
    }

    private void DrawMesh(in RenderListMeshDraw draw)
    {
        // A submesh the cache cannot supply is skipped for this frame, without touching the shader
        // or material.
        if (!_meshes.TryGet(draw.Mesh, draw.SubMesh, out var gpu))
        {
            return;
        }

        var material = draw.Material;
        // Scale in xy and offset in zw, as the vertex shader applies them to the texture
        // coordinate.
        var uv = new Vector4(material.mainTextureScale, material.mainTextureOffset.X, material.mainTextureOffset.Y);
        Raylib.SetShaderValue(Gpu.Surface, Gpu.At.UvTransform, uv, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Gpu.Surface, Gpu.At.Emission, material.Emission, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Gpu.Surface, Gpu.At.Gloss, material.Glossiness, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Gpu.Surface, Gpu.At.Unlit, material.Shading == ShadingMode.Unlit ? 1 : 0, ShaderUniformDataType.Int);
        // The material's map table is shared by meshes and sprites, so texture and colour are both
        // overwritten before each draw.
        Gpu.Material.Maps[(int)MaterialMapIndex.Albedo].Texture = _textures.Get(material.mainTexture);
        Gpu.Material.Maps[(int)MaterialMapIndex.Albedo].Color = RlConvert.ToRl(material.color);
        Raylib.DrawMesh(gpu, Gpu.Material, RlConvert.ToRl(draw.World));
    }

    private void DrawShadows(ReadOnlySpan<RenderListShadow> shadows)
    {
        _sprites.Clear();
        var color = new Raylib_cs.Color(0, 0, 0, 150);
        foreach (var shadow in shadows)
        {
            var c = shadow.Center;
            var r = shadow.Radius;
            // A flat square around the centre: centre (2, 0, 3) with radius 1 starts at (1, 0.015,
            // 2) and runs 2 along X and 2 along Z. The small lift keeps it from fighting for depth
            // with a floor at the centre's height.
            _sprites.Add(new Vector3(c.X - r, c.Y + 0.015f, c.Z - r), new Vector3(2f * r, 0f, 0f), new Vector3(0f, 0f, 2f * r), Gpu.BlobOutline, color);
        }

        DrawSprites(Gpu.Blob);
    }

    private void DrawParticles(ReadOnlySpan<RenderListParticle> particles, RenderListCamera camera)
    {
        // One draw per texture: each draw costs a software renderer about as much as a hundred sprites, and
        // particles come unsorted by depth, so only the order within a system shows.
        _particleTextures.Clear();
        foreach (ref readonly var particle in particles)
        {
            if (!_particleTextures.Contains(particle.Texture))
            {
                _particleTextures.Add(particle.Texture);
            }
        }

        foreach (var texture in _particleTextures)
        {
            var outline = texture is null ? Gpu.BlobOutline : _outlines.Get(texture);
            if (outline is null)
            {
                // No outline for this texture: its particles are left out and the other textures
                // go on.
                continue;
            }

            _sprites.Clear();
            foreach (ref readonly var particle in particles)
            {
                if (particle.Texture == texture)
                {
                    AddParticle(in particle, camera, outline);
                }
            }

            DrawSprites(texture is null ? Gpu.Blob : _textures.Get(texture));
        }
    }

    private void AddParticle(in RenderListParticle particle, RenderListCamera camera, SpriteOutline outline)
    {
        var half = particle.Size * 0.5f;
        var (sin, cos) = MathF.SinCos(particle.Rotation * MathF.PI / 180f);
        // Half the sprite's width and half its height as vectors in the camera's plane, turned by
        // Rotation in degrees. At 0 they point right and up; at 90, a points up and b points left.
        var a = ((camera.Right * cos) + (camera.Up * sin)) * half;
        var b = ((camera.Up * cos) - (camera.Right * sin)) * half;

        // Drawn half a size nearer the eye, so that puffs on the ground are not cut off by the floor.
        var toEye = camera.Position - particle.Position;
        var reach = toEye.Length();
        // Moves by half the size, but never more than half the way to the eye: size 2 at distance
        // 10 moves 1, at distance 1 it moves 0.5. A particle exactly at the eye stays put, which
        // avoids dividing by zero.
        var p = reach > 0f ? particle.Position + (toEye * (Math.Min(half, reach * 0.5f) / reach)) : particle.Position;
        // Starts at the top left corner, with S running right along 2a and T running down along
        // -2b, matching the batch's texture coordinates.
        _sprites.Add(p - a + b, 2f * a, -2f * b, outline, RlConvert.ToRl(particle.Color));
    }

    private void DrawSprites(RlTexture texture)
    {
        if (_sprites.Count == 0)
        {
            return;
        }

        // Shadows and billboards are flat sprites wound either way; both faces show.
        Rlgl.DisableBackfaceCulling();
        // Sprites overlap with soft edges; if they wrote depth, their faint rims would hide
        // sprites behind them that are drawn later.
        Rlgl.DisableDepthMask();
        // Clears what the last mesh left in the shared shader. Unlit with zero emission makes the
        // light factor exactly 1, so sprites keep their vertex colour apart from fog. Gloss needs
        // no reset, as the unlit path skips the highlight.
        Raylib.SetShaderValue(Gpu.Surface, Gpu.At.UvTransform, new Vector4(1f, 1f, 0f, 0f), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Gpu.Surface, Gpu.At.Emission, 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Gpu.Surface, Gpu.At.Unlit, 1, ShaderUniformDataType.Int);
        Gpu.Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Gpu.Material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        _sprites.Draw(Gpu.Material);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void EnsureOrder(int count)
    {
        if (_keys.Length < count)
        {
            // At least doubles, so a slowly growing scene does not reallocate each frame: 300
            // draws take 256 to 512, 2,000 take it straight to 2,000. Old contents are dropped, so
            // this must run before the arrays are filled.
            var size = Math.Max(count, _keys.Length * 2);
            _keys = new double[size];
            _order = new int[size];
        }
    }

    private static void SetVec3(Shader shader, int location, Vector3 value) =>
        Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);

    private static void SetColor3(Shader shader, int location, RoosterRing.Engine.Rendering.Color color) =>
        Raylib.SetShaderValue(shader, location, new Vector3(color.r, color.g, color.b), ShaderUniformDataType.Vec3);

    /// <summary>The surface and sky programs, the material that carries them and the blob shadows' disc.</summary>
    private sealed class Programs : IDisposable
    {
        public readonly Shader Surface = Raylib.LoadShaderFromMemory(Shaders.SurfaceVertex, Shaders.SurfaceFragment);
        public readonly SurfaceLocations At;
        public readonly SkyDome Sky = new();
        public readonly RlTexture Blob;
        public readonly SpriteOutline BlobOutline;
        /// <summary>
        /// Not readonly, because it is a struct whose Shader is assigned in the constructor.
        /// </summary>
        public RlMaterial Material = Raylib.LoadMaterialDefault();

        public Programs()
        {
            // Field initialisers run before this body, so Surface is already compiled when its
            // uniforms are looked up.
            At = new SurfaceLocations(Surface);
            Material.Shader = Surface;
            (Blob, BlobOutline) = SoftDisc.Load(64);
        }

        public void Dispose()
        {
            Raylib.UnloadTexture(Blob);
            Raylib.UnloadShader(Surface);
            Sky.Dispose();
        }
    }

    private readonly struct SurfaceLocations(Shader s)
    {
        /// <summary>
        /// These names must match the uniforms in Shaders.SurfaceVertex. A name the program lacks
        /// gives -1, and raylib then ignores values set to it without an error.
        /// </summary>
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
        public readonly int FogColor = Raylib.GetShaderLocation(s, "fogColor");
        public readonly int FogRange = Raylib.GetShaderLocation(s, "fogRange");
    }
}
