using RoosterRing.Engine.Rendering;

namespace RoosterRing.Game.Scenes.Menu;

/// <summary>The look of one ring of the ring screen: its name and the colours of floor, apron, posts, ropes and stands.</summary>
internal sealed record RingTheme(string Name, Color Floor, Color Apron, Color Post, Color Rope, Color Stand, Color Ground);
