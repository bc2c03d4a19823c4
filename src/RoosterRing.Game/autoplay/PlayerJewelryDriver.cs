using RoosterRing.Engine;
using RoosterRing.Game.Shop;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Autoplay;

/// <summary>The cosmetics shop: shows the rooster moving, buys the first item it can afford now and then, continues.</summary>
public sealed class PlayerJewelryDriver : MenuDriver
{
    public override string SceneName => SceneNames.PlayerJewelry;

    protected override IEnumerable<DriverStep> Plan(World world)
    {
        yield return TapIfShown(world.Random.Range(0, 2) == 0 ? "Attack1Button" : "Attack2Button");
        var prefs = world.Prefs;
        var item = CosmeticItems.All.FirstOrDefault(i => prefs.GetInt(i.OwnershipKey) == 0);
        if (item is not null && Coins.Balance(prefs) >= CosmeticItems.Price && world.Random.Range(0, 2) == 0)
        {
            yield return Tap(item.Handler);
        }

        yield return Tap("ContinueButton", Glance * 2);
    }
}
