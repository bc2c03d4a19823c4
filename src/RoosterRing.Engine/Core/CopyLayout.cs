namespace RoosterRing.Engine;

/// <summary>
/// The objects of a kept copy in its template's tree order, root first, with the index of each one's parent.
/// A destroyed copy's children leave it, so the pool needs this to put the copy together again.
/// </summary>
internal sealed class CopyLayout
{
    private CopyLayout(GameObject[] parts, int[] parents)
    {
        Parts = parts;
        Parents = parents;
    }

    public GameObject[] Parts { get; }

    /// <summary>For each part, the index of its parent among the parts; -1 for the root.</summary>
    public int[] Parents { get; }

    /// <summary>The layout of a copy as it stands, its tree not yet taken apart.</summary>
    public static CopyLayout Of(GameObject root)
    {
        var parts = new List<GameObject>();
        var parents = new List<int>();
        Collect(root, -1, parts, parents);
        return new CopyLayout([.. parts], [.. parents]);
    }

    private static void Collect(GameObject part, int parent, List<GameObject> parts, List<int> parents)
    {
        var index = parts.Count;
        parts.Add(part);
        parents.Add(parent);
        for (var i = 0; i < part.transform.childCount; i++)
        {
            Collect(part.transform.GetChild(i).gameObject, index, parts, parents);
        }
    }
}
