using RoosterRing.Engine.Input;

namespace RoosterRing.Engine.Tests;

/// <summary>The window feeds the devices into the world every frame and every tick: in steady play that makes no garbage.</summary>
public sealed class InputAllocationTests
{
    [Fact]
    public void Reading_latching_and_feeding_keys_pads_and_both_seats_tick_after_tick_allocates_nothing()
    {
        var test = new TestWorld();
        test.WithScene("Empty", static _ => { }).Load("Empty");
        var input = test.World.Input;
        var feed = new TickInputFeed();
        var now = 0.0;

        void Run(int ticks)
        {
            for (var t = 0; t < ticks; t++)
            {
                // A display drawing three frames a tick, with keys and both pads busy.
                for (var f = 0; f < 3; f++)
                {
                    var frame = feed.Open();
                    frame.HeldKeys.Add(t % 40 < 20 ? Key.D : Key.A);
                    frame.HeldKeys.Add(Key.F);
                    frame.PressedKeys.Add(t % 2 == 0 ? Key.J : Key.Kp1);
                    frame.HeldPads.Add(PadButton.FaceLeft);
                    frame.PressedPads.Add(PadButton.FaceUp);
                    frame.SecondPad.HeldPads.Add(PadButton.DpadLeft);
                    frame.SecondPad.PressedPads.Add(PadButton.FaceDown);
                    frame.StickX = 0.7f;
                    frame.PadCount = 2;
                    feed.Post(frame, now);
                    now += 1.0 / 180.0;
                }

                feed.Feed(input, now, 1f / 60f);
                test.Step();
            }
        }

        Run(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(input.GetAction(TestActions.Peck) && input.Seats[0].GetAction(TestActions.Peck), "the input reached the world");
        Assert.Equal(0, allocated);
    }
}
