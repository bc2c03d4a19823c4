/*
 * Starts an Xvfb server as a child process and owns it until disposal. Start returns only once the
 * server has reported its display number, so Name can be used at once; Dispose ends the process.
 */
using System.Diagnostics;

namespace RoosterRing.Desktop.Tests;

/// <summary>An Xvfb display of this test's own at 1280x720 (the server picks a free number); test.sh installs Xvfb.</summary>
internal sealed class OwnDisplay : IDisposable
{
    private readonly Process _server;

    private OwnDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    public static OwnDisplay Start()
    {
        var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(arg);
        }

        var server = Process.Start(start)!;
        // Standard error is read and dropped, since a full pipe nobody reads would block the
        // server.
        server.ErrorDataReceived += static (_, _) => { };
        server.BeginErrorReadLine();
        // Blocks until the number arrives. If the server exits first the line is null, which fails
        // to parse; "99" becomes ":99".
        var line = server.StandardOutput.ReadLine();
        Assert.True(int.TryParse(line, out var number), $"Xvfb did not start (it printed \"{line}\")");
        return new OwnDisplay(server, $":{number}");
    }

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit();
        }

        _server.Dispose();
    }
}
