/*
 * Assembles the start screen in two layers: the sky, camera and yard with a dressed rooster on its
 * stage, then a canvas whose controls act on one MainMenu component. That component is created
 * early so that the start button and the link row can bind to it, and it receives the coin
 * display, privacy panel and loading display as each is built.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Rooster;
using RoosterRing.Game.Content.Texts;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Designed.Menus;
using RoosterRing.Game.Scenes.Menu;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Scenes;

/// <summary>The start screen: the yard with a rooster on the turning stage, the logo, start, the outside pages, and quit (also on Esc).</summary>
public sealed class StartScreenScene : ISceneRecipe
{
    public string Name => SceneNames.StartScreen;

    public void Build(Scene scene)
    {
        MenuStage.Sky(scene);
        MenuStage.Camera(scene, new Vector3(-1.9f, 2f, -5.2f), new Vector3(10f, 2f, 0f));
        var stage = MenuYard.Build(scene);
        // The skin is read from the world once, while the scene is being built. The rooster is
        // parented to the stage returned by the yard, so the yard has to be built first.
        MenuRoosters.Dressed(stage, new RoosterOptions { Name = "Champion", Skin = MenuRoosters.PlayerSkin(scene.World), Colliders = false, Scale = 1.25f }, new Vector3(0, 0.33f, 0), 200f);

        var canvas = MenuStage.Canvas(scene);
        var menu = scene.Create("StartMenu").AddComponent<MainMenu>();
        menu.TotalEarnig = MenuStage.Coins(canvas);

        var logo = UiKit.Element(canvas, "Logo", UiAnchor.Left, new Vector2(70, -110), new Vector2(560, 220));
        UiKit.Label(logo, "Name", "ROOSTER RING", UiType.Display, UiAnchor.Top, Vector2.Zero, new Vector2(560, 90), TextAnchor.MiddleLeft, UiPalette.Gold, true).wrap = false;
        UiKit.Label(logo, "Tagline", "Pick a champion. Win the belt.", UiType.Body, UiAnchor.Top, new Vector2(0, 96), new Vector2(560, 46), TextAnchor.MiddleLeft, UiPalette.TextLight);

        UiKit.Button(canvas, "StartButton", "START", UiAnchor.Left, new Vector2(70, 90), new Vector2(380, 104), ButtonStyle.Primary, UiIcon.Play)
            .On(menu.onClickStartScene).shortcut = Engine.Input.InputAction.Confirm;
        MenuLinks.Row(canvas, menu);
        // The inner call runs first: the quit button is added to the canvas, and its result is
        // then passed on to the dialog.
        MenuQuit.AddDialog(canvas, MenuQuit.AddButton(scene, canvas, onBack: true));
        menu.privacyPanel = ReadingPanel.Build(canvas, "PrivacyPanel", "Privacy", GameTexts.PrivacyPolicy);

        menu.loading = MenuStage.Loading(canvas);
    }
}
