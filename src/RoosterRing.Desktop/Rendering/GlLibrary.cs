using System.Runtime.InteropServices;

namespace RoosterRing.Desktop.Rendering;

/// <summary>The system's OpenGL library, for the few calls the window library does not offer.</summary>
internal static class GlLibrary
{
    public static IntPtr Export(string name)
    {
        foreach (var library in (ReadOnlySpan<string>)["libGL.so.1", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"])
        {
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var export))
            {
                return export;
            }
        }

        return IntPtr.Zero;
    }
}
