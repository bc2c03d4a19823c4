/*
 * Result of PhysicsWorld.Raycast; distance is in world units, whatever the given direction's
 * length.
 */
using System.Numerics;

namespace RoosterRing.Engine.Physics;

public readonly record struct RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider);
