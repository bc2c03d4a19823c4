using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Audio;
using RoosterRing.Engine.Physics;
using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Fighters.Animated;

namespace RoosterRing.Game.Designed.Fighters.Animated;

/// <summary>
/// The animated player fighter of the quick bout: drives the physics body along world x, the animation
/// parameters of the moves, and the flinch when the opponent's foot lands. Moves and the flinch only set
/// parameters; the physics step clears each as soon as the controller has entered its state. A strike is taken
/// whenever it is pressed, unless the fight's rules time strikes (<see cref="commitment"/>, or a versus fight
/// ignoring presses while busy); a combo plays its strikes in turn.
/// </summary>
public sealed class PlatformerCharacter2D : Script
{
    internal float m_MaxSpeed = 10f;
    internal float m_JumpForce = 400f;
    internal float m_CrouchSpeed = 0.36f;
    internal bool m_AirControl;
    internal int m_WhatIsGround;
    private Transform? m_GroundCheck;
    private const float k_GroundedRadius = 0.2f;
    private bool m_Grounded;
    private Transform? m_CeilingCheck;
    private const float k_CeilingRadius = 0.01f;
    private Animator m_Anim = null!;
    private Rigidbody m_Rigidbody = null!;
    private bool m_FacingRight = true;
    public Vector3 groundnormal;
    private bool jumpp;
    private bool attackk;
    public GameObject? specialoffer;
    public GameObject? spendmoneybutton;
    public GameObject? gameplaybuttons;
    public GameObject? watchaddbutton;
    private AudioSource mAudiosource = null!;
    public List<AudioClip> hit = [];
    private AudioClip? hitclip;
    public List<GameObject> particles = [];
    internal GameObject? bulletPrefbs;
    internal Transform? bulletSpawnPoint;

    /// <summary>Tag of the other rooster's striking parts, whose touch makes this one flinch.</summary>
    internal string flinchTag = "EnemyFoot";

    /// <summary>The first-layer states of the moves, each named as the parameter that starts it.</summary>
    private static readonly string[] Moves = [RoosterControllers.Jumping, RoosterControllers.Attack, RoosterControllers.Attack1, RoosterControllers.Attack2];

    /// <summary>The parameters that start a move.</summary>
    private static readonly string[] MoveParameters = [RoosterControllers.JumpParameter, RoosterControllers.Attack, RoosterControllers.Attack1, RoosterControllers.Attack2];

    /// <summary>
    /// Set where each strike commits the rooster for its own ticks and a press near their end waits for them
    /// (<see cref="StrikeCommitment"/>); left unset every strike is taken at once, as the controls ask.
    /// </summary>
    internal StrikeCommitment? commitment;

    /// <summary>
    /// Set where a landed blow holds the rooster: while it is stunned it does not walk, and a strike pressed holds
    /// as during a strike of its own (<see cref="commitment"/>).
    /// </summary>
    internal HitStun? stun;

    /// <summary>Set where a strike pressed before the last one is back in its stance is ignored, not kept for later.</summary>
    internal bool ignoresStrikesWhileBusy;

    /// <summary>
    /// A strike started, by its state: at its press, or on the tick a kept press comes out; and whether it waits for
    /// the rooster's stance first (pressed during another move where strikes are not timed).
    /// </summary>
    internal event Action<string, bool>? StrikeBegan;

    /// <summary>The strikes of a combo still to come, in order.</summary>
    private readonly Queue<string> _combo = new();

    /// <summary>A landed blow holds the rooster now: the stick neither walks nor turns it.</summary>
    internal bool Held => stun is { Stunned: true };

    internal bool Grounded => m_Grounded;

    internal bool FacingRight => m_FacingRight;

    internal bool JumpRunning => jumpp;

    internal bool AttackRunning => attackk;

    protected override void Awake()
    {
        m_GroundCheck = transform.Find("GroundCheck");
        m_CeilingCheck = transform.Find("CeilingCheck");
        m_Anim = GetComponent<Animator>()!;
        m_Rigidbody = GetComponent<Rigidbody>()!;
        mAudiosource = GetComponent<AudioSource>()!;
    }

