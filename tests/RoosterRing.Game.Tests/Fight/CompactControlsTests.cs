using System.Numerics;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.UI;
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
        var button = game.Object(strike).GetComponent<Button>()!;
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
        Assert.True(compact.y > 720f - 130f, $"{strike} sits low: {compact}");
        Assert.DoesNotContain(game.World.Ui.DrawOrder, static g => g is VirtualJoystick);

        game.World.Input.SetPointer(new Vector2(640, 420), true);
        game.Step();
        game.World.Input.SetPointer(new Vector2(640, 420), false);
        game.Step();
        game.World.Ui.Layout();
        Assert.Equal(phone, button.targetGraphic.rectTransform.drawnRect);
        Assert.Contains(game.World.Ui.DrawOrder, static g => g is VirtualJoystick);
    }
}
