/*
 * Checks the command line at two depths. DesktopApp.Run is given arguments and two writers and is
 * judged by its exit code and by what lands in each writer, for bad arguments, help and version.
 * CommandLine.Parse is called directly with a list of scene names and is judged by the options it
 * returns. No test here gets as far as starting a game.
 */
using RoosterRing.Desktop.Cli;
using RoosterRing.Game;
using RoosterRing.Game.Designed.Ads;
using RoosterRing.Game.State;

namespace RoosterRing.Desktop.Tests;

public class CommandLineTests
{
    /// <summary>
    /// The names Parse may accept after --scene. The comparison is exact: the table below has
    /// 'gameplay' refused although GamePlay exists.
    /// </summary>
    private static readonly string[] Scenes = ["Splash", "MainMenu", "GamePlay"];

    /// <summary>
    /// Each row is a command line and a part of its error. A value that begins with two dashes is
    /// not taken as one, so "--screenshot --headless" lacks its value, while "--frames -5" does
    /// read -5 and refuses it as a number. A seed too large for its type gets the same message as
    /// one that is no number. The --replay conflicts hold whichever option comes first, and the
    /// message names the other one.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown argument '--bogus'")]
    [InlineData("-x", "unknown argument '-x'")]
    [InlineData("MainMenu", "unknown argument 'MainMenu'")]
    [InlineData("--scene", "--scene needs a value")]
    [InlineData("--scene gameplay", "--scene: there is no scene named 'gameplay'")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames ten", "--frames needs a whole number of ticks above 0, not 'ten'")]
    [InlineData("--frames 0", "--frames needs a whole number of ticks above 0, not '0'")]
    [InlineData("--frames -5", "--frames needs a whole number of ticks above 0, not '-5'")]
    [InlineData("--frames 1.5", "--frames needs a whole number of ticks above 0, not '1.5'")]
    [InlineData("--seed abc", "--seed needs a whole number")]
    [InlineData("--seed 99999999999999999999999", "--seed needs a whole number")]
    [InlineData("--ads", "--ads needs a value")]
    [InlineData("--ads always", "--ads needs watch, instant, nofill or random, not 'always'")]
    [InlineData("--ads WATCH", "--ads needs watch, instant, nofill or random, not 'WATCH'")]
    [InlineData("--rules", "--rules needs a value")]
    [InlineData("--rules Arena", "--rules needs classic or arena, not 'Arena'")]
    [InlineData("--report", "--report needs a value")]
    [InlineData("--screenshot --headless", "--screenshot needs a value")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--windowed --fullscreen", "--windowed and --fullscreen cannot both be given")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs the window")]
    [InlineData("--record", "--record needs a value")]
    [InlineData("--replay run.tape --seed 3", "--replay takes the run's start from its file, so it cannot be combined with --seed")]
    [InlineData("--autoplay --replay run.tape", "--replay takes the run's start from its file, so it cannot be combined with --autoplay")]
    [InlineData("--replay a.tape --record b.tape", "--replay takes the run's start from its file, so it cannot be combined with --record")]
    [InlineData("--replay run.tape --rules arena", "--replay takes the run's start from its file, so it cannot be combined with --rules")]
    public void Bad_arguments_exit_with_2_and_one_line_naming_the_argument(string commandLine, string message)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        // Splitting on single spaces makes every word one argument, so no row can hold a value
        // with a space in it.
        var code = DesktopApp.Run(commandLine.Split(' '), output, error);

        Assert.Equal(2, code);
        // The line end leaves an empty last piece, which is dropped here; otherwise Single would
        // count two lines for one message.
        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var line = Assert.Single(lines);
        Assert.StartsWith("rooster-ring: ", line);
        Assert.Contains(message, line);
        Assert.Empty(output.ToString());
    }

    [Fact]
    public void Every_option_is_read()
    {
        // --windowed and --screenshot are left out because the parser refuses them beside
        // --fullscreen and --headless.
        var result = CommandLine.Parse(
            ["--data-dir", "/tmp/rr", "--scene", "GamePlay", "--headless", "--frames", "90", "--autoplay", "--seed", "42",
             "--offline", "--ads", "nofill", "--rules", "arena", "--report", "out.json", "--fullscreen"],
            Scenes);

        Assert.Null(result.Error);
        // The whole options object is compared, so a value read into the wrong property fails too:
        // each property not set here must still have its default.
        Assert.Equal(
            new LaunchOptions
            {
                DataDir = "/tmp/rr",
                Scene = "GamePlay",
                Headless = true,
                Frames = 90,
                Autoplay = true,
                Seed = 42,
                Offline = true,
                Ads = AdsMode.NoFill,
                Rules = FightRules.Arena,
                Report = "out.json",
                Fullscreen = true,
            },
            result.Options);
    }

    [Fact]
    public void No_arguments_start_the_window_at_the_first_scene_with_watched_ads()
    {
        var options = CommandLine.Parse([], Scenes).Options!;
        // Equality with a fresh LaunchOptions shows only that parsing adds nothing. The two checks
        // after it pin the defaults themselves, which could otherwise change on both sides
        // unnoticed.
        Assert.Equal(new LaunchOptions(), options);
        Assert.Equal(AdsMode.Watch, options.Ads);
        Assert.Null(options.Scene);
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_0()
    {
        var output = new StringWriter();
        var code = DesktopApp.Run(["--help"], output, new StringWriter());
        Assert.Equal(0, code);
        Assert.Contains("--ads watch|instant|nofill", output.ToString());
    }

    [Fact]
    public void Version_prints_the_name_and_the_builds_version_and_exits_0()
    {
        var output = new StringWriter();
        var code = DesktopApp.Run(["--version"], output, new StringWriter());

        Assert.Equal(0, code);
        // The version must be three numbers and nothing else: 1.2.3 passes and 1.2.3-beta does
        // not. The optional \r allows for the line end of Windows.
        Assert.Matches(@"^Rooster Ring \d+\.\d+\.\d+\r?\n$", output.ToString());
        Assert.Contains("--version", CommandLine.Usage);
    }
}
