namespace RoosterRing.Game.State;

/// <summary>One slot of the fight scene's country list: its country and its text marker key.</summary>
public sealed record FightCountry(int Slot, string Country, string Key);
