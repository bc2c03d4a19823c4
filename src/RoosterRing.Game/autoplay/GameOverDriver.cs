using RoosterRing.Engine;
using RoosterRing.Game.Scenes;

namespace RoosterRing.Game.Autoplay;

/// <summary>
/// The result screen: declines rate-us, then goes on with the shown panel's button (the next round or bout,
/// or the same one again), or now and then back to the menu; with no result shown, the menu.
/// </summary>
public sealed class GameOverDriver : MenuDriver
{
    public override string SceneName => SceneNames.GameOver;

    protected override IEnumerable<DriverStep> Plan(World world)
    {
        yield return TapIfShown("RateNoButton");
        yield return world.Random.Range(0, 4) == 0
            ? Tap("MenuButton")
            : new DriverStep(Glance, static w => Press(w, "NextButton") || Press(w, "RestartButton") || Press(w, "MenuButton"));
    }
}
