/*
 * Exercises the cosmetic shop script, which sells items at 500 coins, and the display script that
 * dresses a rooster in what is owned. Open builds a small scene, points the script's public fields
 * at ten hidden objects by reflection and steps one frame, so that each fixture-based test starts
 * from a running screen. The tests then call the handlers directly and read the outcome from the
 * preference store, the active flags of the objects and the dialog. Object names double as field
 * names, so the two must stay in step.
 */
using RoosterRing.Engine;
using RoosterRing.Engine.Platform;
using RoosterRing.Game.Designed.Shop;
using RoosterRing.Game.Shop;
using RoosterRing.Game.Tests.Fixture;
using RoosterRing.Game.Tests.Menus;

namespace RoosterRing.Game.Tests.Shop;

public class CosmeticShopTests
{
    /// <summary>
    /// These strings serve as child names and as the field names that Open looks up. Shown reports
    /// in this order, so expected arrays must follow it: "headchonch" comes before "feetnail1".
    /// </summary>
    private static readonly string[] ObjectNames =
        ["wing", "jewellary1", "jewellary2", "jewellary3", "headPart", "headchonch", "feetnail1", "feetnail2", "leghair1", "leghair2"];

    /// <summary>A rooster with the ten hidden cosmetic objects, and a script of type T pointed at them by name.</summary>
    private static (GameFixture Game, T Script, Dictionary<string, GameObject> Items) Open<T>(MemoryPreferenceStore store, Action<T, Scene>? extra = null)
        where T : Script, new()
    {
        // Filled in by the scene callback, because the script can only be created once there is a
        // scene to hold it.
        T script = null!;
        var items = new Dictionary<string, GameObject>();
        var game = ScreenBench.Load(scene =>
        {
            var rooster = scene.Create("Rooster");
            foreach (var itemName in ObjectNames)
            {
                var item = rooster.AddChild(itemName);
                item.SetActive(false);
                items[itemName] = item;
            }

            script = rooster.AddComponent<T>();
            // GetFields returns public fields only. One whose name is not in the dictionary is
            // passed over silently, so a renamed script field would stay unassigned and show up
            // later as a failing test.
            foreach (var field in typeof(T).GetFields())
            {
                if (items.TryGetValue(field.Name, out var item))
                {
                    field.SetValue(script, item);
                }
            }

            // Runs after the items are wired and before the first frame, so whatever it assigns is
            // in place when the script starts running.
            extra?.Invoke(script, scene);
        }, store);
        game.Step();
        return (game, script, items);
    }

    /// <summary>
    /// The dialog field has no counterpart in ObjectNames and needs its own object. It starts
    /// hidden, so an active dialog means the script opened it.
    /// </summary>
    private static (GameFixture Game, jewellarySelection Shop, Dictionary<string, GameObject> Items) OpenShop(MemoryPreferenceStore store) =>
        Open<jewellarySelection>(store, static (shop, scene) => shop.insufficientshopdialogue = ScreenBench.Hidden(scene, "Unlock dialog"));

    private static string[] Shown(Dictionary<string, GameObject> items) =>
        [.. ObjectNames.Where(n => items[n].activeSelf)];

    /// <summary>
    /// Handler name, store key and objects shown. The handler and the key are not always spelled
    /// alike: feetNails is stored under "feetnail", and that one key covers three objects.
    /// </summary>
    public static TheoryData<string, string, string[]> Items => new()
    {
        { "Jewellery1", "Jewellery1", ["jewellary1"] },
        { "Jewellery2", "Jewellery2", ["jewellary2"] },
        { "Jewellery3", "Jewellery3", ["jewellary3"] },
        { "wings", "wings", ["wing"] },
        { "headParts", "headPart", ["headPart"] },
        { "feetNails", "feetnail", ["headchonch", "feetnail1", "feetnail2"] },
        { "legHairs", "leghair", ["leghair1", "leghair2"] },
    };

