using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Menus;

namespace RoosterRing.Game.Scenes.Menu;

/// <summary>The strip along the bottom of the screen that says why a link did not open; over every scene, under the ads.</summary>
internal static class LinkNoticeStrip
{
    private const int SortingOrder = UiSystem.OverlaySortingOrder - 100;

    public static GameObject Build(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "LinkNotice", SortingOrder);
        var notice = canvas.AddComponent<LinkNotice>();
        var strip = UiKit.Panel(canvas, "Strip", UiAnchor.Bottom, new Vector2(0, -96), new Vector2(1180, 64));
        notice.Message = UiKit.Label(strip, "Message", string.Empty, UiType.Small, UiAnchor.Center, Vector2.Zero, new Vector2(1140, 56), TextAnchor.MiddleCenter, UiPalette.TextLight);
        // Seen, never in the way: clicks go through to what lies under it.
        strip.GetComponent<Image>()!.raycastTarget = false;
        notice.Strip = strip;
        strip.SetActive(false);
        return canvas;
    }
}
