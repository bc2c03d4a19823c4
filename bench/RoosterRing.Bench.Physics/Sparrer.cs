/*
 * Drives a CharacterController on a fixed cycle counted in steps, so the load repeats without
 * input or randomness.
 */
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Physics;

namespace RoosterRing.Bench.Physics;

/// <summary>Walks a fighter's mover back and forth under gravity, swinging its attack boxes on and off.</summary>
public sealed class Sparrer : Script
{
    private readonly List<BoxCollider> _attacks = [];
    private CharacterController? _mover;
    private float _fall;
    private int _step;

    protected override void Start()
    {
        _mover = GetComponent<CharacterController>();
        // Passing true takes in inactive children as well.
        gameObject.GetComponentsInChildren<BoxCollider>(true).ForEach(_attacks.Add);
    }

    protected override void FixedUpdate()
    {
        _step++;
        var forward = _step % 100 < 50 ? 1f : -1f;
        // On the ground a constant -1 keeps pressing the mover down; in the air the speed builds
        // up by gravity.
        _fall = _mover!.isGrounded ? -1f : _fall - (9.81f * Time.deltaTime);
        _mover.Move(new Vector3(0f, _fall, forward * 3f) * Time.deltaTime);
        // Twenty steps on, twenty off, so colliders are switched regularly during the measurement.
        var swinging = _step % 40 < 20;
        foreach (var box in _attacks)
        {
            box.enabled = swinging;
        }
    }
}
