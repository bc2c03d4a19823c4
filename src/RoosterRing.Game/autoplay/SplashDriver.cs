using RoosterRing.Engine;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Autoplay;

/// <summary>The splash: closes the promotion panel and waits for the start screen (the splash leaves by itself when online).</summary>
public sealed class SplashDriver : MenuDriver
{
    public override string SceneName => SceneNames.Splash;

    protected override IEnumerable<DriverStep> Plan(World world) => [TapIfShown("CloseButton", 30)];
}
