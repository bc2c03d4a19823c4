using RoosterRing.Engine;

namespace RoosterRing.Desktop.Hosting;

/// <summary>
/// The managed heap after a full collection each time a ladder round is entered, so that a report shows
/// whether memory stays flat from the first round to the last. The collection stalls that one frame, so
/// only runs that write a report take samples.
/// </summary>
public sealed class LadderMemory
{
    private const string LadderScene = "GamePlay";

    public LadderMemory(World world) => world.Scenes.SceneLoaded += Sample;

    public int Samples { get; private set; }

    public long FirstBytes { get; private set; }

    public long LastBytes { get; private set; }

    public long PeakBytes { get; private set; }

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
        PeakBytes = Math.Max(PeakBytes, bytes);
    }
}
