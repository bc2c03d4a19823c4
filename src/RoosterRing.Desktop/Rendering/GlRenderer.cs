using System.Runtime.InteropServices;

namespace RoosterRing.Desktop.Rendering;

/// <summary>The name the GL driver gives its renderer, and whether that is a software rasteriser.</summary>
internal static unsafe class GlRenderer
{
    private const int RendererName = 0x1F01;

    // The names Mesa's, Google's and Windows' own software renderers give themselves.
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "SwiftShader", "GDI Generic"];

    private static readonly delegate* unmanaged<int, byte*> GetString = (delegate* unmanaged<int, byte*>)GlLibrary.Export("glGetString");

    /// <summary>The current context's renderer, or "unknown".</summary>
    public static string Name() =>
        GetString != null && GetString(RendererName) is var name && name != null ? Marshal.PtrToStringUTF8((IntPtr)name) ?? "unknown" : "unknown";

    public static bool IsSoftware(string name) =>
        SoftwareNames.Any(software => name.Contains(software, StringComparison.OrdinalIgnoreCase));
}
