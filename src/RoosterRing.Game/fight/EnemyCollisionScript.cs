using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.UI;

using RoosterRing.Game.State;

namespace RoosterRing.Game.Fight;

/// <summary>
/// The opponent's strikes landing: a contact of the player's body with this volume pushes the player back,
/// lowers the player's bar by the round's damage and makes the player flinch; an emptied bar opens the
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

        Debug.Log("Yes Collide with PLAYER outside healt condition");
        struck.transform.position -= new Vector3(0f, 0f, 0.1f);
        var level = PlayerPrefs.GetInt(PrefKeys.Levels);
        if (level == 0)
        {
            // Only level 0 gets here, so the line is a constant and a hit builds no string.
            Debug.Log("Enemy collide with player and Level no is 0");
        }

        var bar = FindWithTag("PlayerHealthBar")!.GetComponent<Image>()!;
        var camera = Find("Main Camera")!;
        bar.fillAmount -= ContactDamage.In(camera, level);
        camera.GetComponent<HitFeedback>()?.Landed(FindWithTag("Player")!);
        // The quick bout has no round controller: its revive offer handles the empty bar instead.
        var round = camera.GetComponent<GamePlay>();
        if (bar.fillAmount <= 0f && round is not null && !round.RestartHere.activeInHierarchy)
        {
            GamePlay.instance!.WatchVideoDialogue();
        }

        if (bar.fillAmount > 0f)
        {
            // The bout's rooster flinches through its controller and has no clip player.
            FindWithTag("Player")!.GetComponent<Animation>()?.Play("AttackHit");
        }
    }

    /// <summary>Clip event: opens the continue dialog.</summary>
    private void activated()
    {
        Find("Main Camera")!.GetComponent<GamePlay>()?.WatchVideoDialogue();
    }
}
