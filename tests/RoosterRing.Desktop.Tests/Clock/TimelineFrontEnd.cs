using RoosterRing.Desktop.Hosting;
using RoosterRing.Engine;
using RoosterRing.Engine.Input;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Desktop.Tests.Clock;

/// <summary>
/// Stands in for the window: a 1280×720 surface, and the timeline's key changes handed in as the window hands in
/// what it reads as the frames' spans reach them, each stamped with its exact second, or, as the window itself
/// stamps them (<paramref name="asPolled"/>), with the start of the frame's span.
/// </summary>
internal sealed class TimelineFrontEnd(KeyTimeline timeline, bool asPolled = false) : IFrontEnd
{
    private readonly TickInputFeed _feed = new();
    private readonly HashSet<Key> _held = [];
    private int _next;

    public bool QuitRequested => false;

    public int FramesDrawn { get; private set; }

    public void BeforeFrame(World world, FrameSpan span)
    {
        world.Screen.width = 1280;
        world.Screen.height = 720;
        for (; _next < timeline.Events.Count && timeline.Events[_next].At <= span.End; _next++)
        {
            var change = timeline.Events[_next];
            var frame = _feed.Open();
            if (change.Down && _held.Add(change.Key))
            {
                frame.PressedKeys.Add(change.Key);
            }
            else if (!change.Down)
            {
                _held.Remove(change.Key);
            }

            frame.HeldKeys.UnionWith(_held);
            _feed.Post(frame, asPolled ? span.Start : change.At);
        }
    }

    public void BeforeTick(World world, double tickEnds) => _feed.Feed(world.Input, tickEnds, (float)TickClock.TickSeconds);

    public void Present(World world, RenderList list, bool last) => FramesDrawn++;

    public void Dispose()
    {
    }
}
