/*
 * Draws the UI list in its own order, so later entries cover earlier ones. Draw sends each entry
 * by kind to TextPainter, DrawImage, DrawJoystick or straight to Panel. Plain images stay in the
 * library's batch, while whatever needs rounding, an outline, a partial fill or a textured
 * gradient goes through Panel, which sets the shader's uniforms and flushes for each call.
 * Prefetch can run on the same list beforehand to get its font atlases under way; Draw works
 * without it but then waits for them.
 */
using System.Numerics;
using Raylib_cs;
using RoosterRing.Desktop.Rendering;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;

namespace RoosterRing.Desktop.Ui;

/// <summary>
/// Paints the UI entries of a render list over the 3D frame: panels through a rounded-rectangle shader
/// (gradient, outline, sprite, fill amount), texts, the on-screen stick and slider handles.
/// </summary>
internal sealed class UiPainter : IDisposable
{
    /// <summary>
    /// Textures and fonts are the caller's and outlive this painter; Dispose frees only the text
    /// painter and the panel shader made here.
    /// </summary>
    private readonly GpuTextures _textures;
    private readonly FontLibrary _fonts;
    private readonly TextPainter _text;
    private readonly Shader _panel;
    private readonly int _size;
    private readonly int _radius;
    private readonly int _outline;
    private readonly int _outlineColor;
    private readonly int _top;
    private readonly int _bottom;
    private readonly int _fillMode;
    private readonly int _fillAmount;

    public UiPainter(GpuTextures textures, FontLibrary fonts)
    {
        _textures = textures;
        _fonts = fonts;
        _text = new TextPainter(fonts);
        _panel = Raylib.LoadShaderFromMemory(Shaders.QuadVertex, Shaders.PanelFragment);
        // Locations belong to this one compiled shader and are looked up once. A misspelt name
        // yields -1, which later calls ignore silently, so a renamed uniform must change here too.
        _size = Raylib.GetShaderLocation(_panel, "size");
        _radius = Raylib.GetShaderLocation(_panel, "radius");
        _outline = Raylib.GetShaderLocation(_panel, "outline");
        _outlineColor = Raylib.GetShaderLocation(_panel, "outlineColor");
        _top = Raylib.GetShaderLocation(_panel, "topColor");
        _bottom = Raylib.GetShaderLocation(_panel, "bottomColor");
        _fillMode = Raylib.GetShaderLocation(_panel, "fillMode");
        _fillAmount = Raylib.GetShaderLocation(_panel, "fillAmount");
    }

    /// <summary>Starts rasterising the font atlases this list's texts need and none has loaded yet, beside what is drawn before them.</summary>
    public void Prefetch(RenderList list)
    {
        foreach (ref readonly var item in list.Ui)
        {
            if (item.Kind == RenderListUiKind.Text && TextPainter.Shows(in item))
            {
                // Asks for the atlas of the full font size. A one-line label that TextPainter
                // shrinks may need a smaller atlas as well, which is then rasterised while
                // drawing.
                _fonts.Prefetch(item.Bold, item.FontSize);
            }
        }
    }

