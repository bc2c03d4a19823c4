using System.Globalization;
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Shop;

namespace RoosterRing.Game.Scenes.Menu;

/// <summary>The rows of the shop lists: a colour chip, a name, and the price or owned mark of the item's key.</summary>
internal static class ShopButtons
{
    public static readonly Vector2 RowSize = new(350, 56);

    /// <summary>A step under body text, so the longest names keep clear of the price or owned mark.</summary>
    private const int NameSize = UiType.Body - 2;

    /// <summary>A row button; with an ownership key it carries the live price/owned mark.</summary>
    public static Button Row(GameObject list, string name, string label, Color chip, int row, string? ownershipKey, int price)
    {
        var button = UiKit.Button(list, name, string.Empty, UiAnchor.Top, new Vector2(0, 72 + (row * (RowSize.Y + 8))), RowSize, ButtonStyle.Neutral);
        var item = button.gameObject;
        var swatch = UiKit.Element(item, "Chip", UiAnchor.Left, new Vector2(12, 0), new Vector2(38, 38));
        swatch.AddComponent(new Image { color = chip, cornerRadius = 19f, outlineColor = Color.white.WithAlpha(0.8f), outlineWidth = 2f, raycastTarget = false });
        UiKit.Label(item, "Label", label, NameSize, UiAnchor.Left, new Vector2(62, 0), new Vector2(166, 52), TextAnchor.MiddleLeft, UiPalette.TextLight, true).wrap = false;
        if (ownershipKey is null)
        {
            return button;
        }

        var priceMark = UiKit.Element(item, "Price", UiAnchor.Right, new Vector2(-10, 0), new Vector2(110, 44));
        UiKit.Icon(priceMark, "Coin", UiIcon.Coin, UiAnchor.Left, Vector2.Zero, new Vector2(34));
        UiKit.Label(priceMark, "Amount", price.ToString(CultureInfo.InvariantCulture), UiType.Body, UiAnchor.Right, Vector2.Zero, new Vector2(70, 44), TextAnchor.MiddleRight, UiPalette.Gold, true);
        var ownedMark = UiKit.Element(item, "Owned", UiAnchor.Right, new Vector2(-10, 0), new Vector2(118, 44));
        UiKit.Icon(ownedMark, "Tick", UiIcon.Check, UiAnchor.Left, Vector2.Zero, new Vector2(28), UiPalette.Success);
        UiKit.Label(ownedMark, "Text", "OWNED", UiType.Caption, UiAnchor.Right, Vector2.Zero, new Vector2(84, 44), TextAnchor.MiddleRight, UiPalette.Success, true).wrap = false;

        var badge = item.AddComponent<OwnershipBadge>();
        badge.OwnershipKey = ownershipKey;
        badge.PriceMark = priceMark;
        badge.OwnedMark = ownedMark;
        return button;
    }

    /// <summary>A titled list panel at the left or right edge, tall enough for <paramref name="rows"/> rows and a footer.</summary>
    public static GameObject List(GameObject canvas, string name, string title, Vector2 anchor, Vector2 offset, int rows)
    {
        var panel = UiKit.Panel(canvas, name, anchor, offset, new Vector2(RowSize.X + 30, 72 + (rows * (RowSize.Y + 8)) + 84));
        UiKit.Label(panel, "Heading", title, UiType.Heading, UiAnchor.Top, new Vector2(0, 14), new Vector2(RowSize.X, 50), TextAnchor.MiddleCenter, UiPalette.Gold, true);
        return panel;
    }
}
