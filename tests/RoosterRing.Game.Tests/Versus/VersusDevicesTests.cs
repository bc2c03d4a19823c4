/*
 * Checks that a change in the number of pads during a versus fight pauses it and shows the
 * VersusPads panel, and that the continue button closes the panel. The pad count is set before the
 * scene starts, which makes it the baseline; ConnectPads then changes it once UntilFighting has
 * brought the match to its fighting phase.
 */
using RoosterRing.Engine.UI;
using RoosterRing.Game.State;
using RoosterRing.Game.Versus;

namespace RoosterRing.Game.Tests.Versus;

public sealed class VersusDevicesTests
{
    /// <summary>
    /// Pads go to seats in order, so dropping from 2 to 1 takes player 2's pad, and a third pad
    /// belongs to nobody and is called spare.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "Gamepad connected", "Player 1's pad is connected")]
    [InlineData(1, 2, "Gamepad connected", "Player 2's pad is connected")]
    [InlineData(2, 1, "Gamepad disconnected", "Player 2's pad is gone")]
    [InlineData(2, 0, "Gamepad disconnected", "Player 1 and Player 2's pads are gone")]
    [InlineData(2, 3, "Gamepad connected", "A spare pad is connected")]
    public void A_pad_that_comes_or_goes_mid_fight_pauses_it_and_names_the_change_until_continue(int before, int after, string title, string body)
    {
        var game = new Fixture.GameFixture();
        game.World.Input.SetPadCount(before);
        var versus = new VersusFixture(game.Start(Game.State.SceneNames.Versus));
        versus.UntilFighting();
        Assert.False(versus.Match.Paused);

        versus.Game.ConnectPads(after);
        var panel = versus.Game.ObjectNamed("VersusPads");
        Assert.True(panel.activeSelf);
        Assert.Equal(0f, versus.World.Time.timeScale);
        Assert.Equal(title, panel.transform.Find("Panel/Title")!.gameObject.GetComponent<Text>()!.text);
        Assert.StartsWith(body, panel.transform.Find("Panel/Body")!.gameObject.GetComponent<Text>()!.text, StringComparison.Ordinal);

        versus.Game.Press("ContinueButton");
        Assert.False(panel.activeSelf);
        Assert.False(versus.Match.Paused);
        Assert.Equal(1f, versus.World.Time.timeScale);
        Assert.Equal(VersusPhase.Fighting, versus.Match.Phase);
    }

    [Fact]
    public void Pads_there_when_the_fight_opens_are_no_change_and_a_change_during_a_pause_leaves_it_paused()
    {
        var game = new Fixture.GameFixture();
        game.World.Input.SetPadCount(2);
        game.Start(Game.State.SceneNames.Versus);
        var versus = new VersusFixture(game);
        versus.UntilFighting();
        Assert.False(game.ObjectNamed("VersusPads").activeSelf);

        // The match is paused by hand first, so continuing from the pad panel must leave that
        // pause and the stopped clock in place.
        game.Press("PauseButton");
        game.ConnectPads(1);
        game.Press("ContinueButton");
        Assert.True(versus.Match.Paused);
        Assert.Equal(0f, game.World.Time.timeScale);
    }
}
