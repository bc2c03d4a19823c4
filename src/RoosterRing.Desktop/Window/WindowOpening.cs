using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace RoosterRing.Desktop.Window;

/// <summary>
/// Opens the window, ending the game cleanly when the window library cannot start: it reports that only as a
/// warning and then draws with functions it never loaded, a crash inside the call. A display that answered the
/// probe can still refuse the window (it went away, or its server is restarting), so the library's own
/// messages are heard while the window opens and its failure ends the run with one line before that crash;
/// once the window is open they are printed as the library would have.
/// </summary>
internal static unsafe class WindowOpening
{
    private const int MessageBytes = 1024;

    // What the library says when it could not start, just before it goes on as if it had.
    private static readonly HashSet<string> Failures =
    [
        "GLFW: Failed to initialize GLFW",
        "GLFW: Failed to initialize Window",
        "PLATFORM: Failed to initialize graphics device",
        "PLATFORM: Failed to initialize graphic device",
    ];

    private static readonly string[] LevelNames = ["", "TRACE", "DEBUG", "INFO", "WARNING", "ERROR", "FATAL"];
    private static readonly List<string> HeardLines = [];
    private static Action<string>? _giveUp;

    /// <summary>
    /// Opens the window; should the library fail, <paramref name="giveUp"/> gets the line to print and must end
    /// the process, as nothing may be drawn after.
    /// </summary>
    public static void Open(int width, int height, string title, Action<string> giveUp)
    {
        _giveUp = giveUp;
        Raylib.SetTraceLogCallback(&Hear);
        try
        {
            Raylib.InitWindow(width, height, title);
        }
        finally
        {
            Raylib.SetTraceLogCallback(null);
            _giveUp = null;
        }

        foreach (var line in HeardLines)
        {
            Console.Out.WriteLine(line);
        }

        HeardLines.Clear();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Hear(int level, sbyte* format, sbyte* arguments)
    {
        var text = Format(format, arguments);
        if (Failures.Contains(new string(format)) && _giveUp is { } giveUp)
        {
            // The library's own error just before says why (the display it could not open).
            var why = HeardLines.Count > 0 ? HeardLines[^1][(HeardLines[^1].IndexOf(' ', StringComparison.Ordinal) + 1)..] : text;
            giveUp($"the window could not be opened ({why}); the game stopped before its first frame, nothing saved was touched");
            return;
        }

        HeardLines.Add($"{LevelNames[Math.Clamp(level, 0, LevelNames.Length - 1)]}: {text}");
    }

    private static string Format(sbyte* format, sbyte* arguments)
    {
        var buffer = stackalloc byte[MessageBytes];
        var length = FormatInto(buffer, MessageBytes, format, arguments);
        return Encoding.UTF8.GetString(buffer, Math.Clamp(length, 0, MessageBytes - 1));
    }

    [DllImport("libc", EntryPoint = "vsnprintf")]
    private static extern int FormatInto(byte* buffer, nuint size, sbyte* format, sbyte* arguments);
}
