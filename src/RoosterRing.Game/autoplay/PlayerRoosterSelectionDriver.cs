/*
 * Plans a roster visit from the saved ownership flags and coin balance, all read on entry because
 * MenuDriver queues the whole plan before the first press.
 */
using RoosterRing.Engine;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Autoplay;

/// <summary>The roster: buys the first locked country when the coins allow, otherwise picks an owned one, then continues.</summary>
public sealed class PlayerRoosterSelectionDriver : MenuDriver
{
    public override string SceneName => SceneNames.PlayerRoosterSelection;

    protected override IEnumerable<DriverStep> Plan(World world)
    {
        var prefs = world.Prefs;
        // OwnershipKey serves twice: as the saved flag, 0 for locked and 1 for owned, and as the
        // name of the button to press.
        var locked = CountryRoster.Countries.FirstOrDefault(c => prefs.GetInt(c.OwnershipKey!) == 0);
        var owned = CountryRoster.Countries.Where(c => prefs.GetInt(c.OwnershipKey!) == 1).ToList();
        if (locked is not null && Coins.Balance(prefs) >= CountryRoster.Price)
        {
            yield return Tap(locked.OwnershipKey!);
        }
        else if (owned.Count > 0)
        {
            yield return Tap(owned[world.Random.Range(0, owned.Count)].OwnershipKey!);
        }

        yield return Tap("ContinueButton");
    }
}
