using RoosterRing.Game.State;

namespace RoosterRing.Desktop.Cli;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }

    public string? Scene { get; init; }

    public bool Headless { get; init; }

    /// <summary>Frames to run before quitting; null runs until the window closes or the process is interrupted.</summary>
    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    public bool Autoplay { get; init; }

    public ulong? Seed { get; init; }

    public bool Offline { get; init; }

    public AdsMode Ads { get; init; } = AdsMode.Watch;

    /// <summary>The fight rules for this run (--rules); null plays the ones settings.json keeps.</summary>
    public FightRules? Rules { get; init; }

    public string? Report { get; init; }

    /// <summary>Where to write what the mixer plays as a WAV file on exit (--audio-out).</summary>
    public string? AudioOut { get; init; }

    /// <summary>Where to write the run's input as it is played (--record).</summary>
    public string? Record { get; init; }

    /// <summary>A recording to play back instead of taking input (--replay).</summary>
    public string? Replay { get; init; }

    public bool Fullscreen { get; init; }

    public bool Help { get; init; }

    /// <summary>Print the game's name and version and quit (--version).</summary>
    public bool Version { get; init; }

    /// <summary>Echo every log line to the terminal, not only the errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>Prints the registered scene names and quits; for the smoke test.</summary>
    public bool ListScenes { get; init; }
}
