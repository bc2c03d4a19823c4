using RoosterRing.Engine.Animation;
using LegacyClips = RoosterRing.Engine.Animation.Animation;

namespace RoosterRing.Engine;

/// <summary>One part of a world's state that a check hashes: a short token for files, a label for people.</summary>
public sealed record StatePart(string Token, string Label, Action<World, StateHasher> Hash);

/// <summary>
/// The parts of a world's state that decide a run, each hashed on its own so that a check names what differs:
/// what the engine knows of every world (where its objects stand, its clips, its clock, its random numbers),
/// then what the game adds.
/// </summary>
public sealed class StateChecks
{
    private readonly World _world;
    private readonly List<StatePart> _parts =
    [
        new("pos", "positions of the world's objects", static (world, hash) => EachObject(world, hash, static (t, h) => h.Add(t.localPosition))),
        new("rot", "rotations of the world's objects", static (world, hash) => EachObject(world, hash, static (t, h) => h.Add(t.localRotation))),
        new("clips", "animation clip states", static (world, hash) => HashClips(world, hash)),
        new("clock", "world clock", static (world, hash) =>
        {
            hash.Add(world.Time.time);
            hash.Add(world.Time.fixedTime);
            hash.Add(world.Time.timeScale);
        }),
        new("random", "random state", static (world, hash) => world.Random.HashInto(hash)),
    ];

    private readonly StateHasher _hasher = new();

    internal StateChecks(World world) => _world = world;

    public IReadOnlyList<StatePart> Parts => _parts;

    /// <summary>Adds a part the game knows of; its token must be new and hold no space, '=' or ','.</summary>
    public void Add(StatePart part)
    {
        ArgumentNullException.ThrowIfNull(part);
        if (part.Token.Length == 0 || part.Token.Any(static c => char.IsWhiteSpace(c) || c is '=' or ',') || _parts.Any(p => p.Token == part.Token))
        {
            throw new ArgumentException($"'{part.Token}' cannot name a part of the state.", nameof(part));
        }

        _parts.Add(part);
    }

    /// <summary>The hash of one part as the world stands now.</summary>
    public ulong Take(StatePart part)
    {
        ArgumentNullException.ThrowIfNull(part);
        _hasher.Reset();
        part.Hash(_world, _hasher);
        return _hasher.Value;
    }

    private static void EachObject(World world, StateHasher hash, Action<Transform, StateHasher> add)
    {
        foreach (var item in world.Objects.All)
        {
            hash.Add(item.activeSelf);
            add(item.transform, hash);
        }
    }

    private static void HashClips(World world, StateHasher hash)
    {
        foreach (var item in world.Objects.All)
        {
            if (item.GetComponent<Animator>() is { } animator)
            {
                var state = animator.GetCurrentAnimatorStateInfo(0);
                hash.Add(state.ToString());
                hash.Add(state.normalizedTime);
            }

            if (item.GetComponent<LegacyClips>() is { } clips)
            {
                foreach (var clip in clips.States)
                {
                    hash.Add(clip.enabled);
                    hash.Add(clip.time);
                }
            }
        }
    }
}
