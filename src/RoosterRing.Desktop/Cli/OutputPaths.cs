using RoosterRing.Engine.Platform;

namespace RoosterRing.Desktop.Cli;

/// <summary>
/// The files a run writes at its end or as it goes (--report, --record, --screenshot, --audio-out), checked before the run
/// starts, so that a path that can never be written fails at once instead of after the whole run.
/// </summary>
public static class OutputPaths
{
    /// <summary>The first output path that cannot be written, as "--flag: why"; null when all of them can.</summary>
    public static string? FirstProblem(LaunchOptions options) =>
        new (string Flag, string? Path)[] { ("--report", options.Report), ("--record", options.Record), ("--screenshot", options.Screenshot), ("--audio-out", options.AudioOut) }
            .Where(static output => output.Path is not null)
            .Select(static output => Problem(output.Path!) is { } problem ? $"{output.Flag}: cannot write {output.Path}: {problem}" : null)
            .FirstOrDefault(static problem => problem is not null);

    /// <summary>Why <paramref name="path"/> cannot be written as a regular file; null when it can (its folder is made).</summary>
    public static string? Problem(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full))
            {
                return "it is a folder";
            }

            if (File.Exists(full))
            {
                if (!RegularFile.IsRegular(full))
                {
                    return "it is not a regular file";
                }

                using (new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
                {
                }

                return null;
            }

            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            using (new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return exception.Message;
        }
    }
}
