using Raylib_cs;
using RoosterRing.Desktop.Rendering;
using RoosterRing.Desktop.Ui;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Bench.Desktop;

/// <summary>The game window's drawing of a render list: the 3D view at the level's share of the window, the UI over it.</summary>
internal sealed class OurFrame(GpuTextures textures, FontLibrary fonts)
{
    private readonly SceneRenderer _scene = new(textures);
    private readonly ScaledView _view = new();
    private readonly UiPainter _ui = new(textures, fonts);

    public void Frame(RenderList list)
    {
        Raylib.BeginDrawing();
        Draw(list);
        Raylib.EndDrawing();
    }

    /// <summary>The frame into the back buffer, not presented.</summary>
    public void Draw(RenderList list)
    {
        textures.Quality = list.Quality.Textures;
        _view.Draw(_scene, list, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _ui.Draw(list);
        Rlgl.DrawRenderBatchActive();
    }
}
