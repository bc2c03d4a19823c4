/*
 * Checks that the world's state hashes, one for each named part, react to the right changes and to
 * no others. Ring builds a small world with an extra part supplied by the game, and Hashes takes
 * each part's hash by token. Comparing the hashes before and after a single change gives the
 * tokens affected, and comparing two equally built worlds shows that hashing is repeatable.
 */
using System.Numerics;

namespace RoosterRing.Engine.Tests;

public sealed class StateChecksTests
{
    public static TheoryData<string> Changes => [.. ChangeRows.Keys];

    /// <summary>A change to one thing in a world, and the parts of its state that must tell it (no other may).</summary>
    private static Dictionary<string, (Action<World, GameObject> Change, string[] Parts)> ChangeRows { get; } = new()
    {
        ["an object moved"] = (static (_, o) => o.transform.localPosition += new Vector3(0f, 0f, 1e-4f), ["pos"]),
        ["an object turned"] = (static (_, o) => o.transform.localRotation = Quaternion.CreateFromYawPitchRoll(0.01f, 0f, 0f), ["rot"]),
        ["an object switched off"] = (static (_, o) => o.SetActive(false), ["pos", "rot"]),
        ["a random number drawn"] = (static (w, _) => w.Random.NextUInt(), ["random"]),
        ["the clock slowed"] = (static (w, _) => w.Time.timeScale = 0.5f, ["clock"]),
        ["a part the game added changed"] = (static (w, _) => w.Prefs.SetInt("Round", 2), ["round"]),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_change_shows_in_its_own_parts_of_the_state_and_in_no_other(string change)
    {
        var (act, parts) = ChangeRows[change];
        var (world, rooster) = Ring();
        var before = Hashes(world);

        act(world, rooster);

        var after = Hashes(world);
        Assert.Equal(parts, before.Keys.Where(token => before[token] != after[token]));
    }

    [Fact]
    public void Two_worlds_built_and_stepped_alike_hash_alike_and_a_part_needs_a_token_of_its_own()
    {
        var (first, _) = Ring();
        var (second, _) = Ring();
        first.Step(1.0 / 60.0);
        second.Step(1.0 / 60.0);

        Assert.Equal(Hashes(first), Hashes(second));
        // "round" was already added by Ring, so this is a duplicate token. The next line tries a
        // token with a space, which is refused in the same way.
        Assert.Throws<ArgumentException>(() => first.Checks.Add(new StatePart("round", "another round", static (_, _) => { })));
        Assert.Throws<ArgumentException>(() => first.Checks.Add(new StatePart("two words", "a part", static (_, _) => { })));
    }

    private static (World World, GameObject Rooster) Ring()
    {
        var ring = new TestWorld().WithScene("Ring", static scene =>
        {
            scene.Create("Floor");
            scene.Create("Rooster").transform.localPosition = new Vector3(1f, 0f, 2f);
        }).Load("Ring");
        // Stands for state that only the game knows about: the hash follows the stored Round
        // value, which one of the change rows sets to 2.
        ring.World.Checks.Add(new StatePart("round", "round", static (world, hash) => hash.Add(world.Prefs.GetInt("Round"))));
        return (ring.World, ring.World.Objects.FindAnyByName("Rooster")!);
    }

    private static Dictionary<string, ulong> Hashes(World world) => world.Checks.Parts.ToDictionary(static p => p.Token, world.Checks.Take);
}
