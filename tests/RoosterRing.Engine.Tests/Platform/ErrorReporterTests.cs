/*
 * Checks that an ErrorReporter keeps lines written before a LogService exists, hands them over in
 * order on Connect and passes later ones on.
 */
using RoosterRing.Engine.Platform;

namespace RoosterRing.Engine.Tests.Platform;

public sealed class ErrorReporterTests
{
    [Fact]
    public void Lines_from_before_the_world_reach_its_log_in_order_with_their_levels_and_later_ones_follow()
    {
        var reporter = new ErrorReporter();
        reporter.Error("store damaged");
        reporter.Info("store written again");
        var log = new LogService();

        reporter.Connect(log);
        reporter.Error("link refused");

        Assert.Equal(
            [(LogLevel.Error, "store damaged"), (LogLevel.Info, "store written again"), (LogLevel.Error, "link refused")],
            log.Lines.Select(l => (l.Level, l.Text)));
        // Handing lines over does not remove them from the reporter's own list.
        Assert.Equal(3, reporter.Lines.Count);
    }
}
