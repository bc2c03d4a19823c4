/*
 * Builds the opening scene in a single pass: long-lived keepers, camera and canvas first, then the
 * logo and hint, then the Splash component and the two pieces of interface tied to it. The
 * component has to exist before the promotion panel and the dialog's quit button, because their
 * clicks are bound to its methods. In return it is handed the promoted games' buttons and the
 * dialog's root object, so the links run both ways once Build ends.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Designed.Menus;
using RoosterRing.Game.Scenes.Menu;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Scenes;

/// <summary>
/// The first scene: the logo, the cross-promotion panel "Ad" with the maker's three games, the no-internet
/// dialog, and the objects that live for the whole run (the ad wrapper, the analytics start-up).
/// </summary>
public sealed class SplashScene : ISceneRecipe
{
    public string Name => SceneNames.Splash;

    public void Build(Scene scene)
    {
        SplashKeepers.Build(scene);
        MenuStage.Camera(scene, new Vector3(0f, 1.6f, -6f), Vector3.Zero);
        var canvas = MenuStage.Canvas(scene);
        MenuStage.Backdrop(canvas, Color.FromHex("#F28C28"), Color.FromHex("#1B2238"));
        Logo(canvas);
        UiKit.Label(canvas, "Hint", "Connecting...", UiType.Small, UiAnchor.Bottom, new Vector2(0, -36), new Vector2(600, 40), TextAnchor.MiddleCenter, UiPalette.TextMuted);

        var splash = scene.Create("Splash").AddComponent<Splash>();
        var games = PromotionPanel(canvas, splash);
        splash.ad = games;
        var offline = MenuStage.Dialog(canvas, "NoInternet", "No Internet",
            "Rooster Ring needs an internet connection.\nThe game goes on as soon as you are back online.",
            new DialogButton("QuitButton", "Quit", ButtonStyle.Danger, UiIcon.Close));
        // Buttons come back in the order their descriptions were passed, so index 0 is Quit, the
        // only one here.
        offline.Buttons[0].On(splash.QuitButton);
        splash.nointernetdialogue = offline.Root;
    }

    private static void Logo(GameObject canvas)
    {
        var logo = UiKit.Element(canvas, "Logo", UiAnchor.Left, new Vector2(120, -20), new Vector2(620, 360));
        UiKit.Icon(logo, "Emblem", UiIcon.Trophy, UiAnchor.Top, new Vector2(0, 0), new Vector2(150));
        var title = UiKit.Label(logo, "Name", "ROOSTER RING", UiType.Display, UiAnchor.Top, new Vector2(0, 160), new Vector2(620, 90), TextAnchor.MiddleCenter, UiPalette.Gold, true);
        // Keeps the name on one line, as the tagline has a fixed offset of 260 and would not move
        // down for a second line.
        title.wrap = false;
        UiKit.Label(logo, "Tagline", "Twelve rounds to the golden belt", UiType.Body, UiAnchor.Top, new Vector2(0, 260), new Vector2(620, 50), TextAnchor.MiddleCenter, UiPalette.TextLight);
    }

    /// <summary>The panel named "Ad": three promoted games and a close button.</summary>
    private static GameObject[] PromotionPanel(GameObject canvas, Splash splash)
    {
        var panel = UiKit.Panel(canvas, "Ad", UiAnchor.Right, new Vector2(-90, 10), new Vector2(420, 470));
        UiKit.Label(panel, "Heading", "More Games", UiType.Heading, UiAnchor.Top, new Vector2(0, 22), new Vector2(360, 50), TextAnchor.MiddleCenter, UiPalette.Gold, true);
        (string Name, string Label, ButtonStyle Style, Action Open)[] games =
        [
            ("Link", "Dunvell", ButtonStyle.Secondary, splash.Link),
            ("Korvash2", "Korvash 2", ButtonStyle.Success, splash.Korvash2),
            ("Plovrik", "Plovrik", ButtonStyle.Primary, splash.Plovrik),
        ];
        var buttons = new GameObject[games.Length];
        for (var i = 0; i < games.Length; i++)
        {
            var game = games[i];
            // Rows step by 112 from 100, giving offsets 100, 212 and 324. With buttons 92 high
            // that leaves gaps of 20, and the last row ends at 416 inside the 470 panel; a fourth
            // would not fit. The array keeps the order of the table above.
            buttons[i] = UiKit.Button(panel, game.Name, game.Label, UiAnchor.Top, new Vector2(0, 100 + (i * 112)), new Vector2(340, 92), game.Style, UiIcon.Play).On(game.Open).gameObject;
        }

        UiKit.IconButton(panel, "CloseButton", UiIcon.Close, UiAnchor.TopRight, new Vector2(22, -22), 56, ButtonStyle.Danger).On(splash.CloseButton);
        return buttons;
    }
}
