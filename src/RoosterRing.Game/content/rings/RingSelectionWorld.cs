using System.Globalization;
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Meshes;
using RoosterRing.Game.Content.Textures;

namespace RoosterRing.Game.Content.Rings;

/// <summary>
/// The world of the ring-selection screen: rolling grassland at y = 12.5 with the six rings, each on its own
/// plateau, placed so that view n of <see cref="RingViews"/> looks at ring n from a spectator's height (about
/// four units above the mat, <see cref="ViewDistance"/> away). <see cref="Build"/> adds it to a scene under one
/// root object "RingWorld" (rings named "Arena 1", "Arena 2", ..., leaving "Ring2".."Ring6" to the ring screen's
/// buttons) and returns the rings in order.
/// </summary>
public static class RingSelectionWorld
{
    public const float GroundHeight = 12.5f;

    // Painted once and shared by every later build, as the other generated textures are.
    private static readonly Lazy<Texture2D> Grass = new(static () => PixelPainter.Paint("grass", 128, 128, static (u, v) =>
    {
        var n = Noise.Fractal(u, v, 8, 101);
        return Color.Lerp(Color.FromHex("#5E9E45"), Color.FromHex("#86C25A"), n);
    }));

    /// <summary>Horizontal distance from a view to its ring's centre.</summary>
    public static float ViewDistance(int ring) => RingCatalog.Themes[ring - 1].ViewDistance;

    /// <summary>Where ring n (1..6) stands: on its view's line of sight, the mat about four units below the eye.</summary>
    public static Vector3 RingCenter(int ring)
    {
        var view = RingViews.Views[ring];
        var flat = view.Forward with { Y = 0 };
        flat = Vector3.Normalize(flat);
        var distance = ViewDistance(ring);
        var drop = view.Forward.Y < -0.01f ? -view.Forward.Y / new Vector2(view.Forward.X, view.Forward.Z).Length() * distance : 4.2f;
        return new Vector3(view.Position.X, view.Position.Y - drop, view.Position.Z) + (flat * distance);
    }

    public static IReadOnlyList<GameObject> Build(Scene scene)
    {
        var root = scene.Create("RingWorld");
        var ground = root.AddChild("Ground");
        var builder = new MeshBuilder();
        builder.FloorQuad(new Vector3(50, GroundHeight, -45), new Vector2(420, 420), Color.white);
        ground.AddComponent(new MeshRenderer { mesh = builder.Build("grassland"), sharedMaterials = [new Material("Grass") { mainTexture = Grass.Value, mainTextureScale = new Vector2(60, 60), Glossiness = 0.05f }] });

        var rings = new List<GameObject>();
        for (var n = 1; n <= RingCatalog.Themes.Count; n++)
        {
            var center = RingCenter(n);
            var theme = RingCatalog.Themes[n - 1];
            var plateau = root.AddChild("Plateau" + n);
            var rock = new MeshBuilder();
            var radius = theme.PlateauRadius;
            rock.Prism(new Vector3(center.X, GroundHeight - 0.5f, center.Z), radius + 1.2f, center.Y - GroundHeight + 0.35f, 12, Color.FromHex("#9C8A72"), Color.FromHex("#8C9E5A"));
            rock.Prism(new Vector3(center.X, GroundHeight - 0.5f, center.Z), radius, center.Y - GroundHeight + 0.5f, 12, Color.FromHex("#A89478"), PlateauTop(theme));
            plateau.AddComponent(new MeshRenderer { mesh = rock.Build("plateau" + n), sharedMaterials = [new Material("Plateau") { Glossiness = 0.05f }] });

            var yaw = RingViews.Views[n].EulerAngles.Y + 45f;
            var ring = RingBuilder.Build(n, viewerBearing: ViewerBearing(n, yaw), crowdDensity: scene.World.Quality.Preset.CrowdDensity);
            ring.name = ArenaName(n);
            ring.transform.SetParent(root.transform, false);
            ring.transform.localPosition = center;
            ring.transform.localRotation = Engine.EulerAngles.ToQuaternion(0, yaw, 0);
            rings.Add(ring);
        }

        return rings;
    }

    /// <summary>The name of ring n in this world.</summary>
    public static string ArenaName(int ring) => "Arena " + ring.ToString(CultureInfo.InvariantCulture);

    /// <summary>Where view n stands as seen from its ring turned by <paramref name="ringYaw"/>: degrees round the ring's own +Z.</summary>
    private static float ViewerBearing(int ring, float ringYaw)
    {
        var toViewer = RingViews.Views[ring].Position - RingCenter(ring);
        return (MathF.Atan2(toViewer.X, toViewer.Z) * 180f / MathF.PI) - ringYaw;
    }

    private static Color PlateauTop(RingTheme theme) => theme.Props switch
    {
        RingProps.Desert => Color.FromHex("#E2B979"),
        RingProps.Snow => Color.FromHex("#F4FAFF"),
        RingProps.Night => Color.FromHex("#2B2F3F"),
        RingProps.Village => Color.FromHex("#8FB865"),
        _ => Color.FromHex("#7FB857"),
    };
}
