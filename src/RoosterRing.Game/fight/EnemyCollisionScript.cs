using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.UI;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Fight;

/// <summary>
/// The opponent's strikes landing: a contact of the player's body with this volume pushes the player back,
/// lowers the player's bar by the hit's damage and makes the player flinch; an emptied bar opens the
/// continue dialog once.
/// </summary>
public sealed class EnemyCollisionScript : Script
{
    protected override void OnTriggerEnter(Collider other)
    {
        var struck = other.gameObject;
        if (!struck.CompareTag("Player"))
        {
            return;
        }

        var bar = FindWithTag("PlayerHealthBar")!.GetComponent<Image>()!;
        // Once a bar has emptied the round is decided: one fall, one result, whatever touches on.
        if (bar.fillAmount <= 0f || FindWithTag("EnemyHealthBar")?.GetComponent<Image>() is { fillAmount: <= 0f })
        {
            return;
        }

        var camera = Find("Main Camera")!;
        var round = camera.GetComponent<GamePlay>();
        var level = PlayerPrefs.GetInt(PrefKeys.Levels);
        if (StrikeLanding.Resolve(world, gameObject, struck, onPlayer: true, round is not null, level) is not { } hit)
        {
            return;
        }

        Debug.Log("Yes Collide with PLAYER outside healt condition");
        PushBack.Away(struck.transform, FindWithTag("Enemy")?.transform);
        if (level == 0)
        {
            // Only level 0 gets here, so the line is a constant and a hit builds no string.
            Debug.Log("Enemy collide with player and Level no is 0");
        }

        bar.fillAmount -= hit.Damage;
        var player = FindWithTag("Player")!;
        camera.GetComponent<HitFeedback>()?.Landed(player, hit.HitStop);
        if (hit.HitStun > 0)
        {
            player.GetComponent<HitStun>()?.Stun(hit.HitStun);
        }

        // The quick bout has no round controller: its revive offer handles the empty bar instead.
        if (bar.fillAmount <= 0f && round is not null && !round.RestartHere.activeInHierarchy)
        {
            GamePlay.instance!.WatchVideoDialogue();
        }

        if (bar.fillAmount > 0f)
        {
            // The bout's rooster flinches through its controller and has no clip player.
            player.GetComponent<Animation>()?.Play("AttackHit");
        }
    }

    /// <summary>Clip event: opens the continue dialog.</summary>
    private void activated()
    {
        Find("Main Camera")!.GetComponent<GamePlay>()?.WatchVideoDialogue();
    }
}
