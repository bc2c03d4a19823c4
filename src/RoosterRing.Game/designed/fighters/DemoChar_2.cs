using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Audio;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Designed.Fighters;

/// <summary>
/// The player's rooster in the ladder fight: walks along the arena's z line under the joystick, falls under
/// its own gravity, and runs the three attacks the fight controls call. An attack freezes steering (the last
/// direction keeps drifting) and switches on the rooster's strike volumes until its <c>Idle</c>. Under the
/// tuned rules a strike instead commits the rooster for its own ticks, a press near its end is kept for the
/// first free tick, and a landed blow holds the rooster in hit-stun.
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

    // Under the tuned rules only: the strike's commitment and the hit-stun that can cut it short.
    private StrikeCommit? _commit;
    private HitStun? _stun;

    /// <summary>The opponent's bar is empty: it is falling, and the horn sounds without strikes over it.</summary>
    private bool RoundWon => FindWithTag("EnemyHealthBar")?.GetComponent<Image>() is { fillAmount: <= 0f };

    private bool Frozen => HitFeedback.InHitStop(Time);

    /// <summary>The horizontal velocity direction steering left in force (for tests and the built-in player).</summary>
    internal Vector3 Direction => ForwardDirection;

    protected override void Start()
    {
        charController = GetComponent<CharacterController>()!;
        anim = GetComponent<Animation>()!;
        anim["walk"].speed = BackwardSpeed * 0.75f;
        audioSource = GetComponent<AudioSource>()!;
        if (FightRuleNames.In(world) == FightRules.Arena)
        {
            _commit = new StrikeCommit();
            _stun = GetComponent<HitStun>();
        }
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

    // Every tick, so that a commitment ends and a kept press comes out on the tick it is due.
    protected override void Update()
    {
        if (_commit is not { } commit)
        {
            return;
        }

        var now = Time.time;
        if (_stun is { Stunned: true } stun)
        {
            if (commit.Armed)
            {
                SetBoxes(false);
            }

            commit.Hold(now + stun.Left);
            AttackCheck = true;
            // A held rooster stands where the blow caught it rather than drifting on in its last direction.
            ForwardDirection = ForwardDirection with { X = 0f, Z = 0f };
        }

        var (activeEnded, next) = commit.Poll(now, Frozen);
        if (activeEnded)
        {
            SetBoxes(false);
        }

        if (AttackCheck && !commit.Busy(now) && !Frozen)
        {
            Idle();
        }

        next?.Invoke();
    }

    public void Attack1()
    {
        if (_commit is { } commit && !MayStrike(commit, Attack1))
        {
            return;
        }

        // The opponent flinches when the peck lands, through the strike volume's contact, not at every peck.
        BeginAttack("attack", StrikeKind.Peck);
        EndLater();
    }

    public void Attack2()
    {
        if (_commit is { } commit && !MayStrike(commit, Attack2))
        {
            return;
        }

        BeginAttack("attack3", StrikeKind.Spur);
        Instantiate(bulletPrefbs, bulletSpawnPoint.transform.position, bulletSpawnPoint.transform.rotation);
        EndLater();
    }

    public void Attack3()
    {
        if (_commit is { } commit && !MayStrike(commit, Attack3))
        {
            return;
        }

        BeginAttack("Attack2", StrikeKind.Kick);
        EndLater();
    }

    public void RotationAttack()
    {
        AttackCheck = true;
    }

    private void Idle()
    {
        AttackCheck = false;
        SetBoxes(false);
        anim.CrossFade("fightIdle");
    }

    /// <summary>
    /// Under the tuned rules, only when free (else the press may be kept); the designed rules strike at once and
    /// never ask, so their presses make no delegate.
    /// </summary>
    private bool MayStrike(StrikeCommit commit, Action strike) => !RoundWon && commit.Offer(Time.time, Frozen, strike);

    // Each designed attack ends with its own Idle 1.3 seconds on; a committed strike ends when its ticks run out.
    private void EndLater()
    {
        if (_commit is null)
        {
            Invoke(nameof(Idle), 1.3f);
        }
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

    private void BeginAttack(string clipName, StrikeKind kind)
    {
        AttackCheck = true;
        hitclip = hit[Random.Range(0, hit.Count)];
        audioSource.clip = hitclip;
        audioSource.Play();
        SetBoxes(true);
        if (_commit is { } commit)
        {
            commit.Begin(Time.time, ArenaStrike.Of(kind));
            // A strike clip still fading out from the last strike starts over rather than resuming at its end.
            anim.Stop(clipName);
        }

        anim.CrossFade(clipName);
    }

    private void SetBoxes(bool on) => StrikeVolumes.Set(gameObject, on);
}
