using RoosterRing.Engine;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Autoplay;

/// <summary>
/// The result screen: declines rate-us, then goes on with the shown panel's button (the next round or bout,
/// or the same one again), or now and then back to the menu; with no result shown, the menu. After a won bout it
/// always goes back to the menu, so that a run that wins its spars still comes round to the ladder.
/// </summary>
public sealed class GameOverDriver : MenuDriver
{
    public override string SceneName => SceneNames.GameOver;

    protected override IEnumerable<DriverStep> Plan(World world)
    {
        yield return TapIfShown("RateNoButton");
        yield return world.Random.Range(0, 4) == 0
            ? Tap("MenuButton")
            : new DriverStep(Glance, static w => (BoutWon(w) && Press(w, "MenuButton")) || Press(w, "NextButton") || Press(w, "RestartButton") || Press(w, "MenuButton"));
    }

    private static bool BoutWon(World world) => world.Objects.FindActiveByName("BoutComplete") is not null;
}
