using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Fighters;

namespace RoosterRing.Game.Designed.Fight;

/// <summary>
/// The knock-out rounds' opponent strikes: every three seconds of game time it squares up, and when the
/// player is within 2.7 units in front of it, turns to the player, strikes, fires a projectile and arms its
/// attack volumes.
/// </summary>
public sealed class AttackScript : Script
{
    public GameObject target = null!;
    public float attackTime;
    public float coolDown;
    public PlayerHealth? eh;
    private int count;

    /// <summary>Scene-set: the projectile template.</summary>
    internal GameObject bulletPrefbs = null!;

    /// <summary>Scene-set: where projectiles appear, and their rotation.</summary>
    internal Transform bulletSpawnPoint = null!;

    private readonly PatientWalk _walk = new(crossFade: true);
    private Animation _clips = null!;
    private HitStun? _stun;

    // The counts a shot can log, made once, so that a shot builds no string.
    private static readonly string[] CountLines = ["Countvalue0", "Countvalue1", "Countvalue2"];

    protected override void Start()
    {
        target = FindWithTag("Player")!;
        attackTime = 0f;
        coolDown = 3f;
        eh = GetComponent<PlayerHealth>();
        _clips = GetComponent<Animation>()!;
        _stun = GetComponent<HitStun>();
    }

    protected override void Update()
    {
        _walk.TakeOver(_clips);
        // Held by a blow under the tuned rules: its beat waits until the stun ends.
        if (_stun is { Stunned: true })
        {
            return;
        }

        if (attackTime > 0f)
        {
            attackTime -= Time.deltaTime;
        }

        if (attackTime < 0f)
        {
            attackTime = 0f;
        }

        if (attackTime == 0f)
        {
            Attack();
            attackTime = coolDown;
        }
    }

    private void Attack()
    {
        var targetPosition = target.transform.position;
        var ownPosition = transform.position;
        var facing = transform.forward;
        transform.eulerAngles = Vector3.Zero;
        _walk.Request(_clips);
        if (Vector3.Distance(targetPosition, ownPosition) >= 2.7f || Vector3.Dot(targetPosition - ownPosition, facing) <= 0f)
        {
            return;
        }

        transform.LookAt(targetPosition);
        var c = count;
        count = c + 1;
        if (c == 1)
        {
            Shoot();
            count = 0;
        }
        else if (c == 0)
        {
            Shoot();
        }

        StrikeVolumes.Set(gameObject, true);
    }

    private void Shoot()
    {
        Debug.Log(count < CountLines.Length ? CountLines[count] : "Countvalue" + count);
        _clips.CrossFade("attack");
        Instantiate(bulletPrefbs, bulletSpawnPoint.position, bulletSpawnPoint.rotation);
    }
}
