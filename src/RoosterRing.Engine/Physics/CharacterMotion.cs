using System.Numerics;

namespace RoosterRing.Engine.Physics;

/// <summary>Character moves: slices of the displacement pushed out of the static solids, sliding on, then a ground probe.</summary>
internal sealed class CharacterMotion
{
    // How far below its feet a character still counts as standing.
    private const float GroundProbe = 0.05f;

    private const int ResolvePasses = 4;

    // Surfaces whose normal points at least this far up (or down) are floors (or ceilings) for the flags.
    private const float FloorSlope = 0.7f;

    // The ground probe accepts somewhat steeper surfaces than the flags.
    private const float StandingSlope = 0.5f;

    private WorldShape[] _obstacles = new WorldShape[64];

    /// <summary>Moves a character in small slices, each pushed out of the static solids, then probes for ground.</summary>
    public CollisionFlags Move(CharacterController mover, Vector3 motion, List<Collider> colliders)
    {
        var obstacleCount = CollectObstacles(colliders);
        var shape = mover.Shape;
        var start = mover.transform.position;
        var sliceLength = MathF.Max(shape.Radius * 0.5f, 0.01f);
        var slicesLeft = SliceCount(motion, sliceLength);
        var slice = motion / slicesLeft;
        var offset = Vector3.Zero;
        var flags = CollisionFlags.None;
        while (slicesLeft > 0)
        {
            slicesLeft--;
            offset += slice;
            shape = shape.Translated(slice);
            var slid = false;
            for (var pass = 0; pass < ResolvePasses; pass++)
            {
                var pushed = false;
                for (var i = 0; i < obstacleCount; i++)
                {
                    if (!Penetration.Test(shape, _obstacles[i], out var normal, out var depth))
                    {
                        continue;
                    }

                    offset += normal * depth;
                    shape = shape.Translated(normal * depth);

                    // The rest of the move slides along the surface instead of grinding into it.
                    var into = Vector3.Dot(slice, normal);
                    if (into < 0f)
                    {
                        slice -= normal * into;
                        slid = true;
                    }

                    flags |= normal.Y > FloorSlope ? CollisionFlags.Below : normal.Y < -FloorSlope ? CollisionFlags.Above : CollisionFlags.Sides;
                    pushed = true;
                }

                if (!pushed)
                {
                    break;
                }
            }

            // What is left after sliding is shorter: a long fall stopped by the floor goes on as a short walk.
            if (slid && slicesLeft > 0)
            {
                var rest = slice * slicesLeft;
                slicesLeft = SliceCount(rest, sliceLength);
                slice = rest / slicesLeft;
            }
        }

        mover.transform.position = start + offset;
        mover.isGrounded = (flags & CollisionFlags.Below) != 0 || (motion.Y <= 0f && StandsOnSomething(shape, obstacleCount));
        var dt = mover.World?.Time.deltaTime ?? 0f;
        mover.velocity = dt > 0f ? offset / dt : Vector3.Zero;
        return flags;
    }

    private static int SliceCount(Vector3 motion, float sliceLength) =>
        (int)Math.Clamp(MathF.Ceiling(motion.Length() / sliceLength), 1f, 256f);

    private bool StandsOnSomething(in WorldShape shape, int obstacleCount)
    {
        var probe = shape.Translated(new Vector3(0f, -GroundProbe, 0f));
        for (var i = 0; i < obstacleCount; i++)
        {
            if (Penetration.Test(probe, _obstacles[i], out var normal, out var depth) && normal.Y > StandingSlope && depth > 1e-4f)
            {
                return true;
            }
        }

        return false;
    }

    private int CollectObstacles(List<Collider> colliders)
    {
        var count = 0;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!IsStaticSolid(collider))
            {
                continue;
            }

            if (count == _obstacles.Length)
            {
                Array.Resize(ref _obstacles, count * 2);
            }

            _obstacles[count++] = collider.Shape;
        }

        return count;
    }

    private static bool IsStaticSolid(Collider collider) =>
        !collider.isTrigger
        && collider.attachedRigidbody is null
        && collider.Mover is null;
}
