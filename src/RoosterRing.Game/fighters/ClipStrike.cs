namespace RoosterRing.Game.Fighters;

/// <summary>
/// One strike of a clip-driven rooster: what kind of strike it is, the clip that plays it, the body parts (bone
/// paths under the rooster) whose strike volumes it uses, and its jabs, each the span of clip seconds in which
/// those volumes are live.
/// </summary>
public sealed record ClipStrike(StrikeKind Kind, string Clip, IReadOnlyList<string> Parts, IReadOnlyList<(float From, float To)> Jabs);
