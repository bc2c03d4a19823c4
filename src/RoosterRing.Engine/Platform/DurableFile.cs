namespace RoosterRing.Engine.Platform;

/// <summary>Replaces a file so that a crash at any moment leaves the old or the new content, never a mix.</summary>
public static class DurableFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>
    /// Writes a fresh temp file in the same folder (a leftover or a planted link there is removed, never written
    /// through), flushes it to disk, renames it over the target and flushes the folder.
    /// </summary>
    public static void Replace(string path, ReadOnlySpan<byte> content)
    {
        var temp = FreeTemp(path);
        try
        {
            WriteNew(temp, content);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A half-written temp file on a full disk would only take space that the next try needs.
            TryDelete(temp);
            throw;
        }

        FlushFolderOf(path);
    }

    /// <summary>
    /// The temp name beside <paramref name="path"/>, free: whatever was left at "name.tmp" (a file, a FIFO, a link,
    /// never what a link points to) is removed; a real folder there is stepped around with a fresh name, as what
    /// it holds is not the game's to delete.
    /// </summary>
    private static string FreeTemp(string path)
    {
        var temp = path + TempSuffix;
        if (new FileInfo(temp).LinkTarget is null && Directory.Exists(temp))
        {
            return $"{temp}-{Guid.NewGuid():N}";
        }

        File.Delete(temp);
        return temp;
    }

    /// <summary>Moves a file or folder to the first free "name.label-n", never overwriting; returns the new name.</summary>
    public static string MoveAside(string path, string label)
    {
        for (var n = 1; ; n++)
        {
            var target = $"{path}.{label}-{n}";
            if (File.Exists(target) || Directory.Exists(target))
            {
                continue;
            }

            if (Directory.Exists(path))
            {
                Directory.Move(path, target);
            }
            else
            {
                File.Move(path, target, overwrite: false);
            }

            return target;
        }
    }

    /// <summary>Writes <paramref name="content"/> (the file's bytes) durably to the first free "name.label-n"; the file stays.</summary>
    public static string CopyAside(string path, ReadOnlySpan<byte> content, string label)
    {
        for (var n = 1; ; n++)
        {
            var target = $"{path}.{label}-{n}";
            if (File.Exists(target) || Directory.Exists(target))
            {
                continue;
            }

            WriteNew(target, content);
            FlushFolderOf(path);
            return target;
        }
    }

    /// <summary>Creates the file, failing if anything is there already, and flushes its bytes to disk.</summary>
    private static void WriteNew(string path, ReadOnlySpan<byte> content)
    {
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(content);
        stream.Flush(flushToDisk: true);
    }

    private static void FlushFolderOf(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                LinuxCalls.FlushFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
            }
            catch (IOException)
            {
                // The file itself is on disk; only the rename's durability through a power cut is at stake.
            }
        }
    }

    private static void TryDelete(string temp)
    {
        try
        {
            if (!Directory.Exists(temp))
            {
                File.Delete(temp);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Removed before the next write anyway.
        }
    }
}
