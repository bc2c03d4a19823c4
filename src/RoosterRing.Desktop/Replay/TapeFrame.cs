using RoosterRing.Engine.Input;

namespace RoosterRing.Desktop.Replay;

/// <summary>The window surface a frame ran on.</summary>
public readonly record struct TapeScreen(int Width, int Height, bool FullScreen);

/// <summary>One recorded frame: its real seconds, its surface and its input.</summary>
public sealed record TapeFrame(float Seconds, TapeScreen Screen, InputSnapshot Input);
