using System.Diagnostics;

namespace RoosterRing.Engine.Tests.Platform;

/// <summary>The crash-test helper run as a child process, with its output read line by line.</summary>
internal sealed class WriterProcess : IDisposable
{
    /// <summary>The lock file the helper's lock mode takes, and the tests with it.</summary>
    public const string LockFile = "writer.lock";

    private readonly Process _process;

    public WriterProcess(string mode, string folder)
    {
        var helper = Path.Combine(AppContext.BaseDirectory, "RoosterRing.PrefsWriter.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(helper);
        start.ArgumentList.Add(mode);
        start.ArgumentList.Add(folder);
        _process = Process.Start(start) ?? throw new InvalidOperationException("The helper did not start.");
    }

    /// <summary>The next line the child printed; fails with its error output when it ended instead.</summary>
    public string ReadLine()
    {
        var line = _process.StandardOutput.ReadLine();
        if (line is null)
        {
            _process.WaitForExit();
            throw new InvalidOperationException($"The helper ended ({_process.ExitCode}): {_process.StandardError.ReadToEnd()}");
        }

        return line;
    }

    /// <summary>SIGKILL: no clean-up of any kind runs in the child.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            Kill();
        }

        _process.Dispose();
    }
}
