using RoosterRing.Engine.Input;

namespace RoosterRing.Engine.Tests;

/// <summary>Device input reaching the game tick by tick: each press once, in the tick its time falls in.</summary>
public sealed class DeviceLatchTests
{
    private const double Tick = TickClock.TickSeconds;

    private readonly TestWorld _test = new();
    private readonly TickInputFeed _feed = new();

    public DeviceLatchTests() => _test.WithScene("Empty", static _ => { }).Load("Empty");

    private InputState Input => _test.World.Input;

    // Key changes at their milliseconds ("J+" down, "J-" up), then what each of the first ticks reads of the peck.
    [Theory]
    [InlineData("4:J+,9:J-", "pressed,none,none")]
    [InlineData("4:J+", "pressed,held,held")]
    [InlineData("4:J+,20:J-", "pressed,none,none")]
    [InlineData("20:J+,40:J-", "none,pressed,none")]
    [InlineData("4:J+,9:J-,12:J+", "pressed,pressed,held")]
    [InlineData("4:J+,9:J-,12:J+,14:J-", "pressed,pressed,none")]
    public void A_press_reaches_exactly_one_tick_and_a_held_key_every_tick_after_it(string changes, string expected)
    {
        var held = new HashSet<Key>();
        foreach (var change in changes.Split(','))
        {
            var at = double.Parse(change[..change.IndexOf(':')], System.Globalization.CultureInfo.InvariantCulture) / 1000.0;
            var key = Enum.Parse<Key>(change[(change.IndexOf(':') + 1)..^1]);
            var frame = _feed.Open();
            if (change[^1] == '+' && held.Add(key))
            {
                frame.PressedKeys.Add(key);
            }
            else if (change[^1] == '-')
            {
                held.Remove(key);
            }

            frame.HeldKeys.UnionWith(held);
            _feed.Post(frame, at);
        }

        Assert.Equal(expected, string.Join(',', Enumerable.Range(1, 3).Select(RunTick)));
    }

    [Fact]
    public void Presses_read_in_frames_that_run_no_tick_wait_for_the_next_tick()
    {
        // A display at 240 Hz: three frames read the keyboard before the first tick is due.
        Post(0.002, pressed: Key.K, held: [Key.K]);
        Post(0.006, pressed: null, held: []);
        Post(0.010, pressed: Key.J, held: [Key.J]);

        Assert.Equal("pressed", RunTick(1));
        Assert.True(Input.GetActionDown(TestActions.Kick));
        Assert.Equal("held", RunTick(2));
        Assert.False(Input.GetActionDown(TestActions.Kick));
    }

    [Fact]
    public void Losing_the_focus_drops_what_waits_and_lets_go_of_what_is_held()
    {
        Post(0.004, pressed: Key.J, held: [Key.J, Key.D]);
        _feed.Clear();

        Assert.Equal("none", RunTick(1));
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
    }

    private void Post(double at, Key? pressed, Key[] held)
    {
        var frame = _feed.Open();
        if (pressed is { } key)
        {
            frame.PressedKeys.Add(key);
        }

        frame.HeldKeys.UnionWith(held);
        _feed.Post(frame, at);
    }

    private string RunTick(int tick)
    {
        _feed.Feed(Input, tick * Tick, (float)Tick);
        _test.World.Step(Tick);
        return Input.GetActionDown(TestActions.Peck) ? "pressed" : Input.GetAction(TestActions.Peck) ? "held" : "none";
    }
}
