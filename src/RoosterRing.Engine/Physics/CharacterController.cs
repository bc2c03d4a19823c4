using System.Numerics;

namespace RoosterRing.Engine.Physics;

/// <summary>Moves a character by displacements, sliding along solid colliders, with a grounded flag.</summary>
public sealed class CharacterController : Collider
{
    public Vector3 center { get; set; }

    public float radius { get; set; } = 0.5f;

    public float height { get; set; } = 2f;

    /// <summary>True when the last <c>Move</c> ended standing on something.</summary>
    public bool isGrounded { get; internal set; }

    public Vector3 velocity { get; internal set; }
}
