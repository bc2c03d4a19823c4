using RoosterRing.Engine.Rendering;

namespace RoosterRing.Game.Content.Rings;

/// <summary>
/// The look of one ring: shape, mat colours and emblem, apron, posts, ropes, stands, crowd size, scenery and
/// lamps. <see cref="StandRadius"/> is how far the stands sit from the centre; <see cref="Lamps"/> the number of
/// coloured lamps around the ring (with real lights) and <see cref="Ambient"/> the mood they suggest. On the ring
/// screen the ring stands on a plateau of <see cref="PlateauRadius"/>, seen from <see cref="ViewDistance"/> away.
/// </summary>
public sealed record RingTheme(
    string Name,
    RingShape Shape,
    Color Mat,
    Color MatAccent,
    Color Apron,
    Color Post,
    Color Pad,
    Color[] Ropes,
    Color Stand,
    int StandRows,
    float StandRadius,
    RingProps Props,
    Color LampColor,
    int Lamps,
    Color Ambient,
    float ViewDistance = 17f,
    float PlateauRadius = 14.5f);
