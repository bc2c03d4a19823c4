using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Scenes.Menu;

/// <summary>The roosters of the menu screens, built by the content kit and dressed in what the player owns.</summary>
internal static class MenuRoosters
{
    /// <summary>The skin of the rooster the player saved last ("PlayerRooster"), the default one for 0.</summary>
    public static string PlayerSkin(World world) =>
        CountryRoster.ByRosterIndex(world.Prefs.GetInt(PrefKeys.PlayerRooster))?.SkinResource ?? "Default";

    public static GameObject Showcase(Scene scene, GameObject parent, string name, string skin, Vector3 localPosition, float yaw)
    {
        var rooster = parent.AddChild(name);
        rooster.transform.localPosition = localPosition;
        rooster.transform.localEulerAngles = new Vector3(0, yaw, 0);
        return rooster;
    }
}
