/*
 * Turns the state of a world into the one list that this builder owns and refills for each frame.
 * A full build runs BuildScene and then BuildUi: the first clears the list and sets the two blend
 * fields, the second appends the UI and finishes the list, so the order matters and neither half
 * is complete alone. In the scene half, each active renderer goes to a helper for its kind, and
 * meshes and skin pieces get their matrix through Drawn, which reads the blend fields. Casters
 * also gather a world box from those same matrices, and AddShadow turns it into a blob on the
 * ground. In the UI half, rectangles in canvas units become pixels before entries are added in
 * painting order.
 */
using System.Numerics;
using RoosterRing.Engine.UI;

namespace RoosterRing.Engine.Rendering;

/// <summary>
/// Fills a <see cref="RenderList"/> from a world each frame. Only what counts is drawn: renderers that are
/// enabled on active objects, skin pieces whose bones are active. Once warm it allocates nothing.
/// </summary>
public sealed class RenderListBuilder
{
    /// <summary>
    /// The ground ray starts this far above the bottom of the caster's box, so a caster whose box
    /// touches the ground or sinks slightly into it still starts its ray above the surface.
    /// </summary>
    private const float GroundProbeLift = 0.05f;
    /// <summary>
    /// Measured from the lifted start, so ground is found down to 29.95 units below the box. Beyond
    /// that the shadow falls back to the caster's own height.
    /// </summary>
    private const float GroundProbeReach = 30f;

    private static readonly Color FocusRingColor = new(1f, 0.86f, 0.2f);

    /// <summary>
    /// Null means that transforms are drawn as they stand now. Both blend fields are set anew by
    /// each BuildScene and hold only for that build.
    /// </summary>
    private TickPoses? _poses;
    private float _blend = 1f;

    public RenderList List { get; } = new();

    /// <summary>Fills the list with the world as its newest tick left it.</summary>
    public RenderList Build(World world) => Build(world, null, 1f);

    /// <summary>
    /// Fills the list with objects and camera drawn <paramref name="blend"/> of the way from where
    /// <paramref name="poses"/> kept them to where they are now (1: as they are).
    /// </summary>
    public RenderList Build(World world, TickPoses? poses, float blend)
    {
        BuildScene(world, poses, blend);
        return BuildUi(world);
    }

    /// <summary>
    /// The first half of <see cref="Build(World, TickPoses?, float)"/>: camera, lights, meshes, shadows and
    /// particles. A host that times the two halves apart calls <see cref="BuildUi"/> next, which completes the list.
    /// </summary>
    public void BuildScene(World world, TickPoses? poses, float blend)
    {
        // At a blend of 1 or more the kept poses are dropped, so Drawn and the camera read the
        // live transforms directly. A negative blend keeps them and is clamped to 0, the kept pose
        // itself.
        _poses = blend < 1f ? poses : null;
        _blend = Math.Clamp(blend, 0f, 1f);
        var list = List;
        // Clearing also sets the camera to null, which is what the list keeps when the world has
        // no drawing camera, since the camera is only written below if there is one.
        list.Clear();
        list.Frame = world.Time.frameCount;
        list.ScreenWidth = world.Screen.width;
        list.ScreenHeight = world.Screen.height;
        list.QualityLevel = world.Quality.GetQualityLevel();
        list.Quality = world.Quality.Preset;
        list.Settings = world.RenderSettings;

        var registry = world.Renderers;
        if (registry.DrawingCamera is { } camera)
        {
            var (position, rotation) = _poses?.CameraBetween(camera.transform, _blend) ?? (camera.transform.position, camera.transform.rotation);
            list.Camera = new RenderListCamera(position, rotation, camera.fieldOfView, camera.nearClipPlane, camera.farClipPlane, camera.clearFlags, camera.backgroundColor);
        }

        var lights = registry.Lights;
        for (var i = 0; i < lights.Count; i++)
        {
            // Lights are read from their live transforms; the blend is applied to the camera, mesh
            // renderers and skin pieces, not here.
            var light = lights[i];
            var t = light.transform;
            list.LightList.Add() = new RenderListLight(light.type, t.position, t.forward, light.color, light.intensity, light.range);
        }

        var renderers = registry.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.isActiveAndEnabled)
            {
                continue;
            }

