using System.Numerics;
using Raylib_cs;
using RoosterRing.Desktop.Rendering;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Bench.Desktop;

/// <summary>
/// The yardstick: the library's own calls drawing the same content as the game's renderer, with nothing else:
/// a sky gradient over the whole screen, the same meshes (the same GPU buffers) through the default material
/// and camera, the same number of textured particle quads, and the UI's rectangles (with their sprites) and texts.
/// </summary>
internal sealed unsafe class BareLoop(GpuMeshes meshes, GpuTextures textures, Font font)
{
    private Raylib_cs.Material _material = Raylib.LoadMaterialDefault();

    public void Draw(RenderList list) => Draw(list, meshesOnly: false);

    /// <summary>The mesh pass alone, for the mesh-pass ratio beside our own.</summary>
    public void DrawMeshes(RenderList list) => Draw(list, meshesOnly: true);

    private void Draw(RenderList list, bool meshesOnly)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RlConvert.ToRl(list.Settings.skyHorizon));
        if (!meshesOnly)
        {
            Raylib.DrawRectangleGradientV(0, 0, 1280, 720, RlConvert.ToRl(list.Settings.skyTop), RlConvert.ToRl(list.Settings.skyHorizon));
        }

        if (list.Camera is { } camera)
        {
            var view = new Camera3D(camera.Position, camera.Position + camera.Forward, camera.Up, camera.FieldOfView, CameraProjection.Perspective);
            Raylib.BeginMode3D(view);
            foreach (ref readonly var draw in list.Meshes)
            {
                if (meshes.TryGet(draw.Mesh, draw.SubMesh, out var gpu))
                {
                    _material.Maps[(int)MaterialMapIndex.Albedo].Color = RlConvert.ToRl(draw.Material.color);
                    Raylib.DrawMesh(gpu, _material, Matrix4x4.Transpose(draw.World));
                }
            }

            if (!meshesOnly)
            {
                foreach (ref readonly var particle in list.Particles)
                {
                    Raylib.DrawBillboard(view, textures.Get(particle.Texture), particle.Position, particle.Size, RlConvert.ToRl(particle.Color));
                }
            }

            Raylib.EndMode3D();
        }

        if (!meshesOnly)
        {
            DrawUi(list);
        }

        Raylib.EndDrawing();
    }

    private void DrawUi(RenderList list)
    {
        foreach (ref readonly var item in list.Ui)
        {
            var rect = new Rectangle(item.Rect.x, item.Rect.y, item.Rect.width, item.Rect.height);
            if (item.Kind == RenderListUiKind.Text && !string.IsNullOrEmpty(item.Text))
            {
                Raylib.DrawTextEx(font, item.Text, new Vector2(item.Rect.x, item.Rect.y), item.FontSize, 0f, RlConvert.ToRl(item.Color));
            }
            else if (item.Kind == RenderListUiKind.Image && item.Sprite is { } sprite)
            {
                var texture = textures.Get(sprite);
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), rect, Vector2.Zero, 0f, RlConvert.ToRl(item.Color));
            }
            else if (item.Kind == RenderListUiKind.Image)
            {
                Raylib.DrawRectangleRounded(rect, 0.2f, 6, RlConvert.ToRl(item.Color));
            }
        }
    }
}
