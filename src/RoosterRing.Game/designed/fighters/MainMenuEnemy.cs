/*
 * Strikes on a timer and never moves or turns the rooster: each frame attackTime goes through
 * MainMenuAttack.Tick and the result is stored back, and when Tick raises its strike flag the blow
 * goes to the object that Start found by its Player tag.
 */
using RoosterRing.Engine;
using RoosterRing.Game.Designed.Fight;
using RoosterRing.Game.Fighters;

namespace RoosterRing.Game.Designed.Fighters;

/// <summary>The showcase rooster behind the main menu that stands its ground and strikes back.</summary>
public sealed class MainMenuEnemy : Script
{
    public GameObject target = null!;
    public float attackTime;
    public float coolDown;
    public PlayerHealth? eh;

    protected override void Start()
    {
        target = FindWithTag("Player")!;
        attackTime = 0f;
        // Replaces whatever value the component was given, so the striking pace has to be changed
        // here.
        coolDown = 1.5f;
        eh = GetComponent<PlayerHealth>();
    }

    protected override void Update()
    {
        attackTime = MainMenuAttack.Tick(attackTime, coolDown, Time.deltaTime, out var strike);
        if (strike)
        {
            Attack();
        }
    }

    private void Attack() => MainMenuAttack.Attack(gameObject, target);
}
