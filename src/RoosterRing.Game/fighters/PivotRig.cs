using RoosterRing.Engine;

namespace RoosterRing.Game.Fighters;

/// <summary>
/// Keeps a camera pivot between the two fighters, eased, at its own height and heading, so that the follow
/// camera frames both roosters without swinging round when the player turns.
/// </summary>
public sealed class PivotRig : Script
{
    /// <summary>Where along the line from the player to the opponent the pivot sits (0.5 midway).</summary>
    public float Bias = 0.5f;

    public float Height = 0.8f;

    /// <summary>How fast the pivot catches up, per second.</summary>
    public float Follow = 6f;

    /// <summary>The stretch of the fight line the pivot keeps to, so that a camera set off to one end stays inside the ring.</summary>
    public float MinZ = float.NegativeInfinity;

    public float MaxZ = float.PositiveInfinity;

    protected override void Update()
    {
        if (FindWithTag("Player") is not { } player || FindWithTag("Enemy") is not { } enemy)
        {
            return;
        }

        var wanted = ExactMath.Lerp(player.transform.position, enemy.transform.position, Bias);
        wanted.Y = Height;
        wanted.Z = Math.Clamp(wanted.Z, MinZ, MaxZ);
        var step = Math.Clamp(Follow * Time.deltaTime, 0f, 1f);
        transform.position = ExactMath.Lerp(transform.position, wanted, step);
    }
}
