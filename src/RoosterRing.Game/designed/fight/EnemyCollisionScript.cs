using RoosterRing.Engine;
using RoosterRing.Engine.Physics;
using RoosterRing.Engine.UI;
using RoosterRing.Game.Fight;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Designed.Fight;

/// <summary>
/// The opponent's strikes landing: a contact of the player's body with this volume pushes the player back,
/// lowers the player's bar by the hit's damage and makes the player flinch; an emptied bar opens the
/// continue dialog once.
/// </summary>
public sealed class EnemyCollisionScript : Script, IStrikeContact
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

        var level = PlayerPrefs.GetInt(PrefKeys.Levels);
        var ladder = Find("Main Camera")?.GetComponent<GamePlay>() is not null;
        if (StrikeLanding.Resolve(world, gameObject, struck, onPlayer: true, ladder, level) is not { } hit)
        {
            return;
        }

        Debug.Log("Yes Collide with PLAYER outside healt condition");
        if (level == 0)
        {
            // Only level 0 gets here, so the line is a constant and a hit builds no string.
            Debug.Log("Enemy collide with player and Level no is 0");
        }

        PlayerStruck.Take(world, struck, bar, hit);
    }

    /// <summary>Clip event: opens the continue dialog.</summary>
    private void activated()
    {
        Find("Main Camera")!.GetComponent<GamePlay>()?.WatchVideoDialogue();
    }
}
