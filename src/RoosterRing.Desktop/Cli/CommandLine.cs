/*
 * Turns the executable's arguments into launch options, or into one error line that names the
 * argument at fault. Parse walks the list once from left to right, and TakeValue moves the shared
 * index past each value it reads. The first fault ends the parse. Rules about combinations of
 * options are checked only after the loop, so the order of the arguments does not matter to them.
 * Nothing is printed, opened or run here: the caller gets a ParseResult and acts on it.
 */
using System.Globalization;
using RoosterRing.Game.State;

namespace RoosterRing.Desktop.Cli;

/// <summary>Reads the executable's arguments. Every fault names the argument it is about.</summary>
public static class CommandLine
{
    /// <summary>
    /// Options already ends in a line break, so the one added here leaves a blank line before the
    /// controls text.
    /// </summary>
    public static string Usage => Options + "\n" + ControlsText.Help();

    /// <summary>
    /// This text is written by hand and is not tied to the switch in Parse, so a new or changed
    /// option has to be edited in both places. The indentation up to the closing quotes is not part
    /// of the string.
    /// </summary>
    private const string Options =
        """
        Usage: rooster-ring [options]

          --data-dir DIR          keep preferences, settings, the log and screenshots in DIR
          --scene NAME            start at this scene (as if the splash had run before it)
          --headless              run without a window, one game tick (1/60 s) per frame, as fast as possible
          --frames N              quit after N ticks of the game clock (1/60 s of game time each)
          --screenshot FILE       save the last frame drawn as a PNG at FILE (window only)
          --autoplay              let the built-in player press buttons and fight
          --seed N                seed of the game's random numbers
          --offline               behave as if there were no internet connection
          --ads watch|instant|nofill|random
                                  how the simulated ads behave (default watch; random: a seeded
                                  mix of ads watched to the end, closed early and not filled)
          --rules classic|arena   the fight rules for this run (default: what the settings keep,
                                  Classic at first): the designed fight, or our tuned one
          --report FILE           write a JSON summary of the run to FILE on exit
          --audio-out FILE        write what the game's mixer plays to FILE as a WAV file on exit
          --record FILE           write the run's input to FILE as it is played
          --replay FILE           play a recording back: its seed, scene, ads, rules, settings and input
                                  (no other input is taken, no link is opened, and nothing is written
                                  outside a scratch folder unless --data-dir is given); its state is
                                  compared with the checks the recording kept
          --windowed              start in a window (default)
          --fullscreen            start full screen
          --verbose               echo every log line to the terminal (it gets only errors
                                  otherwise; game.log in the data folder always has them all)
          --version               show the game's version
          --help                  show this help

        Exit codes: 0 done, 1 script steps threw, 2 bad arguments or files (no display, a damaged
        recording), 3 the data folder is in use, 4 a replay left its recording (the tick is named).

        """;

