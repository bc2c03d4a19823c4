using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Rings;

namespace RoosterRing.Game.Scenes.GamePlayParts;

/// <summary>
/// The arena of a ladder round: the stage (ten material slots, the floor in slot 9) with its walls, the six
/// rings at its centre (one shown per round), the start and camera places, the particle spawn points, the four
/// camera pivots and the lights. The fight runs along the z axis through the centre.
/// </summary>
internal static class FightArena
{
    /// <summary>The walls stand on the ring's own edge, just inside its ropes or fence.</summary>
    public const float HalfSize = RingBuilder.HalfSize;

    /// <summary>Where the player's rooster starts (facing −z) and where the opponent starts (facing +z).</summary>
    public static readonly Vector3 PlayerStart = new(0f, 0f, 1.3f);
    public static readonly Vector3 OpponentStart = new(0f, 0f, -1.3f);

    public static GameObject Stage(Scene scene)
    {
        var stage = scene.AddRoot(StageBuilder.Build());
        foreach (var (center, size) in Walls().Concat(Rails()))
        {
            stage.AddChild("Wall").AddComponent(new BoxCollider { center = center, size = size });
        }

        scene.World.Navigation.SetWalkableArea(Vector3.Zero, new Vector2(HalfSize - 0.6f, HalfSize - 0.6f));
        return stage;
    }

    /// <summary>The six rings in ring order, each without its own mat so the round's floor on the stage shows; all hidden.</summary>
    public static List<GameObject> Rings(Scene scene)
    {
        var rings = new List<GameObject>();
        for (var n = 1; n <= RingCatalog.Themes.Count; n++)
        {
            var ring = scene.AddRoot(RingBuilder.Build(n, withFloor: false, crowdDensity: scene.World.Quality.Preset.CrowdDensity));
            ring.SetActive(false);
            rings.Add(ring);
        }

        return rings;
    }

    public static GameObject Marker(Scene scene, string name, string tag, Vector3 position, float heading)
    {
        var marker = scene.Create(name);
        marker.tag = tag;
        marker.transform.position = position;
        marker.transform.eulerAngles = new Vector3(0f, heading, 0f);
        return marker;
    }

    /// <summary>Spawn points of the ambient particles, over the ring's corners and sides.</summary>
    public static void ParticleSpots(Scene scene)
    {
        var spots = new[]
        {
            new Vector3(-4f, 3.5f, -4f), new Vector3(4f, 3.5f, -4f), new Vector3(-4f, 3.5f, 4f), new Vector3(4f, 3.5f, 4f),
            new Vector3(0f, 4f, 0f), new Vector3(-4.5f, 3f, 0f),
        };
        for (var i = 0; i < spots.Length; i++)
        {
            Marker(scene, "ParticleSpot" + i, "Particle_Pos", spots[i], 0f);
        }
    }

    public static void Lights(Scene scene)
    {
        var sun = scene.Create("Sun");
        sun.transform.eulerAngles = new Vector3(52f, 230f, 0f);
        sun.AddComponent(new Light { type = LightKind.Directional, intensity = 1.1f, color = Color.FromHex("#FFF1DC") });
        scene.World.RenderSettings.ambientLight = new Color(0.5f, 0.5f, 0.56f);
    }

    /// <summary>Two low invisible rails either side of the fight line keep the player's rooster on it when it presses into the opponent.</summary>
    private static IEnumerable<(Vector3 Center, Vector3 Size)> Rails()
    {
        const float Gap = FightRoosters.BodyRadius + 0.04f;
        const float Width = 0.1f;
        var length = HalfSize * 2f;
        yield return (new Vector3(Gap + (Width / 2f), 1f, 0f), new Vector3(Width, 2f, length));
        yield return (new Vector3(-Gap - (Width / 2f), 1f, 0f), new Vector3(Width, 2f, length));
    }

    private static IEnumerable<(Vector3 Center, Vector3 Size)> Walls()
    {
        const float Height = 6f;
        const float Thickness = 2f;
        var span = (HalfSize * 2f) + (Thickness * 2f);
        yield return (new Vector3(0f, Height / 2f, HalfSize + (Thickness / 2f)), new Vector3(span, Height, Thickness));
        yield return (new Vector3(0f, Height / 2f, -HalfSize - (Thickness / 2f)), new Vector3(span, Height, Thickness));
        yield return (new Vector3(HalfSize + (Thickness / 2f), Height / 2f, 0f), new Vector3(Thickness, Height, span));
        yield return (new Vector3(-HalfSize - (Thickness / 2f), Height / 2f, 0f), new Vector3(Thickness, Height, span));
    }
}
