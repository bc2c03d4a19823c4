/*
 * Tells which WorldShape fields describe the volume, and so which ray test applies.
 */
namespace RoosterRing.Engine.Physics;

internal enum ShapeKind
{
    Box,
    Capsule,
}
