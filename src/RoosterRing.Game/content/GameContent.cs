using RoosterRing.Engine;

namespace RoosterRing.Game.Content;

/// <summary>
/// Registers the game's generated resources with a world: the skin materials "Default", "Pakistan", "Indian",
/// "USA", "UAE", "Russian", "UK", "Australia", the floor textures "1".."4" and the sound clips of
/// <see cref="Sounds.GameSounds"/>. The assets are made on the first call in a process and shared afterwards.
/// </summary>
public static class GameContent
{
    public static void Install(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var library = ContentLibrary.Shared;
        foreach (var (name, material) in library.Materials.Skins)
        {
            world.Resources.Register(name, material);
        }

        foreach (var (name, texture) in library.FloorTextures)
        {
            world.Resources.Register(name, texture);
        }

        foreach (var (name, clip) in library.Sounds.Clips)
        {
            world.Resources.Register(name, clip);
        }
    }
}
