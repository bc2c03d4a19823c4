/*
 * Paints a render list's UI items in list order, so later items cover earlier ones. Draw picks a
 * routine by kind: Image takes the cheapest raylib call that can show the item and falls back to
 * Panel, Joystick and SliderHandle go straight to Panel, and Text measures, places and draws line
 * by line. Panel is the one place that uses the shader, whose uniform locations are looked up once
 * at construction, so the window must be open by then.
 */
using System.Numerics;
using Raylib_cs;
using RoosterRing.Desktop.Rendering;
using RoosterRing.Desktop.Ui;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using EngineColor = RoosterRing.Engine.Rendering.Color;
using Texture2D = Raylib_cs.Texture2D;

namespace RoosterRing.Bench.Desktop;

/// <summary>
/// The UI of a render list as a plain Raylib-cs program draws it, item by item: plain rectangles and sprites
/// through the library's own calls, rounded, outlined or filled panels through the same panel program (one
/// shader mode each), texts through the library's DrawTextEx from the same font atlases, outlined by
/// eight copies around them.
/// </summary>
internal sealed class BareUi
{
    /// <summary>
    /// Offsets in units of the outline width. The diagonals use 0.7, about 1 divided by the square
    /// root of 2, so all eight copies sit at nearly the same distance from the text.
    /// </summary>
    private static readonly Vector2[] Around =
    [
        new(-1, 0), new(1, 0), new(0, -1), new(0, 1),
        new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f),
    ];

    private readonly GpuTextures _textures;
    private readonly FontLibrary _fonts;
    private readonly Shader _panel = Raylib.LoadShaderFromMemory(Shaders.QuadVertex, Shaders.PanelFragment);
    private readonly Dictionary<string, int> _at = [];

    public BareUi(GpuTextures textures, FontLibrary fonts)
    {
        _textures = textures;
        _fonts = fonts;
        foreach (var uniform in (string[])["size", "radius", "outline", "outlineColor", "topColor", "bottomColor", "fillMode", "fillAmount"])
        {
            _at[uniform] = Raylib.GetShaderLocation(_panel, uniform);
        }
    }

    public void Draw(RenderList list)
    {
        foreach (ref readonly var item in list.Ui)
        {
            switch (item.Kind)
            {
                case RenderListUiKind.Image:
                    Image(in item);
                    break;
                case RenderListUiKind.Text:
                    Text(in item);
                    break;
                case RenderListUiKind.Joystick:
                    var rect = item.Rect;
                    var tint = item.Color;
                    // A radius of half the width makes a square rect a disc. All the alphas scale
                    // with the item's own, so the stick fades as one.
                    Panel(rect, tint.WithAlpha(tint.a * 0.45f), tint.WithAlpha(tint.a * 0.3f), rect.width / 2f, new EngineColor(1f, 1f, 1f, 0.5f * tint.a), 2f * item.Scale, 0, 0f, _textures.White);
                    // The knob is 45 percent of the shorter side and centred on the rect's middle
                    // plus its offset: a 200x200 stick gets a 90 wide knob with a radius of 45.
                    var knob = Math.Min(rect.width, rect.height) * 0.45f;
                    var center = rect.Center + item.KnobOffset;
                    Panel(new UiRect(center.X - (knob / 2f), center.Y - (knob / 2f), knob, knob), new EngineColor(1f, 1f, 1f, 0.9f * tint.a), new EngineColor(0.82f, 0.84f, 0.88f, 0.9f * tint.a), knob / 2f, new EngineColor(0f, 0f, 0f, 0.35f), 2f * item.Scale, 0, 0f, _textures.White);
                    break;
                case RenderListUiKind.SliderHandle:
                    Panel(item.Rect, item.Color, item.Color, item.CornerRadius, item.OutlineColor, item.OutlineWidth, 0, 0f, _textures.White);
                    break;
            }
        }

        // Submits what is still queued, so the UI is in the back buffer when this returns, even if
        // the frame is read rather than presented.
        Rlgl.DrawRenderBatchActive();
    }

    private void Image(in RenderListUiItem item)
    {
        // Only a partial fill counts: with an amount of 1 or more the image is drawn whole and may
        // take the cheaper calls below.
        var filled = item.Fill is { } && item.FillAmount < 1f;
        // A fully transparent image is still drawn if it has an outline; a fill of zero or less
        // shows nothing at all.
        if ((item.Color.a <= 0f && item.OutlineColor is null) || (filled && item.FillAmount <= 0f))
        {
            return;
        }

        var texture = _textures.Get(item.Sprite);
        var rect = item.Rect;
        if (item.PreserveAspect && item.Sprite is { } sprite && sprite.height > 0 && rect.height > 0)
        {
            // Shrinks the side that is too long and centres the rest. A square sprite in a 100x50
            // rect has aspect 1 against 2, so its width becomes 50 and x moves right by 25. The
            // height checks above keep both divisions from a zero divisor.
            var aspect = sprite.width / (float)sprite.height;
            rect = rect.width / rect.height > aspect
                ? rect with { x = rect.x + ((rect.width - (rect.height * aspect)) / 2f), width = rect.height * aspect }
                : rect with { y = rect.y + ((rect.height - (rect.width / aspect)) / 2f), height = rect.width / aspect };
        }

        if (!filled && item.OutlineColor is null && item.CornerRadius < 0.5f && item.GradientBottom is { } bottom && item.Sprite is null)
        {
            // This call takes whole pixels, hence the rounding. A gradient over a sprite can't be
            // drawn this way and goes to the panel shader.
            Raylib.DrawRectangleGradientV((int)MathF.Round(rect.x), (int)MathF.Round(rect.y), (int)MathF.Round(rect.width), (int)MathF.Round(rect.height), RlConvert.ToRl(item.Color), RlConvert.ToRl(bottom));
        }
        else if (!filled && item.OutlineColor is null && item.CornerRadius < 0.5f && item.GradientBottom is null)
        {
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(rect.x, rect.y, rect.width, rect.height), Vector2.Zero, 0f, RlConvert.ToRl(item.Color));
        }
        else
        {
            // Mode 0 means the whole shape; the others tell the shader which way the amount cuts
            // it. Without a gradient, the same colour serves as top and bottom.
            var mode = !filled ? 0 : item.Fill switch { FillMethod.Horizontal => 1, FillMethod.Vertical => 2, FillMethod.Radial360 => 3, _ => 0 };
            Panel(rect, item.Color, item.GradientBottom ?? item.Color, item.CornerRadius, item.OutlineColor, item.OutlineWidth, mode, item.FillAmount, texture);
        }
    }

    /// <summary>
    /// Draws one quad with its own uniform values. An empty rect is dropped before any shader work.
    /// </summary>
    private void Panel(UiRect rect, EngineColor top, EngineColor bottom, float radius, EngineColor? outline, float outlineWidth, int fillMode, float amount, Texture2D texture)
    {
        if (rect.width <= 0f || rect.height <= 0f)
        {
            return;
        }

        // Entering and leaving the shader mode flush the batch, so each panel is its own draw
        // call. That is required: uniforms hold for a whole draw call, and queued panels would all
        // take the last one's values.
        Raylib.BeginShaderMode(_panel);
        Raylib.SetShaderValue(_panel, _at["size"], new Vector2(rect.width, rect.height), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_panel, _at["radius"], Math.Max(0f, radius), ShaderUniformDataType.Float);
        // With no outline the width sent is 0 and the colour clear, so the values of an earlier
        // panel don't linger.
        Raylib.SetShaderValue(_panel, _at["outline"], outline is null ? 0f : outlineWidth, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_panel, _at["outlineColor"], RlConvert.ToVector(outline ?? EngineColor.clear), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_panel, _at["topColor"], Vector4.Clamp(RlConvert.ToVector(top), Vector4.Zero, Vector4.One), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_panel, _at["bottomColor"], Vector4.Clamp(RlConvert.ToVector(bottom), Vector4.Zero, Vector4.One), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(_panel, _at["fillMode"], fillMode, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(_panel, _at["fillAmount"], amount, ShaderUniformDataType.Float);
        // The tint is plain white because the colours reach the shader through the uniforms above.
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(rect.x, rect.y, rect.width, rect.height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    /// <summary>One line, or the lines the text itself breaks, placed by the item's anchor; a line too wide shrinks to fit.</summary>
    private void Text(in RenderListUiItem item)
    {
        if (string.IsNullOrEmpty(item.Text) || item.FontSize < 1f || item.Color.a <= 0f)
        {
            return;
        }

        var size = item.FontSize;
        var font = _fonts.Get(item.Bold, size).Font;
        var measured = Raylib.MeasureTextEx(font, item.Text, size, 0f);
        if (!item.Wrap && measured.X > item.Rect.width && item.Rect.width > 0f && !item.Text.Contains('\n', StringComparison.Ordinal))
        {
            size *= item.Rect.width / measured.X;
            font = _fonts.Get(item.Bold, size).Font;
            measured = Raylib.MeasureTextEx(font, item.Text, size, 0f);
        }

        var lines = item.Text.Split('\n');
        var lineHeight = size * 1.18f;
        var rect = item.Rect;
        // The number reads as a three by three grid: dividing by 3 gives the row and the remainder
        // the column, so 5 is the middle row, right side.
        var anchor = (int)item.Alignment;
        // The whole block of lines is placed by row, then lowered by half of each line's spare
        // height to centre the glyphs in it. One line of size 50 in a rect at y 100 with height
        // 100 gives 100 + 20.5 + 4.5 = 125.
        var top = (anchor / 3) switch
        {
            0 => rect.y,
            1 => rect.y + ((rect.height - (lines.Length * lineHeight)) * 0.5f),
            _ => rect.y + rect.height - (lines.Length * lineHeight),
        } + ((lineHeight - size) * 0.5f);
        for (var l = 0; l < lines.Length; l++)
        {
            // Each line is measured by itself so that centred and right-aligned lines of different
            // lengths align separately.
            var width = Raylib.MeasureTextEx(font, lines[l], size, 0f).X;
            var x = (anchor % 3) switch
            {
                0 => rect.x,
                1 => rect.x + ((rect.width - width) * 0.5f),
                _ => rect.x + rect.width - width,
            };
            // Whole pixels keep the glyphs from being smeared between neighbouring pixels.
            var at = new Vector2(MathF.Round(x), MathF.Round(top + (l * lineHeight)));
            // The copies come before the text so that it covers their middle, and their alpha is
            // multiplied by the text's so both fade together.
            if (item.OutlineColor is { } outline)
            {
                foreach (var direction in Around)
                {
                    Raylib.DrawTextEx(font, lines[l], at + (direction * item.OutlineWidth), size, 0f, RlConvert.ToRl(outline.WithAlpha(outline.a * item.Color.a)));
                }
            }

            Raylib.DrawTextEx(font, lines[l], at, size, 0f, RlConvert.ToRl(item.Color));
        }
    }
}
