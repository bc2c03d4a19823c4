using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Menus;
using RoosterRing.Game.Scenes.Menu;

namespace RoosterRing.Game.Scenes;

/// <summary>
/// The round result: the three result panels (hidden until the stored result picks one), the balance,
/// menu, next, replay and ladder reset, the rate-us dialog and the four promoted games.
/// </summary>
public sealed class GameOverScene : ISceneRecipe
{
    private static readonly Vector2 PanelAt = new(-150, -30);
    private static readonly Vector2 PanelSize = new(700, 380);

    public string Name => "GameOver";

    public void Build(Scene scene)
    {
        MenuStage.Camera(scene, Vector3.Zero, Vector3.Zero);
        var canvas = MenuStage.Canvas(scene);
        MenuStage.Backdrop(canvas, Color.FromHex("#33254F"), Color.FromHex("#0E1324"));

        var result = scene.Create("GameOver").AddComponent<GameOver>();
        result.earningTxt = MenuStage.Coins(canvas);
        result.levelComplete = ResultPanel(canvas, "LevelComplete", "ROUND WON!", "+500 coins. The next opponent is waiting.", UiIcon.Trophy, UiPalette.Gold, stars: true);
        result.crash = ResultPanel(canvas, "Crash", "KNOCKED OUT", "Your rooster lost this round. Try it again!", UiIcon.Heart, UiPalette.Danger, stars: false);
        result.timeUp = ResultPanel(canvas, "TimeUp", "TIME UP", "The clock ran out before the knock-out.", UiIcon.Restart, UiPalette.Secondary, stars: false);

        var bar = UiKit.Element(canvas, "Actions", UiAnchor.Bottom, new Vector2(-150, -40), new Vector2(940, 96));
        UiKit.Button(bar, "MenuButton", "Menu", UiAnchor.Left, Vector2.Zero, new Vector2(200, 76), ButtonStyle.Neutral, UiIcon.Home).On(result.MenuButton).shortcut = Engine.Input.Key.Escape;
        UiKit.Button(bar, "ResetButton", "Round 1", UiAnchor.Left, new Vector2(216, 0), new Vector2(230, 76), ButtonStyle.Danger, UiIcon.Back).On(result.ResetLevel);
        UiKit.Button(bar, "RestartButton", "Replay", UiAnchor.Left, new Vector2(462, 0), new Vector2(220, 76), ButtonStyle.Secondary, UiIcon.Restart).On(result.RestartButton);
        UiKit.Button(bar, "NextButton", "Next", UiAnchor.Right, Vector2.Zero, new Vector2(240, 96), ButtonStyle.Primary, UiIcon.Play).On(result.NextButton).shortcut = Engine.Input.Key.Enter;

        Promotions(canvas, result);

        var rate = MenuStage.DismissibleDialog(canvas, "RateUs", "Enjoying Rooster Ring?", "A few stars in the store help us make more rounds.",
            new DialogButton("RateNoButton", "Later", ButtonStyle.Neutral),
            new DialogButton("RateYesButton", "Rate", ButtonStyle.Success, UiIcon.Star));
        rate.Buttons[0].On(result.RateusNoBtn);
        rate.Buttons[1].On(result.RateusYesBtn);
        result.dialog = rate.Root;
        result.dialogNoButton = rate.Buttons[0].gameObject;
        result.dialogYesButton = rate.Buttons[1].gameObject;
        result.loading = MenuStage.Loading(canvas);
    }

    private static GameObject ResultPanel(GameObject canvas, string name, string title, string body, UiIcon icon, Color accent, bool stars)
    {
        var panel = UiKit.Panel(canvas, name, UiAnchor.Center, PanelAt, PanelSize);
        UiKit.Icon(panel, "Emblem", icon, UiAnchor.Top, new Vector2(0, -60), new Vector2(140), icon == UiIcon.Trophy ? null : accent);
        UiKit.Label(panel, "Title", title, UiType.Display, UiAnchor.Top, new Vector2(0, 100), new Vector2(660, 90), TextAnchor.MiddleCenter, accent, true).wrap = false;
        UiKit.Label(panel, "Body", body, UiType.Body, UiAnchor.Top, new Vector2(0, 200), new Vector2(620, 80), TextAnchor.MiddleCenter, UiPalette.TextLight);
        if (stars)
        {
            for (var i = 0; i < 3; i++)
            {
                UiKit.Icon(panel, "Star" + (i + 1), UiIcon.Star, UiAnchor.Bottom, new Vector2((i - 1) * 90, -(i == 1 ? 34 : 20)), new Vector2(i == 1 ? 84 : 68), UiPalette.Gold);
            }
        }

        panel.SetActive(false);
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
            UiKit.Button(column, game.Name, game.Label, UiAnchor.Top, new Vector2(0, 80 + (i * 86)), new Vector2(220, 64), game.Style, UiIcon.Play).On(game.Open).LabelSize(UiType.Small + 2);
        }
    }
}
