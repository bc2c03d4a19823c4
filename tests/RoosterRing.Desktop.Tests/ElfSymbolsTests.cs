/*
 * Runs ElfSymbols.Functions on the real native library beside the test binaries, then on files too
 * broken to parse, where the answer must be null instead of an exception.
 */
using RoosterRing.Desktop.Input;

namespace RoosterRing.Desktop.Tests;

/// <summary>The shipped window library's own symbol table gives the mouse button callback setter it does not export.</summary>
public class ElfSymbolsTests
{
    private static readonly string Library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_shipped_library_lists_the_callback_setter_and_the_exported_anchor()
    {
        var found = ElfSymbols.Functions(Library, ["glfwSetMouseButtonCallback", "InitWindow", "noSuchFunction"]);

        Assert.NotNull(found);
        Assert.Equal(["InitWindow", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
        Assert.All(found.Values, static offset => Assert.True(offset > 0));
    }

    /// <summary>
    /// The second row begins with the right ELF magic but ends inside the header, so checking the
    /// magic alone isn't enough.
    /// </summary>
    [Theory]
    [InlineData("not an ELF file at all")]
    [InlineData("\u007fELF\u0002\u0001 cut short")]
    [InlineData("")]
    public void A_file_that_is_no_whole_library_gives_nothing(string content)
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, content);

            Assert.Null(ElfSymbols.Functions(file, ["InitWindow"]));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
