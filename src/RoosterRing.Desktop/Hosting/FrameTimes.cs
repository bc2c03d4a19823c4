using RoosterRing.Engine;

namespace RoosterRing.Desktop.Hosting;

/// <summary>
/// The frames of a run, by the scene they showed (the one active when the frame's ticks were done), and the last
/// few for the on-screen graph. Everything is sized when a scene is first entered, so a frame adds no garbage of
/// its own; it reads only clocks and counters, so a run does the same with it.
/// </summary>
public sealed class FrameTimes
{
    /// <summary>Game time after entering a scene before its frames count as steady for the bytes they allocate.</summary>
    public const double SettleSeconds = 3.0;

    private static readonly long SettleTicks = (long)Math.Round(SettleSeconds / TickClock.TickSeconds);

    private readonly List<SceneFrameTimes> _scenes = [];
    private readonly Dictionary<string, SceneFrameTimes> _byName = new(StringComparer.Ordinal);
    private SceneFrameTimes? _current;
    private long _ticksInScene;

    public FrameTimes(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Scenes.SceneLoaded += Entered;
    }

    /// <summary>Each scene's frames, in the order first entered.</summary>
    public IReadOnlyList<SceneFrameTimes> Scenes => _scenes;

    public RecentFrames Recent { get; } = new();

    public void Add(in FrameSample sample)
    {
        Recent.Add(sample);
        if (_current is not { } scene)
        {
            return;
        }

        _ticksInScene += sample.Ticks;
        scene.Add(sample, _ticksInScene > SettleTicks);
    }

    private void Entered(Scene scene)
    {
        if (!_byName.TryGetValue(scene.name, out var times))
        {
            times = new SceneFrameTimes(scene.name);
            _byName.Add(scene.name, times);
            _scenes.Add(times);
        }

        times.Entered();
        _current = times;
        _ticksInScene = 0;
    }
}
