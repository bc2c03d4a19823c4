/*
 * Plants one of six kinds of leftover at the temp name beside prefs.json, runs DurableFile.Replace
 * twice and then checks the whole folder. Every case builds its own target, outside file and
 * outside folder, so a replace that wrote through a link or cleared a foreign folder shows up as
 * changed text or an unexpected set of names. xUnit makes a new instance for each case and
 * disposes it afterwards, so no leftover carries over to the next one.
 */
using System.Runtime.InteropServices;
using RoosterRing.Engine.Platform;

namespace RoosterRing.Engine.Tests.Platform;

/// <summary>Whatever a crash or a stranger left at the temp name, a replace still lands and touches nothing else.</summary>
public sealed class DurableFileTests : IDisposable
{
    private const string Outside = "not the game's\n";

    private readonly TempFolder _folder = new();

    private string Target => _folder.File("prefs.json");

    private string Temp => Target + DurableFile.TempSuffix;

    /// <summary>What is left at "prefs.json.tmp", given the folder and a path outside the game's files.</summary>
    public static TheoryData<string> Leftovers => ["a file", "a folder with a file in it", "a link to a file", "a link to a folder", "a dangling link", "a FIFO"];

    [Theory]
    [MemberData(nameof(Leftovers))]
    public void A_replace_lands_over_any_leftover_at_the_temp_name_and_never_touches_what_lies_beyond_it(string leftover)
    {
        var outsideFile = _folder.File("outside.txt");
        var outsideFolder = _folder.File("outside");
        File.WriteAllText(outsideFile, Outside);
        Directory.CreateDirectory(outsideFolder);
        File.WriteAllText(Path.Combine(outsideFolder, "inner.txt"), Outside);
        File.WriteAllText(Target, "old");
        switch (leftover)
        {
            case "a file":
                File.WriteAllText(Temp, "half writ");
                break;
            case "a folder with a file in it":
                Directory.CreateDirectory(Temp);
                File.WriteAllText(Path.Combine(Temp, "inner.txt"), Outside);
                break;
            case "a link to a file":
                File.CreateSymbolicLink(Temp, outsideFile);
                break;
            case "a link to a folder":
                Directory.CreateSymbolicLink(Temp, outsideFolder);
                break;
            case "a dangling link":
                File.CreateSymbolicLink(Temp, _folder.File("nowhere"));
                break;
            // Only the FIFO has no case of its own, so a kind added to Leftovers without a case
            // would end up here too. C# has no octal literals, hence the parse in base 8: owner
            // read and write. mkfifo returns 0 on success.
            default:
                Assert.Equal(0, MakeFifo(Temp, Convert.ToInt32("600", 8)));
                break;
        }

        DurableFile.Replace(Target, "new"u8);
        // The second replace meets whatever the first one left behind, so landing once is not
        // enough.
        DurableFile.Replace(Target, "newer"u8);

        Assert.Equal("newer", File.ReadAllText(Target));
        Assert.Equal(Outside, File.ReadAllText(outsideFile));
        Assert.Equal(Outside, File.ReadAllText(Path.Combine(outsideFolder, "inner.txt")));
        // Writing through the dangling link would have created this file.
        Assert.False(File.Exists(_folder.File("nowhere")));
        if (leftover == "a folder with a file in it")
        {
            // Stepped around, not emptied: only the folder's own temp names are ours.
            Assert.Equal(Outside, File.ReadAllText(Path.Combine(Temp, "inner.txt")));
        }

        // The list is exact, so a stray temp file under any name fails the test. Only the folder
        // with a file in it may still hold the temp name.
        Assert.Equal(["outside", "outside.txt", "prefs.json", .. leftover == "a folder with a file in it" ? ["prefs.json.tmp"] : Array.Empty<string>()], Directory.EnumerateFileSystemEntries(_folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    public void Dispose() => _folder.Dispose();

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int MakeFifo(string path, int mode);
}
