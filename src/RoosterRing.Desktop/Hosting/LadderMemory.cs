using RoosterRing.Engine;
using RoosterRing.Game.State;

namespace RoosterRing.Desktop.Hosting;

/// <summary>
/// The managed heap after a full collection each time a ladder round is entered, so that a report shows
/// whether memory stays flat from the first round to the last. The collection stalls that one frame, so
/// only runs that write a report take samples.
/// </summary>
public sealed class LadderMemory
{
    private const string LadderScene = SceneNames.GamePlay;

    /// <summary>Points of the curve the report shows, spread evenly from the first round to the last.</summary>
    private const int CurvePoints = 11;

    private readonly List<long> _samples = [];

    public LadderMemory(World world) => world.Scenes.SceneLoaded += Sample;

    public int Samples { get; private set; }

    public long FirstBytes { get; private set; }

    public long LastBytes { get; private set; }

    public long PeakBytes { get; private set; }

    /// <summary>The heap at evenly spread rounds, the first and the last included.</summary>
    public IReadOnlyList<long> Curve =>
        _samples.Count <= CurvePoints
            ? _samples
            : [.. Enumerable.Range(0, CurvePoints).Select(i => _samples[(int)((long)i * (_samples.Count - 1) / (CurvePoints - 1))])];

    private void Sample(Scene entered)
    {
        if (entered.name != LadderScene)
        {
            return;
        }

        var bytes = GC.GetTotalMemory(forceFullCollection: true);
        if (Samples++ == 0)
        {
            FirstBytes = bytes;
        }

        LastBytes = bytes;
        _samples.Add(bytes);
        PeakBytes = Math.Max(PeakBytes, bytes);
    }
}
