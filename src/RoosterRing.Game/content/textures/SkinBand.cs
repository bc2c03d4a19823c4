using RoosterRing.Engine.Rendering;

namespace RoosterRing.Game.Content.Textures;

/// <summary>The look of one region of a rooster's plumage: base colour, pattern and its colours.</summary>
public sealed record SkinBand(Color Base, BandPattern Pattern = BandPattern.Plain, Color? Accent = null, Color? Third = null);
