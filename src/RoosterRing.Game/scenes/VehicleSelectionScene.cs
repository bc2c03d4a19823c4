/*
 * Builds the vehicle shop around one VehicleSelection1 component, which receives the models, spec
 * panels, buttons and dialogs and whose methods handle the clicks. Build sets the prices, then
 * walks the designs once, placing a model and making a spec panel for each, so that one index
 * names the same vehicle in both lists. SpecPanel returns its panel hidden, and Build then shows
 * the first to match the camera, which starts at stop 0. The buttons and the two dialogs follow,
 * each wired to the shop and stored on it.
 */
using System.Globalization;
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.Designed.Shop;
using RoosterRing.Game.Scenes.Menu;
using RoosterRing.Game.Shop;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Scenes;

/// <summary>
/// The vehicle screen: seven rooster carriers on a showroom stand, the arrows, the three camera stops, a stats
/// panel per vehicle, buy and select, the buy dialog, the not-enough-coins dialog and home.
/// </summary>
public sealed class VehicleSelectionScene : ISceneRecipe
{
    /// <summary>The prices of vehicle indices 1..5; index 6 costs the same as index 5.</summary>
    internal static readonly int[] Prices = [500, 1000, 1500, 2000, 3000];

    /// <summary>
    /// Where each vehicle stands and its turn: the first two right of their own camera stop's centre, clear of the
    /// stats panel; the other five share the last stop, parked at a slant in a row right of the panel.
    /// </summary>
    private static readonly (Vector3 At, float Yaw)[] Spots =
    [
        (new(-2.7f, 0, -18.2f), 0f),
        (new(-1.7f, 0, 10.5f), 25f),
        (new(-5.2f, 0, 34.3f), 25f),
        (new(-5.2f, 0, 36.75f), 25f),
        (new(-5.2f, 0, 39.2f), 25f),
        (new(-5.2f, 0, 41.65f), 25f),
        (new(-5.2f, 0, 44.1f), 25f),
    ];

    public string Name => SceneNames.VehicleSelection;

    public void Build(Scene scene)
    {
        MenuStage.Sky(scene);
        var stop = VehicleSelection1.Stops[0];
        MenuStage.Camera(scene, stop.Position, stop.Euler, 55f);
        Showroom.Build(scene);

        var canvas = MenuStage.Canvas(scene);
        // The shop's fields count vehicles from 1 while the code counts from 0, so Prices[0], 500,
        // goes to Vehicle2Price, which is index 1. They are filled before the loop below calls
        // PriceOf.
        var shop = scene.Create("VehicleSelection").AddComponent<VehicleSelection1>();
        (shop.Vehicle2Price, shop.Vehicle3Price, shop.Vehicle4Price, shop.Vehicle5Price, shop.Vehicle6Price) = (Prices[0], Prices[1], Prices[2], Prices[3], Prices[4]);
        var designs = VehicleModels.All;
        // Spots is read with the design's index, so it needs an entry for each design: with seven
        // spots, an eighth design would throw here.
        for (var i = 0; i < designs.Count; i++)
        {
            shop.List.Add(Showroom.Place(scene, designs[i], Spots[i].At, Spots[i].Yaw));
            // The first vehicle is given price 0 without asking PriceOf, and its panel then reads
            // "Free".
            shop.Car_Specs.Add(SpecPanel(canvas, designs[i], i, i == 0 ? 0 : shop.PriceOf(i)).transform);
        }

        // Each panel comes back inactive, so without this line no stats would show at first. It
        // also relies on there being at least one design, since an empty list would throw.
        shop.Car_Specs[0].gameObject.SetActive(true);
        Showroom.Marker(scene, shop);
        shop.totalEarningTxt = MenuStage.Coins(canvas);
        MenuStage.Title(canvas, "Choose Your Ride");

        shop.leftButton = UiKit.IconButton(canvas, "LeftButton", UiIcon.Back, UiAnchor.Bottom, new Vector2(-60, -40), 88, ButtonStyle.Secondary).On(shop.LeftButton).gameObject;
        shop.rightButton = UiKit.IconButton(canvas, "RightButton", UiIcon.Forward, UiAnchor.Bottom, new Vector2(60, -40), 88, ButtonStyle.Secondary).On(shop.RightButton).gameObject;
        // Buy and Select have the same anchor, offset and size, so they cover each other whenever
        // both are active. A change to the place of one has to be made to the other.
        shop.buyBtn = UiKit.Button(canvas, "BuyButton", "Buy", UiAnchor.BottomRight, new Vector2(-40, -32), new Vector2(280, 96), ButtonStyle.Success, UiIcon.Coin).On(shop.BuyButton).gameObject;
        shop.selectButton = UiKit.Button(canvas, "SelectButton", "Select", UiAnchor.BottomRight, new Vector2(-40, -32), new Vector2(280, 96), ButtonStyle.Primary, UiIcon.Play).On(shop.NextButton).gameObject;
        var home = UiKit.IconButton(canvas, "HomeButton", UiIcon.Home, UiAnchor.TopRight, new Vector2(-24, 24), 68).On(shop.HomeButton);
        // The shortcut belongs to the button component, while the shop keeps the button's game
        // object, hence the local variable.
        home.shortcut = Engine.Input.InputAction.Back;
        shop.backButton = home.gameObject;

        var buy = MenuStage.DismissibleDialog(canvas, "BuyDialog", "Buy This Ride?", "The coins are taken from your balance.",
            new DialogButton("NoButton", "No", ButtonStyle.Neutral, UiIcon.Close),
            new DialogButton("YesButton", "Yes", ButtonStyle.Success, UiIcon.Check));
        // Indices follow the order of the descriptions above: 0 is No and 1 is Yes. Swapping those
        // descriptions without swapping these lines would make No buy the vehicle.
        buy.Buttons[0].On(shop.noButton);
        buy.Buttons[1].On(shop.yesButton);
        shop.unlockDialog = buy.Root;
        shop.unlockDialogNoButton = buy.Buttons[0].gameObject;
        shop.unlockDialogYesButton = buy.Buttons[1].gameObject;

        var broke = MenuStage.DismissibleDialog(canvas, "NotEnoughCoins", "Not Enough Coins", "Win rounds in the ring to earn more coins.",
            new DialogButton("OkButton", "OK", ButtonStyle.Primary, UiIcon.Check));
        broke.Buttons[0].On(shop.OKButton);
        shop.insuficientCash = broke.Root;
        shop.OkButton = broke.Buttons[0].gameObject;
    }

