namespace RoosterRing.Engine.Rendering;

/// <summary>One rigid piece of a skinned model: a mesh that follows a bone, drawn with a material slot.</summary>
public sealed record SkinPiece(Mesh Mesh, Transform Bone, int Slot);

/// <summary>
/// A character's skin: pieces that follow the bones of a rig, all drawn with this renderer's materials,
/// so that swapping <see cref="Renderer.material"/> re-dresses the whole character.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private List<SkinPiece> _pieces = [];

    public IReadOnlyList<SkinPiece> Pieces => _pieces;

    public void AddPiece(Mesh mesh, Transform bone, int slot = 0) => _pieces.Add(new SkinPiece(mesh, bone, slot));

    // Its pieces point at bones through a list of its own, which a renewed copy could not get without making one.
    internal override bool RenewsInPlace => false;

    protected internal override Component CloneForCopy()
    {
        var copy = (SkinnedMeshRenderer)base.CloneForCopy();
        copy._pieces = [.. _pieces];
        return copy;
    }

    internal override void RemapCopied(IReadOnlyDictionary<object, object> map)
    {
        for (var i = 0; i < _pieces.Count; i++)
        {
            if (map.TryGetValue(_pieces[i].Bone, out var bone))
            {
                _pieces[i] = _pieces[i] with { Bone = (Transform)bone };
            }
        }
    }
}
