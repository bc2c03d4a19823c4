/*
 * Picks the font files for regular and bold UI text. Find asks the fc-match program for a
 * sans-serif match and, when that gives nothing usable, takes the first usable path from a fixed
 * list. A missing or failing fc-match counts as no answer, so the search moves on to the lists.
 */
using System.Diagnostics;

namespace RoosterRing.Desktop.Ui;

/// <summary>Finds TrueType fonts on the system: fontconfig first, then well-known install paths.</summary>
public static class FontLocator
{
    /// <summary>
    /// Order is preference: the first usable file wins, and paths meant for other systems are
    /// skipped because they do not exist.
    /// </summary>
    private static readonly string[] RegularPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/usr/share/fonts/noto/NotoSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "C:/Windows/Fonts/arial.ttf",
    ];

    /// <summary>
    /// Keeps the families in the same order as RegularPaths, so that the two fallbacks tend to pick
    /// a matching pair.
    /// </summary>
    private static readonly string[] BoldPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "C:/Windows/Fonts/arialbd.ttf",
    ];

    /// <summary>A regular and a bold TrueType file; either may be null when none is found.</summary>
    public static (string? Regular, string? Bold) Find()
    {
        var regular = FromFontConfig("sans-serif") ?? FirstExisting(RegularPaths);
        // Bold falls back to the regular file, so it is null only when regular is null too.
        var bold = FromFontConfig("sans-serif:bold") ?? FirstExisting(BoldPaths) ?? regular;
        return (regular, bold);
    }

    /// <summary>Only plain TrueType files: the rasteriser reads no collections or CFF outlines.</summary>
    public static bool IsUsable(string? path) =>
        !string.IsNullOrEmpty(path) && path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(path);

    private static string? FirstExisting(string[] paths) => paths.FirstOrDefault(IsUsable);

    private static string? FromFontConfig(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            // Makes fc-match print just the path of the matched file instead of its descriptive
            // line.
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            // Read before waiting, because a child blocked on a full output pipe could not exit.
            var output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(3000))
            {
                process.Kill();
                return null;
            }

            // fc-match offers its nearest match, which may be an .otf or .ttc file, so the path is
            // checked before it is accepted.
            return process.ExitCode == 0 && IsUsable(output) ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Thrown when fc-match cannot be started, as on systems without fontconfig.
            return null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
