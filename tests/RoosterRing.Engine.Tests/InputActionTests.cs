using RoosterRing.Engine.Input;

namespace RoosterRing.Engine.Tests;

/// <summary>Devices reach the world as actions through the bindings; a press between two frames is never lost.</summary>
public sealed class InputActionTests
{
    private readonly TestWorld _test = new();
    private readonly ActionFeed _feed;

    public InputActionTests()
    {
        _test.WithScene("Empty", static _ => { }).Load("Empty");
        _feed = new ActionFeed(Input.Bindings);
    }

    private InputState Input => _test.World.Input;

    public static TheoryData<string, Action<DeviceFrame>, InputAction> QuickPresses => new()
    {
        { "key J", static f => f.PressedKeys.Add(Key.J), InputAction.Peck },
        { "Enter", static f => f.PressedKeys.Add(Key.Enter), InputAction.Confirm },
        { "pad south", static f => f.PressedPads.Add(PadButton.FaceDown), InputAction.Confirm },
        { "pad start", static f => f.PressedPads.Add(PadButton.Start), InputAction.Pause },
        { "Space", static f => f.PressedKeys.Add(Key.Space), InputAction.Jump },
    };

    [Theory]
    [MemberData(nameof(QuickPresses))]
    public void A_press_and_release_between_two_frames_is_one_press(string what, Action<DeviceFrame> press, InputAction action)
    {
        var downs = 0;
        for (var frame = 0; frame < 4; frame++)
        {
            var device = new DeviceFrame();
            if (frame == 1)
            {
                press(device);
            }

            _feed.Feed(Input, device, 1f / 60f);
            _test.Step();
            downs += Input.GetActionDown(action) ? 1 : 0;
        }

        Assert.True(downs == 1, what);
    }

    [Fact]
    public void Quick_presses_in_consecutive_frames_are_a_press_each()
    {
        var downs = 0;
        for (var frame = 0; frame < 3; frame++)
        {
            var device = new DeviceFrame();
            device.PressedKeys.Add(Key.Right);
            _feed.Feed(Input, device, 1f / 60f);
            _test.Step();
            downs += Input.GetActionDown(InputAction.NavigateRight) ? 1 : 0;
        }

        Assert.Equal(3, downs);
    }

    [Theory]
    [InlineData("keys")]
    [InlineData("pads")]
    public void Two_presses_before_one_frame_are_a_press_in_each_of_two_frames(string device)
    {
        var twice = new DeviceFrame();
        if (device == "pads")
        {
            twice.PressedPads.AddRange([PadButton.FaceLeft, PadButton.FaceLeft]);
        }
        else
        {
            twice.PressedKeys.AddRange([Key.J, Key.J]);
        }

        var downs = new List<bool>();
        for (var frame = 0; frame < 4; frame++)
        {
            _feed.Feed(Input, frame == 0 ? twice : new DeviceFrame(), 1f / 60f);
            _test.Step();
            downs.Add(Input.GetActionDown(InputAction.Peck));
        }

        Assert.Equal([true, true, false, false], downs);
    }

    [Fact]
    public void The_spec_inputs_answer_through_the_bindings()
    {
        Input.Bindings.Bind(InputAction.Jump, Key.W);
        Input.Bindings.Bind(InputAction.Crouch, Key.C);
        Input.Bindings.Bind(InputAction.MoveRight, Key.E);
        var device = new DeviceFrame();
        device.HeldKeys.UnionWith([Key.W, Key.C, Key.E, Key.Space]);
        _feed.Feed(Input, device, 0.5f);
        _test.Step();

        Assert.True(Input.GetButtonDown("Jump"));
        Assert.True(Input.GetKey(Key.LeftControl));
        Assert.Equal(1f, Input.GetAxis("Horizontal"));
    }

    [Fact]
    public void Binding_a_key_another_action_holds_takes_it_from_that_action_and_reset_gives_the_defaults_back()
    {
        var bindings = new InputBindings();
        var changes = 0;
        bindings.Changed += () => changes++;

        Assert.Equal(InputAction.Peck, bindings.ClashOf(InputAction.Kick, Key.J));
        Assert.Equal(InputAction.Peck, bindings.Bind(InputAction.Kick, Key.J));
        Assert.Equal([Key.J], bindings.KeysOf(InputAction.Kick));
        Assert.Empty(bindings.KeysOf(InputAction.Peck));
        Assert.Equal(InputAction.Confirm, bindings.Bind(InputAction.Peck, PadButton.FaceDown));
        Assert.Empty(bindings.PadsOf(InputAction.Confirm));

        // The arrows move in fights and on screens alike: no clash between the two.
        Assert.Equal(InputAction.None, bindings.ClashOf(InputAction.MoveLeft, Key.Left));

        bindings.Reset();
        Assert.Equal([Key.J], bindings.KeysOf(InputAction.Peck));
        Assert.Equal([Key.K], bindings.KeysOf(InputAction.Kick));
        Assert.Equal([PadButton.FaceDown], bindings.PadsOf(InputAction.Confirm));
        Assert.Equal(3, changes);
    }
}