    [Theory]
    [MemberData(nameof(Items))]
    public void Exactly_500_coins_buy_an_item_and_show_its_objects(string handler, string key, string[] shown)
    {
        var (game, shop, items) = OpenShop(ScreenBench.Store(("TotalEarning", 500)));

        // The lookup is case sensitive, so the first column must match the method name exactly. A
        // missing method ends in a null reference here.
        typeof(jewellarySelection).GetMethod(handler)!.Invoke(shop, null);

        Assert.Equal(1, game.Store.GetInt(key));
        Assert.Equal(0, game.Store.GetInt("TotalEarning"));
        Assert.Equal(shown, Shown(items));
        Assert.False(shop.insufficientshopdialogue.activeSelf);
    }

    /// <summary>
    /// 499 is one coin short of the price. The owned rows pin that wearing costs nothing: with 2000
    /// coins a second charge would leave 1500, but 2000 is expected.
    /// </summary>
    public static TheoryData<int, int, int, bool, bool> WingTaps => new()
    {
        // coins, owned, coins after, wing shown, dialog
        { 499, 0, 499, false, true },
        { 0, 1, 0, true, false },
        { 499, 1, 499, true, false },
        { 2000, 1, 2000, true, false },
    };

    [Theory]
    [MemberData(nameof(WingTaps))]
    public void Without_enough_coins_only_an_owned_item_is_worn_and_the_rest_open_the_dialog(int coins, int owned, int coinsAfter, bool shown, bool dialog)
    {
        var (game, shop, items) = OpenShop(ScreenBench.Store(("TotalEarning", coins), ("wings", owned)));

        shop.wings();

        Assert.Equal(coinsAfter, game.Store.GetInt("TotalEarning"));
        Assert.Equal(owned, game.Store.GetInt("wings"));
        Assert.Equal(shown, items["wing"].activeSelf);
        Assert.Equal(dialog, shop.insufficientshopdialogue.activeSelf);
    }

    [Fact]
    public void The_display_rooster_wears_only_what_is_owned()
    {
        // The wings are stored as 2, not 1, to pin that only the exact value 1 counts as owned; a
        // test for non-zero would show the wing too.
        var (_, _, items) = Open<jewellarySelectPlayMode>(ScreenBench.Store(("leghair", 1), ("wings", 2)));

        Assert.Equal(["leghair1", "leghair2"], Shown(items));
    }

    [Fact]
    public void The_display_rooster_finds_its_objects_by_name()
    {
        // This test works without a scene or a frame. The leg hairs hang one level deeper, under
        // "leg", so a search limited to direct children would miss them.
        var dresser = new jewellarySelectPlayMode();
        var rooster = new GameObject("Rooster");
        var leg = rooster.AddChild("leg");
        foreach (var itemName in ObjectNames)
        {
            (itemName.StartsWith("leghair", StringComparison.Ordinal) ? leg : rooster).AddChild(itemName);
        }

        rooster.AddComponent(dresser);
        dresser.FindItemsByName();

        Assert.Same(leg.transform.Find("leghair2")!.gameObject, dresser.leghair2);
        Assert.Same(rooster.transform.Find("headchonch")!.gameObject, dresser.headchonch);
    }

    [Fact]
    public void An_ad_unlock_owns_and_shows_the_offered_item_even_after_the_shop_was_left()
    {
        // 100 coins are too few, so feetNails opens the dialog and leaves that item as the one the
        // ad reward will grant. The reward changes neither the coins nor the open dialog.
        var (game, shop, items) = OpenShop(ScreenBench.Store(("TotalEarning", 100)));
        shop.feetNails();
        shop.WatchAdItemSelect();
        game.Ads.Manager.CompleteRewarded();

        Assert.Equal(1, game.Store.GetInt("feetnail"));
        Assert.Equal(["headchonch", "feetnail1", "feetnail2"], Shown(items));
        Assert.True(shop.insufficientshopdialogue.activeSelf);
        Assert.Equal(100, game.Store.GetInt("TotalEarning"));

        shop.legHairs();
        shop.WatchAd();
        // The shop's scene is replaced while the ad is still pending. The reward must still reach
        // the store, and must not raise an exception over objects that went with the scene.
        game.World.Scenes.LoadNow("RingSelection");
        game.Ads.Manager.CompleteRewarded();
        game.Step();

        Assert.Equal(1, game.Store.GetInt("leghair"));
        Assert.Equal(0, game.World.Lifecycle.ExceptionCount);
    }
}
