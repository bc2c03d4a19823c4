using System.Numerics;

namespace RoosterRing.Engine.Physics;

/// <summary>
/// Fixed-rate physics of one world: integrates bodies, keeps them and character movers out of static
/// solids, and reports trigger contacts by overlap tests. Everything runs in registration order.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<Collider> _colliders = [];
    private readonly List<Rigidbody> _bodies = [];
    private readonly ContactTracker _contacts;
    private ColliderEntry[] _entries = new ColliderEntry[64];
    private readonly CharacterMotion _movers = new();
    private int _entryCount;
    private int _nextId;

    internal PhysicsWorld(World world) => _contacts = new ContactTracker(world.Lifecycle);

    public Vector3 gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Sliding friction between bodies and static solids, one value for every surface.</summary>
    public float friction { get; set; } = 0.6f;

    /// <summary>Trigger pairs overlapping after the last step.</summary>
    public int ContactCount => _contacts.Count;

    /// <summary>Colliders taking part in the physics right now (enabled, on active objects).</summary>
    public int ColliderCount => _colliders.Count;

    internal void Register(Collider collider)
    {
        if (collider.ContactId != 0)
        {
            return;
        }

        // Appended with a rising id and removed in place, so the list stays in id order (contacts rely on it).
        collider.ContactId = ++_nextId;
        _colliders.Add(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (collider.ContactId == 0)
        {
            return;
        }

        _contacts.Drop(collider.ContactId);
        RecentFirst.Remove(_colliders, collider);
        collider.ContactId = 0;
    }

    internal void Register(Rigidbody body)
    {
        if (!body.Registered)
        {
            body.Registered = true;
            _bodies.Add(body);
        }
    }

    internal void Unregister(Rigidbody body)
    {
        if (body.Registered)
        {
            body.Registered = false;
            RecentFirst.Remove(_bodies, body);
        }
    }

    internal void Step(float fixedDeltaTime)
    {
        TakeSnapshot();
        BodySolver.Integrate(_bodies, gravity, fixedDeltaTime);
        BodySolver.Resolve(_bodies, _entries, _entryCount, Math.Max(friction, 0f));
        for (var i = 0; i < _entryCount; i++)
        {
            ref var entry = ref _entries[i];
            if (entry.Body is not null)
            {
                entry.Shape = entry.Collider.Shape;
            }
        }

        _contacts.Detect(_entries, _entryCount);
        _contacts.Deliver();
    }

    /// <summary>Casts a ray against solid colliders; triggers and colliders the ray starts inside are not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        var length = direction.Length();
        if (length < 1e-8f || !(maxDistance >= 0f))
        {
            return false;
        }

        var unit = direction / length;
        var best = maxDistance;
        var found = false;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (collider.isTrigger)
            {
                continue;
            }

            var shape = collider.Shape;
            if (RayTests.Cast(shape, origin, unit, best, out var distance, out var normal))
            {
                best = distance;
                hit = new RaycastHit(origin + (unit * distance), normal, distance, collider);
                found = true;
            }
        }

        return found;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity) =>
        Raycast(origin, direction, out _, maxDistance);

    internal CollisionFlags MoveCharacter(CharacterController mover, Vector3 motion) => _movers.Move(mover, motion, _colliders);

    private void TakeSnapshot()
    {
        var previous = _entryCount;
        if (_entries.Length < _colliders.Count)
        {
            Array.Resize(ref _entries, Math.Max(_colliders.Count, _entries.Length * 2));
        }

        _entryCount = _colliders.Count;
        for (var i = 0; i < _entryCount; i++)
        {
            var collider = _colliders[i];
            var body = collider.attachedRigidbody;
            var mover = body is null ? collider.Mover : null;
            ref var entry = ref _entries[i];
            entry.Collider = collider;
            entry.Id = collider.ContactId;
            entry.Body = body;
            entry.BodyKey = body?.gameObject ?? mover?.gameObject ?? collider.gameObject;
            entry.IsTrigger = collider.isTrigger;
            entry.IsStaticSolid = !collider.isTrigger && body is null && mover is null;
            entry.Shape = collider.Shape;
        }

        if (previous > _entryCount)
        {
            Array.Clear(_entries, _entryCount, previous - _entryCount);
        }
    }
}
