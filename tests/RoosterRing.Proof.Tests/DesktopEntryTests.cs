/*
 * Runs the desktop's validators and the release's own install and uninstall scripts as child
 * processes, and checks the files they leave behind. The install test copies the release into an
 * awkwardly named folder, installs from there into a temporary data home, then reads the written
 * Exec line back with ExecArguments to see which program a menu would start. Uninstalling has to
 * come last, as it removes what the earlier checks read. On systems other than Linux the tests
 * return at once and pass.
 */
using System.Diagnostics;
using System.Text;

namespace RoosterRing.Proof.Tests;

/// <summary>
/// The Linux release's desktop entry and description: valid for the desktop's own validators, and installed and
/// taken away again from a folder whose name holds every character a desktop entry must escape.
/// </summary>
public sealed class DesktopEntryTests : IDisposable
{
    private static readonly string Release = Path.Combine(Repository.Root, "tools", "release");
    private readonly TempFolder _home = new();

    [Theory]
    [InlineData("desktop-file-validate", "rooster-ring.desktop")]
    [InlineData("appstreamcli", "rooster-ring.metainfo.xml")]
    public void The_shipped_files_pass_the_desktops_validators(string validator, string file)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // The --no-net option keeps appstreamcli from looking up the addresses in the file, so the
        // result does not hang on a connection.
        var (code, output) = Run(validator, validator == "appstreamcli" ? ["validate", "--no-net", Path.Combine(Release, file)] : [Path.Combine(Release, file)]);
        Assert.True(code == 0, output);
    }

    [Fact]
    public void Install_points_the_menu_at_the_game_in_any_folder_and_uninstall_takes_it_all_away()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // Spaces would split an unquoted path, a percent sign must be doubled, and quote,
        // backtick, dollar and backslash need a backslash even inside quotes.
        var folder = Path.Combine(_home.Path, "Games & \"Fun\" $HOME \\ `x` 100%");
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.EnumerateFiles(Release))
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }

        var data = Path.Combine(_home.Path, "share");
        // The data home passed here keeps the install out of the real user's menu.
        Assert.Equal(0, Run("bash", [Path.Combine(folder, "install.sh")], data).Code);
        var entry = Path.Combine(data, "applications", "rooster-ring.desktop");
        var (valid, why) = Run("desktop-file-validate", [entry]);
        Assert.True(valid == 0, why);
        var exec = File.ReadLines(entry).Single(static l => l.StartsWith("Exec=", StringComparison.Ordinal))["Exec=".Length..];
        // Expecting a list of exactly one argument catches a path split at a space as well as one
        // with a character lost or added.
        Assert.Equal([Path.Combine(folder, "rooster-ring")], ExecArguments(exec));
        Assert.Equal(3, Directory.EnumerateFiles(data, "*", SearchOption.AllDirectories).Count());

        Assert.Equal(0, Run("bash", [Path.Combine(folder, "uninstall.sh")], data).Code);
        // Only files are counted, so empty folders may remain after uninstalling.
        Assert.Empty(Directory.EnumerateFiles(data, "*", SearchOption.AllDirectories));
        Assert.True(File.Exists(Path.Combine(folder, "install.sh")));
    }

    public void Dispose() => _home.Dispose();

    /// <summary>An Exec value read as a desktop reads it: the file's escapes first, then the quoting of each argument.</summary>
    private static List<string> ExecArguments(string value)
    {
        // Two passes undo two layers of escaping, in this order. A backslash in the path stands as
        // four in the file: the first pass leaves two and the second leaves one. An escape outside
        // the five known ones throws.
        var text = new StringBuilder();
        for (var i = 0; i < value.Length; i++)
        {
            if (value[i] == '\\' && i + 1 < value.Length)
            {
                var next = value[++i];
                text.Append(next switch { 's' => ' ', 'n' => '\n', 't' => '\t', 'r' => '\r', '\\' => '\\', _ => throw new FormatException($"\\{next} in {value}") });
            }
            else
            {
                text.Append(value[i]);
            }
        }

        var arguments = new List<string>();
        var current = new StringBuilder();
        var quoted = false;
        var line = text.ToString();
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            if (quoted && c == '\\' && i + 1 < line.Length && line[i + 1] is '"' or '`' or '$' or '\\')
            {
                current.Append(line[++i]);
            }
            else if (c == '"')
            {
                // The quote only switches the state and is not kept, so spaces inside a quoted
                // part stay in the argument.
                quoted = !quoted;
            }
            else if (c == '%' && i + 1 < line.Length && line[i + 1] == '%')
            {
                current.Append(line[++i]);
            }
            else if (c == ' ' && !quoted)
            {
                arguments.Add(current.ToString());
                current.Clear();
            }
            else
            {
                // A reserved character met outside quotes fails the test, even where the resulting
                // path would have come out right.
                Assert.False(!quoted && c is '"' or '`' or '$' or '\\' or '&', $"an unquoted {c} in {line}");
                current.Append(c);
            }
        }

        // No space follows the last argument, so it is added after the loop.
        arguments.Add(current.ToString());
        return arguments;
    }

    private static (int Code, string Output) Run(string program, IReadOnlyList<string> arguments, string? dataHome = null)
    {
        // Going without the shell is what allows the redirects and the changed environment, and
        // ArgumentList hands over each argument whole, so the folder's quotes and spaces need no
        // escaping here.
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        if (dataHome is not null)
        {
            start.Environment["XDG_DATA_HOME"] = dataHome;
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start (test.sh installs it)");
        var output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output);
    }
}
