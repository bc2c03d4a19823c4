/*
 * Checks the training dummy by pressing the corner's keys in a headless game and comparing what
 * its driver and fighter did, tick by tick. The tests build a TrainingFixture, which loads the
 * corner or wraps a game already in it and steps two ticks so both roosters have landed. PressKey
 * and FeedDevices each run a tick, so a command read right after either belongs to that tick, and
 * expected frame numbers and tape indexes depend on that. The store test instead compares the
 * bytes of prefs.json before and after a busy session.
 */
using RoosterRing.Engine.Input;
using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.Scenes;
using RoosterRing.Game.State;
using RoosterRing.Game.Tests.Fixture;
using RoosterRing.Game.Training;

namespace RoosterRing.Game.Tests.Training;

/// <summary>The dummy strikes on its timer and plays back what was recorded on its seat tick for tick; the corner writes nothing to the store and the main menu reaches it.</summary>
public sealed class DummyTests
{
    /// <summary>
    /// The press counts double as indexes: the interval presses index StrikeTimer.Intervals
    /// directly, so the last row needs at least four entries there.
    /// </summary>
    public static TheoryData<FightRules, int, int, string> Timers => new()
    {
        // Rules, presses of Q (next strike), presses of E (next interval), the strike's state.
        { FightRules.Classic, 0, 0, RoosterControllers.Attack },
        { FightRules.Classic, 1, 1, RoosterControllers.Attack1 },
        { FightRules.Arena, 2, 2, RoosterControllers.Attack2 },
        { FightRules.Arena, 0, 3, RoosterControllers.Attack },
    };

    [Theory]
    [MemberData(nameof(Timers))]
    public void The_dummy_strikes_on_its_timer(FightRules rules, int strikeSteps, int intervalSteps, string state)
    {
        var training = new TrainingFixture(rules);
        for (var i = 0; i < strikeSteps; i++)
        {
            training.Game.PressKey(Key.Q);
        }

        for (var i = 0; i < intervalSteps; i++)
        {
            training.Game.PressKey(Key.E);
        }

        // Starts the timer once strike and interval are chosen. The start frame is read after this
        // press, so the first strike is due exactly one interval later.
        training.Game.PressKey(Key.Four);
        var began = new List<long>();
        training.Rooster(1).Fighter.StrikeBegan += (s, _) =>
        {
            Assert.Equal(state, s);
            began.Add(training.World.Time.frameCount);
        };
        var start = training.World.Time.frameCount;
        // Intervals are in seconds and the game steps 60 ticks a second, so an interval of 1.5
        // would come to 90 ticks.
        var interval = (int)MathF.Round(StrikeTimer.Intervals[intervalSteps] * 60f);
        // The extra tick lets the third strike fall inside the run, while a fourth would still be
        // almost a whole interval away.
        training.Game.Step((interval * 3) + 1);
        Assert.Equal([start + interval, start + (2 * interval), start + (3 * interval)], began);
    }

    [Fact]
    public void The_dummy_plays_back_what_was_recorded_on_its_seat_tick_for_tick()
    {
        var training = new TrainingFixture(FightRules.Arena);
        training.Game.PressKey(Key.Five);
        var fed = new List<SeatCommand>();
        var yoursBefore = training.Rooster(0).Rooster.transform.position;
        for (var tick = 0; tick < 150; tick++)
        {
            // Right is held for ticks 0 to 29 and left for 90 to 119. The kick on tick 90 shares
            // its tick with the first left, so the tape must keep a direction and a strike
            // together.
            var direction = tick < 30 ? Key.D : tick is >= 90 and < 120 ? Key.A : Key.None;
            var strike = tick switch { 45 => Key.J, 90 => Key.K, 130 => Key.L, _ => Key.None };
            training.Game.FeedDevices(frame =>
            {
                if (direction != Key.None)
                {
                    frame.HeldKeys.Add(direction);
                }

                if (strike != Key.None)
                {
                    frame.PressedKeys.Add(strike);
                }
            });
            fed.Add(training.Driver(1).Last);
        }

        // Your keys drove the dummy, not your rooster.
        Assert.Equal(yoursBefore.X, training.Rooster(0).Rooster.transform.position.X, 2);
        // Record again: the recording ends and plays back from that tick, in a loop.
        training.Game.PressKey(Key.Five);
        // The press that ends the recording already plays the tape's first command, so the list
        // starts with it and the loop below starts at 1.
        var played = new List<SeatCommand> { training.Driver(1).Last };
        var recorded = training.Session.Tape.Ticks.ToArray();
        Assert.Equal(DummyBehaviour.PlayBack, training.Session.Behaviour);
        // The tick Record was pressed on is on the tape too, standing still.
        Assert.Equal([SeatCommand.Still, .. fed], recorded);
        // A strike is on the tape for the one tick it was pressed, so three presses give three
        // entries.
        Assert.Equal(3, recorded.Count(static c => c.Strike != InputAction.None));
        // The tape holds 151 commands, the Record tick plus 150 fed ones. Playing 302 covers two
        // full rounds and so checks the seam where the loop starts over.
        for (var tick = 1; tick < recorded.Length * 2; tick++)
        {
            training.Game.Step();
            played.Add(training.Driver(1).Last);
        }

        Assert.Equal([.. recorded, .. recorded], played);
    }

