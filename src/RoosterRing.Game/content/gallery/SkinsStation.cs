/*
 * Builds one rooster on a plinth for each catalogue skin in the constructor, after which only the
 * camera moves, as a function of time.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Rooster;
using RoosterRing.Game.Content.Textures;

namespace RoosterRing.Game.Content.Gallery;

/// <summary>Every skin side by side, in roster order, in a shallow arc; the camera drifts along the line.</summary>
public sealed class SkinsStation : GalleryStation
{
    private readonly Vector3 _center;

    public SkinsStation(Scene scene, Vector3 center) : base(scene, "Skins", 7f)
    {
        _center = center;
        var names = SkinCatalog.Names;
        for (var i = 0; i < names.Count; i++)
        {
            // Centres the row on x = 0: five names would give -2.5, -1.25, 0, 1.25 and 2.5.
            var x = (i - ((names.Count - 1) / 2f)) * 1.25f;
            var rooster = RoosterBuilder.Build(new RoosterOptions { Name = "Skin " + names[i], Skin = names[i] });
            var spot = center + new Vector3(x, 0, MathF.Abs(x) * 0.25f);
            Plinth(spot, 0.55f, Color.FromHex("#34404F"));
            Place(rooster, spot + new Vector3(0, PlinthHeight, 0), EulerAngles.ToQuaternion(0, 140 + (x * 4f), 0));
        }
    }

    public override (Vector3 Eye, Vector3 Target) View(float time)
    {
        // Peaks 1.5 to the right at about 3.1 s, then swings back past the centre; the target
        // follows by less than a third of that.
        var sway = MathF.Sin(time * 0.5f) * 1.5f;
        return (_center + new Vector3(sway, 2.2f, -7.2f), _center + new Vector3(sway * 0.3f, 0.75f, 0));
    }

    public override string Caption(float time) => string.Join("   ", SkinCatalog.Names);
}
