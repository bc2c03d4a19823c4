namespace RoosterRing.Desktop.Hosting;

/// <summary>The real time a drawn frame covers, in seconds since the run began: after <see cref="Start"/>, up to <see cref="End"/>.</summary>
public readonly record struct FrameSpan(double Start, double End);
