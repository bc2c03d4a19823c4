using RoosterRing.Game.Tests.Fixture;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Tests.Menus;

/// <summary>
/// A screen left standing, or a fight whose player stands still, runs the same frame over and over: past its first
/// seconds that makes no garbage. (The main menu's showcase logs its distance as a new text every frame, and the
/// versus clock makes each second's text the first time it shows it, so neither is here.)
/// </summary>
public sealed class SteadySceneTests
{
    [Theory]
    [InlineData(SceneNames.StartScreen)]
    [InlineData(SceneNames.PlayerRoosterSelection)]
    [InlineData(SceneNames.PlayerJewelry)]
    [InlineData(SceneNames.RingSelection)]
    [InlineData(SceneNames.LevelSelection)]
    [InlineData(SceneNames.VehicleSelection)]
    [InlineData(SceneNames.GameOver)]
    [InlineData(SceneNames.VersusSelect)]
    [InlineData(SceneNames.GamePlay)]
    [InlineData(SceneNames.Gameplay)]
    public void A_scene_left_standing_allocates_nothing_after_its_first_seconds(string scene)
    {
        var game = new GameFixture().Start(scene);
        game.StepSeconds(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(scene, game.Scene.name);
        Assert.Equal(0, allocated);
    }
}
