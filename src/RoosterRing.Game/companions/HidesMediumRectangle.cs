using RoosterRing.Engine;
using RoosterRing.Engine.Platform.Ads;
using RoosterRing.Game.Designed.Ads;

namespace RoosterRing.Game.Companions;

/// <summary>
/// On a panel that opens over one with the medium rectangle (the settings over a pause panel): the rectangle
/// would cover the panel's corner, so it hides while the panel is shown and comes back for the panel under it.
/// </summary>
public sealed class HidesMediumRectangle : Script
{
    protected override void OnEnable() => CASAds.instance?.HideMrecBanner();

    protected override void OnDisable()
    {
        if (World?.Objects.FindObjectOfType<BigBanner>() is { isActiveAndEnabled: true })
        {
            CASAds.instance?.ShowMrecBanner(AdPosition.BottomLeft);
        }
    }
}
