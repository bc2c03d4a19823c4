/*
 * Starts each listed scene, lets it run for two seconds and then checks the roosters found among
 * the world's objects. A rooster is recognised by having the rig as a direct child, so the test
 * needs no list of names per scene. Each one must have the health canvas at index 0, the hit
 * effect at index 1 and the full set of cosmetics somewhere below it.
 */
using RoosterRing.Engine;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Content.Rooster;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Content;

/// <summary>Every rooster the real scenes put up, hidden ones too, keeps the child order the fight scripts index by.</summary>
public sealed class SceneRoosterContractTests
{
    /// <summary>
    /// Two names differ only in the case of one letter, "GamePlay" and "Gameplay", and are separate
    /// scenes.
    /// </summary>
    [Theory]
    [InlineData("StartScreen")]
    [InlineData("MainMenu")]
    [InlineData("PlayerRoosterSelection")]
    [InlineData("PlayerJewelry")]
    [InlineData("GamePlay")]
    [InlineData("Gameplay")]
    [InlineData("Gallery")]
    public void Every_rooster_in_the_scene_keeps_the_child_order_and_its_cosmetics(string scene)
    {
        var game = new GameFixture().Start(scene);
        game.StepSeconds(2);

        var roosters = game.World.Objects.All.Where(o => o.transform.Find(RoosterRig.Rig) is not null).ToList();

        // Assert.All passes on an empty list, so without this check a scene with no roosters would
        // seem to keep the contract.
        Assert.NotEmpty(roosters);
        Assert.All(roosters, rooster =>
        {
            var canvas = rooster.transform.GetChild(0);
            Assert.Equal(RoosterRig.HealthCanvas, canvas.name);
            Assert.NotNull(canvas.gameObject.GetComponent<Canvas>());
            Assert.Equal(ImageType.Filled, canvas.GetChild(0).GetChild(0).gameObject.GetComponent<Image>()?.type);
            Assert.Equal(RoosterRig.HitEffect, rooster.transform.GetChild(1).name);
            Assert.All(RoosterRig.Cosmetics, name => Assert.NotNull(rooster.transform.FindDeep(name)));
        });
    }
}
