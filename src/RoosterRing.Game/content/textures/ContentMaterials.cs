using RoosterRing.Engine.Rendering;

namespace RoosterRing.Game.Content.Textures;

/// <summary>
/// The shared materials of the game's models: the eight rooster skins by name, the rooster's horn, comb and eye
/// materials, and the metals, gems and plumes of the cosmetics. Shared by every object that uses them: change a
/// renderer's own instances (<c>renderer.materials</c>), never these.
/// </summary>
public sealed class ContentMaterials
{
    private readonly Dictionary<string, Material> _skins = new(StringComparer.Ordinal);

    internal ContentMaterials()
    {
        // The skins are painted side by side: the start waits for them.
        var painted = SkinCatalog.Designs.Select(static d => Task.Run(() => SkinPainter.Paint(d))).ToArray();
        foreach (var (design, texture) in SkinCatalog.Designs.Zip(painted))
        {
            _skins[design.Name] = new Material(design.Name) { mainTexture = texture.Result, Glossiness = 0.3f };
        }
    }

    public IReadOnlyDictionary<string, Material> Skins => _skins;

    public Material Horn { get; } = new("RoosterHorn") { color = Color.FromHex("#F2B33D"), Glossiness = 0.45f };

    public Material Comb { get; } = new("RoosterComb") { color = Color.FromHex("#D9231D"), Glossiness = 0.35f };

    public Material Eye { get; } = new("RoosterEye") { color = Color.FromHex("#15110E"), Glossiness = 0.95f };

    public Material Gold { get; } = new("Gold") { color = Color.FromHex("#F7C948"), Glossiness = 0.9f, Emission = 0.06f };

    public Material Steel { get; } = new("Steel") { color = Color.FromHex("#D5DCE6"), Glossiness = 1f };

    public Material Ruby { get; } = new("Ruby") { color = Color.FromHex("#E0114F"), Glossiness = 1f, Emission = 0.15f };

    public Material Emerald { get; } = new("Emerald") { color = Color.FromHex("#12B886"), Glossiness = 1f, Emission = 0.15f };

    public Material Pearl { get; } = new("Pearl") { color = Color.FromHex("#FFF6E8"), Glossiness = 0.8f };

    public Material Plume { get; } = new("Plume") { color = Color.FromHex("#FFF3DC"), Glossiness = 0.15f };

    /// <summary>The skin material of that name, or the default rooster's when there is none.</summary>
    public Material Skin(string name) => _skins.TryGetValue(name, out var skin) ? skin : _skins[SkinCatalog.DefaultSkin];
}
