using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Audio;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.Menus;

using RoosterRing.Game.State;

namespace RoosterRing.Game.Fight;

/// <summary>
/// The player's strikes landing: a contact of the opponent (or of a projectile) with this volume lowers the
/// opponent's bar by the round's damage, knocks it back and makes it flinch; the emptying contact plays its
/// fall and the horn and wins the round a second later.
/// </summary>
public sealed class PlayerCollisionScript : Script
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
        if (!struck.CompareTag("Enemy") && !struck.CompareTag("ParticleCollision"))
        {
            return;
        }

        Debug.Log(struck.name);
        var burst = Instantiate(prfb[Random.Range(0, 3)], struck.transform.position, Quaternion.Identity);
        Destroy(burst, 1f);
        var level = PlayerPrefs.GetInt(PrefKeys.Levels);
        if (level == 0)
        {
            // Only level 0 gets here, so the line is a constant and a hit builds no string.
            Debug.Log("Enemy collide with player and Level no is 0");
        }

        var bar = FindWithTag("EnemyHealthBar")!.GetComponent<Image>()!;
        // A contact after the bar has emptied changes nothing: one fall, one horn and one win per round, so
        // the striking parts that touch on do not stack horns until they clip nor win the round twice.
        if (bar.fillAmount <= 0f)
        {
            return;
        }

        bar.fillAmount -= ContactDamage.In(Find("Main Camera"), level);
        // The bout's opponent is animated by its controller and has no clip player.
        var enemy = FindWithTag("Enemy")!;
        var feedback = Find("Main Camera")?.GetComponent<HitFeedback>();
        feedback?.Landed(enemy);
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
            struck.transform.position -= new Vector3(0f, 0f, 0.1f);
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
