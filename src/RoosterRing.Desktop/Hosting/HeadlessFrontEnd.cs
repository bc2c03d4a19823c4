/*
 * Lets the run loop go without a window, leaving input and drawing empty and never asking to quit.
 */
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Desktop.Hosting;

/// <summary>No window: a fixed 1280×720 surface, no input, nothing drawn.</summary>
public sealed class HeadlessFrontEnd : IFrontEnd
{
    public bool QuitRequested => false;

    public void BeforeFrame(World world, FrameSpan span)
    {
        // Set again before each frame's ticks, so they start from the same size.
        world.Screen.width = 1280;
        world.Screen.height = 720;
    }

    public void BeforeTick(World world, double tickEnds)
    {
    }

    public void Present(World world, RenderList list, bool last)
    {
    }

    public void Dispose()
    {
    }
}
