namespace RoosterRing.Game.State;

/// <summary>
/// The country roster: roster index ("PlayerRooster", the fight's material slot), ownership key, skin
/// material and opponent index ("EnemyRooster" = roster index − 1).
/// </summary>
public static class CountryRoster
{
    /// <summary>Coins a country rooster costs.</summary>
    public const int Price = 500;

    /// <summary>Indexed by roster index 0..7.</summary>
    public static IReadOnlyList<RosterEntry> Entries { get; } =
    [
        new(0, "default rooster", null, null, null),
        new(1, "Pakistan", PrefKeys.Pakistan, "Pakistan", 0),
        new(2, "India", PrefKeys.India, "Indian", 1),
        new(3, "USA", PrefKeys.USA, "USA", 2),
        new(4, "UAE", PrefKeys.UAE, "UAE", 3),
        new(5, "Russia", PrefKeys.Russian, "Russian", 4),
        new(6, "UK", PrefKeys.UK, "UK", 5),
        new(7, "Australia", PrefKeys.Australia, "Australia", 6),
    ];

    /// <summary>The seven countries, without the default rooster.</summary>
    public static IEnumerable<RosterEntry> Countries => Entries.Skip(1);

    /// <summary>The entry for a roster index, or null outside 0..7.</summary>
    public static RosterEntry? ByRosterIndex(int rosterIndex) =>
        rosterIndex >= 0 && rosterIndex < Entries.Count ? Entries[rosterIndex] : null;

    /// <summary>The country for an opponent index 0..6, or null outside it.</summary>
    public static RosterEntry? ByOpponentIndex(int opponentIndex) =>
        opponentIndex >= 0 ? ByRosterIndex(opponentIndex + 1) : null;
}
