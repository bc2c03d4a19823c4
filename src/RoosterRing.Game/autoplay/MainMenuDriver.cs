using RoosterRing.Engine;

namespace RoosterRing.Game.Autoplay;

/// <summary>
/// The main menu: mostly Play into the ladder; now and then (by the world's seeded numbers) the level
/// selection, the vehicle screen, the quick bout or a coin offer first.
/// </summary>
public sealed class MainMenuDriver : MenuDriver
{
    /// <summary>Where a visit leads, by weight out of 20.</summary>
    private static readonly (int Weight, string Button)[] Choices =
    [
        (10, "PlayButton"),
        (3, "LevelSelectionButton"),
        (3, "VehicleButton"),
        (4, "QuickBoutButton"),
    ];

    public override string SceneName => "MainMenu";

    protected override IEnumerable<DriverStep> Plan(World world)
    {
        if (world.Random.Range(0, 4) == 0)
        {
            yield return Tap(world.Random.Range(0, 2) == 0 ? "DoubleCoins" : "FreeCoins");
        }

        var roll = world.Random.Range(0, 20);
        foreach (var (weight, button) in Choices)
        {
            if (roll < weight)
            {
                yield return Tap(button);
                yield break;
            }

            roll -= weight;
        }
    }
}
