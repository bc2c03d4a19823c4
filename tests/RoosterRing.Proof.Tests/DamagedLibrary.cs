/*
 * Finds its way through a 64-bit little-endian ELF file by fixed header offsets and makes altered
 * copies of it. Each entry of Damages takes the whole file and returns a new array, so one loaded
 * copy can serve them all. The patches go from a section header to the symbol table, from there by
 * its link to the string table, and so to a named function's entry. Section and Symbol return
 * views into the array they are given, which is why writing to their result changes that copy. The
 * helpers expect an intact library as input.
 */
using System.Buffers.Binary;
using System.Text;

namespace RoosterRing.Proof.Tests;

/// <summary>
/// The shipped window library's bytes with one thing wrong in the parts a loader never reads (its section
/// headers and full symbol table), so a damaged copy still loads as the real library does.
/// </summary>
internal static class DamagedLibrary
{
    public static string Shipped { get; } = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    /// <summary>Each damage by name, applied to the library's bytes.</summary>
    public static Dictionary<string, Func<byte[], byte[]>> Damages { get; } = new()
    {
        ["cut after its loaded part"] = static bytes => bytes[..(int)LoadedLength(bytes)],
        ["a huge string-table size"] = static bytes => Patched(bytes, b => BinaryPrimitives.WriteUInt64LittleEndian(Section(b, (int)Link(b, SymbolTable(b)))[0x20..], 0x7FFF_FF00)),
        ["section headers past the end"] = static bytes => Patched(bytes, b => BinaryPrimitives.WriteUInt64LittleEndian(b.AsSpan(0x28), (ulong)b.Length + 4096)),
        ["a symbol named past its string table"] = static bytes => Patched(bytes, b => BinaryPrimitives.WriteUInt32LittleEndian(Symbol(b, "glfwSetMouseButtonCallback"), uint.MaxValue - 8)),
        ["a setter listed inside another function"] = static bytes => Patched(bytes, b => Lie(b, "glfwSetMouseButtonCallback", Value(b, "InitWindow") + 16)),
        ["a setter listed at another setter"] = static bytes => Patched(bytes, b => Lie(b, "glfwSetMouseButtonCallback", Value(b, "glfwSetCursorPosCallback"))),
    };

    private static byte[] Patched(byte[] bytes, Action<byte[]> patch)
    {
        var copy = (byte[])bytes.Clone();
        patch(copy);
        return copy;
    }

    /// <summary>
    /// Bytes 8 to 15 of a symbol entry hold the function's address; the name and size stay true, so
    /// only the place it claims is wrong.
    /// </summary>
    private static void Lie(byte[] bytes, string name, ulong value) => BinaryPrimitives.WriteUInt64LittleEndian(Symbol(bytes, name)[8..], value);

    private static ulong Value(byte[] bytes, string name) => BinaryPrimitives.ReadUInt64LittleEndian(Symbol(bytes, name)[8..]);

    // Past the end of the last segment a loader maps lie only the section headers and what they describe.
    private static long LoadedLength(byte[] bytes)
    {
        var at = (int)BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan(0x20));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(0x38));
        // Takes the furthest file end among the segments of type 1, the loadable ones, each being
        // file offset plus size in the file. A segment at 0x1000 of size 0x500 ends at 0x1500;
        // other types count as 0. Program headers are 56 bytes each.
        return Enumerable.Range(0, count).Max(i =>
        {
            var header = bytes.AsSpan(at + (i * 56), 56);
            return BinaryPrimitives.ReadUInt32LittleEndian(header) == 1 ? (long)(BinaryPrimitives.ReadUInt64LittleEndian(header[8..]) + BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..])) : 0;
        });
    }

    /// <summary>
    /// Section headers are 64 bytes each and start at the offset stored at 0x28, so index 2 lies
    /// 128 bytes into that table.
    /// </summary>
    private static Span<byte> Section(byte[] bytes, int index) =>
        bytes.AsSpan((int)BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan(0x28)) + (index * 64), 64);

    /// <summary>
    /// Type 2 is the full symbol table, not the dynamic one a loader uses. First throws if the
    /// library has been stripped of it.
    /// </summary>
    private static int SymbolTable(byte[] bytes) =>
        Enumerable.Range(0, BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(0x3C))).First(i => BinaryPrimitives.ReadUInt32LittleEndian(Section(bytes, i)[4..]) == 2);

    private static uint Link(byte[] bytes, int section) => BinaryPrimitives.ReadUInt32LittleEndian(Section(bytes, section)[0x28..]);

    private static Span<byte> Symbol(byte[] bytes, string name)
    {
        var table = Section(bytes, SymbolTable(bytes));
        var strings = Section(bytes, (int)Link(bytes, SymbolTable(bytes)));
        var (symbolsAt, symbolsSize) = ((int)BinaryPrimitives.ReadUInt64LittleEndian(table[0x18..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(table[0x20..]));
        var stringsAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
        var wanted = Encoding.ASCII.GetBytes(name + "\0");
        for (var at = symbolsAt; at < symbolsAt + symbolsSize; at += 24)
        {
            var nameAt = stringsAt + (int)BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at));
            // The low four bits of the info byte are 2 for a function. The zero byte at the end of
            // the wanted name stops a match on a longer name that merely begins the same way.
            if ((bytes[at + 4] & 0xf) == 2 && bytes.AsSpan(nameAt).StartsWith(wanted))
            {
                return bytes.AsSpan(at, 24);
            }
        }

        throw new InvalidOperationException($"{name} is not in the shipped library's symbol table.");
    }
}
