/*
 * Checks the quality level that QualityChoice.For picks from a probe's renderer name and frame
 * time.
 */
using RoosterRing.Desktop.Rendering;
using RoosterRing.Desktop.Window;

namespace RoosterRing.Desktop.Tests;

public sealed class QualityChoiceTests
{
    /// <summary>
    /// Slower frames lower the level: llvmpipe gets 2 at 15 ms but 1 at 25 ms. IsSoftware is run on
    /// the real name, so a change to its matching can fail these rows too.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", 6.5, 2)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", 15.0, 2)]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", 25.0, 1)]
    [InlineData("softpipe", 90.0, 0)]
    [InlineData("Google SwiftShader", 12.0, 2)]
    [InlineData("GDI Generic", 300.0, 0)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", 0.3, 4)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", 3.5, 3)]
    [InlineData("AMD Radeon R5 Graphics", 12.0, 2)]
    public void A_probe_picks_a_lighter_level_for_a_software_renderer_and_for_slow_frames(string renderer, double milliseconds, int level) =>
        Assert.Equal(level, QualityChoice.For(new QualityProbeResult(renderer, GlRenderer.IsSoftware(renderer), milliseconds)));
}
