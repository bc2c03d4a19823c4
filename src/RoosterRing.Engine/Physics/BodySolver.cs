/*
 * Advances bodies in two phases: Integrate turns gravity, pending acceleration and drag into
 * velocity and position, then Resolve pushes each body's solid colliders out of static solids and
 * trims its velocity. Both skip kinematic bodies and pass their results through Freeze, so frozen
 * axes get no movement here. Resolve takes static shapes from the entries but reads a body's own
 * shapes live, since its pushes move them.
 */
using System.Numerics;

namespace RoosterRing.Engine.Physics;

/// <summary>Moves bodies by gravity, forces and drag, then pushes them out of static solids.</summary>
internal static class BodySolver
{
    private const int ResolvePasses = 4;

    public static void Integrate(List<Rigidbody> bodies, Vector3 gravity, float dt)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            var pending = body.PendingAcceleration;
            // Cleared before the kinematic check, so acceleration gathered while kinematic is
            // dropped instead of kicking in later.
            body.PendingAcceleration = Vector3.Zero;
            if (body.isKinematic)
            {
                continue;
            }

            // Velocity changes before position, so from rest a gravity of -10 over 0.02 s already
            // moves the body by -0.004.
            var velocity = body.velocity + ((body.useGravity ? gravity + pending : pending) * dt);
            if (body.drag > 0f)
            {
                // Drag 2 over 0.02 s keeps 0.96 of the velocity; the floor at zero stops a large
                // product from reversing it.
                velocity *= Math.Max(0f, 1f - (body.drag * dt));
            }

            velocity = Freeze(body, velocity);
            body.velocity = velocity;
            if (velocity != Vector3.Zero)
            {
                body.transform.position += velocity * dt;
            }
        }
    }

    /// <summary>Pushes every body's solid colliders out of the static solids along the shallowest way out.</summary>
    public static void Resolve(List<Rigidbody> bodies, ColliderEntry[] entries, int count, float friction)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.isKinematic)
            {
                continue;
            }

            // A push out of one solid can lead into another, hence the repeats; a wedged body may
            // still overlap after the last.
            for (var pass = 0; pass < ResolvePasses; pass++)
            {
                if (!ResolveOnce(body, entries, count, friction))
                {
                    break;
                }
            }
        }
    }

    private static bool ResolveOnce(Rigidbody body, ColliderEntry[] entries, int count, float friction)
    {
        var pushed = false;
        for (var i = 0; i < count; i++)
        {
            ref var own = ref entries[i];
            if (own.Body != body || own.IsTrigger || own.Collider is CharacterController)
            {
                continue;
            }

            var shape = own.Collider.Shape;
            for (var j = 0; j < count; j++)
            {
                ref var solid = ref entries[j];
                if (!solid.IsStaticSolid || !Penetration.Test(shape, solid.Shape, out var normal, out var depth))
                {
                    continue;
                }

                // A push wholly along frozen axes is skipped, so it neither changes velocity nor
                // asks for another pass.
                var push = Freeze(body, normal * depth);
                if (push == Vector3.Zero)
                {
                    continue;
                }

                body.transform.position += push;
                shape = shape.Translated(push);
                body.velocity = Freeze(body, Bounce(body.velocity, normal, friction));

                pushed = true;
            }
        }

        return pushed;
    }

    /// <summary>
    /// Takes away the velocity into the surface, and as much sliding velocity as friction allows for that
    /// push (so a body on a floor loses friction times gravity of sliding speed each second).
    /// </summary>
    private static Vector3 Bounce(Vector3 velocity, Vector3 normal, float friction)
    {
        var into = Vector3.Dot(velocity, normal);
        if (into >= 0f)
        {
            return velocity;
        }

        var sliding = velocity - (normal * into);
        var speed = sliding.Length();
        // Velocity (3, -2, 0) on an upward normal with friction 0.5 loses 1 of its 3 sliding,
        // leaving (2, 0, 0).
        var cut = friction * -into;
        // The comparison also catches a sliding speed of zero, which would otherwise be a divisor.
        return speed <= cut ? Vector3.Zero : sliding * (1f - (cut / speed));
    }

    private static Vector3 Freeze(Rigidbody body, Vector3 value) => new(
        body.freezePositionX ? 0f : value.X,
        body.freezePositionY ? 0f : value.Y,
        body.freezePositionZ ? 0f : value.Z);
}
