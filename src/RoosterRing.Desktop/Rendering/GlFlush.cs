using System.Runtime.InteropServices;

namespace RoosterRing.Desktop.Rendering;

/// <summary>
/// glFlush, which the library does not offer: it hands what is queued to the driver without waiting. A
/// software renderer then rasterises the 3D part on its worker threads while the UI is still being
/// queued, instead of stalling the first UI flush until the whole world is drawn.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly delegate* unmanaged<void> Flush = Find();

    public static void Now()
    {
        if (Flush != null)
        {
            Flush();
        }
    }

    private static delegate* unmanaged<void> Find()
    {
        foreach (var name in (ReadOnlySpan<string>)["libGL.so.1", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"])
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var flush))
            {
                return (delegate* unmanaged<void>)flush;
            }
        }

        return null;
    }
}
