using RoosterRing.Engine;

namespace RoosterRing.Game.Shop;

/// <summary>
/// The mark on a shop button: the price while its ownership key reads 0, the owned tick once it reads 1, so a
/// purchase or an ad unlock shows on the button in the next frame.
/// </summary>
public sealed class OwnershipBadge : Script
{
    public string OwnershipKey = string.Empty;
    public GameObject PriceMark = null!;
    public GameObject OwnedMark = null!;

    protected override void Update()
    {
        var owned = PlayerPrefs.GetInt(OwnershipKey) == 1;
        PriceMark.SetActive(!owned);
        OwnedMark.SetActive(owned);
    }
}
