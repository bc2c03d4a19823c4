/*
 * Walks screens from start to destination with simulated keys or pad buttons and checks where the
 * game ends up. The rows come from SceneFlowTests, doubled for the two devices, so a row added
 * there is walked here too. For an ordinary screen the focus is steered to a button by comparing
 * drawn centres, checked, and then confirmed; the versus screen takes direct seat keys instead. A
 * second test covers controls that act within a screen, counting presses through a listener
 * because no scene change would show them.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Menus;

/// <summary>
/// Every row of the scene flow walked with one device alone: the arrows (or the D-pad) move the focus toward
/// each button as it sits on screen, confirm (Enter or pad south) presses it, and the next scene comes.
/// </summary>
public class DeviceSceneFlowTests
{
    /// <summary>
    /// Bounds the steering loop so that an unreachable button ends in a failed assertion, not an
    /// endless walk. One pass may send two keys, one for each axis, so 16 passes send at most 32.
    /// </summary>
    private const int MaxMovesPerButton = 16;

    public static TheoryData<string, string[], string, string> Walks()
    {
        var data = new TheoryData<string, string[], string, string>();
        foreach (var row in SceneFlowTests.Rows)
        {
            // The casts rely on the order inside a row: screen, buttons to press, next scene.
            var (screen, presses, next) = ((string)row[0], (string[])row[1], (string)row[2]);
            data.Add(screen, presses, next, "keyboard");
            data.Add(screen, presses, next, "gamepad");
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Walks))]
    public void Each_row_is_reached_with_one_device_alone(string screen, string[] presses, string next, string device)
    {
        var pad = device == "gamepad";
        var game = new GameFixture();
        if (next != screen)
        {
            // An empty scene under the destination's name is enough to arrive at. A row that leads
            // back to its own screen is left out, since that name must still build the real screen
            // being walked.
            game.World.Scenes.Register(new TestScene(next));
        }

        // The last button of the row decides which stored result is needed, and it is written
        // before the scene starts so that the screen can read it from the beginning.
        if (SceneFlowTests.StoredResultFor.TryGetValue(presses[^1], out var result))
        {
            game.Store.SetString("GameOver", result);
        }

        game.Start(screen);
        game.Step(30);
        // Kept by reference because a row may lead to a scene of the same name; the name check
        // alone would then pass without any change.
        var opened = game.Scene;
        foreach (var button in presses)
        {
            if (screen == "VersusSelect")
            {
                PressWithSeatKeys(game, button, pad);
                // Skips the focus assertion below, which cannot hold on this screen.
                continue;
            }

            FocusOn(game, button, pad);
            Assert.Equal(button, game.World.Ui.Focused?.gameObject.name);
            if (pad)
            {
                game.PressPad(PadButton.FaceDown);
            }
            else
            {
                game.PressKey(Key.Enter);
            }
        }

        // Time runs first and the background load's frames come after it, so a load begun late in
        // the wait still gets its full number of frames.
        game.StepSeconds(2.2);
        game.Step(SceneManager.BackgroundLoadFrames);
        Assert.NotSame(opened, game.Scene);
        Assert.Equal(next, game.Scene.name);
        Assert.Equal(0, game.World.Lifecycle.ExceptionCount);
    }

    /// <summary>
    /// The versus screen's seats steer with their own keys (the second seat's are the arrows), so its focus does not
    /// move: a seat readies with its peck, on its keys or its own pad, and back leaves.
    /// </summary>
    private static void PressWithSeatKeys(GameFixture game, string button, bool pad)
    {
        switch (button, pad)
        {
            case ("Seat1Ready", false):
                game.PressKey(Key.F);
                break;
            case ("Seat1Ready", true):
                game.PressPad(PadButton.FaceLeft);
                break;
            case ("Seat2Ready", false):
                game.PressKey(Key.Kp1);
                break;
            case ("Seat2Ready", true):
                // PressPad takes a button but no pad, so the second seat's press is written into
                // the frame's second pad directly.
                game.FeedDevices(static frame => frame.SecondPad.PressedPads.Add(PadButton.FaceLeft));
                break;
            // Any other button name ends up here and is treated as back, so a new versus button
            // needs its own case above.
            default:
                if (pad)
                {
                    game.PressPad(PadButton.FaceRight);
                }
                else
                {
                    game.PressKey(Key.Escape);
                }

                break;
        }
    }

    [Theory]
    [InlineData("VehicleSelection", "RightButton", "keyboard")]
    [InlineData("VehicleSelection", "RightButton", "gamepad")]
    [InlineData("PlayerJewelry", "ItemList", "keyboard")]
    [InlineData("PlayerJewelry", "ItemList", "gamepad")]
    [InlineData("PlayerRoosterSelection", "PlayerSelectionList", "keyboard")]
    [InlineData("PlayerRoosterSelection", "PlayerSelectionList", "gamepad")]
    public void The_shop_rows_and_the_vehicle_arrows_are_pressed_with_one_device_alone(string screen, string control, string device)
    {
        var pad = device == "gamepad";
        var game = new GameFixture();
        game.Start(screen);
        game.Step(30);
        game.World.Ui.Layout();
        // The control is either a button's own name, as with RightButton, or the name of a list;
        // for a list the last clickable button directly under it is taken.
        var target = game.World.Ui.FindButton(control)
            ?? game.World.Ui.ClickableButtons().Last(b => b.transform.parent?.gameObject.name == control);
        var presses = 0;
        // Added before the focus walk, so a stray press on the way would also be counted and break
        // the expected total of one.
        target.onClick.AddListener(() => presses++);

        FocusOn(game, target.gameObject.name, pad);
        // FocusOn searches by name, so this confirms that the name led to the very button that
        // carries the listener.
        Assert.Same(target, game.World.Ui.Focused);
        if (pad)
        {
            game.PressPad(PadButton.FaceDown);
        }
        else
        {
            game.PressKey(Key.Enter);
        }

        Assert.Equal(1, presses);
        Assert.Equal(0, game.World.Lifecycle.ExceptionCount);
    }

    /// <summary>Moves the focus as a player would: toward the button along the longer way first, the other way when that does not bring it nearer.</summary>
    private static void FocusOn(GameFixture game, string name, bool pad)
    {
        game.World.Ui.Layout();
        var target = game.World.Ui.FindButton(name) ?? throw new InvalidOperationException($"No pressable button '{name}'.");
        for (var move = 0; move < MaxMovesPerButton && game.World.Ui.Focused != target; move++)
        {
            // An offset of (300, -40) tries Right first, since 300 is the longer way, and Up only
            // if Right brought the focus no nearer. The offset and the starting distance are not
            // refreshed between the two tries.
            var offset = Centre(target) - Centre(game.World.Ui.Focused ?? target);
            var before = offset.Length();
            var horizontalFirst = Math.Abs(offset.X) >= Math.Abs(offset.Y);
            foreach (var horizontal in new[] { horizontalFirst, !horizontalFirst })
            {
                var along = horizontal ? offset.X : offset.Y;
                // Less than one unit apart on an axis counts as aligned: with (0.4, 120) Down is
                // tried and the sideways try is skipped.
                if (Math.Abs(along) < 1f)
                {
                    continue;
                }

                Navigate(game, horizontal, along > 0, pad);
                if (game.World.Ui.Focused == target || (Centre(target) - Centre(game.World.Ui.Focused!)).Length() < before)
                {
                    break;
                }
            }
        }
    }

    private static void Navigate(GameFixture game, bool horizontal, bool positive, bool pad)
    {
        // Screen y grows downward, so a positive vertical offset means Down.
        var (key, button) = (horizontal, positive) switch
        {
            (true, true) => (Key.Right, PadButton.DpadRight),
            (true, false) => (Key.Left, PadButton.DpadLeft),
            (false, true) => (Key.Down, PadButton.DpadDown),
            _ => (Key.Up, PadButton.DpadUp),
        };
        if (pad)
        {
            game.PressPad(button);
        }
        else
        {
            game.PressKey(key);
        }
    }

    /// <summary>
    /// Measures the graphic the button draws, then the button's own rectangle if it has no such
    /// graphic, and a default rectangle if it has neither.
    /// </summary>
    private static Vector2 Centre(Button button) =>
        ((button.targetGraphic?.rectTransform ?? button.GetComponent<RectTransform>())?.drawnRect ?? default).Center;
}
