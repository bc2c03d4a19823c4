using System.Diagnostics;
using System.Runtime.InteropServices;

namespace RoosterRing.Proof.Tests;

/// <summary>The built game run as a child process; its console lines are kept, the errors apart.</summary>
internal sealed partial class GameProcess : IDisposable
{
    private const int SigKill = 9;
    private const int SigTerm = 15;
    private const int SigStop = 19;

    private readonly Process _process;

    public GameProcess(params string[] args)
        : this(args, null, null)
    {
    }

    /// <summary>
    /// The game with <paramref name="environment"/> laid over this process's (a null value removes the variable),
    /// started in <paramref name="workingFolder"/>, through <paramref name="launcher"/> when one is given (a
    /// program and its arguments that run the rest, such as setpriv running it as another user);
    /// <paramref name="gameFolder"/> holds a copy of the build to run instead.
    /// </summary>
    public GameProcess(string[] args, IReadOnlyDictionary<string, string?>? environment, string? workingFolder, IReadOnlyList<string>? launcher = null, string? gameFolder = null)
    {
        // ROOSTER_PROOF_GAME runs the suite against another build, such as the one before a change.
        var game = gameFolder is not null ? Path.Combine(gameFolder, "rooster-ring.dll")
            : Environment.GetEnvironmentVariable("ROOSTER_PROOF_GAME") ?? Path.Combine(AppContext.BaseDirectory, "rooster-ring.dll");
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(launcher is [var program, ..] ? program : host)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = workingFolder ?? string.Empty,
        };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            start.Environment[name] = value;
        }

        foreach (var part in launcher?.Skip(1).Append(host) ?? [])
        {
            start.ArgumentList.Add(part);
        }

        start.ArgumentList.Add(game);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        _process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                lock (OutputLines)
                {
                    OutputLines.Add(e.Data);
                }
            }
        };
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                lock (ErrorLines)
                {
                    ErrorLines.Add(e.Data);
                }
            }
        };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public List<string> ErrorLines { get; } = [];

    public List<string> OutputLines { get; } = [];

    /// <summary>The process id, to read its figures from /proc while it runs.</summary>
    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    public int WaitForExit()
    {
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>The exit code, or null when the game is still running after the limit.</summary>
    public int? WaitForExit(TimeSpan limit)
    {
        if (!_process.WaitForExit(limit))
        {
            return null;
        }

        // Only the wait without a limit waits for the redirected output to be read to its end.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    /// <summary>Freezes the process where it stands: nothing it does after this reaches the disk.</summary>
    public void Stop()
    {
        if (!_process.HasExited && Signal(_process.Id, SigStop) != 0)
        {
            throw new InvalidOperationException($"SIGSTOP failed ({Marshal.GetLastPInvokeError()}).");
        }
    }

    /// <summary>SIGTERM: the polite request to end that a plain kill or a closing session sends.</summary>
    public void Terminate()
    {
        if (!_process.HasExited && Signal(_process.Id, SigTerm) != 0)
        {
            throw new InvalidOperationException($"SIGTERM failed ({Marshal.GetLastPInvokeError()}).");
        }
    }

    /// <summary>SIGKILL: no clean-up of any kind runs in the game.</summary>
    public void Kill()
    {
        if (!_process.HasExited)
        {
            Signal(_process.Id, SigKill);
        }

        _process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static partial int Signal(int pid, int signal);
}
