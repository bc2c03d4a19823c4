using System.Collections;
using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Navigation;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Fighters;

namespace RoosterRing.Game.Designed.Fighters;

/// <summary>
/// The qualifying rounds' opponent: chases the player over the ring and strikes when it is within one
/// unit, its attack volumes on for half a second and a new strike possible 1.5 seconds after the last.
/// </summary>
public sealed class EnemyScript : Script
{
    public static EnemyScript? instance;
    public Transform Player = null!;
    public float speed;
    public bool moveTowardsCheck = true;
    public bool AttackCheck = true;
    private NavMeshAgent nav = null!;
    private readonly PatientWalk _walk = new(crossFade: false);
    private HitStun? _stun;

    /// <summary>The shared instance, made on first use without an object.</summary>
    public static EnemyScript Instance()
    {
        instance ??= new EnemyScript { moveTowardsCheck = true, AttackCheck = true };
        return instance;
    }

    protected override void Start()
    {
        AttackCheck = true;
        Player = FindWithTag("Player")!.transform;
        nav = GetComponent<NavMeshAgent>()!;
        _stun = GetComponent<HitStun>();
    }

    protected override void FixedUpdate()
    {
        // Held by a blow under the tuned rules: it neither walks nor strikes until the stun ends.
        if (_stun is not null)
        {
            nav.isStopped = _stun.Stunned;
            if (_stun.Stunned)
            {
                return;
            }
        }

        nav.SetDestination(FindWithTag("Player")!.transform.position);
        var anim = GetComponent<Animation>()!;
        _walk.Request(anim);
        Debug.Log(AttackCheck);
        var d = System.Numerics.Vector3.Distance(transform.position, Player.position);
        if (d <= 1f && AttackCheck)
        {
            AttackCheck = false;
            Debug.Log(d);
            Debug.Log("SDSSSSSSSSSSSSSSSSSSSSSSSSSSSSSSSSSSSSSSSSSSSSSSSSS");
            if (anim.Play("attack"))
            {
                SetBoxes(true);
            }

            StartCoroutine(animreturn());
        }
    }

    private IEnumerator animreturn()
    {
        yield return new WaitForSeconds(0.5f);
        Debug.Log("YESSSSSSSSSsssssssssssssssssssssssssssssssssssssssssssssssssssssssssssss");
        SetBoxes(false);
        StartCoroutine(second());
    }

    private IEnumerator second()
    {
        yield return new WaitForSeconds(1f);
        AttackCheck = true;
    }

    private void SetBoxes(bool on) => StrikeVolumes.Set(gameObject, on);
}
