using System.Numerics;

namespace RoosterRing.Engine.Tests;

/// <summary>
/// A copy's arrays, lists and tables are its own: changing one leaves the template's alone, and the parts of the
/// tree they hold are the copy's parts. Fresh copies and renewed kept copies alike.
/// </summary>
public sealed class CopyOwnCollectionsTests
{
    private sealed class Skeleton : Script
    {
        public List<string> notes = ["crow"];
        public float[] weights = [0.5f, 0.25f];
        public List<Transform> bones = [];
        public Transform?[] chain = [];
        public IReadOnlyList<Transform> spine = [];
        public Dictionary<string, Transform> byName = new(StringComparer.Ordinal);
    }

    /// <summary>A plain script that copies renew in place.</summary>
    private sealed class Shot : Script
    {
        public List<string> notes = ["shell"];
        public int[] marks = [1, 2];
    }

    private static GameObject Rooster()
    {
        var template = new GameObject("Rooster");
        var skeleton = template.AddComponent(new Skeleton());
        var neck = template.AddChild("Neck").transform;
        var head = neck.gameObject.AddChild("Head").transform;
        skeleton.bones = [neck, head];
        skeleton.chain = [neck, null, head];
        skeleton.spine = new List<Transform> { head, neck };
        skeleton.byName["head"] = head;
        return template;
    }

    private static TestWorld Ring() => new TestWorld().WithScene("Ring", _ => { }).Load("Ring");

    [Fact]
    public void A_copys_plain_collections_are_its_own()
    {
        var test = Ring();
        var template = Rooster();
        var original = template.GetComponent<Skeleton>()!;
        var copy = GameObject.Instantiate(template, test.Scene).GetComponent<Skeleton>()!;

        copy.notes.Add("hen");
        copy.weights[0] = 9f;
        copy.bones.Clear();
        copy.byName.Clear();

        Assert.Equal(["crow"], original.notes);
        Assert.Equal([0.5f, 0.25f], original.weights);
        Assert.Equal(2, original.bones.Count);
        Assert.Single(original.byName);
    }

    [Fact]
    public void A_copys_collections_of_parts_hold_the_copys_parts()
    {
        var test = Ring();
        var copied = GameObject.Instantiate(Rooster(), test.Scene);
        var copy = copied.GetComponent<Skeleton>()!;
        var neck = copied.transform.GetChild(0);
        var head = neck.GetChild(0);

        Assert.Equal([neck, head], copy.bones);
        Assert.Equal([neck, null, head], copy.chain);
        Assert.Equal([head, neck], copy.spine);
        Assert.Same(head, copy.byName["head"]);
    }

    [Fact]
    public void A_renewed_copys_collections_are_its_own_and_hold_the_templates_items()
    {
        var test = Ring();
        var template = new GameObject("Egg");
        template.AddComponent(new Shot());
        var used = GameObject.Instantiate(template, Vector3.Zero, Quaternion.Identity, test.Scene);
        used.GetComponent<Shot>()!.notes.Add("cracked");
        used.GetComponent<Shot>()!.marks[0] = 7;
        test.World.Destroy(used);
        test.Step(2);

        var renewed = GameObject.Instantiate(template, Vector3.Zero, Quaternion.Identity, test.Scene);
        var shot = renewed.GetComponent<Shot>()!;
        shot.notes.Add("hatched");
        shot.marks[1] = 8;

        Assert.Same(used, renewed);
        Assert.Equal(["shell", "hatched"], shot.notes);
        Assert.Equal(["shell"], template.GetComponent<Shot>()!.notes);
        Assert.Equal([1, 2], template.GetComponent<Shot>()!.marks);
    }
}
