using RoosterRing.Engine.Rendering;

namespace RoosterRing.Game.Scenes.Menu;

/// <summary>One rooster carrier of the vehicle screen: its name, a line about it, its ratings (1..5) and its mesh.</summary>
internal sealed record VehicleDesign(string Name, string Blurb, int Speed, int Comfort, int Coop, Mesh Mesh);
