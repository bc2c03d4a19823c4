namespace RoosterRing.Game.State;

/// <summary>
/// The fifteen country markers of the fight scene in slot order. Every step that handles them walks the
/// slots in this order and tests each key for its own name.
/// </summary>
public static class FightCountryList
{
    public static IReadOnlyList<FightCountry> Slots { get; } =
    [
        new(0, "Pakistan", PrefKeys.PakRooster),
        new(1, "Australia", PrefKeys.AusRooster),
        new(2, "UAE", PrefKeys.UAERooster),
        new(3, "India", PrefKeys.IndiaRooster),
        new(4, "Russia", PrefKeys.RussianRooster),
        new(5, "UK", PrefKeys.UKRooster),
        new(6, "USA", PrefKeys.USARooster),
        new(7, "China", PrefKeys.ChinaRooster),
        new(8, "Brazil", PrefKeys.BrazilRooster),
        new(9, "Germany", PrefKeys.GermanyRooster),
        new(10, "Egypt", PrefKeys.EgyptRooster),
        new(11, "France", PrefKeys.FranceRooster),
        new(12, "Iran", PrefKeys.IranRooster),
        new(13, "Italy", PrefKeys.ItalyRooster),
        new(14, "South Korea", PrefKeys.SouthKoreaRooster),
    ];

    /// <summary>The keys alone, in slot order.</summary>
    public static IReadOnlyList<string> Keys { get; } = [.. Slots.Select(static s => s.Key)];
}
