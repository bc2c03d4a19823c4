using RoosterRing.Engine;
using RoosterRing.Engine.Platform;
using RoosterRing.Game.State;

namespace RoosterRing.Game.Menus;

/// <summary>
/// Opens the outside pages the menus offer, each from its entry in the links of settings.json; a page with no
/// address set is said on screen, naming the entry that would set it.
/// </summary>
public static class OutsideLinks
{
    /// <summary>Opens the page <paramref name="linkName"/> ("StorePage", a promoted game) for the button <paramref name="what"/>.</summary>
    public static void Open(World world, string linkName, string what)
    {
        var links = world.Services.TryGet<GameSettings>() ?? GameSettings.Defaults;
        var address = links.Link(linkName);
        if (address.Length == 0)
        {
            world.Objects.FindObjectOfType<LinkNotice>()?.Show($"No address is set for {what}: add \"{linkName}\" to \"links\" in settings.json.");
            return;
        }

        world.Services.Get<IDeviceServices>().OpenURL(address);
    }
}