    [Fact]
    public void A_recording_stops_at_ten_seconds_and_plays_back()
    {
        var training = new TrainingFixture();
        training.Game.PressKey(Key.Five);
        // Feeds 60 ticks more than the tape can hold without pressing Record again, so the limit
        // alone has to end the recording.
        for (var tick = 0; tick < InputTape.MostTicks + 60; tick++)
        {
            var peck = tick % 90 == 0;
            training.Game.FeedDevices(frame =>
            {
                if (peck)
                {
                    frame.PressedKeys.Add(Key.J);
                }
            });
        }

        Assert.Equal(InputTape.MostTicks, training.Session.Tape.Count);
        Assert.Equal(DummyBehaviour.PlayBack, training.Session.Behaviour);
        // The peck fed on tick 0 sits at index 1, because index 0 holds the tick Record was
        // pressed on.
        Assert.Equal(GameActions.Peck, training.Session.Tape.Ticks[1].Strike);
    }

    [Theory]
    [InlineData(FightRules.Classic)]
    [InlineData(FightRules.Arena)]
    public void A_training_session_writes_nothing_to_the_store(FightRules rules)
    {
        using var folder = new TemporaryStore();
        folder.Store.SetInt(PrefKeys.TotalEarning, 300);
        folder.Store.SetInt(PrefKeys.PlayerRooster, 2);
        // The values must be on disk before the bytes are read, or there would be no baseline to
        // compare with.
        folder.Store.Flush();
        var prefs = Path.Combine(folder.Folder, "prefs.json");
        var before = File.ReadAllBytes(prefs);
        var settings = GameSettings.Defaults;
        // The fixture ignores its rules argument when it is handed a game, so the rule set has to
        // go in through the settings.
        settings.FightRules = rules;
        var training = new TrainingFixture(rules, new GameFixture(1, folder.Store, errors: folder.Errors, settings: settings).Start(SceneNames.Training));
        var dummy = training.Rooster(1).Rooster.transform;
        // Puts the dummy within striking reach, so that the session has landed hits and damage it
        // could have recorded.
        dummy.position = training.Rooster(0).Rooster.transform.position + new System.Numerics.Vector3(1.2f, 0f, 0f);
        // Five appears twice to start and end a recording, and P twice so that the corner is
        // running again for the last strike and the ring change.
        foreach (var key in new[] { Key.Four, Key.J, Key.K, Key.Five, Key.L, Key.Five, Key.M, Key.R, Key.B, Key.P, Key.N, Key.P, Key.L, Key.O })
        {
            training.Game.PressKey(key);
            training.Game.Step(40);
        }

        training.Game.Step(600);

        Assert.Equal(SceneNames.Training, training.Game.Scene.name);
        Assert.Equal(before, File.ReadAllBytes(prefs));
        Assert.Empty(training.Game.Analytics.Events);
    }

    [Fact]
    public void The_main_menu_reaches_training_with_its_button()
    {
        var game = new GameFixture().Start(SceneNames.MainMenu);
        game.Step(2);
        game.Press("TrainingButton");
        // Leaves time for the change of scene. The fixture below then wraps this same game instead
        // of starting another.
        game.Step(240);

        Assert.Equal(SceneNames.Training, game.Scene.name);
        var training = new TrainingFixture(game: game);
        Assert.Equal(1f, training.World.Time.timeScale);
    }
}
