/*
 * Plans a single press, which MenuDriver tries each frame after the glance until the button takes
 * it.
 */
using RoosterRing.Engine;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Autoplay;

/// <summary>The start screen: the start button.</summary>
public sealed class StartScreenDriver : MenuDriver
{
    public override string SceneName => SceneNames.StartScreen;

    protected override IEnumerable<DriverStep> Plan(World world) => [Tap("StartButton")];
}
