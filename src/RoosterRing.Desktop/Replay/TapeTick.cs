using RoosterRing.Engine.Input;

namespace RoosterRing.Desktop.Replay;

/// <summary>The window surface a tick ran on.</summary>
public readonly record struct TapeScreen(int Width, int Height, bool FullScreen);

/// <summary>One recorded tick: its surface and its input.</summary>
public sealed record TapeTick(TapeScreen Screen, InputSnapshot Input);
