using System.Runtime.InteropServices;
using Raylib_cs;

namespace RoosterRing.Desktop.Window;

/// <summary>
/// Whether the window library loads, asked before anything calls it: without it the first call would end the
/// game with a stack trace rather than a line that says what to do.
/// </summary>
internal static class WindowLibrary
{
    /// <summary>Null when it loads; otherwise why not, for one line.</summary>
    public static string? Problem()
    {
        if (NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out _))
        {
            return null;
        }

        var file = OperatingSystem.IsWindows() ? "raylib.dll" : OperatingSystem.IsMacOS() ? "libraylib.dylib" : "libraylib.so";
        return $"the window library {file} could not be loaded: it belongs beside the game in {AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)}"
            + (OperatingSystem.IsLinux() ? " and needs OpenGL and the X11 libraries" : string.Empty)
            + "; unpack the release again, or use --headless";
    }
}
