/*
 * Measures the fight controls as they are drawn, in both fight scenes, on a 1280 by 720 screen.
 * One test records a button's rectangle in the touch layout, switches to the compact row with a
 * key or pad press, and returns with a touch. The other stays in the compact row and compares
 * rectangles pairwise. Layout has to run after an input and before a rectangle is read, since the
 * checks rely on freshly placed elements.
 */
using System.Numerics;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>With the keyboard or a pad the fight's stick goes and the strikes sit in a low row; a touch beside the buttons brings the touch layout back.</summary>
public sealed class CompactControlsTests
{
    [Theory]
    [InlineData("GamePlay", "OkButton", "PeckButton", "keyboard")]
    [InlineData("GamePlay", "OkButton", "KickButton", "gamepad")]
    [InlineData("Gameplay", null, "AttackButton", "keyboard")]
    [InlineData("Gameplay", null, "JumpButton", "gamepad")]
    public void Keys_or_a_pad_put_the_strikes_in_a_low_row_and_hide_the_stick(string scene, string? first, string strike, string device)
    {
        var game = new GameFixture().Start(scene);
        game.Step(2);
        if (first is not null)
        {
            game.Press(first);
        }

        game.Step();
        var button = game.ObjectNamed(strike).GetComponent<Button>()!;
        // Taken before any key or pad input, this rectangle is the reference that the final touch
        // must restore exactly.
        var phone = button.targetGraphic!.rectTransform.drawnRect;
        Assert.Contains(game.World.Ui.DrawOrder, static g => g is VirtualJoystick);

        if (device == "gamepad")
        {
            game.PressPad(PadButton.DpadUp);
        }
        else
        {
            game.PressKey(Key.Down);
        }

        game.World.Ui.Layout();
        var compact = button.targetGraphic.rectTransform.drawnRect;
        Assert.Equal(CompactControls.ButtonSize.Y, compact.height, 0.5f);
        // Y grows downward, so a top edge beyond 590 puts the button in the lowest 130 units of
        // the screen.
        Assert.True(compact.y > 720f - 130f, $"{strike} sits low: {compact}");
        Assert.DoesNotContain(game.World.Ui.DrawOrder, static g => g is VirtualJoystick);

        // Press and release get a step each, so that the game sees both states; the point lies
        // beside the buttons, so no strike is pressed.
        game.World.Input.SetPointer(new Vector2(640, 420), true);
        game.Step();
        game.World.Input.SetPointer(new Vector2(640, 420), false);
        game.Step();
        game.World.Ui.Layout();
        Assert.Equal(phone, button.targetGraphic.rectTransform.drawnRect);
        Assert.Contains(game.World.Ui.DrawOrder, static g => g is VirtualJoystick);
    }

    [Theory]
    [InlineData("GamePlay", "OkButton", new[] { "PeckButton", "KickButton", "BulletAttack", "Attack1", "Attack2" })]
    [InlineData("Gameplay", null, new[] { "AttackButton", "Attack1Button", "Attack2Button", "JumpButton" })]
    public void In_the_row_ad_badges_and_padlocks_stay_clear_of_every_label_and_of_the_other_buttons(string scene, string? first, string[] row)
    {
        var game = new GameFixture().Start(scene);
        game.Step(2);
        if (first is not null)
        {
            game.Press(first);
        }

        game.PressKey(Key.Down);
        game.World.Ui.Layout();

        var buttons = row.Select(name => game.ObjectNamed(name)).ToArray();
        var labels = buttons.Select(static b => (b.name, Rect: Written(UiKit.LabelOf(b.GetComponent<Button>()!)))).ToArray();
        // Whatever hangs on a button besides its label and icon counts as a badge or padlock;
        // hidden pieces are left out because they cover nothing.
        var attached = buttons.SelectMany(static b => Enumerable.Range(0, b.transform.childCount).Select(i => b.transform.GetChild(i).gameObject))
            .Where(static piece => piece.name != "Label" && piece.name != "Icon" && piece.activeInHierarchy)
            .ToArray();
        // Without this, a row with no attached pieces would pass the loops below with nothing
        // checked.
        Assert.NotEmpty(attached);
        foreach (var piece in attached)
        {
            var rect = piece.GetComponent<RectTransform>()!.drawnRect;
            Assert.True(rect.x >= 0 && rect.y >= 0 && rect.x + rect.width <= 1280 && rect.y + rect.height <= 720, $"{piece.name} leaves the screen: {rect}");
            foreach (var (name, label) in labels)
            {
                Assert.False(Overlap(rect, label), $"{piece.name} covers the label of {name}: {rect} over {label}");
            }

            // The piece's own button is excluded, since a badge may sit on its parent.
            foreach (var other in buttons.Where(b => b != piece.transform.parent!.gameObject))
            {
                Assert.False(Overlap(rect, other.GetComponent<RectTransform>()!.drawnRect), $"{piece.name} sits on {other.name}");
            }
        }
    }

    /// <summary>Where a centred label's letters are, by the width a bold line takes per character.</summary>
    private static UiRect Written(Text text)
    {
        var box = text.rectTransform.drawnRect;
        // Ten characters at size 20 take 10 * 20 * 0.58 = 116 units, or the box width if that is
        // smaller.
        var width = Math.Min(box.width, text.text.Length * text.fontSize * 0.58f);
        return new UiRect(box.Center.X - (width / 2f), box.Center.Y - (text.fontSize / 2f), width, text.fontSize);
    }

    /// <summary>
    /// Strict comparisons let rectangles share an edge: one ending at x = 100 does not overlap one
    /// starting there.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;
}
