using RoosterRing.Engine;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Autoplay;

/// <summary>
/// The main menu: mostly Play into the ladder; now and then (by the world's seeded numbers) the level
/// selection, the vehicle screen, the quick bout, the versus screen, the training corner or a coin offer first. A side screen passed over for
/// <see cref="MostVisitsWithout"/> visits is taken next, so that every run sees all of them.
/// </summary>
public sealed class MainMenuDriver : MenuDriver
{
    private const string Play = "PlayButton";
    private const int MostVisitsWithout = 6;

    /// <summary>Where a visit leads, by weight out of <see cref="TotalWeight"/>.</summary>
    private static readonly (int Weight, string Button)[] Choices =
    [
        (10, Play),
        (3, "LevelSelectionButton"),
        (3, "VehicleButton"),
        (4, "QuickBoutButton"),
        (2, "VersusButton"),
        (3, "TrainingButton"),
    ];

    private static readonly int TotalWeight = Choices.Sum(static c => c.Weight);

    private readonly Dictionary<string, int> _visitsWithout = Choices.ToDictionary(static c => c.Button, static _ => 0, StringComparer.Ordinal);

    public override string SceneName => SceneNames.MainMenu;

    protected override IEnumerable<DriverStep> Plan(World world)
    {
        if (world.Random.Range(0, 4) == 0)
        {
            yield return Tap(world.Random.Range(0, 2) == 0 ? "DoubleCoins" : "FreeCoins");
        }

        var chosen = Roll(world.Random.Range(0, TotalWeight));
        var overdue = Choices.FirstOrDefault(c => c.Button != Play && _visitsWithout[c.Button] >= MostVisitsWithout).Button;
        chosen = overdue ?? chosen;
        foreach (var (_, button) in Choices)
        {
            _visitsWithout[button] = button == chosen ? 0 : _visitsWithout[button] + 1;
        }

        yield return Tap(chosen);
    }

    private static string Roll(int roll)
    {
        foreach (var (weight, button) in Choices)
        {
            if (roll < weight)
            {
                return button;
            }

            roll -= weight;
        }

        return Play;
    }
}
