/*
 * Builds the small canvas that the UI tests and the allocation test share. Their expected pixel
 * positions are worked out from the anchors, offsets and sizes given here, so changing a number
 * means changing those tests too.
 */
using System.Numerics;
using RoosterRing.Engine.UI;

namespace RoosterRing.Engine.Tests.Rendering;

/// <summary>A canvas with a full-width top bar, a centred button over a second one, and a text pinned to the bottom right.</summary>
internal static class UiFixture
{
    public static Canvas AddCanvasWithButtons(Scene scene)
    {
        var root = scene.Create("Canvas");
        var canvas = root.AddComponent<Canvas>();

        var bar = root.AddChild("TopBar");
        bar.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(1280, 80));
        bar.AddComponent<Image>();

        // "Under" must be created before "Over", since later siblings lie on top. At 1280 by 720
        // they span x 540 to 740 and 590 to 790, overlapping between 590 and 740.
        AddButton(root, "Under", new Vector2(0, 0));
        AddButton(root, "Over", new Vector2(50, 0));

        var corner = root.AddChild("Corner");
        corner.AddComponent<RectTransform>().Place(new Vector2(1, 1), new Vector2(-10, -10), new Vector2(200, 40));
        corner.AddComponent<Text>().text = "Coins";
        return canvas;
    }

    public static Button AddButton(GameObject parent, string name, Vector2 offset)
    {
        var obj = parent.AddChild(name);
        obj.AddComponent<RectTransform>().Place(new Vector2(0.5f, 0.5f), offset, new Vector2(200, 80));
        var image = obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        button.targetGraphic = image;
        return button;
    }
}
