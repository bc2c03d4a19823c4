using System.Globalization;
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Companions;
using RoosterRing.Game.Content.Rings;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Designed.Shop;
using RoosterRing.Game.Scenes.Menu;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Scenes;

/// <summary>
/// The ring screen: the rings of <see cref="RingCatalog"/>, the very ones the fights are fought in, each on its
/// plateau where its camera view of <see cref="RingViews"/> frames it; a button per ring (all but the first locked,
/// each with its "watch ad" badge) and continue.
/// </summary>
public sealed class RingSelectionScene : ISceneRecipe
{
    /// <summary>The width of a ring button and the step from one to the next.</summary>
    private const float ButtonWidth = 140f;
    private const float ButtonStep = 150f;

    public string Name => SceneNames.RingSelection;

    public void Build(Scene scene)
    {
        MenuStage.Sky(scene);
        var overview = RingViews.Views[0];
        MenuStage.Camera(scene, overview.Position, overview.EulerAngles, 50f);
        var screen = scene.Create("RingSelection").AddComponent<ShowRings>();
        screen.rings.AddRange(RingSelectionWorld.Build(scene));

        var canvas = MenuStage.Canvas(scene);
        MenuStage.Title(canvas, "Choose Your Ring");
        UiKit.Label(canvas, "Hint", RingCatalog.Themes[0].Name + " is open: watch a short ad to fight in any other ring.", UiType.Body, UiAnchor.Top, new Vector2(0, 160), new Vector2(900, 44), TextAnchor.MiddleCenter, UiPalette.TextLight, true);
        var back = scene.Create("Back").AddComponent(new SceneBack { PreviousScene = SceneNames.PlayerJewelry });
        UiKit.IconButton(canvas, "BackButton", UiIcon.Back, UiAnchor.TopLeft, new Vector2(24, 100), 68).On(back.Back).shortcut = Engine.Input.InputAction.Back;
        var continueSteps = scene.Create("Continue").AddComponent<PlayerRoosterSelection>();
        continueSteps.enabled = false;
        RingButtons(canvas, screen);
        UiKit.Button(canvas, "ContinueButton", "Continue", UiAnchor.BottomRight, new Vector2(-28, -28), new Vector2(300, 96), ButtonStyle.Primary, UiIcon.Play)
            .On(continueSteps.SelectRings).shortcut = Engine.Input.InputAction.Confirm;
        continueSteps.loading = MenuStage.Loading(canvas);
    }

    /// <summary>Ring 1 open; the others ("Ring2", "Ring3", ...) locked, each under its badge ("Ads1", "Ads2", ...).</summary>
    private static void RingButtons(GameObject canvas, ShowRings screen)
    {
        Action[] choose = [screen.Ring1, screen.Ring2, screen.Ring3, screen.Ring4, screen.Ring5, screen.Ring6];
        var count = RingCatalog.Themes.Count;
        var row = UiKit.Element(canvas, "RingButtons", UiAnchor.BottomLeft, new Vector2(28, -28), new Vector2(count * ButtonStep, 110));
        var mark = row.AddComponent(new ChosenFill { Chosen = () => screen.count - 1 });
        for (var n = 1; n <= count; n++)
        {
            var left = (n - 1) * ButtonStep;
            var button = UiKit.Button(row, "Ring" + n.ToString(CultureInfo.InvariantCulture), RingCatalog.Themes[n - 1].Name, UiAnchor.TopLeft, new Vector2(left, 0), new Vector2(ButtonWidth, 100), ButtonStyle.Secondary);
            button.On(choose[n - 1]);
            mark.Buttons.Add(button.gameObject.GetComponent<Image>()!);
            var label = UiKit.LabelOf(button);
            label.fontSize = UiType.Small;
            label.wrap = true;
            if (n == 1)
            {
                continue;
            }

            button.interactable = false;
            var unlock = n - 1;
            // Over the button's top right corner, clear of its name.
            var badge = UiKit.Element(row, "Ads" + unlock.ToString(CultureInfo.InvariantCulture), UiAnchor.TopLeft, new Vector2(left + 90, -40), new Vector2(64, 52));
            var badgeImage = badge.AddComponent(new Image { sprite = UiIcons.Get(UiIcon.Ad), preserveAspect = true });
            badge.AddComponent(new Button { targetGraphic = badgeImage }).On(screen.WatchAdItemSelect).On(() => screen.watchAdItemUnlock(unlock));
        }
    }
}
