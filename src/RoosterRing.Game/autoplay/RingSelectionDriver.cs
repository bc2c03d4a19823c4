using RoosterRing.Engine;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Autoplay;

/// <summary>The ring screen: picks ring 1 or leaves the choice open (a random ring), lets the camera arrive, continues.</summary>
public sealed class RingSelectionDriver : MenuDriver
{
    public override string SceneName => SceneNames.RingSelection;

    protected override IEnumerable<DriverStep> Plan(World world)
    {
        if (world.Random.Range(0, 3) != 0)
        {
            yield return Tap("Ring1");
        }

        yield return Tap("ContinueButton", Glance * 2);
    }
}
