using RoosterRing.Engine.Input;

namespace RoosterRing.Engine.Tests;

/// <summary>Devices reach the world as actions through the bindings; a press between two frames is never lost.</summary>
public sealed class InputActionTests
{
    private readonly TestWorld _test = new();
    /// <summary>
    /// One feed serves all frames of a test, since presses that do not fit into one frame have to
    /// carry over to the next. It reads the world's own bindings, so a Bind made during a test
    /// applies to it.
    /// </summary>
    private readonly ActionFeed _feed;

    public InputActionTests()
    {
        _test.WithScene("Empty", static _ => { }).Load("Empty");
        _feed = new ActionFeed(Input.Bindings);
    }

    private InputState Input => _test.World.Input;

    public static TheoryData<string, Action<DeviceFrame>, InputAction> QuickPresses => new()
    {
        { "key J", static f => f.PressedKeys.Add(Key.J), TestActions.Peck },
        { "Enter", static f => f.PressedKeys.Add(Key.Enter), InputAction.Confirm },
        { "pad south", static f => f.PressedPads.Add(PadButton.FaceDown), InputAction.Confirm },
        { "pad start", static f => f.PressedPads.Add(PadButton.Start), InputAction.Pause },
        { "Space", static f => f.PressedKeys.Add(Key.Space), TestActions.Jump },
    };

    [Theory]
    [MemberData(nameof(QuickPresses))]
    public void A_press_and_release_between_two_frames_is_one_press(string what, Action<DeviceFrame> press, InputAction action)
    {
        // Counting over four frames catches a press that is lost as well as one that is reported
        // twice.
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
            // The key is pressed anew before each frame with no idle frame between, so each of the
            // three must count although no frame shows the key up.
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
            downs.Add(Input.GetActionDown(TestActions.Peck));
        }

        Assert.Equal([true, true, false, false], downs);
    }

    [Fact]
    public void The_joystick_axis_jump_button_and_left_control_answer_through_the_bindings()
    {
        Input.Bindings.Bind(TestActions.Jump, Key.W);
        Input.Bindings.Bind(TestActions.Crouch, Key.C);
        Input.Bindings.Bind(TestActions.MoveRight, Key.E);
        var device = new DeviceFrame();
        device.HeldKeys.UnionWith([Key.W, Key.C, Key.E, Key.Space]);
        _feed.Feed(Input, device, 0.5f);
        _test.Step();

        Assert.True(Input.GetButtonDown("Jump"));
        Assert.True(Input.GetKey(Key.LeftControl));
        Assert.Equal(1f, Input.GetAxis("Horizontal"));
    }

    public static TheoryData<InputAction, Key, InputAction[], InputAction> KeyBinds => new()
    {
        { TestActions.Kick, Key.J, [TestActions.Peck], InputAction.None },
        { TestActions.Peck, Key.Escape, [InputAction.Back], InputAction.None },
        { InputAction.Confirm, Key.Escape, [InputAction.Back], InputAction.None },
        { TestActions.Peck, Key.Enter, [], InputAction.Confirm },
        { InputAction.Back, Key.Enter, [], InputAction.Confirm },
        { InputAction.Pause, Key.Enter, [], InputAction.Confirm },

        // The arrows move the focus on screens and the rooster in fights: one group never takes from the other.
        { TestActions.Peck, Key.Left, [TestActions.MoveLeft], InputAction.None },
        { InputAction.NavigateUp, Key.Left, [InputAction.NavigateLeft], InputAction.None },
        { TestActions.MoveLeft, Key.Left, [], InputAction.None },
        { InputAction.Confirm, Key.Left, [InputAction.NavigateLeft, TestActions.MoveLeft], InputAction.None },
    };

    [Theory]
    [MemberData(nameof(KeyBinds))]
    public void A_key_is_taken_from_every_action_read_with_it_but_never_confirms_or_backs_last(InputAction action, Key key, InputAction[] takenFrom, InputAction keptBy)
    {
        var bindings = TestActions.NewBindings();
        var before = TestActions.Set.Actions.ToDictionary(a => a, a => bindings.KeysOf(a).ToArray());

        var outcome = bindings.Bind(action, key);

        Assert.Equal(takenFrom, outcome.TakenFrom);
        Assert.Equal(keptBy, outcome.KeptBy);
        foreach (var other in TestActions.Set.Actions)
        {
            var expected = other == action && outcome.Bound ? [key]
                : takenFrom.Contains(other) ? before[other].Where(k => k != key).ToArray()
                : before[other];
            Assert.Equal(expected, bindings.KeysOf(other));
        }

        Assert.NotEmpty(bindings.KeysOf(InputAction.Confirm));
        Assert.NotEmpty(bindings.KeysOf(InputAction.Back));
    }

    [Fact]
    public void A_pad_button_binds_by_the_same_rule_and_reset_gives_the_defaults_back()
    {
        var bindings = TestActions.NewBindings();
        var changes = 0;
        bindings.Changed += () => changes++;

        Assert.Equal(InputAction.Confirm, bindings.Bind(TestActions.Peck, PadButton.FaceDown).KeptBy);
        Assert.Equal([PadButton.FaceDown], bindings.PadsOf(InputAction.Confirm));
        Assert.Equal([TestActions.Peck], bindings.Bind(TestActions.Kick, PadButton.FaceLeft).TakenFrom);
        Assert.Equal([TestActions.MoveLeft], bindings.Bind(TestActions.Jump, PadButton.DpadLeft).TakenFrom);
        Assert.Equal([PadButton.DpadLeft], bindings.PadsOf(InputAction.NavigateLeft));

        bindings.Reset();
        Assert.Equal([Key.J], bindings.KeysOf(TestActions.Peck));
        Assert.Equal([PadButton.FaceLeft], bindings.PadsOf(TestActions.Peck));
        Assert.Equal([PadButton.DpadLeft], bindings.PadsOf(TestActions.MoveLeft));
        Assert.Equal(3, changes);
    }

    [Fact]
    public void Kept_bindings_that_leave_confirm_or_back_without_one_give_them_their_defaults_back()
    {
        var bindings = TestActions.NewBindings();

        var restored = bindings.Restore(
            new Dictionary<InputAction, Key[]> { [InputAction.Confirm] = [], [InputAction.Back] = [Key.Enter], [TestActions.Peck] = [Key.Escape] },
            new Dictionary<InputAction, PadButton[]> { [InputAction.Back] = [] });

        Assert.Equal([InputAction.Confirm, InputAction.Back], restored);
        Assert.Equal([Key.Enter], bindings.KeysOf(InputAction.Confirm));
        Assert.Equal([Key.Escape, Key.Backspace], bindings.KeysOf(InputAction.Back));
        Assert.Empty(bindings.KeysOf(TestActions.Peck));
        Assert.Equal([PadButton.FaceRight], bindings.PadsOf(InputAction.Back));
    }
}
