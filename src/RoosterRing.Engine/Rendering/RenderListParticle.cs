using System.Numerics;

namespace RoosterRing.Engine.Rendering;

/// <summary>
/// A camera-facing particle quad in world space: centre, edge length, spin in degrees, tint and texture.
/// Hosts read it through a read-only span; the builder rewrites it in place, its texture only when it differs.
/// </summary>
public record struct RenderListParticle(Vector3 Position, float Size, float Rotation, Color Color, Texture2D? Texture);
