using System.Diagnostics;
using RoosterRing.Engine.Audio;
using RoosterRing.Game;
using RoosterRing.Game.State;

namespace RoosterRing.Desktop.Hosting;

/// <summary>A run whose world is made and whose first scene has started, ready for its frame loop.</summary>
public sealed class PreparedRun
{
    internal PreparedRun(GameHost host, RunStats stats, Stopwatch wall, RunInvariants invariants, LadderMemory? memory, FrameTimes frameTimes)
    {
        Host = host;
        Stats = stats;
        Wall = wall;
        Invariants = invariants;
        Memory = memory;
        FrameTimes = frameTimes;
    }

    public GameHost Host { get; }

    internal RunStats Stats { get; }

    internal Stopwatch Wall { get; }

    internal RunInvariants Invariants { get; }

    internal LadderMemory? Memory { get; }

    internal FrameTimes FrameTimes { get; }

    /// <summary>What the run's sound would have played, kept for --audio-out.</summary>
    internal AudioRecording Recording { get; } = new();

    /// <summary>A scene loaded at the end of the last frame: its first frame is not shown.</summary>
    internal bool SceneJustLoaded { get; set; }
}
