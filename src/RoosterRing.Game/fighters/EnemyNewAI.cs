/*
 * Steers the opponent by handing its NavMeshAgent the player's position in Update, using the
 * target and agent that Start looked up.
 */
using RoosterRing.Engine;
using RoosterRing.Engine.Navigation;

namespace RoosterRing.Game.Fighters;

/// <summary>The knock-out rounds' opponent walker: heads for the player every frame; its strikes come from <see cref="Fight.AttackScript"/>.</summary>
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
    }

    protected override void Update()
    {
        // The player moves, so a destination set only once would send the agent to where the
        // player stood at the start.
        nav.SetDestination(target.position);
    }
}
