/*
 * Opens something on a menu screen, sends Esc twice and checks the effect of each press
 * separately. The first must hide the open object and keep the scene; the second must load the
 * next scene, which is registered as an empty one. The stored result and the static rating counter
 * are set before the scene starts, since the GameOver row expects its dialog without any press.
 */
using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Menus;

/// <summary>Esc on the menu screens: an open dialog or list closes first, then the screen goes back.</summary>
public class EscapeKeyTests
{
    public static TheoryData<string, string[], string, string> Screens => new()
    {
        // screen, buttons pressed first, what the first Esc closes, where the second Esc leads
        { "VehicleSelection", ["RightButton", "BuyButton"], "BuyDialog", "MainMenu" },
        { "PlayerRoosterSelection", ["ChooseOpponent"], "EnemySelectionList", "MainMenu" },
        { "PlayerRoosterSelection", ["Pakistan"], "UnlockDialog", "MainMenu" },
        { "GameOver", [], "RateUs", "MainMenu" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Esc_closes_what_is_open_first_and_then_leaves_the_screen(string screen, string[] presses, string closes, string next)
    {
        var game = new GameFixture();
        game.Store.SetString("GameOver", "LevelComplete");
        // Static, so a value left by another test would carry over into this one.
        Game.Designed.Menus.GameOver.rateuscount = 0;
        game.World.Scenes.Register(new TestScene(next));
        game.Start(screen);
        game.Step(2);
        foreach (var button in presses)
        {
            game.Press(button);
        }

        Assert.True(game.ObjectNamed(closes).activeSelf);
        Esc(game);

        Assert.False(game.ObjectNamed(closes).activeSelf);
        Assert.Equal(screen, game.Scene.name);
        Esc(game);
        game.Step(SceneManager.BackgroundLoadFrames);
        Assert.Equal(next, game.Scene.name);
    }

    private static void Esc(GameFixture game)
    {
        // Held for one frame and released for the next, so that a second call counts as a new
        // press.
        game.World.Input.SetAction(InputAction.Back, true);
        game.Step();
        game.World.Input.SetAction(InputAction.Back, false);
        game.Step();
    }
}
