/*
 * Feeds single keys and pad inputs into a running fight and watches both fighters, so that an
 * input reaching the wrong seat fails as surely as one reaching nobody. The tables name an input
 * as text, the seat it belongs to and the expected effect. Hold and Press turn that text into
 * entries of a DeviceFrame, using Split to part the device from the input. Moves are held over
 * many frames and judged by distance; strikes are pressed for one frame and judged by animator
 * state.
 */
using RoosterRing.Engine.Input;
using RoosterRing.Game.Content.Clips;

namespace RoosterRing.Game.Tests.Versus;

/// <summary>Each seat's keys and pad reach its own fighter and never the other one; the single-player keys reach neither.</summary>
public sealed class VersusSeatTests
{
    /// <summary>
    /// Columns are the input, its seat and the sign of the expected movement along X. Seat -1 marks
    /// a key that must move neither fighter.
    /// </summary>
    public static TheoryData<string, int, float> Moves => new()
    {
        { "key D", 0, 1f },
        { "key A", 0, -1f },
        { "key Right", 1, 1f },
        { "key Left", 1, -1f },
        { "pad 1 d-pad right", 0, 1f },
        { "pad 2 d-pad left", 1, -1f },
        { "pad 1 stick right", 0, 1f },
        { "pad 2 stick left", 1, -1f },
        { "key J", -1, 0f },
        { "key L", -1, 0f },
    };

    /// <summary>
    /// The last column is the animator state the strike must start. It is empty for seat -1, where
    /// both fighters must stay idle.
    /// </summary>
    public static TheoryData<string, int, string> Strikes => new()
    {
        { "key F", 0, RoosterControllers.Attack },
        { "key G", 0, RoosterControllers.Attack1 },
        { "key H", 0, RoosterControllers.Attack2 },
        { "key Kp1", 1, RoosterControllers.Attack },
        { "key Kp2", 1, RoosterControllers.Attack1 },
        { "key Kp3", 1, RoosterControllers.Attack2 },
        { "pad 1 FaceLeft", 0, RoosterControllers.Attack },
        { "pad 2 FaceUp", 1, RoosterControllers.Attack1 },
        { "key J", -1, string.Empty },
        { "key K", -1, string.Empty },
        { "key Enter", -1, string.Empty },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_held_move_runs_only_its_own_seats_fighter(string device, int seat, float direction)
    {
        var versus = new VersusFixture();
        versus.UntilFighting();
        var before = new[] { versus.Corner(0).Rooster.transform.position.X, versus.Corner(1).Rooster.transform.position.X };
        // A held input lasts only as long as frames report it, so it is fed again for each of the
        // 20 frames.
        for (var i = 0; i < 20; i++)
        {
            versus.Game.FeedDevices(frame => Hold(frame, device));
        }

        for (var s = 0; s < 2; s++)
        {
            var moved = versus.Corner(s).Rooster.transform.position.X - before[s];
            if (s == seat)
            {
                // Multiplying by the direction makes leftward movement count as positive: -0.5
                // with direction -1 gives 0.5 and passes, while moving the wrong way gives a
                // negative number and fails.
                Assert.True(moved * direction > 0.3f, $"{device} moved seat {s + 1} by {moved}");
            }
            else
            {
                // With seat -1 neither index matches, so both fighters are held to this limit. The
                // small allowance covers drift that is not walking.
                Assert.True(MathF.Abs(moved) < 0.05f, $"{device} moved seat {s + 1} by {moved}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Strikes))]
    public void A_strike_starts_only_on_its_own_seats_fighter(string device, int seat, string state)
    {
        var versus = new VersusFixture();
        versus.UntilFighting();
        versus.Game.FeedDevices(frame => Press(frame, device));
        var struck = new[] { false, false };
        var moved = new[] { false, false };
        for (var i = 0; i < 15; i++)
        {
            for (var s = 0; s < 2; s++)
            {
                // Read before each step, so the state right after the pressed frame is included in
                // the 15 samples.
                var playing = versus.Corner(s).Animator.GetCurrentAnimatorStateInfo(0);
                // The flags only ever turn on, so a strike that starts late or ends early within
                // the samples still counts. The length test keeps an empty state name from being
                // looked up.
                struck[s] |= state.Length > 0 && playing.IsName(state);
                moved[s] |= !playing.IsName(RoosterControllers.Idle);
            }

            versus.Game.Step();
        }

        for (var s = 0; s < 2; s++)
        {
            // The input's own seat must have entered the named state; any other seat must never
            // have left Idle, which also rules out strikes other than the named one.
            Assert.True(s == seat ? struck[s] : !moved[s], $"{device}: seat {s + 1} {(struck[s] ? "struck" : moved[s] ? "moved" : "stood")}");
        }
    }

    private static void Hold(DeviceFrame frame, string device)
    {
        var (source, name) = Split(device);
        // The device part picks the frame's collection or stick to fill. Names other than "right"
        // count as left for sticks and d-pads, while an unknown key name makes Enum.Parse throw
        // and fails the row.
        switch (source)
        {
            case "key":
                frame.HeldKeys.Add(Enum.Parse<Key>(name));
                break;
            case "pad 1 stick":
                frame.StickX = name == "right" ? 1f : -1f;
                break;
            case "pad 2 stick":
                frame.SecondPad.StickX = name == "right" ? 1f : -1f;
                break;
            case "pad 1 d-pad":
                frame.HeldPads.Add(name == "right" ? PadButton.DpadRight : PadButton.DpadLeft);
                break;
            case "pad 2 d-pad":
                frame.SecondPad.HeldPads.Add(name == "right" ? PadButton.DpadRight : PadButton.DpadLeft);
                break;
        }
    }

    /// <summary>
    /// Fills the pressed collections, where Hold fills the held ones.
    /// </summary>
    private static void Press(DeviceFrame frame, string device)
    {
        var (source, name) = Split(device);
        switch (source)
        {
            case "key":
                frame.PressedKeys.Add(Enum.Parse<Key>(name));
                break;
            case "pad 1":
                frame.PressedPads.Add(Enum.Parse<PadButton>(name));
                break;
            case "pad 2":
                frame.SecondPad.PressedPads.Add(Enum.Parse<PadButton>(name));
                break;
        }
    }

    /// <summary>"pad 2 d-pad left" is the device "pad 2 d-pad" and the input "left".</summary>
    private static (string Source, string Name) Split(string device)
    {
        // Splits at the last space because device names contain spaces themselves. A text without
        // a space would make the slices below throw.
        var last = device.LastIndexOf(' ');
        return (device[..last], device[(last + 1)..]);
    }
}
