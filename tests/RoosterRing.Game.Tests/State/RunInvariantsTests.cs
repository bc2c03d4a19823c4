/*
 * Exercises RunInvariants, which checks a world at scene entries and collects what it finds as
 * text. One test moves through the real menus and expects no violation; the others plant a bad
 * stored value or a scene that grows, and expect exactly one. The checker is built before the game
 * starts, so the first entry is counted as well.
 */
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fixture;

namespace RoosterRing.Game.Tests.State;

public sealed class RunInvariantsTests
{
    [Fact]
    public void Changes_through_the_real_menus_hold_every_invariant()
    {
        var game = new GameFixture();
        var invariants = new RunInvariants(game.World);
        game.Start("MainMenu").StepSeconds(1);
        game.World.Scenes.LoadNow("LevelSelection");
        game.StepSeconds(1);
        game.World.Scenes.LoadNow("MainMenu");
        game.StepSeconds(1);

        // Start and the two LoadNow calls each enter a scene, which makes three checks.
        Assert.Equal(3, invariants.Checks);
        Assert.Empty(invariants.Violations);
        Assert.Equal(0, invariants.ViolationCount);
    }

    [Theory]
    [InlineData("TotalEarning", -5, "coin balance -5 is below 0")]
    [InlineData("Pakistan", 2, "ownership key 'Pakistan' holds 2, not 0 or 1")]
    [InlineData("wings", -1, "ownership key 'wings' holds -1, not 0 or 1")]
    [InlineData("Vehicle7", 500, "ownership key 'Vehicle7' holds 500, not 0 or 1")]
    public void A_value_out_of_range_is_reported_at_the_next_scene_change(string key, int value, string violation)
    {
        var game = new GameFixture();
        game.World.Scenes.Register(new TestScene("Empty"));
        var invariants = new RunInvariants(game.World);
        game.Start("Empty");
        // Set after the first entry, so only the second load can see the bad value and a single
        // violation is expected.
        game.Store.SetInt(key, value);
        game.World.Scenes.LoadNow("Empty");

        Assert.EndsWith($", entering Empty: {violation}", Assert.Single(invariants.Violations));
    }

    [Fact]
    public void A_scene_that_comes_back_with_more_objects_is_reported_and_a_delayed_destroy_dies_with_its_scene()
    {
        var game = new GameFixture();
        var visits = 0;
        game.World.Scenes.Register(new TestScene("Growing", scene =>
        {
            // Runs visits + 1 times: one Dust on the first entry, two on the second, which gives
            // the "2 objects" against "1" in the message below.
            for (var i = 0; i <= visits; i++)
            {
                var dust = scene.Create("Dust");
                scene.World.Destroy(dust, 30f);
            }

            visits++;
        }));
        var invariants = new RunInvariants(game.World);
        game.Start("Growing").Step(10);
        game.World.Scenes.LoadNow("Growing");

        Assert.EndsWith(", entering Growing: 2 objects of its own on entry, 1 on the first visit of this layout", Assert.Single(invariants.Violations));
        // Three delayed destroys were scheduled over the two visits. The first visit's call went
        // with its scene, so only the current scene's two are pending.
        Assert.Equal(2, game.World.Scheduler.PendingCalls.Count());
    }
}
