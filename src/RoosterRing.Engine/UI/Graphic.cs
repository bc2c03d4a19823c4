using RoosterRing.Engine.Rendering;

namespace RoosterRing.Engine.UI;

/// <summary>Something drawn on a canvas. A graphic that is a raycast target takes the pointer and blocks what lies below.</summary>
public abstract class Graphic : Behaviour
{
    public Color color { get; set; } = Color.white;

    public bool raycastTarget { get; set; } = true;

    public RectTransform rectTransform => GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();
}
