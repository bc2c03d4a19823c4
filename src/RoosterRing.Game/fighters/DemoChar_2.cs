using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Audio;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.UI;

namespace RoosterRing.Game.Fighters;

/// <summary>
/// The player's rooster in the ladder fight: walks along the arena's z line under the joystick, falls under
/// its own gravity, and runs the three attacks the fight controls call. An attack freezes steering (the last
/// direction keeps drifting) and arms the rooster's strike volumes until its <c>Idle</c>; the volumes light in
/// the strike clip's jabs only.
/// </summary>
public sealed class DemoChar_2 : Script
{
    public float ForwardSpeed = 2f;
    public float BackwardSpeed = 3f;
    public float JumpForce = 2f;
    public float speed;
    private Vector3 ForwardDirection;
    private readonly Vector3 BackwardDirection;
    private CharacterController charController = null!;
    private readonly float gravity = 9.81f;
    public float RunSpeed = 5f;
    public Animation anim = null!;
    public bool AttackCheck;
    public bool forwardCheck;
    public bool BackwardCheck;

    /// <summary>Scene-set: the projectile that <see cref="Attack2"/> copies.</summary>
    internal GameObject bulletPrefbs = null!;

    /// <summary>Scene-set: where the projectile appears, and its rotation.</summary>
    internal GameObject bulletSpawnPoint = null!;

    private AudioSource audioSource = null!;
    public List<AudioClip> hit = [];
    private AudioClip? hitclip;

    private ClipStrikes _strikes = null!;

    // A strike commits the rooster until its recovery ends: another key meanwhile is ignored.
    private bool _striking;

    /// <summary>The opponent's bar is empty: it is falling, and the horn sounds without strikes over it.</summary>
    private bool RoundWon => FindWithTag("EnemyHealthBar")?.GetComponent<Image>() is { fillAmount: <= 0f };

    /// <summary>The horizontal velocity direction steering left in force (for tests and the built-in player).</summary>
    internal Vector3 Direction => ForwardDirection;

    protected override void Start()
    {
        charController = GetComponent<CharacterController>()!;
        anim = GetComponent<Animation>()!;
        anim["walk"].speed = BackwardSpeed * 0.75f;
        audioSource = GetComponent<AudioSource>()!;
        _strikes = GetComponent<ClipStrikes>()!;
    }

    protected override void FixedUpdate()
    {
        if (!AttackCheck && charController.isGrounded)
        {
            Steer(Input.GetAxis("Horizontal"));
        }

        ForwardDirection.Y -= gravity * Time.deltaTime;
        charController.Move(ForwardDirection * (Time.deltaTime * RunSpeed));
    }

    public void Attack1()
    {
        if (_striking || RoundWon)
        {
            return;
        }

        // The opponent flinches when the peck lands, through the strike volume's contact, not at every peck.
        BeginAttack("attack");
        Invoke(nameof(Idle), 1.3f);
    }

    public void Attack2()
    {
        if (_striking || RoundWon)
        {
            return;
        }

        BeginAttack("attack3");
        Instantiate(bulletPrefbs, bulletSpawnPoint.transform.position, bulletSpawnPoint.transform.rotation);
        Invoke(nameof(Idle), 1.3f);
    }

    public void Attack3()
    {
        if (_striking || RoundWon)
        {
            return;
        }

        BeginAttack("Attack2");
        Invoke(nameof(Idle), 1.3f);
    }

    public void RotationAttack()
    {
        AttackCheck = true;
    }

    private void Idle()
    {
        _striking = false;
        AttackCheck = false;
        SetBoxes(false);
        anim.CrossFade("fightIdle");
    }

    private void Steer(float h)
    {
        if (h > 0.1f)
        {
            forwardCheck = true;
            BackwardCheck = false;
            transform.eulerAngles = Vector3.Zero;
            Walk();
        }
        else if (h < -0.1f)
        {
            forwardCheck = false;
            BackwardCheck = true;
            transform.eulerAngles = new Vector3(0f, 180f, 0f);
            Walk();
        }
        else if (h == 0f)
        {
            forwardCheck = false;
            BackwardCheck = false;
            ForwardDirection = Vector3.Zero;
            anim.CrossFade("fightIdle");
        }

        var v = new Vector3(0f, 0f, h);
        if (forwardCheck)
        {
            ForwardDirection = transform.TransformDirection(v);
        }

        if (BackwardCheck)
        {
            ForwardDirection = v - transform.TransformDirection(v);
        }
    }

    private void Walk()
    {
        anim.CrossFade("walk");
        anim["walk"].speed = 1f;
    }

    private void BeginAttack(string clipName)
    {
        _striking = true;
        AttackCheck = true;
        hitclip = hit[Random.Range(0, hit.Count)];
        audioSource.clip = hitclip;
        audioSource.Play();
        SetBoxes(true);
        // A strike clip still fading out from the last strike starts over rather than resuming at its end.
        anim.Stop(clipName);
        anim.CrossFade(clipName);
    }

    private void SetBoxes(bool on) => _strikes.Arm(on);
}
