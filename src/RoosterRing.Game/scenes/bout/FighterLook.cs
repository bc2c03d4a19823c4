using System.Numerics;
using RoosterRing.Engine.Rendering;
using RoosterRing.Game.Content.Ui;

namespace RoosterRing.Game.Scenes.BoutParts;

/// <summary>
/// Who an animated fighter is in its fight: object name and tag, the tag of its striking parts, its skin, its bar
/// and the colour that stands for it (its bar's and its marker's), where it starts and which way it faces (degrees about y), the tag its strikes land on and the tag of the
/// other rooster's strikes, which break its own and make it flinch.
/// </summary>
internal sealed record FighterLook(
    string Name,
    string Tag,
    string StrikeTag,
    string Skin,
    HealthBarSide BarSide,
    string? BarTag,
    string BarLabel,
    Color Color,
    Vector3 Start,
    float Heading,
    string TargetTag,
    string BrokenBy);
