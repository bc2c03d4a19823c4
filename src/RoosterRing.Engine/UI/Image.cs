using RoosterRing.Engine.Rendering;

namespace RoosterRing.Engine.UI;

public enum ImageType
{
    Simple,
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>A rectangle with a colour, an optional texture, rounded corners, and a fill amount for bars.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Texture2D? sprite { get; set; }

    public ImageType type { get; set; } = ImageType.Simple;

    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>0..1; values outside are clamped.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Corner radius in canvas units; 0 for sharp corners.</summary>
    public float cornerRadius { get; set; }

    public Color? outlineColor { get; set; }

    public float outlineWidth { get; set; } = 2f;

    public bool preserveAspect { get; set; }

    /// <summary>A vertical gradient toward this colour at the bottom, for panels and buttons.</summary>
    public Color? gradientBottom { get; set; }
}
