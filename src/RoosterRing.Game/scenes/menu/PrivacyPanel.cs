/*
 * Builds the privacy text as an overlay that starts hidden and is returned for the caller to show
 * with SetActive(true). Close only hides it again, so one built panel serves repeated openings.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Texts;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Menus;

namespace RoosterRing.Game.Scenes.Menu;

/// <summary>The privacy policy, read in the game: a tall panel with the text, arrows to scroll it and Close (also Esc).</summary>
internal static class PrivacyPanel
{
    public const string Name = "PrivacyPanel";

    public static GameObject Build(Scene scene, GameObject canvas)
    {
        var root = UiKit.Overlay(canvas, Name);
        var panel = UiKit.TallPanel(root, "Panel", 980);
        UiKit.Label(panel, "Title", "Privacy", UiType.Heading, UiAnchor.Top, new Vector2(0, 20), new Vector2(900, 56), TextAnchor.MiddleCenter, UiPalette.Gold, true);
        var text = UiKit.Label(panel, "Text", string.Empty, UiType.Small + 2, UiAnchor.Top, new Vector2(-40, 86), new Vector2(820, 420), TextAnchor.UpperLeft, UiPalette.TextLight);
        // The label does not break lines itself, so the text's own line breaks must fit the 820
        // width.
        text.wrap = false;
        // The scroller lives on its own scene object, outside the overlay, so hiding the panel
        // does not deactivate it.
        var scroll = scene.Create("PrivacyScroll").AddComponent<ScrollingText>();
        scroll.view = text;
        scroll.shownLines = 14;
        scroll.up = UiKit.IconButton(panel, "ScrollUp", UiIcon.Up, UiAnchor.TopRight, new Vector2(-28, 96), 64).On(scroll.ScrollUp);
        scroll.down = UiKit.IconButton(panel, "ScrollDown", UiIcon.Down, UiAnchor.TopRight, new Vector2(-28, 430), 64).On(scroll.ScrollDown);
        // The text goes in last, once the scroller has its view, line count and both arrows.
        scroll.SetText(GameTexts.PrivacyPolicy);
        var close = UiKit.Button(panel, "ClosePrivacy", "Close", UiAnchor.Bottom, new Vector2(0, -24), new Vector2(260, 68), ButtonStyle.Secondary, UiIcon.Close)
            .On(() => root.SetActive(false));
        close.shortcut = InputAction.Back;
        root.SetActive(false);
        return root;
    }
}
