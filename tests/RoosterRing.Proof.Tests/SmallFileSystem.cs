using System.Diagnostics;

namespace RoosterRing.Proof.Tests;

/// <summary>
/// A tiny tmpfs mounted for one test, to fill up or to turn read-only; only root can mount, so elsewhere
/// <see cref="Mount"/> gives the reason the test is skipped.
/// </summary>
internal sealed class SmallFileSystem : IDisposable
{
    private SmallFileSystem(string path) => Path = path;

    public string Path { get; }

    /// <summary>Mounts a file system of <paramref name="kilobytes"/> at a new folder <paramref name="path"/>.</summary>
    public static (SmallFileSystem? Mounted, string? Reason) Mount(string path, int kilobytes)
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess)
        {
            return (null, "mounting a small file system needs root on Linux");
        }

        Directory.CreateDirectory(path);
        var problem = Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", path);
        return problem is null ? (new SmallFileSystem(path), null) : (null, $"mount failed: {problem}");
    }

    /// <summary>Fills the file system up to the last block with one file, which <see cref="Free"/> removes.</summary>
    public void Fill()
    {
        using var filler = new FileStream(FillerPath, FileMode.Create, FileAccess.Write, FileShare.None, 1);
        var block = new byte[1024];
        try
        {
            while (true)
            {
                filler.Write(block);
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Free() => File.Delete(FillerPath);

    public void MakeReadOnly()
    {
        if (Run("mount", "-o", "remount,ro", Path) is { } problem)
        {
            throw new InvalidOperationException($"remount failed: {problem}");
        }
    }

    public void Dispose() => Run("umount", "-l", Path);

    private string FillerPath => System.IO.Path.Combine(Path, "filler");

    private static string? Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        try
        {
            using var process = Process.Start(start)!;
            var error = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : error.Trim();
        }
        catch (System.ComponentModel.Win32Exception exception)
        {
            return exception.Message;
        }
    }
}