    /// <summary>
    /// Makes one vehicle's panel: name, blurb, three rating rows and, at the bottom, a price mark
    /// and an owned mark. The index counts from 0 but the object's name from 1, so index 0 gives
    /// "Specs1".
    /// </summary>
    private static GameObject SpecPanel(GameObject canvas, VehicleDesign design, int index, int price)
    {
        var panel = UiKit.Panel(canvas, "Specs" + (index + 1).ToString(CultureInfo.InvariantCulture), UiAnchor.Left, new Vector2(24, 60), new Vector2(380, 380));
        UiKit.Label(panel, "Name", design.Name, UiType.Heading, UiAnchor.Top, new Vector2(0, 18), new Vector2(340, 50), TextAnchor.MiddleCenter, UiPalette.Gold, true);
        UiKit.Label(panel, "Blurb", design.Blurb, UiType.Small, UiAnchor.Top, new Vector2(0, 74), new Vector2(330, 80), TextAnchor.UpperCenter, UiPalette.TextLight);
        (string Label, int Value)[] ratings = [("Speed", design.Speed), ("Comfort", design.Comfort), ("Coop", design.Coop)];
        for (var r = 0; r < ratings.Length; r++)
        {
            // Rows land at 168, 214 and 260. The last label ends at 296, just above the price
            // mark, which starts at 308 (380 less 20 and 52); a fourth row would run into it.
            var y = 168 + (r * 46);
            UiKit.Label(panel, ratings[r].Label, ratings[r].Label, UiType.Small, UiAnchor.TopLeft, new Vector2(26, y), new Vector2(110, 36), TextAnchor.MiddleLeft, UiPalette.TextMuted, true);
            for (var pip = 0; pip < 5; pip++)
            {
                var dot = UiKit.Element(panel, ratings[r].Label + "Pip" + pip, UiAnchor.TopLeft, new Vector2(146 + (pip * 40), y + 4), new Vector2(32, 28));
                // A rating of 3 lights pips 0, 1 and 2 and leaves two in the track colour. Zero or
                // less lights none, and anything above 5 looks the same as 5.
                dot.AddComponent(new Image { color = pip < ratings[r].Value ? UiPalette.Primary : UiPalette.BarTrack, cornerRadius = 8f, raycastTarget = false });
            }
        }

        var priceMark = UiKit.Element(panel, "Price", UiAnchor.Bottom, new Vector2(0, -20), new Vector2(220, 52));
        UiKit.Icon(priceMark, "Coin", UiIcon.Coin, UiAnchor.Left, new Vector2(30, 0), new Vector2(44));
        UiKit.Label(priceMark, "Amount", price == 0 ? "Free" : price.ToString(CultureInfo.InvariantCulture), UiType.Heading, UiAnchor.Right, Vector2.Zero, new Vector2(140, 52), TextAnchor.MiddleLeft, UiPalette.Gold, true);
        // Fills the same rectangle as the price mark, so the two overlap unless one is hidden. The
        // badge below gets both, along with this vehicle's ownership key.
        var ownedMark = UiKit.Element(panel, "Owned", UiAnchor.Bottom, new Vector2(0, -20), new Vector2(220, 52));
        UiKit.Icon(ownedMark, "Tick", UiIcon.Check, UiAnchor.Left, new Vector2(30, 0), new Vector2(40), UiPalette.Success);
        UiKit.Label(ownedMark, "Text", "Owned", UiType.Heading, UiAnchor.Right, Vector2.Zero, new Vector2(140, 52), TextAnchor.MiddleLeft, UiPalette.Success, true);
        var badge = panel.AddComponent<OwnershipBadge>();
        badge.OwnershipKey = VehicleSelection1.OwnershipKey(index);
        badge.PriceMark = priceMark;
        badge.OwnedMark = ownedMark;
        // All the panels share one place on the left of the canvas, so each starts hidden to keep
        // them from piling up.
        panel.SetActive(false);
        return panel;
    }
}
