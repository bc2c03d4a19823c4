using System.Numerics;

namespace RoosterRing.Engine.Rendering;

/// <summary>A soft round shadow lying flat at <see cref="Center"/>, under a character.</summary>
public readonly record struct RenderListShadow(Vector3 Center, float Radius);
