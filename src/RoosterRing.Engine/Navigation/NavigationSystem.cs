using System.Numerics;

namespace RoosterRing.Engine.Navigation;

/// <summary>Moves the navigation agents of one world each frame, in the order they became live, inside the walkable area.</summary>
public sealed class NavigationSystem
{
    private readonly List<NavMeshAgent> _agents = [];

    public WalkableArea Area { get; private set; } = WalkableArea.Unbounded;

    /// <summary>Limits agents to a rectangle around the center, half extents along X and Z.</summary>
    public void SetWalkableArea(Vector3 center, Vector2 halfExtents) =>
        Area = new WalkableArea(center, Vector2.Abs(halfExtents), true);

    public void ClearWalkableArea() => Area = WalkableArea.Unbounded;

    internal void Add(NavMeshAgent agent)
    {
        if (!agent.Registered)
        {
            agent.Registered = true;
            _agents.Add(agent);
        }
    }

    internal void Remove(NavMeshAgent agent)
    {
        if (agent.Registered)
        {
            agent.Registered = false;
            _agents.Remove(agent);
        }
    }

    internal void Step(float deltaTime)
    {
        if (deltaTime <= 0f)
        {
            return;
        }

        var area = Area;
        for (var i = 0; i < _agents.Count; i++)
        {
            _agents[i].Advance(deltaTime, area);
        }
    }
}
