/*
 * Tests ElfSymbols.Functions, which takes a library's path and the wanted names and gives a map
 * from name to offset, or null with a description of the damage. The shipped library must give its
 * symbols; files that are no library, and copies spoiled by DamagedLibrary, must give null and a
 * reason.
 */
using RoosterRing.Desktop.Input;
using RoosterRing.Proof.Tests;

namespace RoosterRing.Desktop.Tests;

/// <summary>The shipped window library's own symbol table gives the mouse button callback setter it does not export.</summary>
public class ElfSymbolsTests
{
    [Fact]
    public void The_shipped_library_lists_the_callback_setter_and_the_exported_anchor()
    {
        // The third name is there to show that a symbol not found is just left out of the map and
        // does not count as damage.
        var found = ElfSymbols.Functions(DamagedLibrary.Shipped, ["glfwSetMouseButtonCallback", "InitWindow", "noSuchFunction"], out var damage);

        Assert.Null(damage);
        Assert.NotNull(found);
        // The keys are sorted because a map promises no order. Ordinal order puts capitals first,
        // hence InitWindow before glfwSetMouseButtonCallback.
        Assert.Equal(["InitWindow", "glfwSetMouseButtonCallback"], found.Keys.Order(StringComparer.Ordinal));
        Assert.All(found.Values, static offset => Assert.True(offset > 0));
    }

    [Theory]
    [InlineData("not an ELF file at all")]
    [InlineData("\u007fELF\u0002\u0001 cut short")]
    [InlineData("")]
    public void A_file_that_is_no_whole_library_gives_nothing_and_says_so(string content)
    {
        var file = Path.GetTempFileName();
        try
        {
            // Every character in the rows is ASCII and is written as one byte, so the second row
            // really begins with the ELF magic and then ends before its header is complete.
            File.WriteAllText(file, content);

            Assert.Null(ElfSymbols.Functions(file, ["InitWindow"], out var damage));
            Assert.NotNull(damage);
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Theory]
    [InlineData("cut after its loaded part", "states section headers outside the file")]
    [InlineData("a huge string-table size", "states a string table outside the file")]
    [InlineData("section headers past the end", "states section headers outside the file")]
    [InlineData("a symbol named past its string table", "names a symbol outside its string table")]
    public void A_damaged_copy_of_the_shipped_library_gives_nothing_and_names_the_damage(string damage, string said)
    {
        var file = Path.GetTempFileName();
        try
        {
            // The damage is done to bytes in memory and saved to a temporary file, so the shipped
            // library that other tests read stays as it is.
            File.WriteAllBytes(file, DamagedLibrary.Damages[damage](File.ReadAllBytes(DamagedLibrary.Shipped)));

            Assert.Null(ElfSymbols.Functions(file, ["glfwSetMouseButtonCallback", "InitWindow"], out var reported));
            Assert.Equal(said, reported);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
