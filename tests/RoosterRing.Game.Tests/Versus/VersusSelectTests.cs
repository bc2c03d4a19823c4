/*
 * Exercises the screen where two seats choose roosters and a ring, from key, pad and button input
 * through to the fight that opens once both seats are ready. The picks are read back from
 * VersusPicks by way of the game's world, while labels and previews are read from scene objects.
 * The last two tests go on into the fight and let built-in players strike, so they rest on the
 * bars and the match result, not on exact moves. Starting a scene is followed by two frames before
 * input is given.
 */
using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Autoplay;
using RoosterRing.Game.Scenes;
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fixture;
using RoosterRing.Game.Versus;

namespace RoosterRing.Game.Tests.Versus;

public sealed class VersusSelectTests
{
    [Fact]
    public void Each_seat_picks_with_its_own_keys_and_pad_and_the_fight_takes_the_picks_without_buying_anything()
    {
        var game = new GameFixture();
        game.Start(SceneNames.VersusSelect);
        game.Step(2);
        // A copy of the stored values, compared at the end to show that picking roosters and a
        // ring spent and saved nothing.
        var store = game.Store.Values.ToDictionary();

        game.PressKey(Key.D);
        game.PressKey(Key.D);
        game.PressKey(Key.Left);
        game.PressKey(Key.W);
        game.FeedDevices(frame => frame.SecondPad.PressedPads.Add(PadButton.DpadDown));
        game.FeedDevices(frame => frame.SecondPad.PressedPads.Add(PadButton.DpadDown));
        Assert.Equal((3, 4, 2), (VersusPicks.Of(game.World).RoosterOf(0), VersusPicks.Of(game.World).RoosterOf(1), VersusPicks.Of(game.World).Ring));
        Assert.Equal("USA", game.ObjectNamed("Seat1Preview").GetComponent<SkinnedMeshRenderer>()!.material!.name);

        game.PressKey(Key.F);
        Assert.Equal(SceneNames.VersusSelect, game.Scene.name);
        // A ready seat keeps its rooster.
        game.PressKey(Key.D);
        Assert.Equal(3, VersusPicks.Of(game.World).RoosterOf(0));
        // The second seat readies from its own pad. Seat 1 was ready already, so this press alone
        // must open the fight, with no separate start button.
        game.FeedDevices(frame => frame.SecondPad.PressedPads.Add(PadButton.FaceLeft));
        game.Step();

        Assert.Equal(SceneNames.Versus, game.Scene.name);
        Assert.Contains(game.ObjectNamed("VersusRooster1").GetComponentsInChildren<Engine.UI.Text>(), static t => t.text == "PLAYER 1 · USA");
        Assert.Contains(game.ObjectNamed("VersusRooster2").GetComponentsInChildren<Engine.UI.Text>(), static t => t.text == "PLAYER 2 · UAE");
        Assert.Equal(store, game.Store.Values.ToDictionary());
    }

    [Fact]
    public void The_focus_ring_starts_on_player_1s_ready_so_enter_or_the_first_pads_a_readies_rather_than_leaves()
    {
        var game = new GameFixture();
        game.Start(SceneNames.VersusSelect);
        game.Step(2);
        // The label is fetched once and read after each press: Enter makes the focused button say
        // "Ready!", and the pad's press on that same button takes it back to "Ready?".
        var ready = RoosterRing.Game.Content.Ui.UiKit.LabelOf(game.ObjectNamed("Seat1Ready").GetComponent<Engine.UI.Button>()!);
        game.PressKey(Key.Enter);
        Assert.Equal("Ready!", ready.text);
        game.PressPad(PadButton.FaceDown);
        Assert.Equal("Ready?", ready.text);
        Assert.Equal(SceneNames.VersusSelect, game.Scene.name);
    }

    [Fact]
    public void The_seats_keys_turn_their_roosters_and_the_ring_without_moving_the_focus()
    {
        var game = new GameFixture();
        game.Start(SceneNames.VersusSelect);
        game.Step(2);
        var focused = game.World.Ui.Focused;
        var (first, second, ring) = (VersusPicks.Of(game.World).RoosterOf(0), VersusPicks.Of(game.World).RoosterOf(1), VersusPicks.Of(game.World).Ring);

        // Right and Left cancel out for the second seat, D takes the first seat one rooster on,
        // and Down changes the ring.
        foreach (var key in new[] { Key.Right, Key.Down, Key.D, Key.Left })
        {
            game.PressKey(key);
            Assert.Same(focused, game.World.Ui.Focused);
        }

        Assert.Equal((first + 1, second), (VersusPicks.Of(game.World).RoosterOf(0), VersusPicks.Of(game.World).RoosterOf(1)));
        Assert.NotEqual(ring, VersusPicks.Of(game.World).Ring);
        game.PressKey(Key.Escape);
        // Leaving loads the next scene in the background, so the wait covers the load frames plus
        // two before the check that keys may move the focus.
        game.Step(SceneManager.BackgroundLoadFrames + 2);
        Assert.True(game.World.Ui.MovesFocus);
    }

    [Fact]
    public void A_seat_given_to_the_cpu_is_ready_and_its_built_in_player_fights_the_other_seat()
    {
        var game = new GameFixture();
        game.Start(SceneNames.VersusSelect);
        game.Step(2);
        game.Press("Seat2Cpu");
        Assert.Equal("CPU", RoosterRing.Game.Content.Ui.UiKit.LabelOf(game.ObjectNamed("Seat2Cpu").GetComponent<Engine.UI.Button>()!).text);
        // Only seat 1 is readied by hand; the fight opening on the next frame proves that the CPU
        // choice counted as ready.
        game.Press("Seat1Ready");
        game.Step();
        Assert.Equal(SceneNames.Versus, game.Scene.name);

        var versus = new VersusFixture(game);
        versus.UntilFighting();
        // Nobody steers seat 0 during these 15 seconds, so its lost health must come from the CPU,
        // whose own bar has to stay exactly full.
        game.StepSeconds(15);
        Assert.True(versus.Corner(0).Health < 1f, "the built-in player landed nothing");
        Assert.Equal(1f, versus.Corner(1).Health);
    }

    [Fact]
    public void The_built_in_player_plays_both_seats_of_a_fight_through_their_own_input_to_a_result()
    {
        var versus = new VersusFixture();
        var player = new AutoPlayer();
        // Bars refill for each new round, so the lowest value seen is kept per seat; health read
        // at the end would not show who had been hit earlier.
        var lowest = new[] { 1f, 1f };
        // The cap of 18000 frames ends the loop if no result comes, and the phase check below then
        // fails instead of the test hanging. The player acts before each step because its input is
        // meant for that coming frame.
        for (var i = 0; i < 60 * 60 * 5 && versus.Match.Phase != VersusPhase.MatchOver; i++)
        {
            player.BeforeFrame(versus.World);
            versus.Game.Step();
            lowest[0] = MathF.Min(lowest[0], versus.Corner(0).Health);
            lowest[1] = MathF.Min(lowest[1], versus.Corner(1).Health);
        }

        Assert.Equal(VersusPhase.MatchOver, versus.Match.Phase);
        // This range also rules out -1, the value that stands for no winner.
        Assert.InRange(versus.Match.Winner, 0, 1);
        Assert.True(lowest[0] < 1f && lowest[1] < 1f, "one seat never landed a strike");
        Assert.DoesNotContain(versus.Game.Log.Lines, static l => l.Level == Engine.LogLevel.Error);
    }
}
