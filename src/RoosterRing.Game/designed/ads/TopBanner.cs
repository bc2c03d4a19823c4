using RoosterRing.Engine;
using RoosterRing.Engine.Platform.Ads;

namespace RoosterRing.Game.Designed.Ads;

/// <summary>Shows the standard banner while its panel is shown and hides it when the panel hides.</summary>
public sealed class TopBanner : Script
{
    protected override void OnEnable() => CASAds.instance?.ShowBanner(AdPosition.TopCenter);

    protected override void OnDisable()
    {
        Debug.Log("destroy");
        CASAds.instance?.HideBanner();
    }
}
