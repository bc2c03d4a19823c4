namespace RoosterRing.Game.Fighters.Animated;

/// <summary>What becomes of a strike pressed: it starts now, it comes out once the rooster is free, or it is lost.</summary>
internal enum StrikePress
{
    Now,
    Later,
    Dropped,
}
