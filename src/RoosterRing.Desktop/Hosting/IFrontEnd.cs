using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Desktop.Hosting;

/// <summary>What a run shows the player through: the window, or nothing at all for headless runs.</summary>
public interface IFrontEnd : IDisposable
{
    /// <summary>True once the player closed the window.</summary>
    bool QuitRequested { get; }

    /// <summary>True while the player has the frame-time graph shown: the run lays it over the UI of the frames it presents.</summary>
    bool FrameGraphShown => false;

    /// <summary>Before a drawn frame's ticks: the surface size, and the devices read for the frame's span of real time.</summary>
    void BeforeFrame(World world, FrameSpan span);

    /// <summary>Feeds the input of the tick that ends at real time <paramref name="tickEnds"/> into the world.</summary>
    void BeforeTick(World world, double tickEnds);

    /// <summary>Shows the newest tick; <paramref name="last"/> marks the final frame.</summary>
    void Present(World world, RenderList list, bool last);
}
