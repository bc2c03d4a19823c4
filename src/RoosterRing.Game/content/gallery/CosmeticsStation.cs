using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Game.Content.Rooster;

namespace RoosterRing.Game.Content.Gallery;

/// <summary>One rooster on a turntable trying on each cosmetic in turn, then all of them at once.</summary>
public sealed class CosmeticsStation : GalleryStation
{
    private const float Each = 1.4f;
    private readonly Vector3 _center;
    private readonly GameObject _rooster;

    public CosmeticsStation(Scene scene, Vector3 center) : base(scene, "Cosmetics", (RoosterRig.Cosmetics.Count + 2) * Each)
    {
        _center = center;
        _rooster = RoosterBuilder.Build(new RoosterOptions { Name = "Dressed", Skin = "Indian" });
        Place(_rooster, center, Quaternion.Identity);
    }

    public override (Vector3 Eye, Vector3 Target) View(float time)
    {
        var angle = 200f + (time * 14f);
        var a = angle * MathF.PI / 180f;
        return (_center + new Vector3(MathF.Sin(a) * 3.4f, 1.7f, MathF.Cos(a) * 3.4f), _center + new Vector3(0, 0.85f, 0));
    }

    public override string Caption(float time)
    {
        var step = (int)(time / Each);
        return step < RoosterRig.Cosmetics.Count ? RoosterRig.Cosmetics[step] : "all ten";
    }

    public override void Tick(float time)
    {
        var step = (int)(time / Each);
        for (var i = 0; i < RoosterRig.Cosmetics.Count; i++)
        {
            var shown = step >= RoosterRig.Cosmetics.Count ? true : i == step;
            _rooster.transform.FindDeep(RoosterRig.Cosmetics[i])!.gameObject.SetActive(shown);
        }
    }
}
