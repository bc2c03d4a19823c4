using System.Numerics;

namespace RoosterRing.Engine.Physics;

/// <summary>The dimensions a capsule collider and a character mover share: centre, radius and total height.</summary>
public abstract class CapsuleVolume : Collider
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
}
