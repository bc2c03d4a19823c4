/*
 * Tests UiEvent's handler list: changes made by a handler while Invoke is running wait for the
 * next Invoke, and repeated calls allocate no memory.
 */
using RoosterRing.Engine.UI;

namespace RoosterRing.Engine.Tests.UI;

public class UiEventTests
{
    [Fact]
    public void A_handler_added_or_the_list_cleared_during_a_call_takes_effect_from_the_next_call()
    {
        var calls = new List<string>();
        var clicked = new UiEvent();
        clicked.AddListener(() =>
        {
            calls.Add("first");
            clicked.RemoveAllListeners();
            clicked.AddListener(() => calls.Add("added"));
        });
        clicked.AddListener(() => calls.Add("second"));

        // The first call still reaches "second" although the list was cleared before its turn; the
        // next call finds only "added".
        clicked.Invoke();
        clicked.Invoke();

        Assert.Equal(["first", "second", "added"], calls);
    }

    [Fact]
    public void Pressing_a_button_over_and_over_allocates_nothing()
    {
        var presses = 0;
        var clicked = new UiEvent();
        clicked.AddListener(() => presses++);
        clicked.AddListener(() => presses++);
        // Warm-up calls, so that one-time allocations fall before the measurement starts.
        for (var i = 0; i < 100; i++)
        {
            clicked.Invoke();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            clicked.Invoke();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two handlers times 200 calls, warm-up included.
        Assert.Equal(400, presses);
    }
}
