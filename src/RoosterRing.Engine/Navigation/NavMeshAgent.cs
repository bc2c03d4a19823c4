using System.Numerics;

namespace RoosterRing.Engine.Navigation;

/// <summary>
/// Walks its object straight toward a destination on the flat ring, speeding up and braking with
/// <see cref="acceleration"/> so that it comes to rest at <see cref="stoppingDistance"/>. It moves the
/// transform directly and leaves the height and any physics body's velocity alone.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    private Vector3 _destination;

    public float speed { get; set; } = 3.5f;

    /// <summary>Degrees per second the agent turns toward its direction of travel.</summary>
    public float angularSpeed { get; set; } = 360f;

    public float acceleration { get; set; } = 8f;

    public float stoppingDistance { get; set; }

    /// <summary>While true the agent stands still, keeping its destination.</summary>
    public bool isStopped { get; set; }

    public bool updateRotation { get; set; } = true;

    /// <summary>Where the agent walks; setting it is the same as <see cref="SetDestination"/>.</summary>
    public Vector3 destination
    {
        get => _destination;
        set
        {
            if (!SetDestination(value))
            {
                _destination = value;
            }
        }
    }

    public bool hasPath { get; internal set; }

    public Vector3 velocity { get; internal set; }

    /// <summary>Ground distance to the destination, as of the last step or the last destination set.</summary>
    public float remainingDistance { get; internal set; }

    internal bool Registered { get; set; }

    /// <summary>Sets where to walk, moved inside the walkable area; false when the agent is not live in a world.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!Registered || World is not { } world)
        {
            return false;
        }

        _destination = world.Navigation.Area.Clamp(target);
        hasPath = true;
        remainingDistance = GroundDistance(transform.position, _destination);
        return true;
    }

    public void Stop() => isStopped = true;

    public void Resume() => isStopped = false;

    /// <summary>Forgets the destination; the agent stands still.</summary>
    public void ResetPath()
    {
        hasPath = false;
        remainingDistance = 0f;
        velocity = Vector3.Zero;
    }

    internal void Advance(float dt, in WalkableArea area)
    {
        if (!hasPath || isStopped)
        {
            velocity = Vector3.Zero;
            return;
        }

        var position = transform.position;
        var toGoal = _destination - position;
        toGoal.Y = 0f;
        var distance = toGoal.Length();
        var room = distance - stoppingDistance;
        if (room <= 1e-5f)
        {
            velocity = Vector3.Zero;
            remainingDistance = distance;
            return;
        }

        // Brake so that the speed reaches zero exactly at the stopping distance.
        var brake = MathF.Sqrt(2f * Math.Max(acceleration, 1e-3f) * room);
        var wanted = MathF.Min(Math.Max(speed, 0f), brake);
        var current = new Vector2(velocity.X, velocity.Z).Length();
        var next = current < wanted ? MathF.Min(wanted, current + (Math.Max(acceleration, 0f) * dt)) : wanted;
        var direction = toGoal / distance;
        var moved = area.Clamp(position + (direction * MathF.Min(next * dt, room)));
        transform.position = moved;
        var travel = moved - position;
        velocity = travel / dt;
        remainingDistance = GroundDistance(moved, _destination);
        if (updateRotation && travel.LengthSquared() > 1e-12f)
        {
            TurnToward(travel, angularSpeed * dt);
        }
    }

    internal override void OnBecameLive() => World?.Navigation.Add(this);

    internal override void OnBecameDormant()
    {
        World?.Navigation.Remove(this);
        velocity = Vector3.Zero;
    }

    protected internal override Component CloneForCopy()
    {
        var copy = (NavMeshAgent)base.CloneForCopy();
        copy.Registered = false;
        copy.hasPath = false;
        copy.velocity = Vector3.Zero;
        copy.remainingDistance = 0f;
        return copy;
    }

    private void TurnToward(Vector3 travel, float maxDegrees)
    {
        var forward = transform.forward;
        var currentYaw = MathF.Atan2(forward.X, forward.Z) * (180f / MathF.PI);
        var targetYaw = MathF.Atan2(travel.X, travel.Z) * (180f / MathF.PI);
        var delta = targetYaw - currentYaw;
        delta -= 360f * MathF.Floor((delta + 180f) / 360f);
        var yaw = currentYaw + Math.Clamp(delta, -maxDegrees, maxDegrees);
        transform.rotation = EulerAngles.ToQuaternion(0f, yaw, 0f);
    }

    private static float GroundDistance(Vector3 from, Vector3 to)
    {
        var d = to - from;
        return MathF.Sqrt((d.X * d.X) + (d.Z * d.Z));
    }
}
