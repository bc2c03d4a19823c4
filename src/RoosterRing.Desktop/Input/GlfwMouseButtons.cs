using System.Runtime.InteropServices;
using Raylib_cs;

namespace RoosterRing.Desktop.Input;

/// <summary>
/// Hears the mouse buttons as the window reports them, between frames, rather than as raylib leaves them at
/// the frame (a click let go before then is lost there). raylib does not export the window library it is built
/// on, so the callback setter is found in the shipped library's own symbol table. Nothing found there is called
/// on trust: the table must place an exported function where the loaded library has it, each function called
/// must start code in the loaded library's own unwind table, the handle must be the library's current window,
/// and the callback it hands back must be raylib's own. Where any of that fails the buttons stay polled.
/// </summary>
internal static class GlfwMouseButtons
{
    private const string Setter = "glfwSetMouseButtonCallback";
    private const string CurrentWindow = "glfwGetCurrentContext";
    private const string Anchor = "InitWindow";
    private const string RaylibsCallback = "MouseButtonCallback";
    private const int LeftButton = 0;
    private const int Release = 0;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ButtonCallback(nint window, int button, int action, int mods);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint SetButtonCallback(nint window, nint callback);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate nint GetCurrentWindow();

    // The window library keeps only the callback's address, so its delegate must live as long as the window.
    private static ButtonCallback? _callback;
    private static ButtonCallback? _previous;
    private static (SetButtonCallback Set, nint Window, nint Previous)? _hooked;

    /// <summary>Chains the queue in front of raylib's callback on the open window; where it cannot, why.</summary>
    public static MouseButtonHearing Hook(MouseButtonQueue queue, out string why)
    {
        if (!OperatingSystem.IsLinux())
        {
            why = "the window library's callbacks are only reached on Linux";
            return MouseButtonHearing.Polled;
        }

        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, Anchor, out var anchor)
            || DynamicLinker.Locate(anchor) is not { } info
            || Marshal.PtrToStringUTF8(info.FileName) is not { } file)
        {
            why = "the raylib library could not be located";
            return MouseButtonHearing.Polled;
        }

        var name = Path.GetFileName(file);
        var functions = ElfSymbols.Functions(file, [Setter, CurrentWindow, Anchor, RaylibsCallback], out var damage);
        if (damage is not null)
        {
            why = $"{name} {damage}";
            return MouseButtonHearing.PolledInDoubt;
        }

        if (functions is null || !functions.TryGetValue(Setter, out var setter) || !functions.TryGetValue(CurrentWindow, out var current)
            || !functions.TryGetValue(Anchor, out var anchorOffset) || !functions.TryGetValue(RaylibsCallback, out var raylibs))
        {
            why = $"{name} does not list {Setter}";
            return MouseButtonHearing.Polled;
        }

        var load = info.LoadAddress;
        why = (ulong)(anchor - load) != anchorOffset ? $"{name} on disk is not the library loaded"
            : !LoadedFunctionStarts.Starts(load, setter) || !LoadedFunctionStarts.Starts(load, current) ? $"{name} lists functions where the loaded library has no code"
            : string.Empty;
        if (why.Length > 0)
        {
            return MouseButtonHearing.PolledInDoubt;
        }

        nint window;
        unsafe
        {
            window = (nint)Raylib.GetWindowHandle();
        }

        if (window == 0 || Marshal.GetDelegateForFunctionPointer<GetCurrentWindow>(load + (nint)current)() != window)
        {
            why = $"{name} does not have the window raylib gives as its current window";
            return MouseButtonHearing.PolledInDoubt;
        }

        return Install(queue, Marshal.GetDelegateForFunctionPointer<SetButtonCallback>(load + (nint)setter), window, load + (nint)raylibs, name, out why);
    }

    /// <summary>Gives raylib back its own callback, so that nothing reaches this process's code once the window closes.</summary>
    public static void Unhook()
    {
        if (_hooked is var (set, window, previous))
        {
            set(window, previous);
            _hooked = null;
        }
    }

    private static MouseButtonHearing Install(MouseButtonQueue queue, SetButtonCallback set, nint window, nint raylibs, string name, out string why)
    {
        _callback = (window, button, action, mods) =>
        {
            _previous?.Invoke(window, button, action, mods);
            if (button == LeftButton)
            {
                queue.Report(action != Release, Raylib.GetMousePosition());
            }
        };
        var ours = Marshal.GetFunctionPointerForDelegate(_callback);
        var previous = set(window, ours);

        // The setter hands back the callback it replaced: anything but raylib's own means it was another function.
        if (previous != raylibs)
        {
            set(window, previous);
            why = $"{name} handed back a mouse callback that is not raylib's";
            return MouseButtonHearing.PolledInDoubt;
        }

        _previous = Marshal.GetDelegateForFunctionPointer<ButtonCallback>(previous);
        _hooked = (set, window, previous);
        queue.Reporting = true;
        why = string.Empty;
        return MouseButtonHearing.Heard;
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
