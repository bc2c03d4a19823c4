namespace RoosterRing.Desktop.Replay;

/// <summary>A recorded run: where it started and every frame's input, in order.</summary>
public sealed record InputTape(TapeStart Start, IReadOnlyList<TapeFrame> Frames);
