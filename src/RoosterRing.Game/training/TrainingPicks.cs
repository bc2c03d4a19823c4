using RoosterRing.Engine;
using RoosterRing.Game.Content.Rings;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Training;

/// <summary>
/// The roosters (roster indexes, owned or not) and the ring (1..6) of the training corner. Yours starts as the one
/// you fight with in the ladder. A service of the run's world; nothing goes to the store.
/// </summary>
public sealed class TrainingPicks
{
    private int? _yours;
    private int _dummy = 5;
    private int _ring = 1;

    /// <summary>The picks of the world's run.</summary>
    public static TrainingPicks Of(World world) => world.Services.Get<TrainingPicks>();

    public int Ring => _ring;

    public int Dummy => _dummy;

    public int YoursIn(World world) => _yours ?? world.Prefs.GetInt(PrefKeys.PlayerRooster);

    public void NextYours(World world) => _yours = Wrap(YoursIn(world) + 1, CountryRoster.Entries.Count);

    public void NextDummy() => _dummy = Wrap(_dummy + 1, CountryRoster.Entries.Count);

    public void NextRing() => _ring = Wrap(_ring, RingCatalog.Themes.Count) + 1;

    private static int Wrap(int value, int count) => ((value % count) + count) % count;
}
