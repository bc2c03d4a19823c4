using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;

namespace RoosterRing.Desktop.Hosting;

/// <summary>What a run shows the player through: the window, or nothing at all for headless runs.</summary>
public interface IFrontEnd : IDisposable
{
    /// <summary>True once the player closed the window.</summary>
    bool QuitRequested { get; }

    /// <summary>Feeds input and the surface size into the world before its frame.</summary>
    void BeforeFrame(World world);

    /// <summary>Shows the frame the world just ran; <paramref name="last"/> marks the final one.</summary>
    void Present(World world, RenderList list, bool last);
}
