using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Companions;
using RoosterRing.Game.Content.Rooster;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Designed.Shop;
using RoosterRing.Game.Scenes.Menu;
using RoosterRing.Game.Shop;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Scenes;

/// <summary>
/// The cosmetics shop: the player's rooster on a pedestal (moved by <see cref="RoosterController"/> and its kick,
/// peck, walk and stop buttons, already wearing what is owned), the seven item buttons with prices and marks, the
/// ad unlock of the chosen item (its button and dialog name it) and continue.
/// </summary>
public sealed class PlayerJewelryScene : ISceneRecipe
{
    /// <summary>Chip colours of the seven items: gold, silver, ruby, white plumes, crest, steel claws, feathering.</summary>
    private static readonly Color[] Chips =
    [
        Color.FromHex("#F7C948"), Color.FromHex("#D5DCE6"), Color.FromHex("#E0114F"), Color.FromHex("#FFF3DC"),
        Color.FromHex("#D9231D"), Color.FromHex("#8FA3B8"), Color.FromHex("#C98A4B"),
    ];

    /// <summary>How hard the Walk button pushes the preview back, and how soon it slows once the push ends.</summary>
    private const float Thrust = 3f;
    private const float Drag = 6f;

    /// <summary>The fence that keeps a walking preview on its pedestal: its radius and its number of sides.</summary>
    private const float FenceRadius = 0.95f;
    private const int FenceSides = 10;

    public string Name => SceneNames.PlayerJewelry;

