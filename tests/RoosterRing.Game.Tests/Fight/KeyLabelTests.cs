/*
 * Checks that on-screen control labels are worked out from the current bindings and input device.
 * Each row loads a scene, reads one label three times in the same run, and expects it as first
 * shown, after Peck is bound to Q, and after a pad button is pressed. Rows for other actions keep
 * their key text through the rebinding, so a change to one action must not leak into another's
 * label.
 */
using RoosterRing.Engine.Input;
using RoosterRing.Engine.UI;
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>The strike buttons and the objective's keys line name the bound keys, and the pad's buttons once a pad is used.</summary>
public sealed class KeyLabelTests
{
    [Theory]
    [InlineData("GamePlay", "PeckButton", "Peck  J", "Peck  Q", "Peck  X")]
    [InlineData("GamePlay", "Keys", "Move A / D  ·  Peck J  ·  Kick K  ·  Egg L  ·  Pause P", "Move A / D  ·  Peck Q  ·  Kick K  ·  Egg L  ·  Pause P", "Move D-pad left / D-pad right  ·  Peck X  ·  Kick Y  ·  Egg RB  ·  Pause Start")]
    [InlineData("Gameplay", "JumpButton", "Egg  Space", "Egg  Space", "Egg  LB")]
    [InlineData("Gameplay", "Attack2Button", "Spur  L", "Spur  L", "Spur  RB")]
    public void A_label_follows_the_bindings_and_the_device_last_used(string scene, string labelled, string first, string rebound, string onPad)
    {
        var game = new GameFixture().Start(scene);
        game.Step(2);
        // Looks the text up anew on each call, inactive children included, so no reading is stale.
        string Shown() => game.ObjectNamed(labelled).GetComponentInChildren<Text>(includeInactive: true)!.text;

        Assert.Equal(first, Shown());
        game.World.Input.Bindings.Bind(GameActions.Peck, Key.Q);
        Assert.Equal(rebound, Shown());
        game.PressPad(PadButton.DpadUp);
        game.Step();
        Assert.Equal(onPad, Shown());
    }
}
