using RoosterRing.Engine;
using RoosterRing.Engine.Navigation;
using RoosterRing.Game.Fight;

namespace RoosterRing.Game.Designed.Fighters;

/// <summary>The knock-out rounds' opponent walker: heads for the player every frame (not while a blow holds it); its strikes come from <see cref="Fight.AttackScript"/>.</summary>
public sealed class EnemyNewAI : Script
{
    public Transform target = null!;
    public int moveSpeed;
    public int rotationSpeed;
    public float maxdistance;
    public float attackTime;
    public float coolDown;
    private Transform myTransform = null!;
    public NavMeshAgent nav = null!;
    private HitStun? _stun;

    protected override void Awake()
    {
        attackTime = 0f;
        coolDown = 2f;
        myTransform = transform;
    }

    protected override void Start()
    {
        target = FindWithTag("Player")!.transform;
        maxdistance = 1.4f;
        nav = GetComponent<NavMeshAgent>()!;
        _stun = GetComponent<HitStun>();
    }

    protected override void Update()
    {
        // Held by a blow under the tuned rules: it stands until the stun ends.
        if (_stun is not null)
        {
            nav.isStopped = _stun.Stunned;
        }

        nav.SetDestination(target.position);
    }
}
