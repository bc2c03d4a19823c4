using Raylib_cs;

namespace RoosterRing.Desktop.Rendering;

/// <summary>
/// Clears colour, depth and stencil in one glClear. The library's clear leaves the stencil bits, and on a
/// packed depth-stencil buffer keeping them turns the depth clear into a slow masked write (about a third
/// of an empty frame under software GL).
/// </summary>
internal static unsafe class GlClear
{
    private const uint ColorBufferBit = 0x4000;
    private const uint DepthBufferBit = 0x0100;
    private const uint StencilBufferBit = 0x0400;

    private static readonly delegate* unmanaged<uint, void> Clear = (delegate* unmanaged<uint, void>)GlLibrary.Export("glClear");

    public static void All(Color color)
    {
        if (Clear == null)
        {
            Raylib.ClearBackground(color);
            return;
        }

        // Whatever is queued belongs to the picture before the clear.
        Rlgl.DrawRenderBatchActive();
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        Clear(ColorBufferBit | DepthBufferBit | StencilBufferBit);
    }
}
