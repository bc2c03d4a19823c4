/*
 * Checks how health is clamped and how the bar length follows from it. The adjustment cases run
 * with no frame stepped, so Start has not run and the values set by hand are what gets adjusted;
 * the other test steps one frame to let Start set the bar.
 */
using RoosterRing.Game.Designed.Fight;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.Fight;

public sealed class PlayerHealthTests
{
    /// <summary>
    /// The expected length is 320 times health over maximum: 5 + 2 = 7 of 10 gives 224, and 1 + 3
    /// is cut to 1 of 1, the full 320.
    /// </summary>
    [Theory]
    [InlineData(1, 1, -5, 0, 1, 0f)]
    [InlineData(1, 1, 3, 1, 1, 320f)]
    [InlineData(5, 10, 2, 7, 10, 224f)]
    [InlineData(0, 0, 4, 0, 1, 0f)] // a zero maximum is raised to 1 after the clamp, which already took the health to 0
    public void Keeps_health_within_zero_and_the_maximum(int cur, int max, int adj, int expectedCur, int expectedMax, float expectedLength)
    {
        var game = new GameFixture();
        PlayerHealth health = null!;
        InlineScene.Load(game.World, scene => health = scene.Create("Counter").AddComponent<PlayerHealth>());
        health.curHealth = cur;
        health.maxHealth = max;

        health.AddjustCurrentHealth(adj);

        Assert.Equal((expectedCur, expectedMax), (health.curHealth, health.maxHealth));
        Assert.Equal(expectedLength, health.healthBarLength, 3);
    }

    [Fact]
    public void Start_sets_the_bar_to_a_quarter_of_the_screen_whatever_the_health()
    {
        var game = new GameFixture();
        game.World.Screen.width = 1000;
        PlayerHealth health = null!;
        InlineScene.Load(game.World, scene =>
        {
            health = scene.Create("Counter").AddComponent<PlayerHealth>();
            health.curHealth = 0;
        });

        game.Step();

        Assert.Equal(250f, health.healthBarLength);
    }
}
