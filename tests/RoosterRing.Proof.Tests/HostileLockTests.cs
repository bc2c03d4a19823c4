/*
 * Starts the built game on a data folder where something else already has the lock file's name.
 * Rows maps a case name to the action that plants the odd entry, and the theory looks that action
 * up again by name. One run must be refused; the test then inspects both folders, deletes the
 * entry and runs the game again on the same data folder, which must now succeed.
 */
using System.Runtime.InteropServices;
using RoosterRing.Game;
using RoosterRing.Game.State;
using Xunit.Abstractions;

namespace RoosterRing.Proof.Tests;

/// <summary>
/// Something other than the game's own regular file at the data folder's lock file: the game refuses the
/// folder as it refuses one a running game holds (one line, exit 3), writes nothing through a link, and plays
/// on the same folder once the odd file is gone.
/// </summary>
public sealed partial class HostileLockTests(ITestOutputHelper output)
{
    private const string VictimText = "not the game's file\n";
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    /// <summary>
    /// Just the names go to the test runner, which can show a string for each case but not a
    /// delegate.
    /// </summary>
    public static TheoryData<string> Setups => [.. Rows.Keys];

    /// <summary>Each row plants its odd file at the lock file's name, given the folder of the test.</summary>
    private static Dictionary<string, Action<string, TempFolder>> Rows { get; } = new()
    {
        ["a FIFO"] = static (lockFile, _) => Fifo(lockFile),
        ["a link to a file not the game's"] = static (lockFile, folder) => File.CreateSymbolicLink(lockFile, folder.File("victim.txt")),
        ["a link to nowhere"] = static (lockFile, folder) => File.CreateSymbolicLink(lockFile, folder.File("nowhere.txt")),
        ["a link to /dev/zero"] = static (lockFile, _) => File.CreateSymbolicLink(lockFile, "/dev/zero"),
        ["a folder"] = static (lockFile, _) => Directory.CreateDirectory(Path.Combine(lockFile, "inside")),
    };

    [Theory]
    [MemberData(nameof(Setups))]
    public void An_odd_lock_file_refuses_the_folder_in_one_line_touches_nothing_and_once_removed_the_game_starts(string setup)
    {
        using var folder = new TempFolder();
        var data = Directory.CreateDirectory(folder.File("data")).FullName;
        var lockFile = Path.Combine(data, GameIdentity.LockFile);
        File.WriteAllText(folder.File("victim.txt"), VictimText);
        // The victim file exists before the link to it is planted, while nowhere.txt is left
        // absent so that its link dangles.
        Rows[setup](lockFile, folder);

        using (var refused = new GameProcess("--headless", "--frames", "5", "--data-dir", data))
        {
            // Opening a FIFO with nobody at the other end can block for good. A game stuck there
            // gives null after the limit, which fails the comparison with 3 instead of hanging the
            // suite.
            var exit = refused.WaitForExit(Limit);
            output.WriteLine($"exit {exit}: {string.Join('\n', refused.ErrorLines)}");
            Assert.Equal(3, exit);
            Assert.Equal($"rooster-ring: {GameIdentity.Title} is already running with the data folder {data}. Close it first, or start this one with --data-dir and another folder.", Assert.Single(refused.ErrorLines));
        }

        Assert.Equal(VictimText, File.ReadAllText(folder.File("victim.txt")));
        // Opening a dangling link with permission to create makes the file at its target, so this
        // name appearing would betray a write through the link.
        Assert.False(File.Exists(folder.File("nowhere.txt")), "a file was made where the dangling link points");
        // Sorted by ordinal because the order of enumeration is not guaranteed.
        Assert.Equal(["data", "victim.txt"], Directory.EnumerateFileSystemEntries(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal([GameIdentity.LockFile], Directory.EnumerateFileSystemEntries(data).Select(Path.GetFileName));

        // Directory.Exists follows links, but none of the planted links leads to a folder, so this
        // branch takes the real folder alone. File.Delete removes a link itself and leaves its
        // target.
        if (Directory.Exists(lockFile))
        {
            Directory.Delete(lockFile, recursive: true);
        }
        else
        {
            File.Delete(lockFile);
        }

        using var after = new GameProcess("--headless", "--frames", "5", "--data-dir", data);
        Assert.Equal(0, after.WaitForExit(Limit));
        Assert.Empty(after.ErrorLines);
        Assert.True(File.Exists(Path.Combine(data, "game.log")), "the game wrote its log in the folder once the odd file was gone");
        // A null LinkTarget shows that the second run made a file of its own here and not another
        // link.
        Assert.Null(new FileInfo(lockFile).LinkTarget);
        Assert.Matches("^[0-9]+$", File.ReadAllText(lockFile));
    }

    private static void Fifo(string path)
    {
        // Octal 600 is 384 in decimal: read and write for the owner, nothing for others.
        if (MakeFifo(path, Convert.ToInt32("600", 8)) != 0)
        {
            throw new IOException($"mkfifo {path} failed ({Marshal.GetLastPInvokeError()}).");
        }
    }

    [LibraryImport("libc", EntryPoint = "mkfifo", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MakeFifo(string path, int mode);
}
