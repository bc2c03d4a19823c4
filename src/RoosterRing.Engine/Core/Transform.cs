/*
 * Holds an object's place in a tree of parents and children and turns local values into world ones
 * on demand. Local position, rotation and scale are what is stored; writes to them mark this
 * transform and its descendants dirty, and the next world read rebuilds the cached matrix and
 * rotation, refreshing the parent first. World setters work the other way, converting through the
 * parent into local values. The dirty walk relies on one rule: below a dirty transform everything
 * is already dirty, because refreshing a child also refreshes its ancestors.
 */
using System.Numerics;

namespace RoosterRing.Engine;

/// <summary>
/// Position, rotation and scale of an object, relative to its parent. Rotations follow the common
/// game-engine convention: forward is +Z, up is +Y, and Euler angles in degrees apply Z, then X, then Y.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    /// <summary>
    /// Starts true so that the first world read builds the matrix instead of returning the
    /// identity.
    /// </summary>
    private bool _dirty = true;

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }

    public string name => gameObject.name;

    public Transform? parent => Parent;

    internal Transform? Parent { get; private set; }

    public int childCount => _children.Count;

    /// <summary>Bumped on every change of this transform or an ancestor, so caches can tell when to refresh.</summary>
    public int Version { get; private set; }

    public Transform root => Parent is null ? this : Parent.root;

    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            // Unit length must hold here: InverseTransformPoint takes the conjugate as the
            // inverse, which is right only for a unit quaternion.
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 localEulerAngles
    {
        // Angles are worked out from the quaternion at each read and not kept, so a triple may
        // read back as another that gives the same rotation.
        get => EulerAngles.FromQuaternion(_localRotation);
        set => localRotation = EulerAngles.ToQuaternion(value);
    }

    public Vector3 position
    {
        get
        {
            Refresh();
            return _localToWorld.Translation;
        }
        set => localPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        // Solves parent * local = world for local: under a parent turned 90° about Y, a world turn
        // of 120° about Y is stored as 30°.
        set => localRotation = Parent is null ? value : Quaternion.Inverse(Parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => EulerAngles.FromQuaternion(rotation);
        set => rotation = EulerAngles.ToQuaternion(value);
    }

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>Local-to-world matrix in System.Numerics row-vector form (v * M).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    public Transform GetChild(int index) => _children[index];

    /// <summary>Finds a direct child by name, or a descendant by a path such as "Canvas/Bar/Fill".</summary>
    public Transform? Find(string path)
    {
        var current = this;
        // Each part follows the first child of that name and never goes back: if two children are
        // called "Bar" and only the second holds "Fill", "Bar/Fill" gives null.
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>Depth-first search of the whole subtree for an object of this name.</summary>
    public Transform? FindDeep(string childName)
    {
        // A child's whole subtree is searched before its next sibling, and the starting transform
        // itself is not tested.
        foreach (var child in _children)
        {
            if (child.name == childName)
            {
                return child;
            }

            var found = child.FindDeep(childName);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? gameObject.RootIndex;

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == Parent)
        {
            return;
        }

        // The walk starts at the new parent itself, so making a transform its own parent throws
        // too. A loop in the tree would make root and Refresh recurse without end.
        for (var t = newParent; t is not null; t = t.Parent)
        {
            if (t == this)
            {
                throw new InvalidOperationException($"'{name}' cannot become a child of its own descendant.");
            }
        }

        // Both must be read before the links change, since they depend on the current parent.
        var worldPos = position;
        var worldRot = rotation;
        Parent?._children.Remove(this);
        Parent = newParent;
        newParent?._children.Add(this);
        gameObject.RenewLineage();
        gameObject.World?.Ui.MarkLayoutChanged();
        gameObject.OnParentChanged();
        // The setters convert through the new parent. Scale is not adjusted, so the object's world
        // size can still change under a scaled parent.
        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
        }
        else
        {
            MarkDirty();
        }
    }

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    /// <summary>
    /// A relative offset is turned by the world rotation but not scaled: with forward along world
    /// +X, (0, 0, 2) moves the object 2 units along +X.
    /// </summary>
    public void Translate(Vector3 offset, bool relativeToSelf = true) =>
        position += relativeToSelf ? Vector3.Transform(offset, rotation) : offset;

    public void Rotate(Vector3 eulerDegrees, bool relativeToSelf = true)
    {
        var delta = EulerAngles.ToQuaternion(eulerDegrees);
        if (relativeToSelf)
        {
            // The right-hand factor applies first, so this turns about the object's own axes; with
            // delta on the left, as below, the turn is about the world axes.
            localRotation *= delta;
        }
        else
        {
            rotation = delta * rotation;
        }
    }

    /// <summary>Turns the object so that its forward axis points at the target, keeping world up.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var direction = target - position;
        // A target within about 1e-6 units gives no usable direction, so the rotation stays as it
        // is.
        if (direction.LengthSquared() < 1e-12f)
        {
            return;
        }

        rotation = LookRotation(direction, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.position);

    public Vector3 TransformPoint(Vector3 localPoint) => ExactMath.Transform(localPoint, localToWorldMatrix);

    /// <summary>
    /// Only rotation applies, so the length is kept, whereas TransformPoint also scales and moves.
    /// </summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, rotation);

    /// <summary>A world point in this object's space: each step of the chain undone in turn, so that it rounds alike everywhere.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        var inParent = Parent is null ? worldPoint : Parent.InverseTransformPoint(worldPoint);
        // Undoes translation, rotation, then scale, the reverse of Refresh. With position (10, 0,
        // 0), scale 2 and no rotation, x = 14 becomes (14 - 10) / 2 = 2. Each scale axis must be
        // nonzero.
        return Vector3.Transform(inParent - _localPosition, Quaternion.Conjugate(_localRotation)) / _localScale;
    }

    /// <summary>A rotation whose forward axis is the direction and whose up axis leans toward up.</summary>
    public static Quaternion LookRotation(Vector3 forwardDirection, Vector3 upDirection)
    {
        var z = Vector3.Normalize(forwardDirection);
        var x = Vector3.Cross(upDirection, z);
        // Forward parallel to up leaves no sideways axis, so world X stands in for up: looking
        // straight up +Y gives right = +Z and up = +X.
        if (x.LengthSquared() < 1e-12f)
        {
            x = Vector3.Cross(Vector3.UnitX, z);
        }

        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        // The axes are rows because vectors multiply from the left: UnitZ times this matrix gives
        // z, the forward direction.
        var basis = new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            y.X, y.Y, y.Z, 0,
            z.X, z.Y, z.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    // The list itself, so that walks over it use its struct enumerator and allocate nothing.
    internal List<Transform> Children => _children;

    internal void DetachAll() => _children.Clear();

    /// <summary>
    /// Skips SetParent's layout mark, parent-changed call and dirty mark; local values and the
    /// cached world matrix stay as they were.
    /// </summary>
    internal void RemoveFromParentSilently()
    {
        Parent?._children.Remove(this);
        Parent = null;
        gameObject.RenewLineage();
    }

    /// <summary>
    /// Writes the fields directly so that one dirty walk covers all three; the other's rotation is
    /// already normalized.
    /// </summary>
    internal void CopyLocalFrom(Transform other)
    {
        _localPosition = other._localPosition;
        _localRotation = other._localRotation;
        _localScale = other._localScale;
        MarkDirty();
    }

    private void MarkDirty()
    {
        Version++;
        // Version has already risen, but the walk can stop here because the descendants are dirty
        // too.
        if (_dirty)
        {
            return;
        }

        _dirty = true;
        foreach (var child in _children)
        {
            child.MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!_dirty)
        {
            return;
        }

        // With row vectors the leftmost matrix applies first: scale, then rotation, then
        // translation.
        var local = ExactMath.Multiply(ExactMath.Multiply(Matrix4x4.CreateScale(_localScale), Matrix4x4.CreateFromQuaternion(_localRotation)), Matrix4x4.CreateTranslation(_localPosition));
        if (Parent is null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            _localToWorld = ExactMath.Multiply(local, Parent.localToWorldMatrix);
            // Composed from rotations alone rather than taken from the matrix, so scale does not
            // enter it; normalizing keeps rounding from building up down a deep chain.
            _worldRotation = Quaternion.Normalize(Parent.rotation * _localRotation);
        }

        _dirty = false;
    }
}
