using RoosterRing.Game.State;

namespace RoosterRing.Game.Shop;

/// <summary>One cosmetic item: its number, the button handler's name, its ownership key and the name the shop shows.</summary>
public sealed record CosmeticItem(int Number, string Handler, string OwnershipKey, string Label);

/// <summary>The seven cosmetic items in item-number order, all at one price.</summary>
public static class CosmeticItems
{
    public const int Price = 500;

    public static readonly IReadOnlyList<CosmeticItem> All =
    [
        new(1, "Jewellery1", PrefKeys.Jewellery1, "Gold Chain"),
        new(2, "Jewellery2", PrefKeys.Jewellery2, "Silver Chain"),
        new(3, "Jewellery3", PrefKeys.Jewellery3, "Ruby Drop"),
        new(4, "wings", PrefKeys.Wings, "Great Wings"),
        new(5, "headParts", PrefKeys.HeadPart, "Crest"),
        new(6, "feetNails", PrefKeys.FeetNail, "Claw Caps"),
        new(7, "legHairs", PrefKeys.LegHair, "Leg Plumes"),
    ];

    public static CosmeticItem ByNumber(int number) => All[number - 1];
}