    public void Build(Scene scene)
    {
        MenuStage.Sky(scene);
        MenuStage.Camera(scene, PlayerRoosterSelectionScene.CameraAt, new Vector3(9f, -90f, 0f), 40f);
        var pedestal = PreviewStudio.Build(scene, new Vector3(21.6f, 13.9f, -5.1f), 0.9f)[0];
        var rooster = MenuRoosters.Dressed(pedestal, new RoosterOptions { Name = "JewelryPreview", Skin = MenuRoosters.PlayerSkin(scene.World), Scale = 1.3f }, new Vector3(0, 0.3f, 0), 60f);
        rooster.AddComponent(new Rigidbody { useGravity = false, drag = Drag, freezePositionY = true });
        rooster.AddComponent<CharacterController>();
        var mover = rooster.AddComponent<RoosterController>();
        mover.thrust = Thrust;
        Fence(pedestal);

        var canvas = MenuStage.Canvas(scene);
        var shop = scene.Create("JewellerySelection").AddComponent<jewellarySelection>();
        Wear(shop, rooster);
        MenuStage.Coins(canvas).gameObject.AddComponent<CoinText>();
        MenuStage.Title(canvas, "Dress Your Rooster").rectTransform.anchoredPosition = new Vector2(190, 92);

        var list = ShopButtons.List(canvas, "ItemList", "Items", UiAnchor.Left, new Vector2(24, 44), CosmeticItems.All.Count);
        Action[] handlers = [shop.Jewellery1, shop.Jewellery2, shop.Jewellery3, shop.wings, shop.headParts, shop.feetNails, shop.legHairs];
        foreach (var item in CosmeticItems.All)
        {
            var row = item.Number - 1;
            ShopButtons.Row(list, item.Handler, item.Label, Chips[row], row, item.OwnershipKey, CosmeticItems.Price).On(handlers[row]);
        }

        var offer = UiKit.Button(list, "WatchAd", "Unlock by Ad", UiAnchor.Bottom, new Vector2(0, -18), new Vector2(ShopButtons.RowSize.X, 58), ButtonStyle.Ad, UiIcon.Ad).On(shop.WatchAd);
        offer.gameObject.SetActive(false);

        // Between the item list and continue.
        var moves = UiKit.Element(canvas, "Moves", UiAnchor.Bottom, new Vector2(37, -36), new Vector2(510, 80));
        (string Name, string Label, UiIcon Icon, Action[] Steps)[] buttons =
        [
            ("Attack1Button", "Kick", UiIcon.Star, [mover.Attack1]),
            ("Attack2Button", "Peck", UiIcon.Star, [mover.Attack2]),
            ("WalkButton", "Walk", UiIcon.Back, [mover.ForwardMove, mover.BackWard]),
            ("StopButton", "Stop", UiIcon.Close, [mover.Idle]),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            var button = UiKit.Button(moves, buttons[i].Name, buttons[i].Label, UiAnchor.Left, new Vector2(i * 130, 0), new Vector2(120, 76), ButtonStyle.Secondary, buttons[i].Icon);
            foreach (var step in buttons[i].Steps)
            {
                button.On(step);
            }
        }

        var back = scene.Create("Back").AddComponent(new SceneBack { PreviousScene = SceneNames.PlayerRoosterSelection });
        UiKit.IconButton(canvas, "BackButton", UiIcon.Back, UiAnchor.TopRight, new Vector2(-24, 24), 68).On(back.Back).shortcut = Engine.Input.InputAction.Back;
        var continueSteps = scene.Create("Continue").AddComponent<PlayerRoosterSelection>();
        continueSteps.enabled = false;
        UiKit.Button(canvas, "ContinueButton", "Continue", UiAnchor.BottomRight, new Vector2(-28, -28), new Vector2(300, 96), ButtonStyle.Primary, UiIcon.Play)
            .On(continueSteps.SelectJewellary).shortcut = Engine.Input.InputAction.Confirm;

        var unlock = MenuStage.DismissibleDialog(canvas, "UnlockDialog", "Locked Item", "Not enough coins for this item.\nWatch an ad to unlock it for free!",
            new DialogButton("CloseDialog", "Close", ButtonStyle.Neutral, UiIcon.Close),
            new DialogButton("WatchAdButton", "Watch Ad", ButtonStyle.Ad, UiIcon.Ad));
        unlock.Buttons[0].On(() => unlock.Root.SetActive(false));
        unlock.Buttons[1].On(shop.WatchAdItemSelect);
        shop.insufficientshopdialogue = unlock.Root;
        var naming = shop.gameObject.AddComponent<ItemAdOffer>();
        naming.Shop = shop;
        naming.OfferButton = offer.gameObject;
        naming.OfferLabel = UiKit.LabelOf(offer);
        naming.DialogBody = unlock.Body;
        continueSteps.loading = MenuStage.Loading(canvas);
    }

    /// <summary>Invisible walls round the pedestal's rim that the walking preview backs into and stops at.</summary>
    private static void Fence(GameObject pedestal)
    {
        for (var i = 0; i < FenceSides; i++)
        {
            var angle = i * 360f / FenceSides;
            var side = pedestal.AddChild("Fence" + (i + 1));
            side.transform.localEulerAngles = new Vector3(0, angle, 0);
            var width = 2f * FenceRadius * MathF.Tan(MathF.PI / FenceSides) + 0.1f;
            side.AddComponent(new BoxCollider { center = new Vector3(0, 1f, FenceRadius + 0.1f), size = new Vector3(width, 2f, 0.2f) });
        }
    }

    /// <summary>Points the shop at the preview rooster's ten cosmetic objects.</summary>
    private static void Wear(jewellarySelection shop, GameObject rooster)
    {
        GameObject Item(string name) => rooster.transform.FindDeep(name)!.gameObject;
        shop.wing = Item("wing");
        shop.jewellary1 = Item("jewellary1");
        shop.jewellary2 = Item("jewellary2");
        shop.jewellary3 = Item("jewellary3");
        shop.headPart = Item("headPart");
        shop.headchonch = Item("headchonch");
        shop.feetnail1 = Item("feetnail1");
        shop.feetnail2 = Item("feetnail2");
        shop.leghair1 = Item("leghair1");
        shop.leghair2 = Item("leghair2");
    }
}
