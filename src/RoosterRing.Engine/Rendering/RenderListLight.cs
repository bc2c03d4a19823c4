using System.Numerics;

namespace RoosterRing.Engine.Rendering;

/// <summary>A light of one frame: a sun shining along <see cref="Direction"/>, or a lamp at <see cref="Position"/>.</summary>
public readonly record struct RenderListLight(LightKind Kind, Vector3 Position, Vector3 Direction, Color Color, float Intensity, float Range);