            // A renderer of any other kind adds nothing. Entries follow the order of the registry.
            switch (renderer)
            {
                case MeshRenderer meshRenderer:
                    AddMeshRenderer(list, meshRenderer);
                    break;
                case SkinnedMeshRenderer skinned:
                    AddSkinned(list, skinned);
                    break;
                case ParticleSystem particles:
                    AddParticles(list, particles, list.Quality.ParticleShare);
                    break;
            }
        }

    }

    /// <summary>The second half of a build: lays out the UI, lists its entries and completes the list.</summary>
    public RenderList BuildUi(World world)
    {
        var list = List;
        AddUi(list, world.Ui);
        list.Finish();
        return list;
    }

    private void AddMeshRenderer(RenderList list, MeshRenderer renderer)
    {
        // Without a mesh there is neither a draw nor a shadow.
        if (renderer.mesh is not { } mesh)
        {
            return;
        }

        var matrix = Drawn(renderer.transform);
        var materials = renderer.sharedMaterials;
        // The smaller count keeps both indexes in range: a mesh of three sub-meshes with two
        // materials draws sub-meshes 0 and 1. A null material leaves out just its own sub-mesh.
        var subMeshes = Math.Min(mesh.subMeshCount, materials.Length);
        for (var s = 0; s < subMeshes; s++)
        {
            if (materials[s] is { } material)
            {
                list.MeshList.Add() = new RenderListMeshDraw(mesh, s, matrix, material, renderer.SortingOrder, renderer);
            }
        }

        if (renderer.CastsBlobShadow)
        {
            // The box takes the whole mesh with the matrix used for the draws, so the shadow
            // follows the blended pose, and sub-meshes left out above still count towards it.
            var box = WorldBox.Empty;
            box.Include(mesh.CachedBounds, matrix);
            AddShadow(list, box, renderer);
        }
    }

    private void AddSkinned(RenderList list, SkinnedMeshRenderer renderer)
    {
        var materials = renderer.sharedMaterials;
        var pieces = renderer.Pieces;
        var box = WorldBox.Empty;
        for (var p = 0; p < pieces.Count; p++)
        {
            var piece = pieces[p];
            // A piece names one material by its slot, and that material serves all its sub-meshes.
            // An inactive bone, a slot past the end or a null material drops the piece from both
            // the draws and the shadow box.
            if (!piece.Bone.gameObject.activeInHierarchy || piece.Slot >= materials.Length || materials[piece.Slot] is not { } material)
            {
                continue;
            }

            var matrix = Drawn(piece.Bone);
            for (var s = 0; s < piece.Mesh.subMeshCount; s++)
            {
                list.MeshList.Add() = new RenderListMeshDraw(piece.Mesh, s, matrix, material, renderer.SortingOrder, renderer);
            }

            if (renderer.CastsBlobShadow)
            {
                box.Include(piece.Mesh.CachedBounds, matrix);
            }
        }

        // If every piece was dropped, the box is still empty and AddShadow adds nothing.
        if (renderer.CastsBlobShadow)
        {
            AddShadow(list, box, renderer);
        }
    }

    private Matrix4x4 Drawn(Transform transform) =>
        _poses is { } poses ? poses.Between(transform, transform.localToWorldMatrix, _blend) : transform.localToWorldMatrix;

    /// <summary>Draws the given share of the system's particles, spread evenly over them.</summary>
    private static void AddParticles(RenderList list, ParticleSystem system, float share)
    {
        var particles = system.Particles;
        // Needed before the clamp below: with no particles its upper limit would be 0, under its
        // lower limit of 1, and Math.Clamp would throw.
        if (particles.IsEmpty)
        {
            return;
        }

        var material = system.sharedMaterial;
        var tint = material?.color ?? Color.white;
        var texture = material?.mainTexture;
        // Rounds up and keeps at least one, so a live system never vanishes at a low share. Ten
        // particles at a share of 0.25 give 2.5, so 3 are kept.
        var kept = Math.Clamp((int)MathF.Ceiling(particles.Length * share), 1, particles.Length);
        var into = list.ParticleList.Add(kept);
        for (var k = 0; k < kept; k++)
        {
            // With 3 kept of 10, k picks particles 0, 3 and 6. As kept is never above the length,
            // no particle is picked twice and the index stays in range; the long keeps the product
            // from overflowing.
            ref readonly var particle = ref particles[(int)((long)k * particles.Length / kept)];
            ref var slot = ref into[k];
            slot.Position = particle.Position;
            slot.Size = particle.Size;
            slot.Rotation = particle.Rotation;
            slot.Color = new Color(particle.Color.r * tint.r, particle.Color.g * tint.g, particle.Color.b * tint.b, particle.Color.a * tint.a);

            // The slot mostly holds this texture from the frame before; storing a reference costs a barrier call.
            if (!ReferenceEquals(slot.Texture, texture))
            {
                slot.Texture = texture;
            }
        }
    }

    /// <summary>
    /// The shadow lies on the solid ground under the caster's feet, so that it stays down while the caster
    /// jumps; without ground below it lies where the caster stands.
    /// </summary>
    private static void AddShadow(RenderList list, in WorldBox box, Renderer caster)
    {
        if (box.IsEmpty)
        {
            return;
        }

        var size = box.Max - box.Min;
        // Three quarters of the longer horizontal side: a box 2 wide and 1 deep gets a radius of
        // 1.5, reaching past its sides.
        var radius = 0.75f * Math.Max(size.X, size.Z);
        var x = (box.Min.X + box.Max.X) * 0.5f;
        var z = (box.Min.Z + box.Max.Z) * 0.5f;
        // The height used if the ray finds nothing. Clamping keeps it within the box when the
        // caster's pivot lies outside: a pivot at 0 with a box from 1 to 3 gives 1.
        var y = Math.Clamp(caster.transform.position.Y, box.Min.Y, box.Max.Y);
        // The comparison with true also covers a caster without a world, where the call yields
        // null and the fallback height stays.
        if (caster.World?.Physics.Raycast(new Vector3(x, box.Min.Y + GroundProbeLift, z), -Vector3.UnitY, out var hit, GroundProbeReach) == true)
        {
            y = hit.point.Y;
        }

        list.ShadowList.Add() = new RenderListShadow(new Vector3(x, y, z), radius);
    }

    private static void AddUi(RenderList list, UiSystem ui)
    {
        // Layout must run before the order and the rectangles are read, so that the entries show
        // this frame's layout.
        ui.Layout();
        var order = ui.DrawOrder;
        for (var i = 0; i < order.Count; i++)
        {
            var graphic = order[i];
            var scale = graphic.OwningCanvas?.ScaleFactor ?? 1f;
            // A graphic without a RectTransform gets an empty rectangle here and is skipped by the
            // size check below.
            var (rect, own) = graphic.GetComponent<RectTransform>()?.Drawn() ?? (default, Vector2.One);
            if (rect.width <= 0f || rect.height <= 0f)
            {
                continue;
            }

            var pixels = new UiRect(rect.x * scale, rect.y * scale, rect.width * scale, rect.height * scale);
            // Corners and outlines have one size for both axes, so the smaller of the element's
            // own scales counts: a canvas scale of 2 with an own scale of 2 by 0.5 gives 1.
            var sizes = scale * Math.Min(own.X, own.Y);
            switch (graphic)
            {
                case Image image:
                    AddImage(list, image, pixels, scale, sizes);
                    // Added straight after the image's entries, so the ring paints over the button
                    // but under graphics later in the order.
                    if (ui.FocusShown && ui.Focused is { } focused && focused.targetGraphic == image)
                    {
                        AddFocusRing(list, image, pixels, scale, sizes);
                    }

                    break;
                case Text text:
                    // The font follows the element's vertical scale alone, while the outline
                    // follows the smaller one and never gets thinner than a pixel: sizes of 0.5
                    // would give 0.75 and is raised to 1.
                    list.UiList.Add() = new RenderListUiItem
                    {
                        Kind = RenderListUiKind.Text,
                        Rect = pixels,
                        Scale = scale,
                        Color = text.color,
                        Text = text.text,
                        FontSize = text.fontSize * scale * own.Y,
                        Alignment = text.alignment,
                        Bold = text.bold,
                        Wrap = text.wrap,
                        OutlineColor = text.outlineColor,
                        OutlineWidth = Math.Max(1f, 1.5f * sizes),
                        Source = text,
                    };
                    break;
                case VirtualJoystick stick:
                    list.UiList.Add() = new RenderListUiItem
                    {
                        Kind = RenderListUiKind.Joystick,
                        Rect = pixels,
                        Scale = scale,
                        Color = stick.color,
                        KnobOffset = stick.KnobOffset * sizes,
                        Source = stick,
                    };
                    break;
            }
        }
    }

    /// <summary><paramref name="sizes"/> is canvas units to pixels for the sizes drawn inside the rectangle: the canvas scale times the element's own.</summary>
    private static void AddImage(RenderList list, Image image, UiRect pixels, float scale, float sizes)
    {
        var color = image.color;
        var bottom = image.gradientBottom;
        // Only the button's target graphic takes its tint; other images in the button keep their
        // colours. A missing gradient stays null.
        if (image.OwningButton is { } button && button.targetGraphic == image)
        {
            var tint = button.Tint;
            color = Multiply(color, tint);
            bottom = bottom is { } b ? Multiply(b, tint) : null;
        }

        FillMethod? fill = image.type == ImageType.Filled ? image.fillMethod : null;
        var amount = image.fillAmount;
        var slider = image.OwningSlider;
        // For a slider's fill image, the slider's value overrides the fill method and amount set
        // on the image.
        var isSliderFill = slider is not null && slider.fillImage == image;
        if (isSliderFill)
        {
            fill = FillMethod.Horizontal;
            amount = slider!.normalizedValue;
        }

        list.UiList.Add() = new RenderListUiItem
        {
            Kind = RenderListUiKind.Image,
            Rect = pixels,
            Scale = scale,
            Color = color,
            GradientBottom = bottom,
            Sprite = image.sprite,
            PreserveAspect = image.preserveAspect,
            Fill = fill,
            FillAmount = amount,
            CornerRadius = image.cornerRadius * sizes,
            OutlineColor = image.outlineColor,
            OutlineWidth = image.outlineWidth * sizes,
            Source = image,
        };

        // The handle comes right after the fill, so it paints over it. The track's rectangle is in
        // canvas units and is scaled here: a track at 100, 50, sized 200 by 10, at value 0.25 and
        // scale 2 gives a handle of 32 pixels centred on 300, 110.
        if (isSliderFill && slider!.interactable && slider.GetComponent<RectTransform>() is { } track)
        {
            var r = track.drawnRect;
            var size = r.height * 1.6f * scale;
            var x = (r.x + (r.width * slider.normalizedValue)) * scale;
            var y = (r.y + (r.height * 0.5f)) * scale;
            list.UiList.Add() = new RenderListUiItem
            {
                Kind = RenderListUiKind.SliderHandle,
                Rect = new UiRect(x - (size / 2f), y - (size / 2f), size, size),
                Scale = scale,
                Color = Color.white,
                OutlineColor = new Color(0f, 0f, 0f, 0.35f),
                OutlineWidth = 2f * scale,
                CornerRadius = size / 2f,
                Source = image,
            };
        }
    }

    /// <summary>The ring around the focused button: keyboard and pad players see where confirm lands.</summary>
    private static void AddFocusRing(RenderList list, Image image, UiRect pixels, float scale, float sizes)
    {
        // The ring grows by the gap on all sides, so at scale 2 an image 100 pixels wide gets a
        // ring of 128. Adding the gap to the corner radius too keeps the ring's corners parallel
        // to the image's. The fill colour has zero alpha, leaving the outline to mark the focus.
        var gap = 7f * scale;
        list.UiList.Add() = new RenderListUiItem
        {
            Kind = RenderListUiKind.Image,
            Rect = new UiRect(pixels.x - gap, pixels.y - gap, pixels.width + (2f * gap), pixels.height + (2f * gap)),
            Scale = scale,
            Color = new Color(1f, 1f, 1f, 0f),
            CornerRadius = (image.cornerRadius * sizes) + gap,
            OutlineColor = FocusRingColor,
            OutlineWidth = 4f * scale,
            Source = image,
        };
    }

    /// <summary>
    /// Multiplies channel by channel, alpha included, so white leaves a colour as it is.
    /// </summary>
    private static Color Multiply(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);


    /// <summary>An axis-aligned box in world space grown by transformed mesh bounds.</summary>
    private struct WorldBox
    {
        public Vector3 Min;
        public Vector3 Max;

        /// <summary>
        /// Starts inside out, so that the first Include replaces both corners. A default box would
        /// instead count as holding the world origin, so growing must begin from this value.
        /// </summary>
        public static WorldBox Empty => new() { Min = new Vector3(float.MaxValue), Max = new Vector3(float.MinValue) };

        /// <summary>
        /// Testing X is enough, because Include moves all three axes together.
        /// </summary>
        public readonly bool IsEmpty => Min.X > Max.X;

        /// <summary>Grows by the box around the eight transformed corners, found from the centre and half size alone.</summary>
        public void Include((Vector3 Min, Vector3 Max) local, Matrix4x4 matrix)
        {
            var center = ExactMath.Transform((local.Min + local.Max) * 0.5f, matrix);
            var half = (local.Max - local.Min) * 0.5f;
            // Vectors are rows, so each world axis sums one matrix column. Absolute values stop
            // turned or mirrored axes from cancelling out: a half size of 1, 2, 3 turned 90
            // degrees about Y reaches 3, 2, 1.
            var reach = new Vector3(
                (MathF.Abs(matrix.M11) * half.X) + (MathF.Abs(matrix.M21) * half.Y) + (MathF.Abs(matrix.M31) * half.Z),
                (MathF.Abs(matrix.M12) * half.X) + (MathF.Abs(matrix.M22) * half.Y) + (MathF.Abs(matrix.M32) * half.Z),
                (MathF.Abs(matrix.M13) * half.X) + (MathF.Abs(matrix.M23) * half.Y) + (MathF.Abs(matrix.M33) * half.Z));
            Min = Vector3.Min(Min, center - reach);
            Max = Vector3.Max(Max, center + reach);
        }
    }
}
