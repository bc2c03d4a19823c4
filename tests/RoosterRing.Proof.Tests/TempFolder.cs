/*
 * Gives a test its own uniquely named folder, created by the constructor and deleted on Dispose,
 * after write permission has been given back to its directories.
 */
namespace RoosterRing.Proof.Tests;

/// <summary>A fresh folder under the temp folder, removed with everything in it afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "rr-proof-" + Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        if (Directory.Exists(Path))
        {
            MakeWritable(Path);
            Directory.Delete(Path, recursive: true);
        }
    }

    private static void MakeWritable(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // EnumerateDirectories leaves out the top folder, hence Prepend. Files need no change: on
        // Unix, deleting one takes write permission on its directory.
        foreach (var dir in Directory.EnumerateDirectories(folder, "*", SearchOption.AllDirectories).Prepend(folder))
        {
            System.IO.File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }
}
