using System.Diagnostics;

namespace RoosterRing.Proof.Tests;

/// <summary>
/// An Xvfb display of its own (the server picks a free number) and xdotool to click and type on it; where either is
/// missing, <see cref="Reason"/> says so and the test is skipped.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process? _server;

    private VirtualDisplay(Process? server, int? number, string? reason)
    {
        _server = server;
        Number = number;
        Reason = reason;
    }

    public int? Number { get; }

    public string? Reason { get; }

    public static VirtualDisplay Start()
    {
        if (!OperatingSystem.IsLinux() || Find("Xvfb") is not { } xvfb || Find("xdotool") is null)
        {
            return new VirtualDisplay(null, null, "Xvfb and xdotool are needed to click in the window");
        }

        var start = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // No reset when the last client leaves: a reset drops a client still connecting, such as the game while a click ends.
        foreach (var arg in new[] { "-displayfd", "1", "-noreset", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(arg);
        }

        var server = Process.Start(start)!;
        server.ErrorDataReceived += static (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLine();
        return int.TryParse(line, out var number)
            ? new VirtualDisplay(server, number, null)
            : new VirtualDisplay(server, null, "Xvfb did not start");
    }

    /// <summary>A click at a point of the display; false when xdotool failed (the window not up yet).</summary>
    public bool Click(int x, int y) => Xdotool("mousemove", $"{x}", $"{y}", "sleep", "0.2", "mousedown", "1", "sleep", "0.15", "mouseup", "1", "sleep", "0.3");

    private bool Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = $":{Number}";
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        _ = process.StandardOutput.ReadToEndAsync();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    /// <summary>Whether a window whose title holds <paramref name="title"/> is on the display.</summary>
    public bool HasWindow(string title) => Xdotool("search", "--name", title);

    /// <summary>Holds a key down long enough for a frame to see it, with the pointer over the window so that it has the keyboard.</summary>
    public bool Key(string name) => Xdotool("mousemove", "640", "360", "sleep", "0.3", "keydown", name, "sleep", "0.2", "keyup", name, "sleep", "0.3");

    public void Dispose()
    {
        if (_server is { HasExited: false })
        {
            _server.Kill();
            _server.WaitForExit();
        }

        _server?.Dispose();
    }

    private static string? Find(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(':')
            .Where(static folder => folder.StartsWith('/'))
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);
}
