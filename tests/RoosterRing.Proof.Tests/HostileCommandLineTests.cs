/*
 * Feeds random argument arrays to the command-line code inside the test process, with no child
 * game started. The first property parses each array and checks the shape of the outcome; the
 * second keeps the arrays that Parse refuses and hands them to DesktopApp.Run with string writers
 * in place of the console. Neither catches anything, so an exception from the code under test
 * fails the sample.
 */
using CsCheck;
using RoosterRing.Desktop;
using RoosterRing.Desktop.Cli;
using RoosterRing.Game.Scenes;

namespace RoosterRing.Proof.Tests;

/// <summary>
/// The command line fed any mix of flags and hostile values: it never throws, and a command line it refuses
/// exits with code 2 and exactly one line; one it accepts holds only values in range.
/// </summary>
public sealed class HostileCommandLineTests
{
    private static readonly string[] Flags =
    [
        "--data-dir", "--scene", "--headless", "--frames", "--screenshot", "--autoplay", "--seed", "--offline", "--ads",
        "--rules", "--report", "--record", "--replay", "--windowed", "--fullscreen", "--help", "-h", "--list-scenes", "--", "-", "--HELP", "--frames=5",
    ];

    /// <summary>
    /// Several numbers sit on a boundary: 2147483647 is the largest 32-bit integer and 2147483648
    /// is one past it. The non-ASCII digits count as digits to Unicode but are not what an integer
    /// parser accepts.
    /// </summary>
    private static readonly Gen<string> Value = Gen.OneOf(
        Gen.OneOf(
            "0", "1", "-1", "60", "2147483647", "2147483648", "18446744073709551615", "18446744073709551616", "1e9", "0x10",
            " 5", "5 ", "٣", "１２", "+3", "watch", "instant", "nofill", "WATCH", "classic", "arena", "Arena", "MainMenu", "GamePlay", "gameplay", "",
            "a\nb", "tab\there", "\u0000", "\ud800", "🐓", "../../etc", "/dev/null", new string('9', 5000)),
        Gen.String[0, 20]);

    /// <summary>
    /// Zero to eight items in any order, so the empty command line occurs, as does a flag that
    /// comes last or is followed by another flag where its value belongs.
    /// </summary>
    private static readonly Gen<string[]> Arguments = Gen.OneOf(Gen.OneOf(Flags), Value).Array[0, 8];

    [Fact]
    public void Any_command_line_parses_to_options_in_range_or_one_line_of_refusal()
    {
        var scenes = SceneCatalog.Names.ToArray();
        Arguments.Sample(args =>
        {
            var parsed = CommandLine.Parse(args, scenes);
            // Comparing the two null tests with != is an exclusive or: both set fails, and so does
            // neither.
            Assert.True((parsed.Options is null) != (parsed.Error is null), "either options or an error");
            if (parsed.Options is { } options)
            {
                Assert.True(options.Frames is null or > 0);
                Assert.True(options.Scene is null || scenes.Contains(options.Scene));
                Assert.True(Enum.IsDefined(options.Ads));
                Assert.True(options.Rules is null || Enum.IsDefined(options.Rules.Value));
                return;
            }

            Assert.False(string.IsNullOrWhiteSpace(parsed.Error));
            // A value such as "a\nb" quoted raw in the message would break the refusal into two
            // lines.
            Assert.DoesNotContain(parsed.Error!, static c => char.IsControl(c));
        }, iter: HostileInput.Iterations(2000));
    }

    [Fact]
    public void A_refused_command_line_exits_with_2_and_prints_one_line()
    {
        var scenes = SceneCatalog.Names.ToArray();
        // Parse filters first, so Run is not handed a command line that would go on to start the
        // game.
        Arguments.Where(args => CommandLine.Parse(args, scenes).Error is not null).Sample(args =>
        {
            var output = new StringWriter();
            var error = new StringWriter();

            Assert.Equal(2, DesktopApp.Run(args, output, error));
            Assert.Equal(string.Empty, output.ToString());
            Assert.Single(error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        }, iter: HostileInput.Iterations(200));
    }
}
