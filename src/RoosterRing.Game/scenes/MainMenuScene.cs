using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Game.Content.Rooster;
using RoosterRing.Game.Content.Texts;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Designed.Fight;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Designed.Menus;
using RoosterRing.Game.Scenes.Menu;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Scenes;

/// <summary>
/// The main menu: the showcase duel on the turning stage behind it, the balance, Play, the level selection,
/// the vehicle screen, the quick bout, the versus screen and the training corner behind a loading bar, the two coin offers, the outside pages, back and quit.
/// </summary>
public sealed class MainMenuScene : ISceneRecipe
{
    public string Name => SceneNames.MainMenu;

    public void Build(Scene scene)
    {
        MenuStage.Sky(scene);
        MenuStage.Camera(scene, new Vector3(2f, 2.2f, -5.4f), new Vector3(12f, -4f, 0f));
        var stage = MenuYard.Build(scene);
        Showcase(scene, stage);

        var canvas = MenuStage.Canvas(scene);
        var menu = scene.Create("MainMenu").AddComponent<MainMenu>();
        menu.TotalEarnig = MenuStage.Coins(canvas);
        UiKit.IconButton(canvas, "BackButton", UiIcon.Back, UiAnchor.TopLeft, new Vector2(24, 100), 68).On(menu.BackScreen).shortcut = Engine.Input.InputAction.Back;

        var loader = scene.Create("SceneLoader").AddComponent<SceneLoader>();
        var column = UiKit.Element(canvas, "Menu", UiAnchor.Right, new Vector2(-40, 0), new Vector2(380, 512));
        UiKit.Button(column, "PlayButton", "PLAY", UiAnchor.Top, Vector2.Zero, new Vector2(380, 120), ButtonStyle.Primary, UiIcon.Play)
            .On(menu.OnClickPlay).shortcut = Engine.Input.InputAction.Confirm;
        // Each row under Play holds one button across the column, or two side by side (Half: 0 the left, 1 the right).
        (string Name, string Label, UiIcon Icon, ButtonStyle Style, string Scene, int Row, int? Half)[] loads =
        [
            ("LevelSelectionButton", "Levels", UiIcon.Star, ButtonStyle.Secondary, SceneNames.LevelSelection, 0, null),
            ("VehicleButton", "Vehicles", UiIcon.Home, ButtonStyle.Secondary, SceneNames.VehicleSelection, 1, null),
            ("QuickBoutButton", "Quick Bout", UiIcon.Trophy, ButtonStyle.Success, SceneNames.Gameplay, 2, null),
            ("VersusButton", "Versus", UiIcon.Versus, ButtonStyle.Danger, SceneNames.VersusSelect, 3, 0),
            ("TrainingButton", "Training", UiIcon.Restart, ButtonStyle.Neutral, SceneNames.Training, 3, 1),
        ];
        foreach (var (name, label, icon, style, target, row, half) in loads)
        {
            var (x, width) = half is { } side ? ((side * 2 - 1) * 97f, 186f) : (0f, 380f);
            UiKit.Button(column, name, label, UiAnchor.Top, new Vector2(x, 140 + (row * 92)), new Vector2(width, 78), style, icon)
                .On(() => loader.loadScene(target));
        }

        UiKit.Button(canvas, "DoubleCoins", "2x Coins", UiAnchor.TopRight, new Vector2(-24, 24), new Vector2(220, 64), ButtonStyle.Ad, UiIcon.Ad).On(menu.watchAd2XCoins);
        UiKit.Button(canvas, "FreeCoins", "+200", UiAnchor.TopRight, new Vector2(-260, 24), new Vector2(180, 64), ButtonStyle.Ad, UiIcon.Coin).On(menu.watchAdCoins);
        MenuLinks.Row(canvas, menu);
        var quit = MenuQuit.AddButton(scene, canvas, onBack: false);
        Settings(scene, canvas);
        // After the settings, so that their shade covers the settings button too.
        MenuQuit.AddDialog(canvas, quit);
        menu.privacyPanel = ReadingPanel.Build(canvas, "PrivacyPanel", "Privacy", GameTexts.PrivacyPolicy);

        menu.loading = MenuStage.Loading(canvas);
        var screen = MenuStage.Loading(canvas, "LoadingScreen");
        loader.loadingScreen = screen;
        loader.loadingbar = UiKit.ProgressBar(screen, "LoadingBar", UiAnchor.Center, new Vector2(0, 140), new Vector2(640, 40));
    }

    /// <summary>The settings button beside back, and the settings screen it opens over the menu.</summary>
    private static void Settings(Scene scene, GameObject canvas)
    {
        var open = UiKit.IconButton(canvas, "SettingsButton", UiIcon.Settings, UiAnchor.TopLeft, new Vector2(112, 100), 68);
        GameObject? panel = null;
        // Every quality level, stepped through by name.
        panel = SettingsPanel.Build(canvas, null, () => panel!.SetActive(false));
        open.On(() => panel.SetActive(true));
    }

    /// <summary>The player's rooster walks up to a sparring partner and the two trade blows while the stage turns.</summary>
    private static void Showcase(Scene scene, GameObject stage)
    {
        // The roosters start 2.8 units apart on x and turned to face each other, at 90 and -90
        // degrees, with a small z offset of 0.2 to either side. Both stand at height 0.33 on the
        // stage.
        var player = MenuRoosters.Dressed(stage, new RoosterOptions { Name = "MenuPlayer", Tag = "Player", Skin = MenuRoosters.PlayerSkin(scene.World) }, new Vector3(-1.4f, 0.33f, 0.2f), 90f);
        player.AddComponent<PlayerHealth>();
        // Only the player's side has its walking and turning speeds set here; the partner's script
        // keeps its own values.
        var walker = player.AddComponent<MainMenuPlayer>();
        walker.moveSpeed = 1;
        walker.rotationSpeed = 4;

        var partner = MenuRoosters.Build(stage, new RoosterOptions { Name = "MenuEnemy", Tag = "Enemy", Skin = "Russian" }, new Vector3(1.4f, 0.33f, -0.2f), -90f);
        // Both roosters get a PlayerHealth before their menu script, the same order on each side.
        partner.AddComponent<PlayerHealth>();
        partner.AddComponent<MainMenuEnemy>();
    }
}
