using System.Numerics;

namespace RoosterRing.Engine.Navigation;

/// <summary>Walks its object toward a destination on the flat ring, stopping short by the stopping distance.</summary>
public sealed class NavMeshAgent : Behaviour
{
    public float speed { get; set; } = 3.5f;

    public float angularSpeed { get; set; } = 360f;

    public float acceleration { get; set; } = 8f;

    public float stoppingDistance { get; set; }

    public bool isStopped { get; set; }

    public bool updateRotation { get; set; } = true;

    public Vector3 destination { get; set; }

    public bool hasPath { get; internal set; }

    public Vector3 velocity { get; internal set; }

    public float remainingDistance { get; internal set; }
}
