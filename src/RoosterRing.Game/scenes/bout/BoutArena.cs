using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Physics;
using RoosterRing.Game.Content.Rings;
using RoosterRing.Game.Scenes.GamePlayParts;

namespace RoosterRing.Game.Scenes.BoutParts;

/// <summary>
/// The quick bout's arena: the fight stage with one of the six rings, picked by the run's random numbers, and
/// low invisible rails either side of the fight line (world x) that hold the roosters on it when blows push them aside.
/// </summary>
internal static class BoutArena
{
    public const float HalfSize = RingBuilder.HalfSize;

    /// <summary>Farthest from the centre along the fight line a rooster can walk.</summary>
    public const float WalkableHalfLength = HalfSize - 0.6f;

    /// <summary>Half the width of the lane between the rails.</summary>
    public const float LaneHalfWidth = 0.48f;

    public static readonly Vector3 PlayerStart = new(-2.2f, 0f, 0f);
    public static readonly Vector3 OpponentStart = new(2.2f, 0f, 0f);

    public static void Build(Scene scene)
    {
        FightArena.Lights(scene);
        scene.AddRoot(StageBuilder.Build());
        Ring(scene, scene.World.Random.Range(1, RingCatalog.Themes.Count + 1));
    }

    /// <summary>The same arena around a chosen ring, 1..6 (a versus fight's).</summary>
    public static void Build(Scene scene, int ringNumber)
    {
        FightArena.Lights(scene);
        scene.AddRoot(StageBuilder.Build());
        Ring(scene, ringNumber);
    }

    private static void Ring(Scene scene, int ringNumber)
    {
        scene.AddRoot(RingBuilder.Build(ringNumber, crowdDensity: scene.World.Quality.Preset.CrowdDensity));
        var lane = scene.Create("BoutLane");
        foreach (var (center, size) in Walls())
        {
            lane.AddChild("Rail").AddComponent(new BoxCollider { center = center, size = size });
        }

        scene.World.Navigation.SetWalkableArea(Vector3.Zero, new Vector2(WalkableHalfLength, LaneHalfWidth));
    }

    private static IEnumerable<(Vector3 Center, Vector3 Size)> Walls()
    {
        yield return (new Vector3(0f, 1f, LaneHalfWidth + 0.05f), new Vector3(HalfSize * 2f, 2f, 0.1f));
        yield return (new Vector3(0f, 1f, -LaneHalfWidth - 0.05f), new Vector3(HalfSize * 2f, 2f, 0.1f));
    }
}
