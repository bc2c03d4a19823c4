/*
 * Lays out the round result screen and wires it to one GameOver component. Build creates that
 * component first, because the button handlers are its methods, then stores each panel, dialog and
 * label it makes in the component's fields. ResultPanel makes the five outcome panels from one
 * layout, with a GoOn describing the button that leads on, and Promotions adds the column of other
 * games. Nothing here reads the stored result: the panels are returned hidden, for the component
 * to show one.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Designed.Ads;
using RoosterRing.Game.Designed.Menus;
using RoosterRing.Game.Scenes.Menu;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Scenes;

/// <summary>
/// The round result: one result panel per way a fight ends (hidden until the stored result picks one), each
/// with the button that goes on and says where to; the balance, menu, the ladder reset behind its question,
/// the rate-us dialog and the four promoted games. A result panel carries the medium rectangle (bottom left,
/// so nothing is laid out there) and the screen the standard banner, which goes when the screen does.
/// </summary>
public sealed class GameOverScene : ISceneRecipe
{
    /// <summary>
    /// The five result panels share this place and size, so they would cover each other if more
    /// than one were shown.
    /// </summary>
    private static readonly Vector2 PanelAt = new(6, -40);
    private static readonly Vector2 PanelSize = new(640, 440);

    public string Name => SceneNames.GameOver;

    public void Build(Scene scene)
    {
        MenuStage.Camera(scene, Vector3.Zero, Vector3.Zero);
        var canvas = MenuStage.Canvas(scene);
        MenuStage.Backdrop(canvas, Color.FromHex("#33254F"), Color.FromHex("#0E1324"));

        var screen = scene.Create("GameOver");
        var result = screen.AddComponent<GameOver>();
        screen.AddComponent<TopBanner>();
        result.earningTxt = MenuStage.Coins(canvas);
        // A GoOn is only a description, so one can serve several panels: tryAgain makes a separate
        // button on each of the three lost ones. nextRound and newBout differ only in their label
        // and call the same handler.
        var nextRound = new GoOn("NextButton", "Next Round", ButtonStyle.Primary, UiIcon.Play, result.NextButton);
        var newBout = new GoOn("NextButton", "New Bout", ButtonStyle.Primary, UiIcon.Play, result.NextButton);
        var tryAgain = new GoOn("RestartButton", "Try Again", ButtonStyle.Primary, UiIcon.Restart, result.RestartButton);
        // The "+500 coins" in the two winning texts is fixed wording, not read from the stored
        // earning, so it has to be kept in step with what a win pays.
        result.levelComplete = ResultPanel(canvas, "LevelComplete", "ROUND WON!", "+500 coins. The next opponent is waiting.", UiIcon.Trophy, UiPalette.Gold, nextRound);
        result.BoutComplete = ResultPanel(canvas, "BoutComplete", "BOUT WON!", "+500 coins. Another challenger wants a go.", UiIcon.Trophy, UiPalette.Gold, newBout);
        result.crash = ResultPanel(canvas, "Crash", "KNOCKED OUT", "Your rooster went down this time. Try it again!", UiIcon.Heart, UiPalette.Danger, tryAgain);
        result.timeUp = ResultPanel(canvas, "TimeUp", "TIME UP", "The clock ran out before the knock-out.", UiIcon.Restart, UiPalette.Secondary, tryAgain);
        result.GaveUp = ResultPanel(canvas, "GaveUp", "GAVE UP", "You left the bout before the end. Try it again!", UiIcon.Close, UiPalette.Danger, tryAgain);

        // As wide as a result panel and with the same x offset, so the two line up; its two
        // 300-wide buttons leave a gap of 40 between them.
        var bar = UiKit.Element(canvas, "Actions", UiAnchor.Bottom, new Vector2(6, -24), new Vector2(640, 80));
        UiKit.Button(bar, "MenuButton", "Menu", UiAnchor.Left, Vector2.Zero, new Vector2(300, 76), ButtonStyle.Neutral, UiIcon.Home).On(result.MenuButton).shortcut = Engine.Input.InputAction.Back;
        // Opens the question only; the ladder is reset from the Yes button of ResetDialog below.
        UiKit.Button(bar, "ResetButton", "Round 1", UiAnchor.Right, Vector2.Zero, new Vector2(300, 76), ButtonStyle.Danger, UiIcon.Back).On(result.AskResetLevel);

        Promotions(canvas, result);

        var rate = MenuStage.DismissibleDialog(canvas, "RateUs", "Enjoying Rooster Ring?", "A few stars in the store help us make more rounds.",
            new DialogButton("RateNoButton", "Later", ButtonStyle.Neutral),
            new DialogButton("RateYesButton", "Rate", ButtonStyle.Success, UiIcon.Star));
        // Buttons come back in the order their DialogButton was passed: 0 is "Later" and 1 is
        // "Rate". Swapping the descriptions above without these indexes would swap the handlers.
        rate.Buttons[0].On(result.RateusNoBtn);
        rate.Buttons[1].On(result.RateusYesBtn);
        result.dialog = rate.Root;
        result.dialogNoButton = rate.Buttons[0].gameObject;
        result.dialogYesButton = rate.Buttons[1].gameObject;

        var reset = MenuStage.DismissibleDialog(canvas, "ResetDialog", "Back to Round 1?", "The ladder starts over at the first qualifying round. Your coins and roosters stay.",
            new DialogButton("ResetNoButton", "No", ButtonStyle.Neutral),
            new DialogButton("ResetYesButton", "Yes", ButtonStyle.Danger, UiIcon.Back));
        // Same order as above: 0 keeps the ladder and 1 resets it.
        reset.Buttons[0].On(result.KeepLevel);
        reset.Buttons[1].On(result.ResetLevel);
        result.ResetDialog = reset.Root;
        result.loading = MenuStage.Loading(canvas);
    }

    private static GameObject ResultPanel(GameObject canvas, string name, string title, string body, UiIcon icon, Color accent, GoOn goOn)
    {
        var panel = UiKit.Panel(canvas, name, UiAnchor.Center, PanelAt, PanelSize);
        // The trophy icon doubles as the sign of a win: it leaves the emblem without a tint and
        // adds the stars. A losing panel given the trophy would get them too.
        var won = icon == UiIcon.Trophy;
        UiKit.Icon(panel, "Emblem", icon, UiAnchor.Top, new Vector2(0, -60), new Vector2(140), won ? null : accent);
        UiKit.Label(panel, "Title", title, UiType.Display, UiAnchor.Top, new Vector2(0, 96), new Vector2(600, 90), TextAnchor.MiddleCenter, accent, true).wrap = false;
        UiKit.Label(panel, "Body", body, UiType.Body, UiAnchor.Top, new Vector2(0, 186), new Vector2(580, 70), TextAnchor.MiddleCenter, UiPalette.TextLight);
        if (won)
        {
            for (var i = 0; i < 3; i++)
            {
                // For i = 0, 1, 2 the stars stand at x -90, 0 and 90. The middle one is larger, 72
                // against 58, and sits 12 units higher, as a larger y lies lower on the Top
                // anchor.
                UiKit.Icon(panel, "Star" + (i + 1), UiIcon.Star, UiAnchor.Top, new Vector2((i - 1) * 90, i == 1 ? 262 : 274), new Vector2(i == 1 ? 72 : 58), UiPalette.Gold);
            }
        }

        var button = UiKit.Button(panel, goOn.Name, goOn.Label, UiAnchor.Bottom, new Vector2(0, -26), new Vector2(320, 84), goOn.Style, goOn.Icon).On(goOn.Press);
        // Each of the five panels binds Confirm to its own button, which relies on just one panel
        // being shown at a time.
        button.shortcut = Engine.Input.InputAction.Confirm;
        // Hidden before BigBanner is added, so the banner is never attached to a panel that is
        // showing.
        panel.SetActive(false);
        panel.AddComponent<BigBanner>();
        return panel;
    }

    private static void Promotions(GameObject canvas, GameOver result)
    {
        var column = UiKit.Panel(canvas, "MoreGames", UiAnchor.Right, new Vector2(-28, -30), new Vector2(260, 440));
        UiKit.Label(column, "Heading", "More Games", UiType.Body, UiAnchor.Top, new Vector2(0, 18), new Vector2(240, 44), TextAnchor.MiddleCenter, UiPalette.Gold, true);
        (string Name, string Label, ButtonStyle Style, Action Open)[] games =
        [
            ("Korvash2", "Korvash 2", ButtonStyle.Success, result.Korvash2),
            ("Dunvell", "Dunvell", ButtonStyle.Secondary, result.Dunvell),
            ("Plovrik", "Plovrik", ButtonStyle.Primary, result.Plovrik),
            ("Menzari", "Menzari", ButtonStyle.Ad, result.Menzari),
        ];
        for (var i = 0; i < games.Length; i++)
        {
            var game = games[i];
            // Rows start at y 80, 166, 252 and 338; with a height of 64 the last ends at 402,
            // inside the 440 of the column. A fifth would start at 424 and run past the bottom, so
            // the column or the spacing would have to change with it.
            UiKit.Button(column, game.Name, game.Label, UiAnchor.Top, new Vector2(0, 80 + (i * 86)), new Vector2(220, 64), game.Style, UiIcon.Play).On(game.Open).LabelSize(UiType.Small + 2);
        }
    }
}

/// <summary>The button of a result panel that goes on to the next fight.</summary>
internal sealed record GoOn(string Name, string Label, ButtonStyle Style, UiIcon Icon, Action Press);
