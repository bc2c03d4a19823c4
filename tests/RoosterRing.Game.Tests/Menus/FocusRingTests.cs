/*
 * Guards two visual rules of the menus: a button that can take the focus has an enabled graphic
 * for the ring to surround, and a chosen ring is marked by its fill, not by a rim that could pass
 * for focus. Both tests load real scenes and read the Image state after stepping.
 */
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Shop;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Menus;

/// <summary>What a keyboard or pad player sees of the focus and of the choices on the menu screens.</summary>
public sealed class FocusRingTests
{
    /// <summary>The focus ring's yellow, as the renderer draws it.</summary>
    private static readonly Color FocusRing = new(1f, 0.86f, 0.2f);

    [Theory]
    [InlineData("StartScreen")]
    [InlineData("MainMenu")]
    [InlineData("PlayerRoosterSelection")]
    [InlineData("PlayerJewelry")]
    [InlineData("RingSelection")]
    [InlineData("LevelSelection")]
    [InlineData("VehicleSelection")]
    [InlineData("GameOver")]
    [InlineData("VersusSelect")]
    public void Every_button_the_focus_can_reach_draws_the_focus_ring(string scene)
    {
        // Clears the static left by an earlier test before the scene is built.
        ShowRings.instance = null;
        var game = new GameFixture();
        game.Start(scene);
        game.Step(30);
        game.World.Ui.Layout();

        var buttons = game.World.Ui.ClickableButtons().ToArray();
        // Without this a scene with no clickable buttons would pass, because Assert.All accepts an
        // empty array.
        Assert.NotEmpty(buttons);
        Assert.All(buttons, button => Assert.True(button.targetGraphic is { isActiveAndEnabled: true }, $"{button.gameObject.name} takes the focus but has nothing to ring"));
    }

    [Fact]
    public void The_chosen_ring_is_filled_not_rimmed_like_the_focus()
    {
        ShowRings.instance = null;
        var game = new GameFixture();
        game.Start("RingSelection");
        game.Step(2);
        var plain = game.Object("Ring1").GetComponent<Image>()!;
        // Taken before the press as the baseline for the unchanged width and the changed fill
        // below.
        var plainFill = plain.color;
        var plainWidth = plain.outlineWidth;

        game.Press("Ring1");
        game.Step();

        var chosen = game.Object("Ring1").GetComponent<Image>()!;
        Assert.Equal(plainWidth, chosen.outlineWidth);
        // A missing outline colour throws here, so the chosen ring must still have a rim.
        Assert.True(Distance(chosen.outlineColor!.Value, FocusRing) > 0.5f, $"the chosen rim {chosen.outlineColor} looks like the focus ring");
        Assert.Equal(UiKit.Colors(QualityChoiceMarks.ChosenStyle).Top, chosen.color);
        Assert.NotEqual(plainFill, chosen.color);
    }

    /// <summary>
    /// Adds up the channel differences without alpha. Black against the focus yellow gives 1 + 0.86
    /// + 0.2 = 2.06.
    /// </summary>
    private static float Distance(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b);
}