    public void Draw(RenderList list)
    {
        foreach (ref readonly var item in list.Ui)
        {
            switch (item.Kind)
            {
                case RenderListUiKind.Image:
                    DrawImage(in item);
                    break;
                case RenderListUiKind.Text:
                    _text.Draw(in item);
                    break;
                case RenderListUiKind.Joystick:
                    DrawJoystick(in item);
                    break;
                case RenderListUiKind.SliderHandle:
                    // The same colour at top and bottom gives a flat handle, and the white texture
                    // leaves that colour unchanged.
                    Panel(item.Rect, item.Color, item.Color, item.CornerRadius, item.OutlineColor, item.OutlineWidth, null, 0f, _textures.White);
                    break;
            }
        }

        // Plain rectangles and unoutlined texts may still be queued; this draws them before the
        // caller changes any drawing state.
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose()
    {
        _text.Dispose();
        Raylib.UnloadShader(_panel);
    }

    private void DrawImage(in RenderListUiItem item)
    {
        // A fully transparent image still goes on when it has an outline, since the frame alone
        // can be visible.
        if (item.Color.a <= 0f && item.OutlineColor is null)
        {
            return;
        }

        var texture = _textures.Get(item.Sprite);
        var rect = item.Rect;
        // Fits the sprite inside the rectangle and centres it. A 200x100 sprite (aspect 2) in
        // 300x100 becomes 200 wide and moves right by 50; in 100x100 it becomes 50 high and moves
        // down by 25. The height checks keep both divisions from dividing by zero.
        if (item.PreserveAspect && item.Sprite is { } sprite && sprite.height > 0 && rect.height > 0)
        {
            var aspect = sprite.width / (float)sprite.height;
            if (rect.width / rect.height > aspect)
            {
                var w = rect.height * aspect;
                rect = rect with { x = rect.x + ((rect.width - w) / 2f), width = w };
            }
            else
            {
                var h = rect.width / aspect;
                rect = rect with { y = rect.y + ((rect.height - h) / 2f), height = h };
            }
        }

        // An amount of 1 or more counts as no fill at all, so a full bar can still take the
        // cheaper path below.
        var fill = item.Fill is { } method && item.FillAmount < 1f ? method : (FillMethod?)null;
        // An empty fill draws nothing, its outline included.
        if (fill is not null && item.FillAmount <= 0f)
        {
            return;
        }

        // A gradient together with a sprite is kept out because the library's gradient call takes
        // no texture. Radii under half a pixel count as square corners.
        if (fill is null && item.OutlineColor is null && item.CornerRadius < 0.5f && (item.GradientBottom is null || item.Sprite is null))
        {
            // Plain rectangles go into the library's batch: no shader switch, no flush.
            if (item.GradientBottom is { } bottom)
            {
                // This call takes whole pixels, so position and size are rounded each on its own;
                // the textured branch keeps fractions.
                Raylib.DrawRectangleGradientV((int)MathF.Round(rect.x), (int)MathF.Round(rect.y), (int)MathF.Round(rect.width), (int)MathF.Round(rect.height), RlConvert.ToRl(item.Color), RlConvert.ToRl(bottom));
            }
            else
            {
                var source = new Rectangle(0, 0, texture.Width, texture.Height);
                Raylib.DrawTexturePro(texture, source, new Rectangle(rect.x, rect.y, rect.width, rect.height), Vector2.Zero, 0f, RlConvert.ToRl(item.Color));
            }

            return;
        }

        Panel(rect, item.Color, item.GradientBottom ?? item.Color, item.CornerRadius, item.OutlineColor, item.OutlineWidth, fill, item.FillAmount, texture);
    }

    private void DrawJoystick(in RenderListUiItem item)
    {
        var rect = item.Rect;
        var baseColor = item.Color;
        // A radius of half the width makes a square rectangle a disc. The alphas scale with the
        // item's own, so the pad fades as the item does.
        Panel(rect, baseColor.WithAlpha(baseColor.a * 0.45f), baseColor.WithAlpha(baseColor.a * 0.3f), rect.width / 2f, new RoosterRing.Engine.Rendering.Color(1f, 1f, 1f, 0.5f * baseColor.a), 2f * item.Scale, null, 0f, _textures.White);
        // The knob is 0.45 of the shorter side: a 200x200 pad gets a knob of 90 with radius 45.
        // KnobOffset is added to the centre as given, with no limit applied here.
        var knob = Math.Min(rect.width, rect.height) * 0.45f;
        var center = rect.Center + item.KnobOffset;
        var knobRect = new UiRect(center.X - (knob / 2f), center.Y - (knob / 2f), knob, knob);
        Panel(knobRect, new RoosterRing.Engine.Rendering.Color(1f, 1f, 1f, 0.9f * baseColor.a), new RoosterRing.Engine.Rendering.Color(0.82f, 0.84f, 0.88f, 0.9f * baseColor.a), knob / 2f, new RoosterRing.Engine.Rendering.Color(0f, 0f, 0f, 0.35f), 2f * item.Scale, null, 0f, _textures.White);
    }

    private void Panel(UiRect rect, RoosterRing.Engine.Rendering.Color top, RoosterRing.Engine.Rendering.Color bottom, float radius, RoosterRing.Engine.Rendering.Color? outline, float outlineWidth, FillMethod? fill, float amount, Raylib_cs.Texture2D texture)
    {
        // Nothing to paint, and skipping here also saves the flush and the shader switch.
        if (rect.width <= 0f || rect.height <= 0f)
        {
            return;
        }

        // Uniforms apply to everything still queued, so each panel flushes what came before it.
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(_panel);
        Raylib.SetShaderValue(_panel, _size, new Vector2(rect.width, rect.height), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_panel, _radius, Math.Max(0f, radius), ShaderUniformDataType.Float);
        // Without an outline both its width and its colour are set to nothing; uniforms keep their
        // last values, so leaving them out would carry over the previous panel's outline.
        Raylib.SetShaderValue(_panel, _outline, outline is null ? 0f : outlineWidth, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_panel, _outlineColor, RlConvert.ToVector(outline ?? RoosterRing.Engine.Rendering.Color.clear), ShaderUniformDataType.Vec4);
        // Holds each channel to 0..1, so a red of 1.4 goes in as 1.
        Raylib.SetShaderValue(_panel, _top, Clamp(RlConvert.ToVector(top)), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_panel, _bottom, Clamp(RlConvert.ToVector(bottom)), ShaderUniformDataType.Vec4);
        // These numbers are a contract with the panel shader: a new fill method needs its own
        // number here and a matching case there, or it is sent as 0, the value for no fill.
        Raylib.SetShaderValue(_panel, _fillMode, fill switch { FillMethod.Horizontal => 1, FillMethod.Vertical => 2, FillMethod.Radial360 => 3, _ => 0 }, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(_panel, _fillAmount, amount, ShaderUniformDataType.Float);
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        // Drawn with a white tint because the panel's colours travel in the uniforms above.
        Raylib.DrawTexturePro(texture, source, new Rectangle(rect.x, rect.y, rect.width, rect.height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        // Going back to the default shader draws the queued quad while this panel's uniforms are
        // still set.
        Raylib.EndShaderMode();
    }

    private static Vector4 Clamp(Vector4 v) => Vector4.Clamp(v, Vector4.Zero, Vector4.One);
}
