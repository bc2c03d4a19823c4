using System.Numerics;
using RoosterRing.Engine;
using RoosterRing.Engine.Animation;
using RoosterRing.Game.Content.Clips;
using RoosterRing.Game.Content.Rooster;
using RoosterRing.Game.Shop;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Scenes.Menu;

/// <summary>The roosters of the menu screens: the content kit's rooster with the fighters' clips, dressed in what the player owns.</summary>
internal static class MenuRoosters
{
    /// <summary>The skin of the rooster the player saved last ("PlayerRooster"), the default one for 0.</summary>
    public static string PlayerSkin(World world) =>
        CountryRoster.ByRosterIndex(world.Prefs.GetInt(PrefKeys.PlayerRooster))?.SkinResource ?? "Default";

    /// <summary>A rooster standing under <paramref name="parent"/>, playing <paramref name="idleClip"/>.</summary>
    public static GameObject Build(GameObject parent, RoosterOptions options, Vector3 localPosition, float yaw, string idleClip = RoosterClips.FightIdle)
    {
        var rooster = RoosterBuilder.Build(options);
        var clips = rooster.AddComponent<Animation>();
        foreach (var name in RoosterClips.FighterClipNames)
        {
            clips.AddClip(RoosterClips.Get(name), name);
        }

        clips.clip = RoosterClips.Get(idleClip);
        rooster.transform.SetParent(parent.transform, false);
        rooster.transform.localPosition = localPosition;
        rooster.transform.localEulerAngles = new Vector3(0, yaw, 0);
        return rooster;
    }

    /// <summary>A display rooster that also wears every cosmetic item the player owns.</summary>
    public static GameObject Dressed(GameObject parent, RoosterOptions options, Vector3 localPosition, float yaw, string idleClip = RoosterClips.FightIdle)
    {
        var rooster = Build(parent, options, localPosition, yaw, idleClip);
        rooster.AddComponent<jewellarySelectPlayMode>().FindItemsByName();
        return rooster;
    }
}
