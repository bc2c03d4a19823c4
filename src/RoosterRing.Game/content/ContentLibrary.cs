using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Rooster;
using RoosterRing.Game.Content.Sounds;
using RoosterRing.Game.Content.Textures;

namespace RoosterRing.Game.Content;

/// <summary>
/// Every generated asset of the game, made once per process on first use and shared read-only by all worlds:
/// materials, the rooster's part meshes, the cosmetics, the floor textures and the sounds. <see cref="GameContent.Install"/> registers the named
/// ones with a world's resources.
/// </summary>
public sealed class ContentLibrary
{
    private static readonly Lazy<ContentLibrary> Instance = new(static () => new ContentLibrary());

    private ContentLibrary()
    {
        // Painting the floors is most of the content's making: it runs beside the rest.
        var floors = Textures.FloorTextures.Names.Select(static n => Task.Run(() => Textures.FloorTextures.Paint(n))).ToArray();
        Materials = new ContentMaterials();
        Rooster = RoosterModel.Create();
        Cosmetics = CosmeticModel.CreateAll(Materials);
        Sounds = new GameSounds();
        FloorTextures = Textures.FloorTextures.Names.Zip(floors).ToDictionary(static p => p.First, static p => p.Second.Result, StringComparer.Ordinal);
    }

    public static ContentLibrary Shared => Instance.Value;

    public ContentMaterials Materials { get; }

    public RoosterModel Rooster { get; }

    public IReadOnlyList<CosmeticModel> Cosmetics { get; }

    public GameSounds Sounds { get; }

    /// <summary>The arena floor textures "1".."4".</summary>
    public IReadOnlyDictionary<string, Texture2D> FloorTextures { get; }
}
