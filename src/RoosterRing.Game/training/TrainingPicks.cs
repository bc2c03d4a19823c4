using RoosterRing.Engine;
using RoosterRing.Game.Content.Rings;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Training;

/// <summary>
/// The roosters (roster indexes, owned or not) and the ring (1..6) of the training corner. Yours starts as the one
/// you fight with in the ladder; the picks live for the run only, nothing goes to the store.
/// </summary>
public static class TrainingPicks
{
    private static int? _yours;
    private static int _dummy = 5;
    private static int _ring = 1;

    public static int Ring => _ring;

    public static int Dummy => _dummy;

    public static int YoursIn(World world) => _yours ?? world.Prefs.GetInt(PrefKeys.PlayerRooster);

    public static void NextYours(World world) => _yours = Wrap(YoursIn(world) + 1, CountryRoster.Entries.Count);

    public static void NextDummy() => _dummy = Wrap(_dummy + 1, CountryRoster.Entries.Count);

    public static void NextRing() => _ring = Wrap(_ring, RingCatalog.Themes.Count) + 1;

    private static int Wrap(int value, int count) => ((value % count) + count) % count;
}
