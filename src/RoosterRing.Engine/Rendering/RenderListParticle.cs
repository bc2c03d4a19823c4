using System.Numerics;

namespace RoosterRing.Engine.Rendering;

/// <summary>A camera-facing particle quad in world space: centre, edge length, spin in degrees, tint and texture.</summary>
public readonly record struct RenderListParticle(Vector3 Position, float Size, float Rotation, Color Color, Texture2D? Texture);
