using RoosterRing.Engine;
using RoosterRing.Engine.Platform.Ads;
using RoosterRing.Engine.Platform.Ads.Simulated;

namespace RoosterRing.Game.Autoplay;

/// <summary>
/// How the built-in player treats a full-screen test ad: a rewarded one is watched to the end, an interstitial
/// is closed a moment after it offers its close control.
/// </summary>
internal sealed class AdWatcher
{
    /// <summary>Frames between the close control appearing and the press (at 60 frames a second).</summary>
    private const int ReactionFrames = 20;

    private int _waited;

    public void BeforeFrame(World world)
    {
        if (world.Services.TryGet<IAdMediationService>() is not SimulatedAdMediationService { FullScreen: { Type: AdType.Interstitial, CanClose: true } })
        {
            _waited = 0;
            return;
        }

        if (++_waited < ReactionFrames)
        {
            return;
        }

        world.Ui.Layout();
        if (world.Ui.FindButton(FullScreenAdPanel.CloseButtonName)?.Press() ?? false)
        {
            _waited = 0;
        }
    }
}