    protected override void FixedUpdate()
    {
        if (m_Anim.GetCurrentAnimatorStateInfo(0).IsName("Jumping"))
        {
            jumpp = false;
            m_Anim.SetBool("jump", false);
            Land();
            Push();
        }

        if (m_Anim.GetCurrentAnimatorStateInfo(0).IsName("Attack"))
        {
            attackk = false;
            m_Anim.SetBool("Attack", false);
            m_Anim.SetBool("Attack1", false);
            Land();
            Push();
        }
        else
        {
            Land();
        }

        if (m_Anim.GetCurrentAnimatorStateInfo(0).IsName("Attack1"))
        {
            attackk = false;
            m_Anim.SetBool("Attack1", false);
            Land();
            Push();
        }

        if (m_Anim.GetCurrentAnimatorStateInfo(0).IsName("Attack2"))
        {
            attackk = false;
            m_Anim.SetBool("Attack2", false);
            Land();
            Push();
        }
        else
        {
            Land();
        }

        m_Anim.SetBool("Ground", m_Grounded);
        m_Anim.SetFloat("vSpeed", m_Rigidbody.velocity.Y);

        // Like the moves, the flinch is cleared once it plays, so that the next kick can start another.
        if (m_Anim.GetCurrentAnimatorStateInfo(RoosterControllers.ReactionsLayer).IsName(RoosterControllers.Flinch))
        {
            m_Anim.SetBool("GetHit", false);
        }
    }

    public void Move(float move, bool crouch, bool jump)
    {
        if (!crouch)
        {
            crouch = m_Anim.GetBool("Crouch");
        }

        m_Anim.SetBool("Crouch", crouch);
        if (Held)
        {
            move = 0f;
        }

        if (m_Grounded || m_AirControl)
        {
            move = crouch ? move * m_CrouchSpeed : move;
            m_Anim.SetFloat("Speed", Math.Abs(move));
            m_Rigidbody.velocity = new Vector3(move * m_MaxSpeed, m_Rigidbody.velocity.Y, 0f);
            if (move > 0 && !m_FacingRight)
            {
                Flip();
            }
            else if (move < 0 && m_FacingRight)
            {
                Flip();
            }
        }
    }

    public void jump()
    {
        Instantiate(bulletPrefbs!, bulletSpawnPoint!.position, bulletSpawnPoint.rotation);
        jumpp = true;
        StartMove(RoosterControllers.JumpParameter);
    }

    public void Attack() => Strike(RoosterControllers.Attack);

    public void Attack1() => Strike(RoosterControllers.Attack1);

    public void Attack2() => Strike(RoosterControllers.Attack2);

    /// <summary>
    /// A combo button: its strikes one after the other, each started once the one before has played out, so that
    /// none is swallowed by the one before it (a move state clears the parameters it is entered with).
    /// </summary>
    public void Combo(params string[] strikes)
    {
        _combo.Clear();
        if (!Strike(strikes[0]))
        {
            return;
        }

        foreach (var strike in strikes.Skip(1))
        {
            _combo.Enqueue(strike);
        }
    }

    public void WatchVideoAdd() => m_Grounded = true;

    public void SpendMoney() => m_Grounded = true;

    public void specialofferdialogue()
    {
    }

    public void Fail()
    {
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(flinchTag))
        {
            return;
        }

