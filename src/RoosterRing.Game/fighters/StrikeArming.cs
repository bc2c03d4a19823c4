namespace RoosterRing.Game.Fighters;

/// <summary>When a rooster's strike volumes are live and how often one strike lands.</summary>
public enum StrikeArming
{
    /// <summary>Live from entering a strike's state until leaving it; every part entering the other rooster is a contact.</summary>
    WholeMove,

    /// <summary>Live in the strike's active frames; each part lands once in them.</summary>
    ActiveFramesEachPart,

    /// <summary>Live in the strike's active frames; the first part to land spends the strike for all of them.</summary>
    ActiveFramesOnce,
}
