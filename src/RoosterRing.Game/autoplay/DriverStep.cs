using RoosterRing.Engine;

namespace RoosterRing.Game.Autoplay;

/// <summary>
/// One move of the built-in player on a menu screen: after <paramref name="WaitFrames"/> frames of looking at the
/// screen, <paramref name="Act"/> is tried every frame until it reports that it happened.
/// </summary>
public sealed record DriverStep(int WaitFrames, Func<World, bool> Act);
