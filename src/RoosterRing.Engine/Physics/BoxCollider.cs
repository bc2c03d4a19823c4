using System.Numerics;

namespace RoosterRing.Engine.Physics;

/// <summary>An oriented box, <see cref="size"/> in the object's local units around <see cref="center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 center
    {
        get => _center;
        set
        {
            _center = value;
            DimensionsChanged();
        }
    }

    public Vector3 size
    {
        get => _size;
        set
        {
            _size = value;
            DimensionsChanged();
        }
    }

    internal override WorldShape ComputeShape() => WorldShape.FromBox(transform.localToWorldMatrix, center, size);
}
