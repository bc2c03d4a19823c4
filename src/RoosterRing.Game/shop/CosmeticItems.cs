using RoosterRing.Game.State;

namespace RoosterRing.Game.Shop;

/// <summary>One cosmetic item: its number, the button handler's name and its ownership key.</summary>
public sealed record CosmeticItem(int Number, string Handler, string OwnershipKey);

/// <summary>The seven cosmetic items in item-number order, all at one price.</summary>
public static class CosmeticItems
{
    public const int Price = 500;

    public static readonly IReadOnlyList<CosmeticItem> All =
    [
        new(1, "Jewellery1", PrefKeys.Jewellery1),
        new(2, "Jewellery2", PrefKeys.Jewellery2),
        new(3, "Jewellery3", PrefKeys.Jewellery3),
        new(4, "wings", PrefKeys.Wings),
        new(5, "headParts", PrefKeys.HeadPart),
        new(6, "feetNails", PrefKeys.FeetNail),
        new(7, "legHairs", PrefKeys.LegHair),
    ];

    public static CosmeticItem ByNumber(int number) => All[number - 1];
}
