/*
 * Checks how InputState turns values set by a device into what scripts read during a frame.
 * Buttons, keys and axes that are set stay invisible until the next Step latches them, and down
 * and up each last one frame. An axis override is the exception, since it can be read straight
 * away.
 */
using RoosterRing.Engine.Input;

namespace RoosterRing.Engine.Tests;

public sealed class InputStateTests
{
    private readonly TestWorld _test = new();

    public InputStateTests() => _test.WithScene("Empty", static _ => { }).Load("Empty");

    private InputState Input => _test.World.Input;

    // One row per frame: what the device does before the frame, then what scripts read in it.
    [Theory]
    [InlineData("hold,hold,release,none", "down,held,up,none")]
    [InlineData("tap,none,tap", "down,up,down")]
    public void Jump_went_down_for_exactly_the_first_frame_it_is_held(string device, string seen)
    {
        var reads = new List<string>();
        foreach (var action in device.Split(','))
        {
            switch (action)
            {
                case "hold":
                    Input.SetButton("Jump", true);
                    break;
                case "release":
                    Input.SetButton("Jump", false);
                    break;
                case "tap":
                    // A tap is a press and release before one frame: it reads as down in that
                    // frame and as up in the next, with no release call needed.
                    Input.PressButton("Jump");
                    break;
            }

            _test.Step();
            // Down is asked first because a button that has just gone down also counts as held.
            reads.Add(Input.GetButtonDown("Jump") ? "down" : Input.GetButton("Jump") ? "held" : Input.GetButtonUp("Jump") ? "up" : "none");
        }

        Assert.Equal(seen.Split(','), reads);
    }

    [Fact]
    public void Keys_and_the_horizontal_axis_are_latched_per_frame_and_the_axis_stays_within_one()
    {
        Input.SetKey(Key.LeftControl, true);
        Input.SetAxis("Horizontal", 3f);
        Assert.False(Input.GetKey(Key.LeftControl));

        _test.Step();
        Assert.True(Input.GetKeyDown(Key.LeftControl) && Input.GetKey(Key.LeftControl));
        // The 3 that was set is limited to 1.
        Assert.Equal(1f, Input.GetAxis("Horizontal"));

        _test.Step();
        Assert.False(Input.GetKeyDown(Key.LeftControl));
        Assert.True(Input.GetKey(Key.LeftControl));

        // Takes effect without a step; null removes it and the latched value of 1 shows again.
        Input.SetAxisOverride("Horizontal", -0.25f);
        Assert.Equal(-0.25f, Input.GetAxis("Horizontal"));
        Input.SetAxisOverride("Horizontal", null);
        Assert.Equal(1f, Input.GetAxis("Horizontal"));
        Assert.Equal(0f, Input.GetAxis("Vertical"));
    }
}
