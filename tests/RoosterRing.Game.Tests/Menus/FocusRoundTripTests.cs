using System.Numerics;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Scenes;
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Menus;

/// <summary>
/// The focus ring on every menu screen and dialog moves as the eye expects: a move and the opposite move come back
/// to the button it started from, and a button set on another (an ad badge) is reached only from that one.
/// </summary>
public class FocusRoundTripTests
{
    private static readonly (Key Go, Key Back)[] Pairs = [(Key.Right, Key.Left), (Key.Left, Key.Right), (Key.Down, Key.Up), (Key.Up, Key.Down)];

    public static TheoryData<string, string[]> Screens => new()
    {
        // scene, buttons pressed first (a dialog opened)
        { SceneNames.StartScreen, [] },
        { SceneNames.StartScreen, ["QuitButton"] },
        { SceneNames.MainMenu, [] },
        { SceneNames.MainMenu, ["SettingsButton"] },
        { SceneNames.PlayerRoosterSelection, [] },
        { SceneNames.PlayerRoosterSelection, ["Pakistan"] },
        { SceneNames.PlayerJewelry, [] },
        { SceneNames.RingSelection, [] },
        { SceneNames.LevelSelection, [] },
        { SceneNames.VehicleSelection, [] },
        { SceneNames.GameOver, [] },
        { SceneNames.GamePlay, [] },
        { SceneNames.Training, [] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_move_and_its_opposite_come_back_every_button_is_reached_and_badges_answer_only_to_their_own_button(string scene, string[] presses)
    {
        var game = new GameFixture();
        game.Store.SetString("GameOver", "LevelComplete");
        Game.Designed.Menus.GameOver.rateuscount = 1;
        game.Start(scene);
        game.Step(3);
        foreach (var press in presses)
        {
            game.Press(press);
        }

        var faults = new List<string>();
        var buttons = game.World.Ui.ClickableButtons();
        var reachable = new HashSet<Button>();
        foreach (var start in buttons)
        {
            foreach (var (go, back) in Pairs)
            {
                if (!FocusOn(game, start))
                {
                    faults.Add($"{start.gameObject.name} cannot be focused");
                    break;
                }

                game.PressKey(go);
                var reached = game.World.Ui.Focused!;
                if (reached == start)
                {
                    continue;
                }

                reachable.Add(reached);

                if (OwnerOf(reached) is { } owner && owner != start)
                {
                    faults.Add($"{go} from {start.gameObject.name} lands on {reached.gameObject.name}, which belongs to {owner.gameObject.name}");
                }

                // Sideways keys step a focused slider rather than move the focus: there is no move back to take.
                if (reached.GetComponent<Slider>() is not null && back is Key.Left or Key.Right)
                {
                    continue;
                }

                game.PressKey(back);
                if (game.World.Ui.Focused != start)
                {
                    faults.Add($"{go} from {start.gameObject.name} reaches {reached.gameObject.name}, and {back} from there {game.World.Ui.Focused?.gameObject.name}");
                }
            }
        }

        // Every button can be reached with the keys alone.
        faults.AddRange(buttons.Where(b => buttons.Count > 1 && !reachable.Contains(b)).Select(static b => $"{b.gameObject.name} is never reached by a move"));
        Assert.Empty(faults);
    }

    /// <summary>The pointer rests on the button, as a player would put it there; the key moves start from it.</summary>
    private static bool FocusOn(GameFixture game, Button button)
    {
        var centre = button.targetGraphic!.rectTransform.drawnRect.Center;
        game.World.Input.SetPointer(centre + new Vector2(0.5f, 0.5f), false);
        game.Step();
        game.World.Input.SetPointer(centre, false);
        game.Step();
        return game.World.Ui.Focused == button;
    }

    private static Button? OwnerOf(Button button)
    {
        for (var parent = button.transform.parent; parent is not null; parent = parent.parent)
        {
            if (parent.gameObject.GetComponent<Button>() is { } owner)
            {
                return owner;
            }
        }

        return null;
    }
}
