using System.Numerics;
using Raylib_cs;
using RoosterRing.Desktop.Rendering;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Bench.Desktop;

/// <summary>
/// The yardstick: the library's own camera, default material and text calls drawing the same meshes
/// (the same GPU buffers) and the same UI texts as the game's renderer, with nothing else.
/// </summary>
internal sealed unsafe class BareLoop(GpuMeshes meshes, Font font)
{
    private Raylib_cs.Material _material = Raylib.LoadMaterialDefault();

    public void Draw(RenderList list)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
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

            Raylib.EndMode3D();
        }

        foreach (ref readonly var item in list.Ui)
        {
            if (item.Kind == RenderListUiKind.Text && !string.IsNullOrEmpty(item.Text))
            {
                Raylib.DrawTextEx(font, item.Text, new Vector2(item.Rect.x, item.Rect.y), item.FontSize, 0f, RlConvert.ToRl(item.Color));
            }
        }

        Raylib.EndDrawing();
    }
}
