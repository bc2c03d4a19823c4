using RoosterRing.Engine;
using RoosterRing.Game.Menus;

namespace RoosterRing.Game.Autoplay;

/// <summary>The level selection: one of the unlocked rounds, mostly the early ones.</summary>
public sealed class LevelSelectionDriver : MenuDriver
{
    public override string SceneName => "LevelSelection";

    protected override IEnumerable<DriverStep> Plan(World world) =>
        [Tap("Level" + (world.Random.Range(0, LevelSelection.UnlockedOnScreen / 2) + 1))];
}
