using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Engine.UI;

namespace RoosterRing.Game.Fight;

/// <summary>
/// A blow on the player's rooster: the push away from the opponent, the bar lowered by the hit, its feedback and
/// stun, then the continue dialog once when the bar empties (in the ladder), or the flinch while it holds.
/// </summary>
internal static class PlayerStruck
{
    public static void Take(World world, GameObject player, Image bar, LandedHit hit)
    {
        var objects = world.Objects;
        PushBack.Away(player.transform, objects.FindWithTag("Enemy")?.transform, hit.Push);
        bar.fillAmount -= hit.Damage;
        var camera = objects.FindActiveByName("Main Camera");
        camera?.GetComponent<HitFeedback>()?.Landed(player, hit.HitStop);
        if (hit.HitStun > 0)
        {
            player.GetComponent<HitStun>()?.Stun(hit.HitStun);
        }

        // The quick bout has no round controller: its revive offer handles the empty bar instead.
        var round = camera?.GetComponent<IContinueOffer>();
        if (bar.fillAmount <= 0f && round is not null && !round.Offered)
        {
            round.Offer();
        }

        if (bar.fillAmount > 0f)
        {
            // The bout's rooster flinches through its controller and has no clip player.
            player.GetComponent<Animation>()?.Play("AttackHit");
        }
    }
}
