/*
 * Builds a row of three buttons from one table, so each entry's name, label, icon and MainMenu
 * handler stay together.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Designed.Menus;

namespace RoosterRing.Game.Scenes.Menu;

/// <summary>The outside pages along the bottom right of the start screen and the main menu.</summary>
internal static class MenuLinks
{
    public static void Row(GameObject canvas, MainMenu menu)
    {
        (string Name, string Label, UiIcon Icon, Action Open)[] links =
        [
            ("MoreApps", "More Games", UiIcon.Play, menu.MoreApps),
            ("PrivacyPolicy", "Privacy", UiIcon.Check, menu.PrivacyPolicy),
            ("Rate", "Rate Us", UiIcon.Star, menu.Rate),
        ];
        for (var i = 0; i < links.Length; i++)
        {
            var link = links[i];
            // Counts back from the last entry, which keeps the 24 margin: x is -528, -276, -24 for
            // three links. The 252 step is the 240 button width plus a 12 gap, so change them
            // together.
            var x = -24 - ((links.Length - 1 - i) * 252);
            UiKit.Button(canvas, link.Name, link.Label, UiAnchor.BottomRight, new Vector2(x, -24), new Vector2(240, 56), ButtonStyle.Neutral, link.Icon).On(link.Open).LabelSize(UiType.Small + 2);
        }
    }
}
