/*
 * Checks how the program that opens links is chosen and how it is started. LinkOpener.Find gets
 * its variables and its file check as delegates, so each system's search runs on any machine
 * without touching the real disk. The second test builds the start information only and launches
 * nothing.
 */
using RoosterRing.Engine.Platform;

namespace RoosterRing.Engine.Tests.Platform;

public sealed class LinkOpenerTests
{
    // The system, its PATH (or SystemRoot on Windows), the programs that exist, then the opener and its leading arguments ("" for none found).
    [Theory]
    [InlineData(DesktopSystem.Linux, "/usr/local/bin:/usr/bin", "/usr/bin/xdg-open", "/usr/bin/xdg-open", "")]
    [InlineData(DesktopSystem.Linux, ":.:bin:/usr/bin", "xdg-open,./xdg-open,bin/xdg-open,/usr/bin/xdg-open", "/usr/bin/xdg-open", "")]
    [InlineData(DesktopSystem.Linux, "::.", "xdg-open,./xdg-open", "", "")]
    [InlineData(DesktopSystem.Linux, "/opt/x/:/usr/bin", "/opt/x/xdg-open,/usr/bin/xdg-open", "/opt/x/xdg-open", "")]
    [InlineData(DesktopSystem.Windows, @"D:\Win", "", @"D:\Win\System32\rundll32.exe", "url.dll,FileProtocolHandler")]
    [InlineData(DesktopSystem.Windows, "relative", "", @"C:\Windows\System32\rundll32.exe", "url.dll,FileProtocolHandler")]
    [InlineData(DesktopSystem.MacOS, "", "", "/usr/bin/open", "")]
    public void The_opener_is_an_absolute_program_never_one_found_through_an_empty_or_relative_entry(
        DesktopSystem system, string searched, string programs, string expected, string leading)
    {
        // Dropping empty entries turns "" into an empty set, so no program exists at all.
        var exists = programs.Split(',', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        // Answers just the one variable that matters for the system and null for others, so a
        // lookup of the wrong name would fail the case.
        string? Variable(string name) => name == (system == DesktopSystem.Windows ? "SystemRoot" : "PATH") ? searched : null;

        var opener = LinkOpener.Find(system, Variable, exists.Contains);

        // A null opener becomes empty text here and an empty list below, which is how the "::."
        // row states that nothing is found.
        Assert.Equal(expected, opener?.Program ?? string.Empty);
        Assert.Equal(leading, string.Join(' ', opener?.LeadingArguments ?? []));
    }

    [Fact]
    public void The_address_is_the_last_argument_without_a_shell()
    {
        // Holds characters a shell would act on: $( ), a semicolon, an ampersand and quotes.
        var link = new Uri("https://store.example/?q=$(rm%20-rf%20~);ls&x='y'");
        var opener = new LinkOpener(@"C:\Windows\System32\rundll32.exe", ["url.dll,FileProtocolHandler"]);

        var start = opener.StartInfoFor(link);

        Assert.Equal(@"C:\Windows\System32\rundll32.exe", start.FileName);
        Assert.False(start.UseShellExecute);
        // ArgumentList keeps each entry as one argument, so the address must arrive whole, in its
        // escaped AbsoluteUri form, after the leading argument.
        Assert.Equal(["url.dll,FileProtocolHandler", link.AbsoluteUri], start.ArgumentList);
    }
}
