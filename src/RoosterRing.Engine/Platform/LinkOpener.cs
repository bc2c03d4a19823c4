using System.Diagnostics;

namespace RoosterRing.Engine.Platform;

/// <summary>
/// The desktop's own program for opening a link, as an absolute path with the arguments that come before the
/// address. Never a bare name, which would be looked up in the current folder first and run whatever was put there.
/// </summary>
public sealed record LinkOpener(string Program, IReadOnlyList<string> LeadingArguments)
{
    public const string LinuxOpener = "xdg-open";

    /// <summary>
    /// The opener on <paramref name="system"/>: on Linux xdg-open from the absolute entries of PATH (empty and
    /// relative ones are skipped), on Windows the URL handler through rundll32 in the system folder, on macOS
    /// /usr/bin/open; null when there is none.
    /// </summary>
    public static LinkOpener? Find(DesktopSystem system, Func<string, string?> variable, Func<string, bool> isProgram) => system switch
    {
        DesktopSystem.Windows => new LinkOpener(
            system.Join(variable("SystemRoot") is { Length: > 0 } root && system.IsAbsolute(root) ? root : @"C:\Windows", "System32", "rundll32.exe"),
            ["url.dll,FileProtocolHandler"]),
        DesktopSystem.MacOS => new LinkOpener("/usr/bin/open", []),
        _ => (variable("PATH") ?? string.Empty).Split(':')
            .Where(folder => system.IsAbsolute(folder))
            .Select(folder => system.Join(folder, LinuxOpener))
            .Where(isProgram)
            .Select(static program => new LinkOpener(program, []))
            .FirstOrDefault(),
    };

    /// <summary>The opener of this system, looked up now.</summary>
    public static LinkOpener? ForThisSystem() => Find(DesktopSystems.Current, Environment.GetEnvironmentVariable, IsProgram);

    /// <summary>The command for a checked link: the address is one argument, never parsed by a shell.</summary>
    public ProcessStartInfo StartInfoFor(Uri link)
    {
        var start = new ProcessStartInfo(Program)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in LeadingArguments)
        {
            start.ArgumentList.Add(argument);
        }

        start.ArgumentList.Add(link.AbsoluteUri);
        return start;
    }

    private static bool IsProgram(string path)
    {
        if (!File.Exists(path))
        {
            return false;
        }

        const UnixFileMode AnyExecute = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        return OperatingSystem.IsWindows() || (File.GetUnixFileMode(path) & AnyExecute) != 0;
    }
}
