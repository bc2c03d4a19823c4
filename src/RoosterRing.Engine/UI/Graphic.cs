using RoosterRing.Engine.Rendering;

namespace RoosterRing.Engine.UI;

/// <summary>Something drawn on a canvas. A graphic that is a raycast target takes the pointer and blocks what lies below.</summary>
public abstract class Graphic : Behaviour
{
    // Asked for every visible graphic in every frame's input pass and drawing; kept until the hierarchy changes.
    private ParentLookup<Canvas> _canvas;
    private ParentLookup<Button> _button;
    private ParentLookup<Slider> _slider;

    public Color color { get; set; } = Color.white;

    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>The canvas this graphic is drawn on: on its object or the nearest ancestor.</summary>
    internal Canvas? OwningCanvas => _canvas.Find(gameObject);

    /// <summary>The button on this graphic's object or the nearest ancestor, if any.</summary>
    internal Button? OwningButton => _button.Find(gameObject);

    /// <summary>The slider on this graphic's object or the nearest ancestor, if any.</summary>
    internal Slider? OwningSlider => _slider.Find(gameObject);
}
