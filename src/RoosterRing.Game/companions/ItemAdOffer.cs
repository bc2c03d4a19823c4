using RoosterRing.Engine;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Designed.Shop;
using RoosterRing.Game.Shop;

namespace RoosterRing.Game.Companions;

/// <summary>
/// Shows the cosmetics screen's "unlock by ad" button only while the chosen item is locked, and names that item on
/// the button and in the ad-unlock dialog, so that the player knows what the ad is for. The button starts hidden.
/// </summary>
public sealed class ItemAdOffer : Script
{
    public jewellarySelection Shop = null!;
    public GameObject OfferButton = null!;
    public Text OfferLabel = null!;
    public Text DialogBody = null!;

    private CosmeticItem? _shown;

    protected override void Update()
    {
        var offered = Shop.OfferedItem;
        if (offered == _shown)
        {
            return;
        }

        _shown = offered;
        OfferButton.SetActive(offered is not null);
        if (offered is not null)
        {
            OfferLabel.text = $"Unlock {offered.Label} by Ad";
            DialogBody.text = $"Not enough coins for the {offered.Label}.\nWatch an ad to unlock it for free!";
        }
    }
}
