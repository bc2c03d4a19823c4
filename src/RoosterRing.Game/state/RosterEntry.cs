namespace RoosterRing.Game.State;

/// <summary>
/// One country rooster of the roster. <see cref="OwnershipKey"/> is null for the default rooster, which is
/// always available and wears slot 0 of the fight's material list; so is <see cref="OpponentIndex"/>.
/// </summary>
public sealed record RosterEntry(int RosterIndex, string Country, string? OwnershipKey, string? SkinResource, int? OpponentIndex);
