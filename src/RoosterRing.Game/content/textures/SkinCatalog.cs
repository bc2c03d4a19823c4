using RoosterRing.Engine.Rendering;

namespace RoosterRing.Game.Content.Textures;

/// <summary>
/// The rooster skins in roster order: index 0 the default rooster ("Default"), then "Pakistan", "Indian", "USA",
/// "UAE", "Russian", "UK", "Australia" (the material resource names). Each wears its flag's colours: hackles,
/// body, wings and tail carry different parts of the flag so that two skins never read alike.
/// </summary>
public static class SkinCatalog
{
    public const string DefaultSkin = "Default";

    private static readonly Color White = Color.FromHex("#F4F2EA");

    public static readonly IReadOnlyList<SkinDesign> Designs =
    [
        new(DefaultSkin,
            Hackle: new(Color.FromHex("#F0A53A"), BandPattern.Streaks, Color.FromHex("#C2501C")),
            Body: new(Color.FromHex("#8A2E1B"), BandPattern.Streaks, Color.FromHex("#A8451F")),
            Wing: new(Color.FromHex("#7A2A18"), BandPattern.Bar, Color.FromHex("#1F5E52")),
            Tail: new(Color.FromHex("#16302C"), BandPattern.Streaks, Color.FromHex("#2F7A62")),
            Signature: Color.FromHex("#E8602C")),
        new("Pakistan",
            Hackle: new(White),
            Body: new(Color.FromHex("#0B5A2A"), BandPattern.Crescent, White),
            Wing: new(Color.FromHex("#0B5A2A"), BandPattern.Bar, White),
            Tail: new(White, BandPattern.Stripes, Color.FromHex("#0B5A2A")),
            Signature: Color.FromHex("#1E9E4A")),
        new("Indian",
            Hackle: new(Color.FromHex("#FF9933")),
            Body: new(White, BandPattern.Wheel, Color.FromHex("#1A237E")),
            Wing: new(Color.FromHex("#138808")),
            Tail: new(Color.FromHex("#FF9933"), BandPattern.Stripes, White, Color.FromHex("#138808")),
            Signature: Color.FromHex("#FF9933")),
        new("USA",
            Hackle: new(Color.FromHex("#2E2D6B"), BandPattern.Stars, White),
            Body: new(Color.FromHex("#B22234"), BandPattern.Stripes, White),
            Wing: new(Color.FromHex("#2E2D6B"), BandPattern.Stars, White),
            Tail: new(Color.FromHex("#B22234")),
            Signature: Color.FromHex("#3D5BD9")),
        new("UAE",
            Hackle: new(Color.FromHex("#00843D")),
            Body: new(Color.FromHex("#00843D"), BandPattern.Stripes, White, Color.FromHex("#1A1A1A")),
            Wing: new(Color.FromHex("#E31B23")),
            Tail: new(Color.FromHex("#1A1A1A")),
            Signature: Color.FromHex("#E31B23")),
        new("Russian",
            Hackle: new(White),
            Body: new(Color.FromHex("#0039A6")),
            Wing: new(Color.FromHex("#D52B1E")),
            Tail: new(White, BandPattern.Stripes, Color.FromHex("#0039A6"), Color.FromHex("#D52B1E")),
            Signature: Color.FromHex("#2F6FE0")),
        new("UK",
            Hackle: new(Color.FromHex("#C8102E")),
            Body: new(Color.FromHex("#012169"), BandPattern.Cross, White, Color.FromHex("#C8102E")),
            Wing: new(White, BandPattern.Bar, Color.FromHex("#C8102E")),
            Tail: new(Color.FromHex("#012169")),
            Signature: Color.FromHex("#C8102E")),
        new("Australia",
            Hackle: new(White, BandPattern.Cross, Color.FromHex("#012169"), Color.FromHex("#E4002B")),
            Body: new(Color.FromHex("#00247D"), BandPattern.Stars, White),
            Wing: new(Color.FromHex("#00247D")),
            Tail: new(Color.FromHex("#E4002B")),
            Signature: Color.FromHex("#F2B600")),
    ];

    /// <summary>The material resource names in roster order (slot i of a fight's skin list is roster index i).</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Designs.Select(static d => d.Name)];

    public static SkinDesign Get(string name) =>
        Designs.FirstOrDefault(d => d.Name == name) ?? throw new ArgumentException($"No skin named '{name}'.", nameof(name));

    /// <summary>The skin of that name, or the default rooster's when there is none.</summary>
    public static SkinDesign OrDefault(string name) => Designs.FirstOrDefault(d => d.Name == name) ?? Designs[0];

    /// <summary>The skin of a roster index 0..7; out-of-range indices get the default rooster.</summary>
    public static SkinDesign ForRosterIndex(int index) => index >= 0 && index < Designs.Count ? Designs[index] : Designs[0];
}
