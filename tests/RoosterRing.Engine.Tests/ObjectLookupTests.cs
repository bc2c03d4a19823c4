/*
 * Checks how objects are found by tag, name, path and component while they are renamed, hidden,
 * reparented, copied or destroyed. The constructor builds and loads one small scene, and since the
 * test framework creates a new instance per case, changes never leak between cases. Creation order
 * is the rule shared by the tag and name tests: it decides which of several matches comes first.
 * Destruction is followed by a world step before the lookups are checked.
 */
using RoosterRing.Engine.Physics;

namespace RoosterRing.Engine.Tests;

public sealed class ObjectLookupTests
{
    private readonly TestWorld _test = new();

    /// <summary>
    /// Creation order here is Player, EnemyRooster, Canvas, Bar, Spare, Hidden, and the expected
    /// lists below depend on it. Two active objects and one inactive one share the Enemy tag, so
    /// order and visibility can be tested together.
    /// </summary>
    public ObjectLookupTests() =>
        _test.WithScene("Ring", static s =>
        {
            s.Create("Player").tag = "Player";
            var enemy = s.Create("EnemyRooster");
            enemy.tag = "Enemy";
            enemy.AddChild("Canvas").AddChild("Bar").tag = "EnemyHealthBar";
            s.Create("Spare").tag = "Enemy";
            var hidden = s.Create("Hidden");
            hidden.tag = "Enemy";
            hidden.SetActive(false);
        }).Load("Ring");

    private ObjectRegistry Objects => _test.World.Objects;

    /// <summary>
    /// Finds inactive objects too, which lets a test fetch Hidden to show it. It goes by the
    /// current name, so fetch an object before renaming it.
    /// </summary>
    private GameObject Named(string name) => Objects.FindAnyByName(name)!;

