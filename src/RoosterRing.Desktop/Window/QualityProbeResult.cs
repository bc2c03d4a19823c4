namespace RoosterRing.Desktop.Window;

/// <summary>What the first start's probe found: the GL renderer, whether it rasterises in software, and the time of one probe frame.</summary>
internal readonly record struct QualityProbeResult(string Renderer, bool Software, double FrameMilliseconds);
