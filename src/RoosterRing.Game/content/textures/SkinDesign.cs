using RoosterRing.Engine.Rendering;

namespace RoosterRing.Game.Content.Textures;

/// <summary>
/// A rooster skin: the resource name of its material and the four plumage regions (hackles of head and neck,
/// body, wings, tail). <see cref="Signature"/> is the colour that stands for the rooster on screen (its health bar).
/// </summary>
public sealed record SkinDesign(string Name, SkinBand Hackle, SkinBand Body, SkinBand Wing, SkinBand Tail, Color Signature);