    /// <summary>Parses the arguments; scene names are checked against <paramref name="sceneNames"/>.</summary>
    public static ParseResult Parse(IReadOnlyList<string> args, IReadOnlyCollection<string> sceneNames)
    {
        // Each accepted argument replaces this with a changed copy, so an option with a value that
        // is given twice keeps the last value.
        var options = new LaunchOptions();
        // Starting in a window is the default, so this sets no option; it is remembered only to
        // refuse --windowed together with --fullscreen.
        var windowed = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? error = null;
            // The match is exact and case-sensitive, and a value must be an argument of its own:
            // "--frames=60" ends in the default case as unknown.
            switch (arg)
            {
                // Help does not end the parse, so a bad argument after it still gives an error
                // instead of the help.
                case "--help" or "-h":
                    options = options with { Help = true };
                    break;
                case "--version":
                    options = options with { Version = true };
                    break;
                case "--list-scenes":
                    options = options with { ListScenes = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--autoplay":
                    options = options with { Autoplay = true };
                    break;
                case "--verbose":
                    options = options with { Verbose = true };
                    break;
                case "--offline":
                    options = options with { Offline = true };
                    break;
                case "--windowed":
                    windowed = true;
                    break;
                case "--fullscreen":
                    options = options with { Fullscreen = true };
                    break;
                case "--data-dir":
                    error = TakeValue(args, ref i, out var dir);

                    // Bytes that are not valid text reach us as replacement characters: the folder would be another one.
                    if (error is null && dir.Contains('\uFFFD', StringComparison.Ordinal))
                    {
                        error = $"--data-dir: {Quote(dir)} is not valid text; give the folder a name that is";
                    }

                    // Also reached when there is an error; the check after the switch then returns
                    // the error and these options are dropped. The other cases that assign without
                    // a test rely on the same check.
                    options = options with { DataDir = dir };
                    break;
                case "--scene":
                    error = TakeValue(args, ref i, out var scene);
                    // The test for null comes first so that a missing value is reported as
                    // missing, not as an unknown scene with an empty name.
                    if (error is null && !sceneNames.Contains(scene))
                    {
                        error = $"--scene: there is no scene named {Quote(scene)} (scene names are case-sensitive)";
                    }

                    options = options with { Scene = scene };
                    break;
                case "--frames":
                    error = TakeValue(args, ref i, out var frames);
                    if (error is null)
                    {
                        // NumberStyles.None takes digits alone, so "+5", "1,000" and " 5" are
                        // refused. "0" parses but fails the second test, and 2147483648 is too
                        // large for an int and fails the first.
                        if (int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0)
                        {
                            options = options with { Frames = n };
                        }
                        else
                        {
                            error = $"--frames needs a whole number of ticks above 0, not {Quote(frames)}";
                        }
                    }

                    break;
                case "--seed":
                    error = TakeValue(args, ref i, out var seed);
                    if (error is null)
                    {
                        // Unlike --frames, 0 is accepted. "-1" gets past TakeValue, which stops
                        // only at a double dash, and is refused here because no sign is allowed.
                        if (ulong.TryParse(seed, NumberStyles.None, CultureInfo.InvariantCulture, out var s))
                        {
                            options = options with { Seed = s };
                        }
                        else
                        {
                            error = $"--seed needs a whole number from 0 to {ulong.MaxValue}, not {Quote(seed)}";
                        }
                    }

                    break;
                case "--ads":
                    error = TakeValue(args, ref i, out var ads);
                    if (error is null)
                    {
                        if (AdsModes.TryParse(ads, out var mode))
                        {
                            options = options with { Ads = mode };
                        }
                        else
                        {
                            // Joins all names but the last with commas and puts "or" before the
                            // last: a, b, c becomes "a, b or c".
                            error = $"--ads needs {string.Join(", ", AdsModes.Names.SkipLast(1))} or {AdsModes.Names[^1]}, not {Quote(ads)}";
                        }
                    }

                    break;
                case "--rules":
                    error = TakeValue(args, ref i, out var rules);
                    if (error is null)
                    {
                        if (FightRuleNames.TryParse(rules, out var set))
                        {
                            options = options with { Rules = set };
                        }
                        else
                        {
                            error = $"--rules needs {string.Join(" or ", FightRuleNames.Names)}, not {Quote(rules)}";
                        }
                    }

                    break;
                case "--screenshot":
                    error = TakeValue(args, ref i, out var shot);
                    options = options with { Screenshot = shot };
                    break;
                case "--report":
                    error = TakeValue(args, ref i, out var report);
                    options = options with { Report = report };
                    break;
                case "--audio-out":
                    error = TakeValue(args, ref i, out var audioOut);
                    options = options with { AudioOut = audioOut };
                    break;
                case "--record":
                    error = TakeValue(args, ref i, out var record);
                    options = options with { Record = record };
                    break;
                case "--replay":
                    error = TakeValue(args, ref i, out var replay);
                    options = options with { Replay = replay };
                    break;
                default:
                    // A stray word lands here too, such as the second of two values after one
                    // option, because TakeValue takes only one.
                    error = $"unknown argument {Quote(arg)} (see --help)";
                    break;
            }

            if (error is not null)
            {
                return ParseResult.Fail(error);
            }
        }

        if (windowed && options.Fullscreen)
        {
            return ParseResult.Fail("--windowed and --fullscreen cannot both be given");
        }

        // Looks at the arguments as typed, since the options alone do not tell which argument set
        // them, and the error can then name it. Searching the raw list works because TakeValue
        // refuses values that start with "--", so a value is never mistaken for an option.
        if (options.Replay is not null && ReplayConflict(args) is { } conflict)
        {
            return ParseResult.Fail($"--replay takes the run's start from its file, so it cannot be combined with {conflict}");
        }

        if (options.Headless && options.Screenshot is not null)
        {
            return ParseResult.Fail("--screenshot needs the window: it cannot be combined with --headless");
        }

        return ParseResult.Ok(options);
    }

    /// <summary>The first argument that would change what a replay starts from.</summary>
    private static string? ReplayConflict(IReadOnlyList<string> args) =>
        args.FirstOrDefault(static a => a is "--record" or "--seed" or "--scene" or "--ads" or "--autoplay" or "--offline" or "--rules");

    /// <summary>An argument quoted for the one-line error: control characters shown as '?', long ones cut.</summary>
    private static string Quote(string text)
    {
        const int MaxShown = 80;
        // A line break inside an argument would split the one-line error, so each control
        // character becomes one '?'. An argument of 81 characters shows its first 80 and then the
        // ellipsis.
        var shown = string.Concat(text.Take(MaxShown).Select(static c => char.IsControl(c) ? '?' : c));
        return $"'{shown}{(text.Length > MaxShown ? "…" : string.Empty)}'";
    }

    /// <summary>
    /// Returns null on success and the error text otherwise. On success the index is left on the
    /// value, and the loop's own step then goes past it: with "--seed 7 --offline" it moves from 0
    /// to 1 here and to 2 in the loop. On failure it does not move.
    /// </summary>
    private static string? TakeValue(IReadOnlyList<string> args, ref int i, out string value)
    {
        var name = args[i];
        // An argument starting with "--" counts as the next option, so "--scene --headless"
        // reports that --scene needs a value. A file whose name starts that way has to be given as
        // "./--name". The bounds test must stay first, as the others read the next argument.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
        {
            value = string.Empty;
            return $"{name} needs a value";
        }

        value = args[++i];
        return null;
    }
}
