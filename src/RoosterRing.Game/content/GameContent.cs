using RoosterRing.Engine;

namespace RoosterRing.Game.Content;

/// <summary>Makes the game's resources (skins, textures, clips, sounds) and registers them with a world.</summary>
public static class GameContent
{
    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
    }
}
