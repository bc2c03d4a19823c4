using System.Numerics;
using Raylib_cs;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Desktop.Rendering;

/// <summary>
/// Draws the 3D view at the quality level's share of the window: straight into the window at full share,
/// otherwise into an offscreen target of the smaller size that is then stretched over the window. Fewer pixels
/// cost the rasteriser less; the picture is softer. Where the UI covers the whole window, the view is not drawn.
/// </summary>
internal sealed class ScaledView : IDisposable
{
    private RenderTexture2D _target;

    public void Draw(SceneRenderer scene, RenderList list, int width, int height)
    {
        if (UiCover.HidesView(list.Ui, width, height))
        {
            scene.Hidden(list);
            return;
        }

        var share = list.Quality.RenderScale;
        if (share >= 1f)
        {
            scene.Draw(list, width, height);
            return;
        }

        var w = Math.Max(1, (int)MathF.Round(width * share));
        var h = Math.Max(1, (int)MathF.Round(height * share));
        if (_target.Id == 0 || _target.Texture.Width != w || _target.Texture.Height != h)
        {
            Release();
            _target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }

        Raylib.BeginTextureMode(_target);
        scene.Draw(list, w, h);
        Raylib.EndTextureMode();

        // Render targets are stored bottom up: the source rectangle's negative height turns it over. Copied, not
        // blended: what transparent surfaces left in the target's alpha must not let the old window show through.
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
            _target = default;
        }
    }
}
