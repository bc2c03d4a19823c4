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
        public List<string> Notes = ["crow"];
        public float[] Weights = [0.5f, 0.25f];
        public List<Transform> Bones = [];
        public Transform?[] Chain = [];
        public IReadOnlyList<Transform> Spine = [];
        public Dictionary<string, Transform> ByName = new(StringComparer.Ordinal);
    }

    /// <summary>A plain script that copies renew in place.</summary>
    private sealed class Shot : Script
    {
        public List<string> Notes = ["shell"];
        public int[] Marks = [1, 2];
    }

    private static GameObject Rooster()
    {
        var template = new GameObject("Rooster");
        var skeleton = template.AddComponent(new Skeleton());
        var neck = template.AddChild("Neck").transform;
        var head = neck.gameObject.AddChild("Head").transform;
        skeleton.Bones = [neck, head];
        skeleton.Chain = [neck, null, head];
        skeleton.Spine = new List<Transform> { head, neck };
        skeleton.ByName["head"] = head;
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

        copy.Notes.Add("hen");
        copy.Weights[0] = 9f;
        copy.Bones.Clear();
        copy.ByName.Clear();

        Assert.Equal(["crow"], original.Notes);
        Assert.Equal([0.5f, 0.25f], original.Weights);
        Assert.Equal(2, original.Bones.Count);
        Assert.Single(original.ByName);
    }

    [Fact]
    public void A_copys_collections_of_parts_hold_the_copys_parts()
    {
        var test = Ring();
        var copied = GameObject.Instantiate(Rooster(), test.Scene);
        var copy = copied.GetComponent<Skeleton>()!;
        var neck = copied.transform.GetChild(0);
        var head = neck.GetChild(0);

        Assert.Equal([neck, head], copy.Bones);
        Assert.Equal([neck, null, head], copy.Chain);
        Assert.Equal([head, neck], copy.Spine);
        Assert.Same(head, copy.ByName["head"]);
    }

    [Fact]
    public void A_renewed_copys_collections_are_its_own_and_hold_the_templates_items()
    {
        var test = Ring();
        var template = new GameObject("Egg");
        template.AddComponent(new Shot());
        var used = GameObject.Instantiate(template, Vector3.Zero, Quaternion.Identity, test.Scene);
        used.GetComponent<Shot>()!.Notes.Add("cracked");
        used.GetComponent<Shot>()!.Marks[0] = 7;
        test.World.Destroy(used);
        test.Step(2);

        var renewed = GameObject.Instantiate(template, Vector3.Zero, Quaternion.Identity, test.Scene);
        var shot = renewed.GetComponent<Shot>()!;
        shot.Notes.Add("hatched");
        shot.Marks[1] = 8;

        Assert.Same(used, renewed);
        Assert.Equal(["shell", "hatched"], shot.Notes);
        Assert.Equal(["shell"], template.GetComponent<Shot>()!.Notes);
        Assert.Equal([1, 2], template.GetComponent<Shot>()!.Marks);
    }
}
