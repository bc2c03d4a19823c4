using RoosterRing.Engine;
using RoosterRing.Engine.Platform.Ads;

namespace RoosterRing.Game.Designed.Ads;

/// <summary>Shows the standard banner while its panel is shown and hides it when the panel hides.</summary>
public sealed class TopBanner : Script
{
    /// <summary>The standard strip's height at the top of the screen, in canvas units: tall panels start below it.</summary>
    public const float Height = 50f;

    protected override void OnEnable() => CASAds.instance?.ShowBanner(AdPosition.TopCenter);

    protected override void OnDisable()
    {
        Debug.Log("destroy");
        CASAds.instance?.HideBanner();
    }
}
