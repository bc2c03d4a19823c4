using RoosterRing.Engine;

namespace RoosterRing.Game.Autoplay;

/// <summary>The result screen: declines rate-us, then Next into the following round, or now and then back to the menu.</summary>
public sealed class GameOverDriver : MenuDriver
{
    public override string SceneName => "GameOver";

    protected override IEnumerable<DriverStep> Plan(World world)
    {
        yield return TapIfShown("RateNoButton");
        yield return Tap(world.Random.Range(0, 4) == 0 ? "MenuButton" : "NextButton");
    }
}
