using System.Numerics;
using RoosterRing.Engine;

namespace RoosterRing.Game.Fighters;

/// <summary>
/// One of the ladder's fixed cameras, kept on the fight as it travels along the line: the overhead one slides
/// along the line with the two roosters' midpoint (up to <see cref="Slide"/> from its place), the one at the end
/// of the ring turns to look at it. Both ease, so knock-backs do not shake the picture.
/// </summary>
public sealed class FightWatcher : Script
{
    /// <summary>How far along the line (world z) the camera may follow the midpoint; 0 keeps it in place.</summary>
    public float Slide;

    /// <summary>Whether the camera turns to look at the midpoint.</summary>
    public bool Turns;

    public float Ease = 3f;

    private Vector3 _home;
    private Vector3? _watched;

    protected override void Awake() => _home = transform.position;

    protected override void LateUpdate()
    {
        if (FindWithTag("Player") is not { } player || FindWithTag("Enemy") is not { } enemy)
        {
            return;
        }

        var middle = ((player.transform.position + enemy.transform.position) * 0.5f) with { Y = 0.8f };
        var watched = _watched is { } last ? ExactMath.Lerp(last, middle, 1f - MathF.Exp(-Ease * Time.unscaledDeltaTime)) : middle;
        _watched = watched;
        if (Slide > 0f)
        {
            transform.position = _home with { Z = Math.Clamp(watched.Z, _home.Z - Slide, _home.Z + Slide) };
        }

        if (Turns)
        {
            transform.LookAt(watched);
        }
    }
}