    /// <summary>
    /// Each row holds the change to make, the tag to look up and the names expected in order. A
    /// change name with no matching case in the switch would silently do nothing, as "nothing" does
    /// on purpose.
    /// </summary>
    public static TheoryData<string, string, string[]> Changes => new()
    {
        { "nothing", "Enemy", ["EnemyRooster", "Spare"] },
        { "retag the first", "Enemy", ["Spare"] },
        { "show the hidden", "Enemy", ["EnemyRooster", "Spare", "Hidden"] },
        { "hide the parent", "EnemyHealthBar", [] },
        { "destroy the first", "Enemy", ["Spare"] },
        { "nothing", "Player", ["Player"] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Tag_lookups_see_only_active_objects_with_their_current_tag_in_creation_order(string change, string tag, string[] expected)
    {
        switch (change)
        {
            case "retag the first":
                Named("EnemyRooster").tag = GameObject.Untagged;
                break;
            case "show the hidden":
                Named("Hidden").SetActive(true);
                break;
            // Bar stays active itself, but an inactive ancestor is enough to remove it from the
            // tag lookup.
            case "hide the parent":
                Named("EnemyRooster").SetActive(false);
                break;
            case "destroy the first":
                _test.World.Destroy(Named("EnemyRooster"));
                // The step lets the destruction take effect before the lookup.
                _test.Step();
                break;
        }

        Assert.Equal(expected, Objects.FindAllWithTag(tag).Select(static o => o.name));
        // The single lookup must agree with the head of the list, and must give null when the list
        // is empty.
        Assert.Equal(expected.FirstOrDefault(), Objects.FindWithTag(tag)?.name);
    }

    /// <summary>
    /// Each of six waves creates 400 objects and destroys all but number 17, so 2,394 gaps open
    /// around six survivors. The lookups must still return the survivors in creation order, with no
    /// destroyed object among them.
    /// </summary>
    [Fact]
    public void Objects_that_come_and_go_in_waves_leave_the_registry_in_creation_order_past_its_compactions()
    {
        // Enough waves that the registry squeezes out its gaps several times between them.
        var kept = new List<GameObject>();
        for (var wave = 0; wave < 6; wave++)
        {
            var made = Enumerable.Range(0, 400).Select(i => _test.Scene.Create($"Burst{wave}.{i}")).ToList();
            kept.Add(made[17]);
            // Destroying in reverse makes removal order differ from creation order, so a registry
            // relying on the two matching would fail.
            foreach (var item in made.Where(o => o != made[17]).Reverse())
            {
                _test.World.Destroy(item);
            }

            _test.Step();
        }

        // Removing one long-lived survivor checks that its position is still known after the
        // objects around it have gone.
        _test.World.Destroy(kept[2]);
        _test.Step();

        // The six scene objects come first, then five survivors, because Burst2.17 was just
        // destroyed; the count must be 11.
        var expected = new[] { "Player", "EnemyRooster", "Canvas", "Bar", "Spare", "Hidden" }
            .Concat(kept.Where((_, i) => i != 2).Select(static o => o.name));
        Assert.Equal(expected, Objects.All.Select(static o => o.name));
        Assert.Equal(expected.Count(), Objects.Count);
        Assert.Null(Objects.FindAnyByName(kept[2].name));
    }

    [Fact]
    public void Name_lookups_skip_hidden_objects_and_children_are_found_by_index_and_name()
    {
        var enemy = Named("EnemyRooster");

        Assert.Same(enemy, Objects.FindActiveByName("EnemyRooster"));
        Assert.Null(Objects.FindActiveByName("Hidden"));
        // Names are matched case-sensitively.
        Assert.Null(Objects.FindActiveByName("enemyrooster"));
        Assert.Same(enemy.transform.GetChild(0).GetChild(0).gameObject, Objects.FindActiveByName("EnemyRooster/Canvas/Bar"));
        Assert.Same(enemy.transform.GetChild(0), enemy.transform.Find("Canvas"));
        // A transform's Find looks at direct children by name; Bar is a grandchild, so it is not
        // found.
        Assert.Null(enemy.transform.Find("Bar"));
    }

    /// <summary>
    /// Follows one name as its holders change. Whichever matching object was created earliest wins,
    /// regardless of when it got the name.
    /// </summary>
    [Fact]
    public void Name_lookups_follow_renames_and_leaving_objects_in_creation_order()
    {
        var player = Named("Player");
        var spare = Named("Spare");
        var twin = _test.Scene.Create("Spare");
        var late = _test.Scene.Create("Late");
        spare.SetActive(false);
        Assert.Same(twin, Objects.FindActiveByName("Spare"));

        // Late takes the name before Player does, yet Player must win because it was created
        // first.
        late.name = "Spare";
        player.name = "Spare";
        Assert.Same(player, Objects.FindActiveByName("Spare"));
        Assert.Null(Objects.FindAnyByName("Player"));
        Assert.Null(Objects.FindAnyByName("Late"));

        _test.World.Destroy(player);
        _test.Step();
        Assert.Same(twin, Objects.FindActiveByName("Spare"));
        twin.name = "Twin";
        Assert.Same(late, Objects.FindActiveByName("Spare"));
        // The hidden Spare is older than Late, so the lookup that includes inactive objects
        // returns it while the active one returns Late.
        Assert.Same(spare, Objects.FindAnyByName("Spare"));

        // An object outside the world takes the same name and must not displace the registered
        // one.
        new GameObject("Loose").name = "Twin";
        Assert.Same(twin, Objects.FindAnyByName("Twin"));
    }

    /// <summary>
    /// Canvas holds an active marker and Bar an inactive one, so the counts are 2 with inactive
    /// objects and 1 without.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Children_lookup_into_a_reused_list_clears_it_and_finds_what_the_new_list_finds(bool includeInactive)
    {
        var root = Named("EnemyRooster");
        root.transform.GetChild(0).gameObject.AddComponent<Marker>();
        var bar = root.transform.GetChild(0).GetChild(0).gameObject;
        bar.AddComponent<Marker>();
        bar.SetActive(false);
        // The stray marker belongs to no object in the tree; if the list were not cleared, it
        // would raise the count by one.
        var reused = new List<Marker> { new() };

        root.GetComponentsInChildren(reused, includeInactive);

        Assert.Equal(root.GetComponentsInChildren<Marker>(includeInactive), reused);
        Assert.Equal(includeInactive ? 2 : 1, reused.Count);
    }

    [Fact]
    public void A_colliders_body_follows_components_added_above_it_moves_and_copies()
    {
        var enemy = Named("EnemyRooster");
        var bar = enemy.transform.GetChild(0).GetChild(0).gameObject;
        var box = bar.AddComponent<BoxCollider>();
        // Reading the body before one exists means that a remembered null would be caught by the
        // next check.
        Assert.Null(box.attachedRigidbody);

        var body = enemy.transform.GetChild(0).gameObject.AddComponent<Rigidbody>();
        Assert.Same(body, box.attachedRigidbody);

        var copy = GameObject.Instantiate(enemy, _test.World.Scenes.ActiveScene);
        var copiedBox = copy.transform.GetChild(0).GetChild(0).gameObject.GetComponent<BoxCollider>()!;
        // The copied collider must resolve to the body inside the copy, not to the body of the
        // source.
        Assert.Same(copy.transform.GetChild(0).gameObject.GetComponent<Rigidbody>(), copiedBox.attachedRigidbody);

        // Spare has no body, so moving Bar there must drop the link to the one on Canvas.
        bar.transform.SetParent(Named("Spare").transform);
        Assert.Null(box.attachedRigidbody);
    }

    private sealed class Marker : Component;
}
