using RoosterRing.Engine;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Designed.Shop;

namespace RoosterRing.Game.Shop;

/// <summary>
/// Shows the cosmetics screen's "unlock by ad" button only while the chosen item is locked, and names that item on
/// the button and in the ad-unlock dialog, so that the player knows what the ad is for. The button starts hidden.
/// </summary>
public sealed class ItemAdOffer : Script
{
    public jewellarySelection shop = null!;
    public GameObject offerButton = null!;
    public Text offerLabel = null!;
    public Text dialogBody = null!;

    private CosmeticItem? shown;

    protected override void Update()
    {
        var offered = shop.OfferedItem;
        if (offered == shown)
        {
            return;
        }

        shown = offered;
        offerButton.SetActive(offered is not null);
        if (offered is not null)
        {
            offerLabel.text = $"Unlock {offered.Label} by Ad";
            dialogBody.text = $"Not enough coins for the {offered.Label}.\nWatch an ad to unlock it for free!";
        }
    }
}
