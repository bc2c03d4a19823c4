/*
 * Spars with the object tagged Enemy: each frame it first advances the strike timer through
 * MainMenuAttack.Tick, then turns towards the target, then steps forward if it is still too far
 * away. The timer runs at any distance, so walking does not hold it back.
 */
using System.Globalization;
using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Game.Designed.Fight;
using RoosterRing.Game.Fighters;

namespace RoosterRing.Game.Designed.Fighters;

/// <summary>The showcase rooster behind the main menu that walks up to its opponent and spars with it.</summary>
public sealed class MainMenuPlayer : Script
{
    public GameObject target = null!;
    public float attackTime;
    public float coolDown;
    public PlayerHealth? eh;
    public int moveSpeed;
    public int rotationSpeed;
    public float maxdistance;
    private Transform myTransform = null!;

    protected override void Awake()
    {
        myTransform = transform;
        maxdistance = 1.4f;
        attackTime = 0f;
        coolDown = 2f;
    }

    protected override void Start()
    {
        target = FindWithTag("Enemy")!;
        attackTime = 0f;
        coolDown = 2f;
        eh = GetComponent<PlayerHealth>();
    }

    protected override void Update()
    {
        attackTime = MainMenuAttack.Tick(attackTime, coolDown, Time.deltaTime, out var strike);
        if (strike)
        {
            Attack();
        }

        var toTarget = target.transform.position - myTransform.position;
        // Two roosters on the same spot give a zero vector, which has no direction to face, so the
        // old rotation stays.
        if (toTarget.LengthSquared() > 0f)
        {
            var facing = Transform.LookRotation(toTarget, Vector3.UnitY);
            // Turns by a share of the remaining angle: a rotationSpeed of 5 and a 0.02 s frame
            // give 0.1, a tenth. The clamp stops a long frame from overshooting.
            myTransform.rotation = Quaternion.Slerp(myTransform.rotation, facing, Math.Clamp(Time.deltaTime * rotationSpeed, 0f, 1f));
        }

        var d = Vector3.Distance(myTransform.position, target.transform.position);
        Debug.Log(d.ToString(CultureInfo.InvariantCulture));
        if (d > maxdistance)
        {
            Debug.Log("YES in Distance");
            // Steps along its own facing, not straight at the target, so it walks a curve until
            // the turn is finished.
            myTransform.position += myTransform.forward * moveSpeed * Time.deltaTime;
        }
    }

    private void Attack() => MainMenuAttack.Attack(gameObject, target);
}
