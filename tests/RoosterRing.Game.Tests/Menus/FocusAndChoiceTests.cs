/*
 * Checks the visible state of menu buttons by reading the colours, outlines and titles of the
 * graphics on the real scenes. Choices are made by pressing buttons by name, and the result is
 * compared with the chosen style's top colour from the UI kit, so a restyled kit needs no change
 * here. The list helpers narrow a list down to its real rows and then to the filled ones, stepping
 * a frame first so that scripts can update the look.
 */
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Designed.Shop;
using RoosterRing.Game.Shop;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Menus;

/// <summary>What a keyboard or pad player sees of the focus and of the choices on the menu screens.</summary>
public sealed class FocusAndChoiceTests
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
        ShowRings.instance = null;
        var game = new GameFixture();
        game.Start(scene);
        game.Step(30);
        game.World.Ui.Layout();

        var buttons = game.World.Ui.ClickableButtons().ToArray();
        Assert.NotEmpty(buttons);
        // The ring is drawn around the target graphic, so a missing or disabled one would leave
        // the focus invisible.
        Assert.All(buttons, button => Assert.True(button.targetGraphic is { isActiveAndEnabled: true }, $"{button.gameObject.name} takes the focus but has nothing to ring"));
    }

    [Fact]
    public void The_chosen_ring_is_filled_not_rimmed_like_the_focus()
    {
        ShowRings.instance = null;
        var game = new GameFixture();
        game.Start("RingSelection");
        game.Step(2);
        var plain = game.ObjectNamed("Ring1").GetComponent<Image>()!;
        // Fill and width are copied before the press, because the later lookup may return the same
        // component with its new look.
        var plainFill = plain.color;
        var plainWidth = plain.outlineWidth;

        game.Press("Ring1");
        game.Step();

        var chosen = game.ObjectNamed("Ring1").GetComponent<Image>()!;
        Assert.Equal(plainWidth, chosen.outlineWidth);
        // Reading the value also requires that the chosen ring has an outline colour at all; a
        // null would throw.
        Assert.True(Distance(chosen.outlineColor!.Value, FocusRing) > 0.5f, $"the chosen rim {chosen.outlineColor} looks like the focus ring");
        Assert.Equal(UiKit.Colors(ChoiceMarks.ChosenStyle).Top, chosen.color);
        Assert.NotEqual(plainFill, chosen.color);
    }

    [Fact]
    public void The_roster_lists_fill_the_row_of_the_chosen_rooster_and_of_the_chosen_opponent_under_a_title_naming_the_list()
    {
        var game = new GameFixture();
        game.Store.SetInt("TotalEarning", 1000);
        game.Start("PlayerRoosterSelection");
        game.Step(2);
        // No rooster is chosen at first, whereas the opponents' list further down opens with its
        // first row already filled.
        Assert.Empty(Filled(game, "PlayerSelectionList"));

        game.Press("USA");
        Assert.Equal(["USA"], Filled(game, "PlayerSelectionList"));
        game.Press("UAE");
        Assert.Equal(["UAE"], Filled(game, "PlayerSelectionList"));

        Assert.Equal(RosterTitle.PlayerTitle, Title(game));
        game.Press("ChooseOpponent");
        Assert.Equal(RosterTitle.OpponentTitle, Title(game));
        var opponents = Rows(game, "EnemySelectionList");
        Assert.Equal([opponents[0].gameObject.name], Filled(game, "EnemySelectionList"));
        // Index 4 is the fifth row, so exactly that one being filled shows that the first row lost
        // its mark.
        game.Press(opponents[4].gameObject.name);
        Assert.Equal([opponents[4].gameObject.name], Filled(game, "EnemySelectionList"));
        game.Press("OpponentBack");
        Assert.Equal(RosterTitle.PlayerTitle, Title(game));
    }

    private static string Title(GameFixture game)
    {
        game.Step();
        // Objects without the component yield null, which OfType drops; Single then insists on
        // exactly one title in the world.
        return game.World.Objects.All.Select(static o => o.GetComponent<RosterTitle>()).OfType<RosterTitle>().Single().Title.text;
    }

    /// <summary>
    /// A row is a direct child with a button whose target graphic is an image holding a Chip child.
    /// Other children are left out, and the order of the list is kept.
    /// </summary>
    private static Image[] Rows(GameFixture game, string list) =>
        [.. Enumerable.Range(0, game.ObjectNamed(list).transform.childCount).Select(i => game.ObjectNamed(list).transform.GetChild(i).gameObject.GetComponent<Button>()?.targetGraphic).OfType<Image>()
            .Where(static image => image.transform.Find("Chip") is not null)];

    private static string[] Filled(GameFixture game, string list)
    {
        game.Step();
        // Matches the colour exactly, so a row in any other shade does not count as chosen.
        var chosen = UiKit.Colors(ChoiceMarks.ChosenStyle).Top;
        return [.. Rows(game, list).Where(row => row.color == chosen).Select(static row => row.gameObject.name)];
    }

    /// <summary>
    /// Sums the differences of red, green and blue and ignores alpha. White against the focus
    /// yellow gives 0 + 0.14 + 0.8 = 0.94, which passes the 0.5 limit; an orange of (1, 0.7, 0.2)
    /// gives only 0.16.
    /// </summary>
    private static float Distance(Color a, Color b) => MathF.Abs(a.r - b.r) + MathF.Abs(a.g - b.g) + MathF.Abs(a.b - b.b);
}
