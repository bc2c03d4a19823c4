/*
 * Builds the round menu and wires it to a LevelSelection component. Build makes one card per
 * ladder index, and that zero-based index ties together the card's grid place, its name from
 * RoundName, its colour from Style, its slots in the component's two arrays and the number a click
 * passes on. Object names and printed numbers count from one.
 */
using System.Globalization;
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Designed.Menus;
using RoosterRing.Game.Designed.State;
using RoosterRing.Game.Scenes.Menu;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Scenes;

/// <summary>The level selection: the twelve rounds of the ladder as cards with lock icons, and back.</summary>
public sealed class LevelSelectionScene : ISceneRecipe
{
    private const int Columns = 4;

    public string Name => SceneNames.LevelSelection;

    public void Build(Scene scene)
    {
        MenuStage.Camera(scene, Vector3.Zero, Vector3.Zero);
        var canvas = MenuStage.Canvas(scene);
        MenuStage.Backdrop(canvas, Color.FromHex("#2C3E6B"), Color.FromHex("#0E1324"));
        MenuStage.Title(canvas, "Choose Your Round");

        var screen = scene.Create("LevelSelection").AddComponent<LevelSelection>();
        var rounds = StaticVariables.MaxLevels;
        // Both arrays share the ladder index, so LevelButtons[i] and Locks[i] belong to the same
        // card.
        screen.LevelButtons = new GameObject[rounds];
        screen.Locks = new GameObject[rounds];
        // Four cards 250 wide on a step of 270 need 4 * 270 - 20 = 1060, with no gap after the
        // last. The height is fixed at three rows, so more than twelve rounds would run past it.
        var grid = UiKit.Element(canvas, "Rounds", UiAnchor.Center, new Vector2(0, 40), new Vector2((Columns * 270) - 20, 3 * 150));
        for (var i = 0; i < rounds; i++)
        {
            // A for loop has one i for all its passes, so a handler capturing i itself would send
            // the final value from every card.
            var index = i;
            // Index 5 gives column 1 and row 1, so (270, 150).
            var at = new Vector2((i % Columns) * 270, (i / Columns) * 150);
            var card = UiKit.Button(grid, "Level" + (i + 1).ToString(CultureInfo.InvariantCulture), string.Empty, UiAnchor.TopLeft, at, new Vector2(250, 130), Style(i));
            card.On(() => screen.LevelFun(index));
            UiKit.Label(card.gameObject, "Number", (i + 1).ToString(CultureInfo.InvariantCulture), UiType.Title, UiAnchor.Top, new Vector2(0, 10), new Vector2(230, 64), TextAnchor.MiddleCenter, UiPalette.TextLight, true);
            UiKit.Label(card.gameObject, "Round", RoundName(i), UiType.Small, UiAnchor.Bottom, new Vector2(0, -14), new Vector2(230, 36), TextAnchor.MiddleCenter, UiPalette.TextLight, true);
            screen.LevelButtons[i] = card.gameObject;
            screen.Locks[i] = UiKit.LockIcon(card.gameObject, "Lock", UiAnchor.TopRight, new Vector2(14, -14), 56).gameObject;
        }

        UiKit.IconButton(canvas, "BackButton", UiIcon.Back, UiAnchor.TopLeft, new Vector2(24, 24), 72).On(screen.backbtnfun).shortcut = Engine.Input.InputAction.Back;
        screen.loadingIMG = MenuStage.Loading(canvas);
    }

    /// <summary>Qualifying rounds, knock-out rounds, the semi-final and the final, as the ladder names them.</summary>
    internal static string RoundName(int ladderIndex) => ladderIndex switch
    {
        < 3 => "Qualifying " + (ladderIndex + 1).ToString(CultureInfo.InvariantCulture),
        < 10 => "Knock Out " + (ladderIndex - 2).ToString(CultureInfo.InvariantCulture),
        10 => "Semi-Final",
        _ => "Final",
    };

    /// <summary>
    /// Indexes 10 and 11 share one style, though RoundName tells them apart.
    /// </summary>
    private static ButtonStyle Style(int ladderIndex) => ladderIndex switch
    {
        < 3 => ButtonStyle.Success,
        < 10 => ButtonStyle.Secondary,
        _ => ButtonStyle.Primary,
    };
}
