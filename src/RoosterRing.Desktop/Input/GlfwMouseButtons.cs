using System.Runtime.InteropServices;
using Raylib_cs;

namespace RoosterRing.Desktop.Input;

/// <summary>
/// Hears the mouse buttons as the window reports them, between frames, rather than as raylib leaves them at
/// the frame (a click let go before then is lost there). raylib does not export the window library it is built
/// on, so the callback setter is found in the shipped library's own symbol table, checked against an exported
/// function's address, and chained in front of raylib's own callback, which still gets every event. Where any of
/// that fails (another system, a stripped library) the buttons stay polled.
/// </summary>
internal static class GlfwMouseButtons
{
    private const string Setter = "glfwSetMouseButtonCallback";
    private const string Anchor = "InitWindow";
    private const int LeftButton = 0;
    private const int Release = 0;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ButtonCallback(nint window, int button, int action, int mods);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint SetButtonCallback(nint window, nint callback);

    // The window library keeps only the callback's address, so its delegate must live as long as the window.
    private static ButtonCallback? _callback;
    private static ButtonCallback? _previous;

    /// <summary>Chains the queue in front of raylib's callback on the open window; false, with why, when it cannot.</summary>
    public static bool Hook(MouseButtonQueue queue, out string why)
    {
        if (!OperatingSystem.IsLinux())
        {
            why = "the window library's callbacks are only reached on Linux";
            return false;
        }

        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, Anchor, out var anchor)
            || DynamicLinker.Locate(anchor) is not { } info
            || Marshal.PtrToStringUTF8(info.FileName) is not { } file)
        {
            why = "the raylib library could not be located";
            return false;
        }

        var functions = ElfSymbols.Functions(file, [Setter, Anchor]);
        if (functions is null || !functions.TryGetValue(Setter, out var setter) || !functions.TryGetValue(Anchor, out var anchorOffset))
        {
            why = $"{Path.GetFileName(file)} does not list {Setter}";
            return false;
        }

        // The table must be the one of the library in memory: the exported function sits where the table says.
        if ((ulong)(anchor - info.LoadAddress) != anchorOffset)
        {
            why = $"{Path.GetFileName(file)} on disk is not the library loaded";
            return false;
        }

        var set = Marshal.GetDelegateForFunctionPointer<SetButtonCallback>(info.LoadAddress + (nint)setter);
        unsafe
        {
            _callback = (window, button, action, mods) =>
            {
                _previous?.Invoke(window, button, action, mods);
                if (button == LeftButton)
                {
                    queue.Report(action != Release, Raylib.GetMousePosition());
                }
            };
            var previous = set((nint)Raylib.GetWindowHandle(), Marshal.GetFunctionPointerForDelegate(_callback));
            _previous = previous == 0 ? null : Marshal.GetDelegateForFunctionPointer<ButtonCallback>(previous);
        }

        queue.Reporting = true;
        why = string.Empty;
        return true;
    }

    private static class DynamicLinker
    {
        [StructLayout(LayoutKind.Sequential)]
        public struct Info
        {
            public nint FileName;
            public nint LoadAddress;
            public nint SymbolName;
            public nint SymbolAddress;
        }

        /// <summary>The library an address lies in; null where the dynamic linker cannot say (or is not glibc's).</summary>
        public static Info? Locate(nint address)
        {
            try
            {
                return AddressInfo(address, out var info) != 0 ? info : null;
            }
            catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
            {
                return null;
            }
        }

        [DllImport("libdl.so.2", EntryPoint = "dladdr")]
        private static extern int AddressInfo(nint address, out Info info);
    }
}
