using System.Globalization;
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Meshes;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Scenes.Menu;
using RoosterRing.Game.Shop;

namespace RoosterRing.Game.Scenes;

/// <summary>
/// The ring screen: six themed rings on a high plateau, each framed by its camera view; the six ring buttons
/// (rings 2..6 locked, each with its "watch ad" badge) and continue.
/// </summary>
public sealed class RingSelectionScene : ISceneRecipe
{
    /// <summary>The plateau the rings stand on.</summary>
    private const float GroundHeight = 14.8f;

    /// <summary>How far in front of its view a ring stands, and how far below the eye (as a slope) its floor is.</summary>
    private const float ViewDistance = 12f;
    private const float FloorSlope = 0.21f;

    public string Name => "RingSelection";

    public void Build(Scene scene)
    {
        MenuStage.Sky(scene);
        var overview = ShowRings.Views[0];
        MenuStage.Camera(scene, overview.Position, overview.Euler, 50f);
        var screen = scene.Create("RingSelection").AddComponent<ShowRings>();
        var paint = new Material("RingPaint") { Glossiness = 0.25f };
        for (var n = 1; n <= 6; n++)
        {
            screen.rings.Add(Ring(scene, n, paint));
        }

        Plateau(scene, [.. screen.rings.Select(static r => r.transform.position)]);

        var canvas = MenuStage.Canvas(scene);
        MenuStage.Title(canvas, "Choose Your Ring");
        UiKit.Label(canvas, "Hint", "Classic is open: watch a short ad to fight in any other ring.", UiType.Body, UiAnchor.Top, new Vector2(0, 160), new Vector2(900, 44), TextAnchor.MiddleCenter, UiPalette.TextLight, true);
        var continueSteps = scene.Create("Continue").AddComponent<PlayerRoosterSelection>();
        continueSteps.enabled = false;
        RingButtons(canvas, screen);
        UiKit.Button(canvas, "ContinueButton", "Continue", UiAnchor.BottomRight, new Vector2(-28, -28), new Vector2(300, 96), ButtonStyle.Primary, UiIcon.Play)
            .On(continueSteps.SelectRings).shortcut = Engine.Input.Key.Enter;
        continueSteps.loading = MenuStage.Loading(canvas);
    }

    /// <summary>Ring n stands in front of its view, turned so its crowd stands face the camera.</summary>
    private static GameObject Ring(Scene scene, int n, Material paint)
    {
        var view = ShowRings.Views[n];
        var yaw = view.Euler.Y * MathF.PI / 180f;
        var forward = new Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw));
        var drop = ViewDistance * (FloorSlope + MathF.Tan(view.Euler.X * MathF.PI / 180f));
        var floor = view.Position + (forward * ViewDistance) - new Vector3(0, drop, 0);
        var theme = RingModels.Themes[n - 1];
        var ring = scene.Create("Arena " + n.ToString(CultureInfo.InvariantCulture));
        ring.transform.position = floor;
        ring.transform.eulerAngles = new Vector3(0, view.Euler.Y, 0);
        ring.AddComponent(new MeshRenderer { mesh = RingModels.Build(theme, floor.Y - GroundHeight + 0.2f, n * 31), sharedMaterials = [paint] });
        return ring;
    }

    /// <summary>The grass plateau with pine trees, kept clear of the rings and their stands and of the ground right before each view.</summary>
    private static void Plateau(Scene scene, Vector3[] rings)
    {
        var builder = new MeshBuilder();
        builder.FloorQuad(new Vector3(50, GroundHeight, -50), new Vector2(420, 420), Color.FromHex("#5E9440"));
        for (var i = 0; i < 40; i++)
        {
            var a = i * 2.399f;
            var r = 20f + (i * 3.1f);
            var at = new Vector3(50 + (MathF.Cos(a) * r), GroundHeight, -50 + (MathF.Sin(a) * r));
            if (rings.Any(ring => Vector2.Distance(new Vector2(ring.X, ring.Z), new Vector2(at.X, at.Z)) < 11f) || ShowRings.Views.Any(view => NearBefore(view, at)))
            {
                continue;
            }

            builder.Cone(at, at + new Vector3(0, 3.5f + (i % 4), 0), 1.3f, Color.FromHex("#2E7D32"), 8);
            builder.Tube(at - new Vector3(0, 0.1f, 0), at + new Vector3(0, 0.6f, 0), 0.25f, 0.25f, Color.FromHex("#6E4528"), 6);
        }

        var ground = scene.Create("Plateau");
        ground.AddComponent(new MeshRenderer { mesh = builder.Build("RingPlateau"), sharedMaterials = [new Material("PlateauPaint") { Glossiness = 0.05f }] });
    }

    /// <summary>Whether a tree at <paramref name="at"/> would stand in the near foreground of a view, in front of the buttons.</summary>
    private static bool NearBefore(CameraPose view, Vector3 at)
    {
        var yaw = view.Euler.Y * MathF.PI / 180f;
        var offset = new Vector2(at.X - view.Position.X, at.Z - view.Position.Z);
        var ahead = Vector2.Dot(offset, new Vector2(MathF.Sin(yaw), MathF.Cos(yaw)));
        return ahead is > -4f and < 30f && offset.Length() < 30f;
    }

    /// <summary>Ring 1 open; rings 2..6 ("Ring2".."Ring6") locked, each under its badge ("Ads1".."Ads5").</summary>
    private static void RingButtons(GameObject canvas, ShowRings screen)
    {
        Action[] choose = [screen.Ring1, screen.Ring2, screen.Ring3, screen.Ring4, screen.Ring5, screen.Ring6];
        var row = UiKit.Element(canvas, "RingButtons", UiAnchor.BottomLeft, new Vector2(28, -28), new Vector2(6 * 150, 110));
        var mark = row.AddComponent<ChosenRingMark>();
        mark.screen = screen;
        mark.chosenRim = UiPalette.Gold;
        for (var n = 1; n <= 6; n++)
        {
            var button = UiKit.Button(row, "Ring" + n.ToString(CultureInfo.InvariantCulture), RingModels.Themes[n - 1].Name, UiAnchor.TopLeft, new Vector2((n - 1) * 150, 0), new Vector2(140, 100), ButtonStyle.Secondary);
            button.On(choose[n - 1]);
            mark.buttons.Add(button.gameObject.GetComponent<Image>()!);
            button.gameObject.GetComponentInChildren<Text>(true)!.fontSize = UiType.Small;
            button.gameObject.GetComponentInChildren<Text>(true)!.wrap = true;
            if (n == 1)
            {
                continue;
            }

            button.interactable = false;
            var unlock = n - 1;
            var badge = UiKit.Element(row, "Ads" + unlock.ToString(CultureInfo.InvariantCulture), UiAnchor.TopLeft, new Vector2(((n - 1) * 150) + 84, -26), new Vector2(64, 52));
            badge.AddComponent(new Image { sprite = UiIcons.Get(UiIcon.Ad), preserveAspect = true });
            badge.AddComponent<Button>().On(screen.WatchAdItemSelect).On(() => screen.watchAdItemUnlock(unlock));
        }
    }
}
