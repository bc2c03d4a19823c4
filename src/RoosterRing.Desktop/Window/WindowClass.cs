using System.Runtime.InteropServices;

namespace RoosterRing.Desktop.Window;

/// <summary>
/// The X11 window class that desktop launchers match to the desktop entry's StartupWMClass. The window
/// library names the window's instance after RESOURCE_NAME, which it reads from the C environment (a
/// .NET environment change does not reach it), so it is set there before the window opens.
/// </summary>
internal static class WindowClass
{
    public const string Name = "rooster-ring";

    public static void Apply()
    {
        if (OperatingSystem.IsLinux())
        {
            _ = SetEnvironment("RESOURCE_NAME", Name, 1);
        }
    }

    [DllImport("libc", EntryPoint = "setenv", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int SetEnvironment(string name, string value, int overwrite);
}
