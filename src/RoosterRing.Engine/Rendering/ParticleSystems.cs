namespace RoosterRing.Engine.Rendering;

/// <summary>Advances the live particle emitters of one world each frame, in scaled time.</summary>
public sealed class ParticleSystems
{
    // Enough for every hit burst a busy fight has alive at once; emitters built with a scene bring buffers of
    // their own and give them back at every unload, so an unbounded pool would grow with each load.
    internal const int MostFreeBuffersPerSize = 64;

    private readonly List<ParticleSystem> _systems = [];
    private ParticleSystem[] _snapshot = [];
    // A buffer size's first rent also makes this many spare buffers of it, as the copy pool does for copies.
    private const int SparesMadeAtFirstRent = 12;

    private readonly Dictionary<int, Stack<Particle[]>> _freeBuffers = [];
    private readonly HashSet<int> _stocked = [];
    private ulong _seeds;

    /// <summary>Emitters that are active and enabled now.</summary>
    public IReadOnlyList<ParticleSystem> Systems => _systems;

    internal void Add(ParticleSystem system)
    {
        _seeds++;
        system.Reseed(_seeds * 0x9E3779B97F4A7C15UL);
        _systems.Add(system);
    }

    internal void Remove(ParticleSystem system) => RecentFirst.Remove(_systems, system);

    /// <summary>A particle buffer of the size, from those destroyed emitters gave back, or a new one.</summary>
    internal Particle[] RentBuffer(int size)
    {
        if (_freeBuffers.TryGetValue(size, out var free) && free.TryPop(out var buffer))
        {
            return buffer;
        }

        if (_stocked.Add(size))
        {
            for (var i = 0; i < SparesMadeAtFirstRent; i++)
            {
                ReturnBuffer(new Particle[size]);
            }
        }

        return new Particle[size];
    }

    internal void ReturnBuffer(Particle[] buffer)
    {
        if (!_freeBuffers.TryGetValue(buffer.Length, out var free))
        {
            free = new Stack<Particle[]>();
            _freeBuffers.Add(buffer.Length, free);
        }

        if (free.Count < MostFreeBuffersPerSize)
        {
            free.Push(buffer);
        }
    }

    /// <summary>Buffers waiting for the next emitter, of every size.</summary>
    internal int FreeBufferCount
    {
        get
        {
            var count = 0;
            foreach (var free in _freeBuffers.Values)
            {
                count += free.Count;
            }

            return count;
        }
    }

    internal void Step(float deltaTime)
    {
        if (deltaTime <= 0f || _systems.Count == 0)
        {
            return;
        }

        // An emitter that finishes may hide or destroy objects, changing the list while it is walked.
        var count = _systems.Count;
        if (_snapshot.Length < count)
        {
            _snapshot = new ParticleSystem[Math.Max(count, _snapshot.Length * 2)];
        }

        _systems.CopyTo(_snapshot);
        for (var i = 0; i < count; i++)
        {
            var system = _snapshot[i];
            _snapshot[i] = null!;
            if (system.isActiveAndEnabled)
            {
                system.Simulate(deltaTime);
            }
        }
    }
}
