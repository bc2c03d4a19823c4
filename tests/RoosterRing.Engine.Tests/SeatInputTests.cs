/*
 * Builds DeviceFrame values by hand, passes the same frame to a SeatFeed around each of the
 * world's seats, then steps the world and reads the seats' actions and axes. Sharing one frame is
 * what makes the checks strict, since a seat that ignored its own table would also react. The last
 * test uses no feeds and checks when a new pad count takes effect.
 */
using RoosterRing.Engine.Input;

namespace RoosterRing.Engine.Tests;

/// <summary>The two seats read the shared keyboard through their own tables and each its own pad; the single-player actions never see them.</summary>
public sealed class SeatInputTests
{
    private readonly TestWorld _test = new();

    public SeatInputTests() => _test.WithScene("Empty", static _ => { }).Load("Empty");

    private InputState Input => _test.World.Input;

    /// <summary>
    /// The label goes into the failure message; the number is a zero-based seat index. In the key J
    /// row it is -1, which equals no index, so that row demands that no seat answers.
    /// </summary>
    public static TheoryData<string, Action<DeviceFrame>, int, InputAction> Presses => new()
    {
        { "key F", static f => f.PressedKeys.Add(Key.F), 0, TestActions.Peck },
        { "key Kp2", static f => f.PressedKeys.Add(Key.Kp2), 1, TestActions.Kick },
        { "first pad X", static f => f.PressedPads.Add(PadButton.FaceLeft), 0, TestActions.Peck },
        { "second pad X", static f => f.SecondPad.PressedPads.Add(PadButton.FaceLeft), 1, TestActions.Peck },
        { "second pad start", static f => f.SecondPad.PressedPads.Add(PadButton.Start), 1, InputAction.Pause },
        { "key J", static f => f.PressedKeys.Add(Key.J), -1, TestActions.Peck },
        { "second stick down", static f => f.SecondPad.StickY = 1f, 1, InputAction.NavigateDown },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_reaches_only_the_seat_whose_table_and_pad_it_belongs_to(string what, Action<DeviceFrame> press, int seat, InputAction action)
    {
        var frame = new DeviceFrame();
        press(frame);
        var feeds = Input.Seats.Select(static s => new SeatFeed(s)).ToList();
        feeds.ForEach(feed => feed.Feed(frame, 1f / 60f));
        _test.Step();

        for (var s = 0; s < Input.Seats.Count; s++)
        {
            Assert.True(Input.Seats[s].GetActionDown(action) == (s == seat), $"{what}: seat {s + 1}");
        }
    }

    [Fact]
    public void Each_seat_runs_on_its_own_keys_or_its_own_stick()
    {
        var feeds = Input.Seats.Select(static s => new SeatFeed(s)).ToList();
        var frame = new DeviceFrame();
        frame.HeldKeys.Add(Key.Left);
        frame.StickX = 1f;
        feeds.ForEach(feed => feed.Feed(frame, 1f / 60f));
        _test.Step();

        // Seat 0 follows the stick fully right while seat 1 follows the Left key from the same
        // frame. Only the sign is checked for the key.
        Assert.Equal(1f, Input.Seats[0].Horizontal);
        Assert.True(Input.Seats[1].Horizontal < 0f);
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
    }

    [Fact]
    public void The_pad_count_changes_as_a_frame_begins_and_says_so_once()
    {
        var changes = new List<(int, int)>();
        Input.PadCountChanged += (before, after) => changes.Add((before, after));
        Input.SetPadCount(2);
        // The new count waits for the next step. The second step below, with no new count, would
        // expose a repeated event.
        Assert.Equal(0, Input.PadCount);
        _test.Step();
        _test.Step();
        Input.SetPadCount(1);
        _test.Step();

        Assert.Equal(1, Input.PadCount);
        Assert.Equal([(0, 2), (2, 1)], changes);
    }
}
