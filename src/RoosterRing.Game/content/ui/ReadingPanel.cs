/*
 * Builds a hidden overlay for one long text and returns its root, which the caller shows when
 * needed. The label starts empty: a ScrollingText on the root receives the label, the two arrows
 * and finally the text, and the arrows call back into it to scroll. Closing only hides the root,
 * so the same panel can be shown again.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Menus;

namespace RoosterRing.Game.Content.Ui;

/// <summary>
/// A long text read in the game (the privacy policy, the credits): a tall panel with the text, arrows that scroll
/// it, and Close (also Esc). Hidden until opened.
/// </summary>
public static class ReadingPanel
{
    public static GameObject Build(GameObject canvas, string name, string title, string text)
    {
        var root = UiKit.Overlay(canvas, name);
        var panel = UiKit.TallPanel(root, "Panel", 980);
        UiKit.Label(panel, "Title", title, UiType.Heading, UiAnchor.Top, new Vector2(0, 20), new Vector2(900, 56), TextAnchor.MiddleCenter, UiPalette.Gold, true);
        var view = UiKit.Label(panel, "Text", string.Empty, UiType.Small + 2, UiAnchor.Top, new Vector2(-40, 86), new Vector2(820, 420), TextAnchor.UpperLeft, UiPalette.TextLight);
        view.wrap = false;
        // The label is 420 high for 14 lines, 30 units each; change its height, font size and this
        // count together.
        var scroll = root.AddComponent(new ScrollingText { View = view, ShownLines = 14 });
        scroll.Up = UiKit.IconButton(panel, "ScrollUp", UiIcon.Up, UiAnchor.TopRight, new Vector2(-28, 96), 64);
        scroll.Up.onClick.AddListener(scroll.ScrollUp);
        scroll.Down = UiKit.IconButton(panel, "ScrollDown", UiIcon.Down, UiAnchor.TopRight, new Vector2(-28, 430), 64);
        scroll.Down.onClick.AddListener(scroll.ScrollDown);
        scroll.SetText(text);
        // The panel's name is part of the button's, so a panel called "Credits" gets
        // "CloseCredits" and several panels keep distinct close buttons.
        var close = UiKit.Button(panel, "Close" + name, "Close", UiAnchor.Bottom, new Vector2(0, -24), new Vector2(260, 68), ButtonStyle.Secondary, UiIcon.Close);
        close.onClick.AddListener(() => root.SetActive(false));
        close.shortcut = InputAction.Back;
        root.SetActive(false);
        return root;
    }
}
