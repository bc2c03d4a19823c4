/*
 * Holds the expected spelling, order and content of the preference keys, the country roster and
 * the fight country list as literals, and compares the game's tables with them. Stored progress is
 * found by these strings, so changing a constant would cut players off from values saved under the
 * old spelling. The uneven forms, such as "India Rooster" beside "PakRooster", therefore have to
 * match exactly.
 */
using System.Reflection;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.State;

public sealed class KeyTablesTests
{
    [Fact]
    public void The_catalogue_holds_every_stored_key_exactly_as_spelled_once()
    {
        string[] expected =
        [
            "TotalEarning", "Levels", "UnlockedLevel", "UnlockedLevels", "GameOver", "Earning", "Time", "bullet",
            "PlayerRooster", "EnemyRooster", "RoosterSelect",
            "Pakistan", "India", "USA", "UAE", "Russian", "UK", "Australia",
            "PakRooster", "AusRooster", "UAERooster", "India Rooster", "Russian Rooster", "UKRooster", "USARooster",
            "ChinaRooster", "BrazilRooster", "GermanyRooster", "EgyptRooster", "FranceRooster", "IranRooster",
            "ItalyRooster", "SouthKoreaRooster",
            "Jewellery1", "Jewellery2", "Jewellery3", "wings", "headPart", "feetnail", "leghair",
            "Attack1", "Attack2", "Gun", "TimesUp", "LevelSuccess", "RateUs",
            "Vehicle1", "Vehicle2", "Vehicle3", "Vehicle4", "Vehicle5", "Vehicle6", "Vehicle7", "v", "volume",
        ];
        // IsLiteral keeps const fields only, so collections such as CosmeticItems are not compared
        // here. The cast throws if a constant of another type is added to the class.
        var constants = typeof(PrefKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToArray();

        // Sorting both sides makes declaration order irrelevant, while a missing, extra or
        // repeated key still fails.
        Assert.Equal(expected.Order(StringComparer.Ordinal), constants.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The columns are not interchangeable: Russia is stored as "Russian", and India's skin is
    /// "Indian". The opponent index is the roster index less one, and the default rooster has no
    /// key, skin or opponent index.
    /// </summary>
    [Theory]
    [InlineData(0, "default rooster", null, null, null)]
    [InlineData(1, "Pakistan", "Pakistan", "Pakistan", 0)]
    [InlineData(2, "India", "India", "Indian", 1)]
    [InlineData(3, "USA", "USA", "USA", 2)]
    [InlineData(4, "UAE", "UAE", "UAE", 3)]
    [InlineData(5, "Russia", "Russian", "Russian", 4)]
    [InlineData(6, "UK", "UK", "UK", 5)]
    [InlineData(7, "Australia", "Australia", "Australia", 6)]
    public void Roster_rows_match_the_roster(int rosterIndex, string country, string? ownershipKey, string? skin, int? opponentIndex)
    {
        var expected = new RosterEntry(rosterIndex, country, ownershipKey, skin, opponentIndex);

        Assert.Equal(expected, CountryRoster.ByRosterIndex(rosterIndex));
        // Row 0 has a null opponent index, so the pattern does not match and the second lookup is
        // skipped.
        if (opponentIndex is { } opponent)
        {
            Assert.Equal(expected, CountryRoster.ByOpponentIndex(opponent));
        }
    }

    /// <summary>
    /// The values lie just outside each range: the roster ends at 7 and the opponents at 6, so 8
    /// and 7 are the first indexes past the end.
    /// </summary>
    [Theory]
    [InlineData(-1, -1)]
    [InlineData(8, 7)]
    public void Roster_lookups_outside_the_table_find_nothing(int rosterIndex, int opponentIndex)
    {
        Assert.Null(CountryRoster.ByRosterIndex(rosterIndex));
        Assert.Null(CountryRoster.ByOpponentIndex(opponentIndex));
    }

    [Fact]
    public void Roster_has_eight_rows_in_index_order_with_seven_countries()
    {
        // Each row's index must equal its position, so a row inserted or moved without renumbering
        // fails here.
        Assert.Equal(Enumerable.Range(0, 8), CountryRoster.Entries.Select(e => e.RosterIndex));
        Assert.Equal(7, CountryRoster.Countries.Count());
        Assert.All(CountryRoster.Countries, e => Assert.Equal(e.RosterIndex - 1, e.OpponentIndex));
    }

    [Fact]
    public void Fight_country_list_has_the_fifteen_keys_in_slot_order()
    {
        string[] expected =
        [
            "PakRooster", "AusRooster", "UAERooster", "India Rooster", "Russian Rooster", "UKRooster", "USARooster",
            "ChinaRooster", "BrazilRooster", "GermanyRooster", "EgyptRooster", "FranceRooster", "IranRooster",
            "ItalyRooster", "SouthKoreaRooster",
        ];

        Assert.Equal(expected, FightCountryList.Keys);
        Assert.Equal(Enumerable.Range(0, 15), FightCountryList.Slots.Select(s => s.Slot));
        // Slots do not follow the roster: Australia is slot 1 here but roster index 7, so an index
        // from one table must not be used in the other.
        Assert.Equal(["Pakistan", "Australia", "UAE", "India", "Russia"], FightCountryList.Slots.Take(5).Select(s => s.Country));
    }

    [Fact]
    public void Cosmetic_and_vehicle_keys_are_in_item_order()
    {
        Assert.Equal(["Jewellery1", "Jewellery2", "Jewellery3", "wings", "headPart", "feetnail", "leghair"], PrefKeys.CosmeticItems);
        Assert.Equal(Enumerable.Range(1, 7).Select(i => $"Vehicle{i}"), PrefKeys.Vehicles);
    }
}
