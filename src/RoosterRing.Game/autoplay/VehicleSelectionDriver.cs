using RoosterRing.Engine;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Autoplay;

/// <summary>The vehicle screen: browses along the stand, buys what the coins allow, then goes on with the first vehicle.</summary>
public sealed class VehicleSelectionDriver : MenuDriver
{
    public override string SceneName => SceneNames.VehicleSelection;

    protected override IEnumerable<DriverStep> Plan(World world)
    {
        var steps = world.Random.Range(1, 4);
        for (var i = 0; i < steps; i++)
        {
            yield return Tap("RightButton");
        }

        yield return TapIfShown("BuyButton");
        yield return TapIfShown("YesButton", Glance / 2);
        yield return TapIfShown("OkButton", Glance / 2);
        for (var i = 0; i < steps; i++)
        {
            yield return Tap("LeftButton", Glance / 2);
        }

        yield return Tap(world.Random.Range(0, 2) == 0 ? "SelectButton" : "HomeButton");
    }
}
