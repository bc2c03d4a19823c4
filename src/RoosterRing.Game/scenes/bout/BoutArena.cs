using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Meshes;
using RoosterRing.Game.Scenes.GamePlayParts;

namespace RoosterRing.Game.Scenes.BoutParts;

/// <summary>
/// The quick bout's arena: a floor, walls, and low invisible rails either side of the fight line (world x),
/// which hold the roosters on it when blows push them aside; one of the six rings stands at the centre.
/// </summary>
internal static class BoutArena
{
    public const float HalfSize = 5.5f;

    /// <summary>Half the width of the lane between the rails.</summary>
    public const float LaneHalfWidth = 0.48f;

    public static readonly Vector3 PlayerStart = new(-2.2f, 0f, 0f);
    public static readonly Vector3 OpponentStart = new(2.2f, 0f, 0f);

    public static void Build(Scene scene)
    {
        FightArena.Lights(scene);
        var floor = scene.Create("BoutFloor");
        var mesh = new MeshBuilder().FloorQuad(Vector3.Zero, new Vector2(HalfSize * 2f, HalfSize * 2f), Color.white).Build("BoutFloor");
        floor.AddComponent(new MeshRenderer
        {
            mesh = mesh,
            sharedMaterials = [new Material("BoutFloor") { color = Color.FromHex("#E3CFA6"), mainTextureScale = new Vector2(8f, 8f) }],
        });
        floor.AddComponent(new BoxCollider { center = new Vector3(0f, -0.5f, 0f), size = new Vector3(HalfSize * 4f, 1f, HalfSize * 4f) });
        foreach (var (center, size) in Walls())
        {
            floor.AddChild("Wall").AddComponent(new BoxCollider { center = center, size = size });
        }

        scene.World.Navigation.SetWalkableArea(Vector3.Zero, new Vector2(HalfSize - 0.6f, LaneHalfWidth));
        var rings = FightArena.Rings(scene);
        rings[scene.World.Random.Range(0, rings.Count)].SetActive(true);
    }

    private static IEnumerable<(Vector3 Center, Vector3 Size)> Walls()
    {
        const float height = 6f;
        const float thickness = 2f;
        var span = (HalfSize * 2f) + (thickness * 2f);
        yield return (new Vector3(HalfSize + (thickness / 2f), height / 2f, 0f), new Vector3(thickness, height, span));
        yield return (new Vector3(-HalfSize - (thickness / 2f), height / 2f, 0f), new Vector3(thickness, height, span));
        yield return (new Vector3(0f, 1f, LaneHalfWidth + 0.05f), new Vector3(HalfSize * 2f, 2f, 0.1f));
        yield return (new Vector3(0f, 1f, -LaneHalfWidth - 0.05f), new Vector3(HalfSize * 2f, 2f, 0.1f));
    }
}
