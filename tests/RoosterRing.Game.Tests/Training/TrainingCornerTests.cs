/*
 * Checks the training corner's controls through the keys a player would press, reading the results
 * from the world clock, the session and the canvas. Each test loads its own TrainingFixture, so
 * pace, pause, picks and bindings do not carry over between tests. A key press runs a frame of its
 * own, so baselines are read after the setup presses, and the expected times and tick counts allow
 * for the presses that follow.
 */
using System.Numerics;
using RoosterRing.Engine.Input;
using RoosterRing.Game.Content.Ui;
using RoosterRing.Game.State;
using RoosterRing.Game.Training;

namespace RoosterRing.Game.Tests.Training;

/// <summary>The corner's clock (pause, one tick, slow motion), its marks and bars, the dummy's walks and your input display.</summary>
public sealed class TrainingCornerTests
{
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0.25f)]
    public void Slow_motion_runs_game_time_at_its_pace(int pacePresses, float pace)
    {
        var training = new TrainingFixture();
        for (var i = 0; i < pacePresses; i++)
        {
            training.Game.PressKey(Key.M);
        }

        // Read after the pace presses, so their own frames do not count. Sixty steps at a pace of
        // 0.25 must then add 0.25 seconds of game time.
        var before = training.World.Time.time;
        training.Game.Step(60);

        Assert.Equal(pace, training.World.Time.time - before, 3);
    }

    [Fact]
    public void A_paused_corner_stands_still_and_a_step_runs_exactly_one_tick()
    {
        var training = new TrainingFixture(FightRules.Arena);
        // With its timer running the dummy has something to do, so standing still below is owed to
        // the pause.
        training.Game.PressKey(Key.Four);
        training.Game.PressKey(Key.P);
        var paused = training.World.Time.time;
        var dummy = training.Rooster(1).Rooster.transform.position;
        training.Game.Step(200);
        Assert.Equal(paused, training.World.Time.time);
        Assert.Equal(dummy, training.Rooster(1).Rooster.transform.position);
        Assert.Equal("Still", InputLog.Describe(training.Session.Inputs.Entries[0].Input));
        Assert.Same(UiIcons.Get(UiIcon.Play), training.Game.ObjectNamed("TrainingCanvas").GetComponent<TrainingPanels>()!.PauseIcon.sprite);

        training.Game.PressKey(Key.N);
        // Thirty more frames pass after the step key, yet game time may grow by a single sixtieth:
        // one press gives one tick and does not resume the clock.
        training.Game.Step(30);

        Assert.Equal(paused + (1.0 / 60.0), training.World.Time.time, 6);
        training.Game.PressKey(Key.P);
        training.Game.Step(10);
        // Eleven ticks since the pause: one from the step key and ten from the steps after
        // resuming. The frame of the resuming press adds no game time.
        Assert.Equal(paused + (11.0 / 60.0), training.World.Time.time, 4);
    }

    [Fact]
    public void Reset_puts_both_on_their_marks_and_full_health_fills_both_bars()
    {
        var training = new TrainingFixture(FightRules.Arena);
        var marks = new[] { training.Rooster(0).Rooster.transform.position, training.Rooster(1).Rooster.transform.position };
        // The dummy walks while you hold right below, so both roosters have left their marks
        // before the reset.
        training.Game.PressKey(Key.Two);
        for (var i = 0; i < 60; i++)
        {
            training.Game.FeedDevices(frame => frame.HeldKeys.Add(Key.D));
        }

        training.Rooster(0).Take(0.4f);
        training.Rooster(1).Take(0.3f);
        // The dummy is told to stand before the reset, otherwise it could walk off its mark again
        // at once.
        training.Game.PressKey(Key.One);
        training.Game.PressKey(Key.R);
        for (var seat = 0; seat < 2; seat++)
        {
            Assert.Equal(marks[seat].X, training.Rooster(seat).Rooster.transform.position.X, 2);
        }

        // Reset moves the roosters but leaves health alone: a full bar less 0.4 is still 0.6 until
        // the health key is pressed.
        Assert.Equal(0.6f, training.Rooster(0).Bar.fillAmount, 3);
        training.Game.PressKey(Key.B);
        Assert.All(training.Session.Roosters, static r => Assert.Equal(1f, r.Bar.fillAmount));
    }

    /// <summary>
    /// The dummy starts to your right, so walking toward you lowers its X and walking away raises
    /// it.
    /// </summary>
    [Theory]
    [InlineData(Key.Two, -1f)]
    [InlineData(Key.Three, 1f)]
    [InlineData(Key.One, 0f)]
    public void The_dummy_walks_toward_you_or_away_or_stands(Key behaviour, float way)
    {
        var training = new TrainingFixture();
        var before = training.Rooster(1).Rooster.transform.position.X;
        training.Game.PressKey(behaviour);
        training.Game.Step(20);

        var moved = training.Rooster(1).Rooster.transform.position.X - before;
        // Less than 0.05 of movement counts as standing, so a little settling does not read as a
        // walk.
        Assert.Equal(way, MathF.Abs(moved) < 0.05f ? 0f : MathF.Sign(moved));
    }

    [Fact]
    public void Walking_toward_you_the_dummy_stops_close()
    {
        var training = new TrainingFixture();
        training.Game.PressKey(Key.Two);
        training.Game.Step(240);

        var gap = Vector3.Distance(training.Rooster(0).Rooster.transform.position, training.Rooster(1).Rooster.transform.position);
        // The lower bound catches a dummy that walks into you, the upper one a dummy that stops
        // too early.
        Assert.InRange(gap, 0.8f, TrainingSession.CloseGap + 0.1f);
    }

    [Fact]
    public void The_input_display_keeps_your_last_twenty_inputs_newest_first_with_the_ticks_each_was_held()
    {
        var training = new TrainingFixture();
        for (var i = 0; i < 12; i++)
        {
            training.Game.FeedDevices(frame => frame.HeldKeys.Add(Key.D));
        }

        // Right is still held here, but the added strike makes a different input, so this tick
        // gets an entry of its own and the count for plain right stays at 12.
        training.Game.FeedDevices(frame =>
        {
            frame.HeldKeys.Add(Key.D);
            frame.PressedKeys.Add(Key.K);
        });
        for (var i = 0; i < 30; i++)
        {
            training.Game.FeedDevices(static _ => { });
        }

        // Newest first: standing since, the kick, the twelve ticks held right.
        var shown = training.Session.Inputs.Entries.Take(3).Select(static e => (InputLog.Describe(e.Input), e.Ticks)).ToArray();
        Assert.Equal([("Still", 30), ("Right + Kick", 1), ("Right", 12)], shown);

        // Pecks on consecutive ticks are not merged into one entry. Thirty of them overfill the
        // log and push out the older inputs, so what remains is pecks alone.
        for (var i = 0; i < 30; i++)
        {
            training.Game.PressKey(Key.J);
        }

        Assert.Equal(InputLog.Shown, training.Session.Inputs.Entries.Count);
        Assert.All(training.Session.Inputs.Entries, static e => Assert.Equal(GameActions.Peck, e.Input.Strike));
    }

    [Fact]
    public void The_picks_change_the_ring_and_each_rooster_inside_the_corner()
    {
        var training = new TrainingFixture();
        var yours = TrainingPicks.Of(training.World).YoursIn(training.World);
        var dummy = TrainingPicks.Of(training.World).Dummy;
        foreach (var key in new[] { Key.O, Key.C, Key.V })
        {
            training.Game.PressKey(key);
            // Gives the corner time to rebuild with the new pick before the next key.
            training.Game.Step(2);
        }

        Assert.Equal("Training", training.Game.Scene.name);
        Assert.NotNull(training.World.Objects.FindAnyByName("Ring2"));
        Assert.Null(training.World.Objects.FindAnyByName("Ring1"));
        // Picks move one entry on and wrap, so the last entry of the roster is followed by index
        // 0.
        Assert.Equal((yours + 1) % CountryRoster.Entries.Count, TrainingPicks.Of(training.World).YoursIn(training.World));
        Assert.Equal((dummy + 1) % CountryRoster.Entries.Count, TrainingPicks.Of(training.World).Dummy);
        Assert.Equal(FightRules.Classic, training.Session.Rules);
    }

    [Fact]
    public void A_corner_key_bound_to_an_action_in_the_settings_does_only_that_action()
    {
        var training = new TrainingFixture();
        training.World.Input.Bindings.Bind(GameActions.Peck, Key.Q);
        training.Game.PressKey(Key.Q);

        // Peck is the timer's starting strike. Had Q still worked as a corner key, the timer would
        // have moved on to the next one.
        Assert.Equal(GameActions.Peck, training.Session.Timer.Strike);
        Assert.Equal(GameActions.Peck, training.Driver(0).Last.Strike);
        // A corner key taken over by an action is listed with a dash in place of its key.
        Assert.Contains(("-", "Timer: next strike"), TrainingKeys.Listed(training.World.Input.Bindings));
    }
}
