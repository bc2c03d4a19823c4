using RoosterRing.Engine;

namespace RoosterRing.Bench;

/// <summary>A script with a frame step that does next to nothing, so the cost measured is the dispatch.</summary>
public sealed class Ticker : Script
{
    public long Ticks;

    protected internal override void Update() => Ticks++;
}
