/*
 * Starts a dll under the dotnet host with redirected output, waits for it to end and returns its
 * exit code with both texts.
 */
using System.Diagnostics;

namespace RoosterRing.Desktop.Tests;

/// <summary>The game's own dll run in a process of its own, as from a terminal: its exit code and what it printed.</summary>
internal static class GameDll
{
    public static string Beside => Path.Combine(AppContext.BaseDirectory, "rooster-ring.dll");

    public static async Task<(int ExitCode, string Output, string Error)> Run(string dll, IEnumerable<string> args, Action<IDictionary<string, string?>>? environment = null)
    {
        // The dotnet command line sets DOTNET_HOST_PATH to its own host; without it, dotnet is
        // looked up on the PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(dll);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        // The dictionary already holds this process's variables, so the callback only states what
        // differs.
        environment?.Invoke(start.Environment);
        using var process = Process.Start(start)!;
        // This read is started but not awaited, so both pipes drain together; otherwise the child
        // could block on a full output pipe while error is still being read.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = await process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        await process.WaitForExitAsync(timeout.Token);
        return (process.ExitCode, await output, error);
    }
}
