using RoosterRing.Engine;
using RoosterRing.Engine.Platform.Ads;

namespace RoosterRing.Game.Designed.Ads;

/// <summary>Shows the medium rectangle while its panel is shown; brings the standard banner back 1.5 s after the panel hides.</summary>
public sealed class BigBanner : Script
{
    protected override void OnEnable() => CASAds.instance?.ShowMrecBanner(AdPosition.BottomLeft);

    protected override void OnDisable()
    {
        CASAds.instance?.HideMrecBanner();
        Invoke(nameof(TopBanner), 1.5f);
    }

    private void TopBanner() => CASAds.instance?.ShowBanner(AdPosition.TopCenter);
}
