using RoosterRing.Engine.Input;

namespace RoosterRing.Desktop.Replay;

/// <summary>The window surface a tick ran on.</summary>
public readonly record struct TapeScreen(int Width, int Height, bool FullScreen);

/// <summary>One recorded tick: its surface and its input, and the check of the state it started from, if one was taken.</summary>
public sealed record TapeTick(TapeScreen Screen, InputSnapshot Input, TapeCheck? CheckBefore = null);
