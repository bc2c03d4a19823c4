using RoosterRing.Engine;
using RoosterRing.Game.Designed.Menus;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Autoplay;

/// <summary>The level selection: one of the unlocked rounds, mostly the early ones.</summary>
public sealed class LevelSelectionDriver : MenuDriver
{
    public override string SceneName => SceneNames.LevelSelection;

    protected override IEnumerable<DriverStep> Plan(World world) =>
        [Tap("Level" + (world.Random.Range(0, LevelSelection.UnlockedOnScreen / 2) + 1))];
}
