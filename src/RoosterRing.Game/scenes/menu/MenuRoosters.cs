using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Game.Content;
using RoosterRing.Game.Content.Rooster;
using RoosterRing.Game.Designed.Shop;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Scenes.Menu;

/// <summary>
/// The roosters of the menu screens: the content kit's rooster, idling on the one clip player the builder gives it
/// (a second player would pose the rig over the first), dressed in what the player owns.
/// </summary>
internal static class MenuRoosters
{
    /// <summary>The skin of the rooster the player saved last ("PlayerRooster"), the default one for 0.</summary>
    public static string PlayerSkin(World world) =>
        CountryRoster.ByRosterIndex(world.Prefs.GetInt(PrefKeys.PlayerRooster))?.SkinResource ?? "Default";

    /// <summary>A rooster standing under <paramref name="parent"/>.</summary>
    public static GameObject Build(GameObject parent, RoosterOptions options, Vector3 localPosition, float yaw)
    {
        var rooster = RoosterBuilder.Build(options);
        rooster.transform.SetParent(parent.transform, false);
        rooster.transform.localPosition = localPosition;
        rooster.transform.localEulerAngles = new Vector3(0, yaw, 0);
        return rooster;
    }

    /// <summary>A display rooster that also wears every cosmetic item the player owns.</summary>
    public static GameObject Dressed(GameObject parent, RoosterOptions options, Vector3 localPosition, float yaw)
    {
        var rooster = Build(parent, options, localPosition, yaw);
        rooster.AddComponent<jewellarySelectPlayMode>().FindItemsByName();
        return rooster;
    }
}
