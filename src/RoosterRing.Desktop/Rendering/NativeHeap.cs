using System.Runtime.InteropServices;

namespace RoosterRing.Desktop.Rendering;

/// <summary>
/// glibc's malloc_trim: hands the C heap's free pages back to the system. A software GL driver frees the
/// buffers of evicted meshes and textures into per-thread arenas that otherwise keep them, so the window's
/// resident memory would climb with every scene visited. Does nothing where the C library has no such call.
/// </summary>
internal static unsafe class NativeHeap
{
    private static readonly delegate* unmanaged<nuint, int> MallocTrim = Find();

    public static void Trim()
    {
        if (MallocTrim != null)
        {
            MallocTrim(0);
        }
    }

    private static delegate* unmanaged<nuint, int> Find()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library) && NativeLibrary.TryGetExport(library, "malloc_trim", out var trim))
        {
            return (delegate* unmanaged<nuint, int>)trim;
        }

        return null;
    }
}
