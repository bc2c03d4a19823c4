using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Audio;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Designed.Fighters;
using RoosterRing.Game.Designed.Menus;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Designed.Fight;

/// <summary>
/// The player's strikes landing: a contact of the opponent (or of a projectile) with this volume lowers the
/// opponent's bar by the hit's damage, knocks it back and makes it flinch; the emptying contact plays its
/// fall and the horn and wins the round a second later.
/// </summary>
public sealed class PlayerCollisionScript : Script, IStrikeContact
{
    public bool powerCheck = true;
    public List<GameObject> prfb = [];

    protected override void Start()
    {
        powerCheck = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var struck = other.gameObject;
        var egg = struck.CompareTag("ParticleCollision");
        if (!struck.CompareTag("Enemy") && !egg)
        {
            return;
        }

        var bar = FindWithTag("EnemyHealthBar")!.GetComponent<Image>()!;
        // Once a bar has emptied the round is decided: one fall, one horn, one result, whatever touches on.
        if (bar.fillAmount <= 0f || FindWithTag("PlayerHealthBar")?.GetComponent<Image>() is { fillAmount: <= 0f })
        {
            return;
        }

        var camera = Find("Main Camera");
        var level = PlayerPrefs.GetInt(PrefKeys.Levels);
        // The strike is this volume, or the egg that flew into the opponent's body.
        var strike = egg ? struck : gameObject;
        if (StrikeLanding.Resolve(world, strike, struck, onPlayer: false, camera?.GetComponent<GamePlay>() is not null, level) is not { } hit)
        {
            return;
        }

        var enemy = FindWithTag("Enemy")!;
        var guard = enemy.GetComponent<OpponentGuard>();
        if (guard is { Up: true })
        {
            guard.Blocked(FindWithTag("Player")!, FindWithTag("PlayerHealthBar")!.GetComponent<Image>()!);
            return;
        }

        Debug.Log(struck.name);
        var burst = Instantiate(prfb[Random.Range(0, 3)], hit.BurstAt, Quaternion.Identity);
        Destroy(burst, 1f);
        if (level == 0)
        {
            // Only level 0 gets here, so the line is a constant and a hit builds no string.
            Debug.Log("Enemy collide with player and Level no is 0");
        }

        bar.fillAmount -= hit.Damage;
        guard?.Took();
        // The bout's opponent is animated by its controller and has no clip player.
        var feedback = camera?.GetComponent<HitFeedback>();
        feedback?.Landed(enemy, hit.HitStop);
        if (hit.HitStun > 0)
        {
            enemy.GetComponent<HitStun>()?.Stun(hit.HitStun);
        }

        var enemyClips = enemy.GetComponent<Animation>();
        if (bar.fillAmount <= 0f)
        {
            Debug.Log("Death animation play here");
            // The horn sounds alone: the strike and hit sounds still ringing would clip with it.
            FindWithTag("Player")?.GetComponent<AudioSource>()?.Stop();
            enemy.GetComponent<AudioSource>()?.Stop();
            feedback?.Hush();
            AudioScript.Instance!.HornSound();
            enemyClips?.Play("death");
            Invoke(nameof(GameSuccess), 1f);
        }
        else
        {
            PushBack.Away(struck.transform, FindWithTag("Player")?.transform, hit.Push);
            enemyClips?.CrossFade("AttackHit");
        }
    }

    private void GameSuccess()
    {
        Debug.Log("scuccess dialog");
        // The quick bout has no round controller; its opponent ends that fight itself.
        Find("Main Camera")!.GetComponent<GamePlay>()?.SuccessFun();
    }

    /// <summary>Clip event of the opponent's entrance: its walker and its strikes start.</summary>
    private void chek()
    {
        var enemy = FindWithTag("Enemy")!;
        enemy.GetComponent<EnemyNewAI>()!.enabled = true;
        enemy.GetComponent<AttackScript>()!.enabled = true;
    }
}
