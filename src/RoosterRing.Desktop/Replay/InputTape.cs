namespace RoosterRing.Desktop.Replay;

/// <summary>A recorded run: where it started and every tick's input, in order.</summary>
public sealed record InputTape(TapeStart Start, IReadOnlyList<TapeTick> Ticks);
