namespace RoosterRing.Engine.Platform;

/// <summary>Replaces a file so that a crash at any moment leaves the old or the new content, never a mix.</summary>
public static class DurableFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>Writes a temp file in the same folder, flushes it to disk, then renames it over the target.</summary>
    public static void Replace(string path, ReadOnlySpan<byte> content)
    {
        var temp = path + TempSuffix;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Moves a file to the first free "name.label-n", never overwriting; returns the new name.</summary>
    public static string MoveAside(string path, string label)
    {
        for (var n = 1; ; n++)
        {
            var target = $"{path}.{label}-{n}";
            if (File.Exists(target) || Directory.Exists(target))
            {
                continue;
            }

            File.Move(path, target, overwrite: false);
            return target;
        }
    }
}
