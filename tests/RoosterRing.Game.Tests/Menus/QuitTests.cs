/*
 * Drives the quit dialog by mouse, keyboard and pad, and reads the device's quit count to see
 * whether the game was told to close. Opened brings up a screen and Ask performs one way of
 * asking; the tests then answer the dialog or leave it. The count must stay at 0 until the
 * dialog's own Quit is chosen.
 */
using RoosterRing.Engine.Input;
using RoosterRing.Game.Scenes;
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Menus;

/// <summary>Quit from the first screens: it always asks, and only the dialog's Quit closes the game.</summary>
public class QuitTests
{
    /// <summary>
    /// The main menu has no Esc row, because Esc there goes back to the start screen, as the last
    /// test checks.
    /// </summary>
    public static TheoryData<string, string> Asks => new()
    {
        // screen, how the player asks to quit
        { SceneNames.StartScreen, "click" },
        { SceneNames.StartScreen, "Esc" },
        { SceneNames.StartScreen, "pad B" },
        { SceneNames.StartScreen, "focus and Enter" },
        { SceneNames.MainMenu, "click" },
        { SceneNames.MainMenu, "focus and Enter" },
    };

    [Theory]
    [MemberData(nameof(Asks))]
    public void Quit_asks_first_and_closes_the_game_only_from_the_dialog(string screen, string how)
    {
        var game = Opened(screen);

        Ask(game, how);

        Assert.True(game.ObjectNamed("QuitDialog").activeInHierarchy);
        // Read before the dialog is answered: asking alone must not have closed the game.
        Assert.Equal(0, game.Device.QuitCount);
        // The dialog takes the keys: Enter on its focused button, Right then Enter on Quit.
        game.PressKey(Key.Right);
        game.PressKey(Key.Enter);
        Assert.Equal(1, game.Device.QuitCount);
    }

    [Theory]
    [InlineData("Stay")]
    [InlineData("Esc")]
    public void Staying_closes_the_dialog_and_keeps_the_screen(string how)
    {
        var game = Opened(SceneNames.StartScreen);
        game.Press("QuitButton");

        if (how == "Esc")
        {
            game.PressKey(Key.Escape);
        }
        else
        {
            game.Press("StayButton");
        }

        Assert.False(game.ObjectNamed("QuitDialog").activeInHierarchy);
        // Closing the dialog is not enough: the game must not have quit, and the start screen must
        // still be the current scene.
        Assert.Equal((0, SceneNames.StartScreen), (game.Device.QuitCount, game.Scene.name));
    }

    [Fact]
    public void Esc_on_the_main_menu_still_goes_back_to_the_start_screen()
    {
        var game = Opened(SceneNames.MainMenu);

        game.PressKey(Key.Escape);
        game.Step(2);

        Assert.Equal((SceneNames.StartScreen, 0), (game.Scene.name, game.Device.QuitCount));
    }

    /// <summary>
    /// The two frames after Start let the screen come up before any input is sent.
    /// </summary>
    private static GameFixture Opened(string screen)
    {
        var game = new GameFixture();
        game.Start(screen);
        game.Step(2);
        return game;
    }

    /// <summary>
    /// Performs one of the ways listed in Asks and leaves the checks on the dialog to the caller.
    /// Any unlisted word falls to the focus route.
    /// </summary>
    private static void Ask(GameFixture game, string how)
    {
        switch (how)
        {
            case "click":
                game.Press("QuitButton");
                break;
            case "Esc":
                game.PressKey(Key.Escape);
                break;
            case "pad B":
                game.PressPad(PadButton.FaceRight);
                break;
            default:
                // Left, then down, from wherever the focus starts ends at the bottom-left corner, where Quit stands.
                foreach (var key in Enumerable.Repeat(Key.Left, 6).Concat(Enumerable.Repeat(Key.Down, 6)))
                {
                    game.PressKey(key);
                }

                // Checked before Enter, so that a changed menu layout fails here and not through
                // some other button being pressed.
                Assert.Equal("QuitButton", game.World.Ui.Focused?.gameObject.name);
                game.PressKey(Key.Enter);
                break;
        }
    }
}
