/*
 * Builds the hidden dialog in which both versus seats rebind their keys and pad buttons. Build
 * makes one BindingsScreen per seat, and Column draws that seat's rows and hands their buttons and
 * labels to its screen. Once both columns and the two bottom buttons exist, each screen is given
 * the buttons of the whole panel. The returned root starts inactive, so the caller shows it by
 * activating it; Done only hides it again.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Versus;

/// <summary>
/// The versus keys over the settings: both seats side by side, each action with its key and its pad button, bound
/// the way the single-player bindings are. While either seat waits for a key, every button of the panel is off.
/// </summary>
public static class VersusKeysPanel
{
    public const string Name = "VersusKeysDialog";

    /// <summary>
    /// Row i sits at RowTop + i * RowStep: 112, 160, 208 and so on. With rows 44 high, the step of
    /// 48 leaves a gap of 4.
    /// </summary>
    private const float RowTop = 112f, RowStep = 48f, ColumnX = 290f;
    private const float RowHeight = 44f;

    public static GameObject Build(GameObject canvas)
    {
        var root = UiKit.Overlay(canvas, Name);
        var panel = UiKit.TallPanel(root, "Panel", 1180);
        UiKit.Label(panel, "Title", "Versus keys", UiType.Heading, UiAnchor.Top, new Vector2(0, 18), new Vector2(600, 56), TextAnchor.MiddleCenter, UiPalette.Gold, true);
        var status = UiKit.Label(panel, "VersusKeysStatus", string.Empty, UiType.Small, UiAnchor.Bottom, new Vector2(0, -90), new Vector2(1000, 40), TextAnchor.MiddleCenter, UiPalette.Gold);
        var screens = new BindingsScreen[GameActions.Set.SeatCount];
        var everyButton = new List<Button>();
        for (var seat = 0; seat < screens.Length; seat++)
        {
            // This object carries only the seat's screen; the widgets hang on the panel itself, so
            // switching the column off would not hide them.
            var column = panel.AddChild($"Seat{seat + 1}Keys");
            column.AddComponent<RectTransform>().Stretch();
            var screen = column.AddComponent(new BindingsScreen { Seat = seat, Status = status });
            Column(panel, screen, seat);
            // Collected while the screen's list still holds just its own row buttons, before it is
            // replaced below.
            everyButton.AddRange(screen.Buttons);
            screens[seat] = screen;
        }

        var reset = UiKit.Button(panel, "ResetVersusKeys", "Reset both", UiAnchor.Bottom, new Vector2(-150, -20), new Vector2(260, 64), ButtonStyle.Danger, UiIcon.Restart);
        reset.onClick.AddListener(() =>
        {
            foreach (var screen in screens)
            {
                screen.ResetAll();
            }
        });
        var done = UiKit.Button(panel, "VersusKeysOk", "Done", UiAnchor.Bottom, new Vector2(150, -20), new Vector2(260, 64), ButtonStyle.Success, UiIcon.Check);
        done.shortcut = InputAction.Back;
        done.onClick.AddListener(() => root.SetActive(false));
        everyButton.AddRange([reset, done]);
        // Needs a second pass, since seat 0's screen is made before seat 1's buttons exist. The
        // spread gives each screen a list of its own.
        foreach (var screen in screens)
        {
            screen.Buttons = [.. everyButton];
        }

        root.SetActive(false);
        return root;
    }

    /// <summary>One seat's column: a heading, then a row per action of the seat's table.</summary>
    private static void Column(GameObject panel, BindingsScreen screen, int seat)
    {
        // Seat 0 is centred on -290 and any other seat on 290, so its key buttons land at -250 or
        // 330 and its pad buttons at -105 or 475.
        var x = seat == 0 ? -ColumnX : ColumnX;
        var n = seat + 1;
        UiKit.Label(panel, $"Seat{n}KeysHeading", $"Player {n}", UiType.Body, UiAnchor.Top, new Vector2(x - 150f, 70), new Vector2(200, 36), TextAnchor.MiddleLeft, UiPalette.Gold, true);
        UiKit.Label(panel, $"Seat{n}KeyboardHeading", "Keyboard", UiType.Small, UiAnchor.Top, new Vector2(x + 40f, 72), new Vector2(130, 32), TextAnchor.MiddleCenter, UiPalette.TextMuted);
        UiKit.Label(panel, $"Seat{n}GamepadHeading", $"Pad {n}", UiType.Small, UiAnchor.Top, new Vector2(x + 185f, 72), new Vector2(140, 32), TextAnchor.MiddleCenter, UiPalette.TextMuted);
        // A new table is made just to list the actions that get a row; key and pad texts start as
        // "-".
        var actions = GameActions.Set.NewSeatBindings(seat).Bound;
        for (var i = 0; i < actions.Count; i++)
        {
            // A local of the loop body, so each click handler keeps its own action; capturing i
            // would share one variable between them.
            var action = actions[i];
            var y = RowTop + (i * RowStep);
            UiKit.Label(panel, $"Seat{n}{action}Label", VersusActions.Label(action), UiType.Small, UiAnchor.Top, new Vector2(x - 130f, y), new Vector2(220, RowHeight), TextAnchor.MiddleLeft, UiPalette.TextLight, true);
            var key = UiKit.Button(panel, $"Seat{n}{action}Key", "-", UiAnchor.Top, new Vector2(x + 40f, y), new Vector2(130, RowHeight), ButtonStyle.Secondary);
            key.onClick.AddListener(() => screen.Wait(action, InputDevice.Keyboard));
            var pad = UiKit.Button(panel, $"Seat{n}{action}Pad", "-", UiAnchor.Top, new Vector2(x + 185f, y), new Vector2(140, RowHeight), ButtonStyle.Neutral);
            pad.onClick.AddListener(() => screen.Wait(action, InputDevice.Gamepad));
            screen.Rows.Add((action, UiKit.LabelOf(key), UiKit.LabelOf(pad)));
            screen.Buttons.AddRange([key, pad]);
        }
    }
}
