using System.Numerics;

namespace RoosterRing.Engine.Physics;

/// <summary>An upright capsule (along local Y): total <see cref="height"/> and <see cref="radius"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;

    public Vector3 center
    {
        get => _center;
        set
        {
            _center = value;
            DimensionsChanged();
        }
    }

    public float radius
    {
        get => _radius;
        set
        {
            _radius = value;
            DimensionsChanged();
        }
    }

    public float height
    {
        get => _height;
        set
        {
            _height = value;
            DimensionsChanged();
        }
    }

    internal override WorldShape ComputeShape() =>
        WorldShape.FromCapsule(transform.localToWorldMatrix, center, radius, height, keepWorldUp: false);
}
