/*
 * Builds the widgets of the simulated advertisements in code, with one shared palette. Root makes
 * the canvas object that a view hangs from; Box and Label add an image or text as a child, and
 * Badge and Action are put together from those two. Each call creates new objects, and all but
 * Badge return what they made so that the caller can go on to adjust it.
 */
using System.Numerics;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;

namespace RoosterRing.Engine.Platform.Ads.Simulated;

/// <summary>The look of the simulated advertisements: colours and the few widgets they are made of.</summary>
internal static class AdOverlayUi
{
    public const string Mark = "TEST AD";

    public static readonly Color Backdrop = Color.FromHex("#10131CF5");
    public static readonly Color Card = Color.FromHex("#1F2A44");
    public static readonly Color CardBottom = Color.FromHex("#121A2C");
    public static readonly Color Accent = Color.FromHex("#FFD23F");
    public static readonly Color Ink = Color.FromHex("#F4F6FB");
    public static readonly Color Dim = Color.FromHex("#A9B3C9");

    /// <summary>A root object in the persistent scene with an overlay canvas of that order, hidden until shown.</summary>
    public static GameObject Root(World world, string name, int sortingOrder, bool active)
    {
        // The active state is set before the canvas is added and the root joins the scene, so a
        // view created inactive enters it that way.
        var root = new GameObject(name);
        root.SetActive(active);
        // The given order counts from the overlay base, so it only ranks these views relative to
        // that base.
        root.AddComponent<Canvas>().sortingOrder = UiSystem.OverlaySortingOrder + sortingOrder;
        world.Scenes.PersistentScene.AddRoot(root);
        return root;
    }

    /// <summary>
    /// Leaves the rectangle untouched; the caller has to place or stretch it.
    /// </summary>
    public static Image Box(GameObject parent, string name, Color color)
    {
        var image = parent.AddChild(name).AddComponent<Image>();
        image.color = color;
        return image;
    }

    public static Text Label(GameObject parent, string name, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = parent.AddChild(name).AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.wrap = false;
        // Fills the parent, so the alignment works against the parent's whole area.
        label.rectTransform.Stretch();
        return label;
    }

    /// <summary>The yellow "TEST AD" badge in the top left corner of a view.</summary>
    public static void Badge(GameObject parent, float width, float height, int fontSize)
    {
        var badge = Box(parent, "Badge", Accent);
        // The rounding follows the height: a badge 24 high gets a radius of 6.
        badge.cornerRadius = height / 4f;
        // Keeps the badge from taking pointer hits meant for what it covers.
        badge.raycastTarget = false;
        badge.rectTransform.Place(Vector2.Zero, new Vector2(8, 8), new Vector2(width, height));
        Label(badge.gameObject, "Mark", Mark, fontSize, Color.FromHex("#1B1B1B")).bold = true;
    }

    /// <summary>
    /// Makes the box the button's target graphic and centres a bold label on it. The button still
    /// needs placing by the caller.
    /// </summary>
    public static Button Action(GameObject parent, string name, string text, Color color)
    {
        var image = Box(parent, name, color);
        image.cornerRadius = 12f;
        image.outlineColor = Ink;
        var button = image.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        // Light ink would be hard to read on the yellow accent, so that one colour gets dark text.
        Label(image.gameObject, "Label", text, 26, color == Accent ? Color.FromHex("#1B1B1B") : Ink).bold = true;
        return button;
    }
}
