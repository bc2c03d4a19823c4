/*
 * Runs both fight scenes until they are under way, takes the window's focus away and checks that
 * game time stands still until a key is pressed, with no ad shown at either point.
 */
using RoosterRing.Engine.Input;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Fight;

/// <summary>Losing the window's focus in either fight freezes it under "Paused" without the pause button's ad; a key goes on.</summary>
public sealed class FocusPauseTests
{
    [Theory]
    [InlineData("GamePlay", "OkButton")]
    [InlineData("Gameplay", null)]
    public void Losing_focus_freezes_the_fight_without_an_ad_and_a_key_goes_on(string scene, string? first)
    {
        var game = new GameFixture().Start(scene);
        game.Step(2);
        if (first is not null)
        {
            game.Press(first);
        }

        game.Step(30);
        // Counted after the opening press and thirty frames, so ads shown on the way in don't
        // matter.
        var ads = game.Ads.Manager.Shown.Count;
        game.World.Input.LoseFocus();
        Assert.True(FocusPause.Apply(game.World));
        var frozenAt = game.World.Time.time;
        // Two seconds' worth of frames must leave the clock exactly where it was.
        game.Step(120);

        Assert.Equal(frozenAt, game.World.Time.time);
        Assert.Equal(ads, game.Ads.Manager.Shown.Count);
        Assert.True(game.ObjectNamed(FocusPause.OverlayName).activeInHierarchy);

        game.PressKey(Key.J);
        game.Step(2);
        Assert.False(game.World.Suspended);
        Assert.True(game.World.Time.time > frozenAt);
        Assert.Equal(ads, game.Ads.Manager.Shown.Count);
        Assert.Equal(0, game.World.Lifecycle.ExceptionCount);
    }
}
