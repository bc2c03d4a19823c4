using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Physics;

namespace RoosterRing.Game.Designed.Fighters;

/// <summary>
/// A preview rooster moved by buttons: a push backwards while both push flags are raised, and two attacks
/// that end (clearing the flags) in an idle pose.
/// </summary>
public sealed class RoosterController : Script
{
    public bool ForwardCheck;
    public bool BackWardCheck;
    public Rigidbody rb = null!;
    public float thrust;
    private readonly Vector3 ForwardDirection;
    public float moveHorizontal = 5f;
    private CharacterController charController = null!;

    protected override void Start()
    {
        rb = GetComponent<Rigidbody>()!;
        charController = GetComponent<CharacterController>()!;
    }

    protected override void FixedUpdate()
    {
        if (ForwardCheck && BackWardCheck)
        {
            rb.AddForce(-transform.forward * thrust, ForceMode.Force);
            Clips.CrossFade("walk");
        }
    }

    public void ForwardMove()
    {
        ForwardCheck = true;
    }

    public void BackWard()
    {
        BackWardCheck = true;
    }

    public void Attack1()
    {
        Clips.CrossFade("attack");
        Invoke(nameof(Idle), 1.3f);
    }

    public void Attack2()
    {
        Clips.CrossFade("attack2");
        Invoke(nameof(Idle), 1f);
    }

    public void Idle()
    {
        ForwardCheck = false;
        BackWardCheck = false;
        Clips.CrossFade("fightIdle");
    }

    private Animation Clips => GetComponent<Animation>()!;
}
