using System.Numerics;

namespace RoosterRing.Game.Fight;

/// <summary>
/// What one contact of a strike does to the struck rooster: the fill it takes, the hit-stop and hit-stun ticks,
/// how far it shoves the struck rooster away, and where its burst shows.
/// </summary>
public readonly record struct LandedHit(float Damage, int HitStop, int HitStun, float Push, Vector3 BurstAt);
