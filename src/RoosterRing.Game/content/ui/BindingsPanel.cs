/*
 * Builds the key bindings overlay once and returns it hidden, with the actions split over two
 * columns. The layout is fixed here, while the behaviour sits in the BindingsScreen added to the
 * root: a row's buttons call its Wait, and it later takes the press and rewrites the labels. For
 * that, Build must hand over the label pairs, the buttons and the status line.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.UI;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Content.Ui;

/// <summary>
/// The key bindings screen over the settings: every action with its keys and its pad buttons; pressing one
/// waits for the new key or button, a line says what it was taken from, and reset brings back the defaults.
/// </summary>
public static class BindingsPanel
{
    public const string Name = "BindingsDialog";

    /// <summary>
    /// Two columns of seven hold 14 actions; a fifteenth would wrap to row 0 of the right column,
    /// on top of the eighth.
    /// </summary>
    private const int RowsPerColumn = 7;
    private const float RowTop = 108f, RowStep = 56f, ColumnX = 245f;
    private const float RowHeight = 50f;

    public static GameObject Build(GameObject canvas)
    {
        var root = UiKit.Overlay(canvas, Name);
        var panel = UiKit.TallPanel(root, "Panel", 1000);
        UiKit.Label(panel, "Title", "Key bindings", UiType.Heading, UiAnchor.Top, new Vector2(0, 18), new Vector2(600, 56), TextAnchor.MiddleCenter, UiPalette.Gold, true);
        var screen = root.AddComponent<BindingsScreen>();
        for (var column = 0; column < 2; column++)
        {
            var x = column == 0 ? -ColumnX : ColumnX;
            UiKit.Label(panel, $"KeyboardHeading{column}", "Keyboard", UiType.Small, UiAnchor.Top, new Vector2(x + 15f, 72), new Vector2(130, 32), TextAnchor.MiddleCenter, UiPalette.TextMuted);
            UiKit.Label(panel, $"GamepadHeading{column}", "Gamepad", UiType.Small, UiAnchor.Top, new Vector2(x + 160f, 72), new Vector2(140, 32), TextAnchor.MiddleCenter, UiPalette.TextMuted);
        }

        var actions = GameActions.Set.Actions;
        for (var i = 0; i < actions.Count; i++)
        {
            var action = actions[i];
            var x = i < RowsPerColumn ? -ColumnX : ColumnX;
            // The remainder restarts the rows in the second column: action 9 goes right, to row 2,
            // at 108 + 2 * 56 = 220.
            var y = RowTop + ((i % RowsPerColumn) * RowStep);
            UiKit.Label(panel, $"{action}Label", GameActions.Set.ShortNameOf(action), UiType.Small, UiAnchor.Top, new Vector2(x - 130f, y), new Vector2(180, RowHeight), TextAnchor.MiddleLeft, UiPalette.TextLight, true);
            var key = UiKit.Button(panel, $"{action}Key", "-", UiAnchor.Top, new Vector2(x + 15f, y), new Vector2(130, RowHeight), ButtonStyle.Secondary);
            // The handler captures this pass's own action variable; one declared outside the loop
            // would leave every button asking for the last action.
            key.onClick.AddListener(() => screen.Wait(action, InputDevice.Keyboard));
            var pad = UiKit.Button(panel, $"{action}Pad", "-", UiAnchor.Top, new Vector2(x + 160f, y), new Vector2(140, RowHeight), ButtonStyle.Neutral);
            pad.onClick.AddListener(() => screen.Wait(action, InputDevice.Gamepad));
            // Keyboard label first, then pad: ShowRows fills them by position, replacing the "-"
            // placeholders.
            screen.Rows.Add((action, UiKit.LabelOf(key), UiKit.LabelOf(pad)));
            screen.Buttons.AddRange([key, pad]);
        }

        // Sits at 108 + 7 * 56 = 500, one step below the seventh row's top.
        screen.Status = UiKit.Label(panel, "BindingsStatus", string.Empty, UiType.Small, UiAnchor.Top, new Vector2(0, RowTop + (RowsPerColumn * RowStep)), new Vector2(900, 40), TextAnchor.MiddleCenter, UiPalette.Gold);
        var reset = UiKit.Button(panel, "ResetBindings", "Reset to defaults", UiAnchor.Bottom, new Vector2(-150, -20), new Vector2(260, 64), ButtonStyle.Danger, UiIcon.Restart);
        reset.onClick.AddListener(screen.ResetAll);
        var done = UiKit.Button(panel, "BindingsOk", "Done", UiAnchor.Bottom, new Vector2(150, -20), new Vector2(260, 64), ButtonStyle.Success, UiIcon.Check);
        done.shortcut = InputAction.Back;
        done.onClick.AddListener(() => root.SetActive(false));
        // Reset and Done join the list too, so they are off during a wait and Esc cancels it
        // without also closing the screen.
        screen.Buttons.AddRange([reset, done]);
        root.SetActive(false);
        return root;
    }
}