        Debug.Log("Enemyfoot");
        m_Anim.SetBool("GetHit", true);
        Instantiate(particles[0], transform.GetChild(1).position, Quaternion.Identity);
        hitclip = hit[Random.Range(0, hit.Count)];
        mAudiosource.clip = hitclip;
        mAudiosource.Play();
    }

    // Once a tick, before the frame's animation step: a strike kept for later comes out on the first tick it may.
    protected override void Update()
    {
        HoldWhileStunned();
        if (commitment?.Due(InHitStop) is { } due)
        {
            Begin(due);
        }

        if (_combo.Count > 0 && ReadyForNextStrike)
        {
            Strike(_combo.Dequeue());
        }

        commitment?.Advance(Time.deltaTime);
    }

    /// <summary>A strike pressed: started now, kept for later, or dropped by the rule that times strikes. False when dropped.</summary>
    private bool Strike(string move)
    {
        HoldWhileStunned();
        var press = ignoresStrikesWhileBusy && Busy ? StrikePress.Dropped : commitment?.Press(move, InHitStop) ?? StrikePress.Now;
        if (press == StrikePress.Now)
        {
            Begin(move);
        }

        return press != StrikePress.Dropped;
    }

    private void HoldWhileStunned()
    {
        if (stun is { Stunned: true } held)
        {
            commitment?.HoldFor((float)(held.Left / ArenaStrike.TickSeconds));
        }
    }

    private void Begin(string move)
    {
        StrikeBegan?.Invoke(move, commitment is null && Busy);
        attackk = true;
        StartMove(move);
        // A committed strike starts on its tick: one following another cuts the last one's way back to its
        // stance, and one pressed while the stance changes does not wait for the change to end.
        if (commitment is not null && (InMove(m_Anim.GetCurrentAnimatorStateInfo(0)) || m_Anim.IsInTransition(0)))
        {
            m_Anim.Play(move, 0, 0f);
        }
    }

    private void StartMove(string parameter)
    {
        m_Grounded = false;
        m_Anim.SetBool("Ground", false);
        m_Anim.SetBool(parameter, true);
    }

    /// <summary>Time stopped for a hit-stop: slowed, not paused.</summary>
    private bool InHitStop => HitFeedback.InHitStop(Time);

    /// <summary>The combo's next strike may start: the strike before it has played out.</summary>
    private bool ReadyForNextStrike => commitment is { } timing ? timing.Free && !InHitStop : !Busy;

    /// <summary>A move is asked for or playing, or the rooster is on its way into or out of one.</summary>
    private bool Busy
    {
        get
        {
            if (Pending())
            {
                return true;
            }

            // Going from one stance to another (idle to walk) leaves it free; into or out of a move does not.
            return !InStance(m_Anim.GetCurrentAnimatorStateInfo(0)) || (m_Anim.IsInTransition(0) && !InStance(m_Anim.GetNextAnimatorStateInfo(0)));
        }
    }

    private static bool InStance(AnimatorStateInfo state) =>
        state.IsName(RoosterControllers.Idle) || state.IsName(RoosterControllers.Walk) || state.IsName(RoosterControllers.Crouch);

    private static bool InMove(AnimatorStateInfo state)
    {
        foreach (var move in Moves)
        {
            if (state.IsName(move))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A move asked for that the controller has not entered yet.</summary>
    private bool Pending()
    {
        foreach (var move in MoveParameters)
        {
            if (m_Anim.GetBool(move))
            {
                return true;
            }
        }

        return false;
    }

    private void Land()
    {
        m_Grounded = true;
        m_Anim.SetBool("Ground", true);
    }

    private void Push() => m_Rigidbody.AddForce(new Vector3(m_JumpForce, m_JumpForce * 0.5f, 0f), ForceMode.Force);

    private void Flip()
    {
        m_FacingRight = !m_FacingRight;
        var scale = transform.localScale;
        scale.X *= -1;
        transform.localScale = scale;
    }

    private void CheckGroundStatus()
    {
        if (Physics.Raycast(transform.position + (Vector3.UnitY * 0.1f), -Vector3.UnitY, out var hitInfo, 0.2f))
        {
            groundnormal = hitInfo.normal;
            m_Grounded = true;
            m_Anim.applyRootMotion = true;
        }
        else
        {
            m_Grounded = false;
            groundnormal = Vector3.UnitY;
            m_Anim.applyRootMotion = false;
        }
    }
}
