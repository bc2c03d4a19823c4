using Raylib_cs;

namespace RoosterRing.Desktop.Rendering;

/// <summary>
/// Stretches an offscreen target over the window with glBlitFramebuffer, smoothed. A software renderer copies that
/// way at about half the cost of drawing the target as a textured quad through the library's batch. Not where the
/// system's GL library does not export it, nor onto a multisampled window, which a blit cannot write.
/// </summary>
internal static unsafe class GlStretch
{
    private const uint Framebuffer = 0x8D40;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint Samples = 0x80A9;
    private const uint ColorBufferBit = 0x4000;
    private const uint Linear = 0x2601;

    private static readonly delegate* unmanaged<uint, uint, void> Bind = (delegate* unmanaged<uint, uint, void>)GlLibrary.Export("glBindFramebuffer");
    private static readonly delegate* unmanaged<uint, int*, void> GetInteger = (delegate* unmanaged<uint, int*, void>)GlLibrary.Export("glGetIntegerv");
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> Blit =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)GlLibrary.Export("glBlitFramebuffer");

    private static bool? _windowTakesBlits;

    /// <summary>Copies the target of the given size over the window's whole size; false when it cannot here.</summary>
    public static bool Over(RenderTexture2D target, int width, int height)
    {
        if (Bind == null || Blit == null || GetInteger == null || !(_windowTakesBlits ??= WindowIsSingleSampled()))
        {
            return false;
        }

        Rlgl.DrawRenderBatchActive();
        Bind(ReadFramebuffer, target.Id);
        Bind(DrawFramebuffer, 0);
        Blit(0, 0, target.Texture.Width, target.Texture.Height, 0, 0, width, height, ColorBufferBit, Linear);
        Bind(Framebuffer, 0);
        return true;
    }

    // Multisampling is chosen when the window is made, so the answer holds for the window's life.
    private static bool WindowIsSingleSampled()
    {
        Bind(Framebuffer, 0);
        var samples = 0;
        GetInteger(Samples, &samples);
        return samples == 0;
    }
}
