using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Rooster;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.Scenes.Menu;
using RoosterRing.Game.Shop;

namespace RoosterRing.Game.Scenes;

/// <summary>
/// The cosmetics shop: the player's rooster on a pedestal (moved by <see cref="RoosterController"/> and its two
/// buttons, already wearing what is owned), the seven item buttons with prices and marks, the ad-unlock dialog
/// and continue.
/// </summary>
public sealed class PlayerJewelryScene : ISceneRecipe
{
    /// <summary>Chip colours of the seven items: gold, silver, ruby, white plumes, crest, steel claws, feathering.</summary>
    private static readonly Color[] Chips =
    [
        Color.FromHex("#F7C948"), Color.FromHex("#D5DCE6"), Color.FromHex("#E0114F"), Color.FromHex("#FFF3DC"),
        Color.FromHex("#D9231D"), Color.FromHex("#8FA3B8"), Color.FromHex("#C98A4B"),
    ];

    private static readonly string[] Labels = ["Gold Chain", "Silver Chain", "Ruby Drop", "Great Wings", "Crest", "Claw Caps", "Leg Plumes"];

    public string Name => "PlayerJewelry";

    public void Build(Scene scene)
    {
        MenuStage.Sky(scene);
        MenuStage.Camera(scene, PlayerRoosterSelectionScene.CameraAt, new Vector3(9f, -90f, 0f), 40f);
        var pedestal = PreviewStudio.Build(scene, new Vector3(21.6f, 13.9f, -5.1f), 0.9f)[0];
        var rooster = MenuRoosters.Dressed(pedestal, new RoosterOptions { Name = "JewelryPreview", Skin = MenuRoosters.PlayerSkin(scene.World), Scale = 1.3f }, new Vector3(0, 0.3f, 0), 60f);
        rooster.AddComponent(new Rigidbody { useGravity = false, isKinematic = true });
        rooster.AddComponent<CharacterController>();
        var mover = rooster.AddComponent<RoosterController>();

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
            ShopButtons.Row(list, item.Handler, Labels[row], Chips[row], row, item.OwnershipKey, CosmeticItems.Price).On(handlers[row]);
        }

        UiKit.Button(list, "WatchAd", "Unlock by Ad", UiAnchor.Bottom, new Vector2(0, -18), new Vector2(ShopButtons.RowSize.X, 58), ButtonStyle.Ad, UiIcon.Ad).On(shop.WatchAd);

        var moves = UiKit.Element(canvas, "Moves", UiAnchor.Bottom, new Vector2(10, -36), new Vector2(360, 80));
        UiKit.Button(moves, "Attack1Button", "Kick", UiAnchor.Left, Vector2.Zero, new Vector2(170, 76), ButtonStyle.Secondary, UiIcon.Star).On(mover.Attack1);
        UiKit.Button(moves, "Attack2Button", "Peck", UiAnchor.Right, Vector2.Zero, new Vector2(170, 76), ButtonStyle.Secondary, UiIcon.Star).On(mover.Attack2);

        var continueSteps = scene.Create("Continue").AddComponent<PlayerRoosterSelection>();
        continueSteps.enabled = false;
        UiKit.Button(canvas, "ContinueButton", "Continue", UiAnchor.BottomRight, new Vector2(-28, -28), new Vector2(300, 96), ButtonStyle.Primary, UiIcon.Play)
            .On(continueSteps.SelectJewellary).shortcut = Engine.Input.Key.Enter;

        var unlock = MenuStage.DismissibleDialog(canvas, "UnlockDialog", "Locked Item", "Not enough coins for this item.\nWatch an ad to unlock it for free!",
            new DialogButton("CloseDialog", "Close", ButtonStyle.Neutral, UiIcon.Close),
            new DialogButton("WatchAdButton", "Watch Ad", ButtonStyle.Ad, UiIcon.Ad));
        unlock.Buttons[0].On(() => unlock.Root.SetActive(false));
        unlock.Buttons[1].On(shop.WatchAdItemSelect);
        shop.insufficientshopdialogue = unlock.Root;
        continueSteps.loading = MenuStage.Loading(canvas);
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
