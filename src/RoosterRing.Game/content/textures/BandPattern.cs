namespace RoosterRing.Game.Content.Textures;

/// <summary>What a band of a feather skin shows over its base colour.</summary>
public enum BandPattern
{
    Plain,

    /// <summary>Horizontal stripes alternating base and accent (and the third colour, when given).</summary>
    Stripes,

    /// <summary>White-like five-point stars of the accent colour on the base.</summary>
    Stars,

    /// <summary>A crossed flag: diagonal and upright crosses of the accent on the base.</summary>
    Cross,

    /// <summary>A crescent and star of the accent colour.</summary>
    Crescent,

    /// <summary>A spoked wheel of the accent colour.</summary>
    Wheel,

    /// <summary>One broad bar of the accent across the middle (a wing bar).</summary>
    Bar,

    /// <summary>Darker and lighter streaks along the feathers (natural hackles and tails).</summary>
    Streaks,
}
