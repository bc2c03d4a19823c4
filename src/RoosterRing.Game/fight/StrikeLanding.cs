using RoosterRing.Engine;
using RoosterRing.Engine.Physics;
using RoosterRing.Game.Fighters;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Fight;

/// <summary>
/// Turns a contact of a strike (a rooster's strike volume, or an egg) with the other rooster into the hit it makes
/// under the fight's rules. Classic: every contact is a hit of the round's per-contact damage, its burst at the
/// struck object. Arena: a strike lands once, with its kind's damage for the round (a fixed amount in the quick
/// bout), its hit-stop and hit-stun, its burst where the strike touched.
/// </summary>
internal static class StrikeLanding
{
    /// <param name="world">The fight's world, whose settings name the rules.</param>
    /// <param name="strike">The strike volume's object, or the egg.</param>
    /// <param name="struck">The object the contact names on the struck side.</param>
    /// <param name="onPlayer">The player's bar is the one hit.</param>
    /// <param name="ladder">The fight is a ladder round (the main camera has a round controller).</param>
    /// <param name="ladderIndex">The ladder index ("Levels"), which the quick bout reads too.</param>
    public static LandedHit? Resolve(World world, GameObject strike, GameObject struck, bool onPlayer, bool ladder, int ladderIndex)
    {
        if (FightRuleNames.In(world) == FightRules.Classic)
        {
            return new LandedHit(ContactDamage.For(ladderIndex), 0, 0, PushBack.Designed, struck.transform.position);
        }

        if (!Lands(strike, out var kind))
        {
            return null;
        }

        var timing = ArenaStrike.Of(kind);
        var damage = !ladder ? ArenaDamage.Spar : onPlayer ? ArenaDamage.OnPlayerIn(ladderIndex, kind) : ArenaDamage.OnOpponentIn(ladderIndex, kind);
        // The quick bout's opponent is knocked back by its own body, each strike by its own force: the shove stays the designed one.
        return new LandedHit(damage, timing.HitStop, timing.HitStun, onPlayer || !ladder ? PushBack.Designed : timing.KnockBack, Where(strike));
    }

    private static bool Lands(GameObject strike, out StrikeKind kind)
    {
        var rooster = strike.transform.root.gameObject;
        var gate = rooster.GetComponent<ClipStrikes>();
        if (gate is { enabled: true })
        {
            return gate.Land(out kind);
        }

        if (rooster.GetComponent<StrikeWindow>() is not null)
        {
            return (rooster.GetComponent<StrikeTally>() ?? rooster.AddComponent<StrikeTally>()).Land(out kind);
        }

        // An egg, or a volume lit outside its rooster's gate, lands once: it stops touching anything until lit again.
        kind = gate?.KindUsing(strike) ?? StrikeKind.Egg;
        foreach (var collider in strike.GetComponents<Collider>())
        {
            collider.enabled = false;
        }

        return true;
    }

    private static System.Numerics.Vector3 Where(GameObject strike) =>
        strike.GetComponent<BoxCollider>() is { } box ? strike.transform.TransformPoint(box.center) : strike.transform.position;
}
