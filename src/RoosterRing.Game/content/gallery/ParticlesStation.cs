using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Physics;
using RoosterRing.Game.Content.Particles;
using RoosterRing.Game.Content.Rooster;

namespace RoosterRing.Game.Content.Gallery;

/// <summary>
/// Each effect template spawned in turn beside a rooster (copies remove themselves), a hit burst again on every beat
/// of its stop since it is over in a moment; then an egg thrown across.
/// </summary>
public sealed class ParticlesStation : GalleryStation
{
    private const float Each = 1.8f;
    private const float BurstBeat = Each / 3f;
    private readonly Vector3 _center;
    private readonly List<GameObject> _templates;
    private readonly int _bursts = ParticleTemplates.HitBursts().Count;
    private int _spawned = -1;
    private int _beat = -1;

    public ParticlesStation(Scene scene, Vector3 center) : base(scene, "Particles", (ParticleTemplates.HitBursts().Count + ParticleTemplates.Ambient().Count + 1) * Each)
    {
        _center = center;
        _templates = [.. ParticleTemplates.HitBursts(), .. ParticleTemplates.Ambient(), ParticleTemplates.EggProjectile()];
        var rooster = RoosterBuilder.Build(new RoosterOptions { Name = "Target", Skin = "UAE" });
        Place(rooster, center + new Vector3(1.2f, 0, 0), Engine.EulerAngles.ToQuaternion(0, -90, 0));
    }

    /// <summary>Close on the rooster's chest for the hit bursts; wider for the ambient effects and the egg.</summary>
    public override (Vector3 Eye, Vector3 Target) View(float time) => (int)(time / Each) < _bursts
        ? (_center + new Vector3(0.2f, 1.5f, -3f), _center + new Vector3(0.7f, 1f, 0))
        : (_center + new Vector3(0, 2.4f, -6.5f), _center + new Vector3(0, 1.2f, 0));

    public override string Caption(float time) => _templates[Math.Min(_templates.Count - 1, (int)(time / Each))].name;

    public override void Enter() => _spawned = -1;

    public override void Tick(float time)
    {
        var index = Math.Min(_templates.Count - 1, (int)(time / Each));
        var beat = (int)(time / BurstBeat);
        if (index == _spawned && (index >= _bursts || beat == _beat))
        {
            return;
        }

        _spawned = index;
        _beat = beat;
        var template = _templates[index];
        var ambient = index >= _bursts && index < _templates.Count - 1;
        var at = ambient ? _center + new Vector3(0, index == _bursts ? 0.2f : 3.5f, 0) : _center + new Vector3(0.9f, 1f, 0);
        if (template.GetComponent<Rigidbody>() is not null)
        {
            var egg = GameObject.Instantiate(template, _center + new Vector3(-3f, 1.1f, 0), Engine.EulerAngles.ToQuaternion(0, 90, 0), Scene);
            egg.GetComponent<Rigidbody>()!.velocity = egg.transform.forward * 3.5f;
            egg.World?.Destroy(egg, Each);
            return;
        }

        GameObject.Instantiate(template, at, Quaternion.Identity, Scene);
    }
}
