/*
 * Finds where named functions lie in a library by parsing its file, without loading it. Functions
 * opens the file, Read checks the header and walks the section headers to the first symbol table,
 * and Find matches that table's entries against the names. Null means the table could not be read;
 * a dictionary may still lack some of the names, so callers must check each one.
 */
using System.Buffers.Binary;
using System.Text;

namespace RoosterRing.Desktop.Input;

/// <summary>
/// Reads the addresses of functions from a 64-bit little-endian ELF library's full symbol table, which also
/// lists the functions it keeps to itself (not exported). Null when the file is not such a library or has
/// no full table (a stripped build).
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolSize = 24;
    private const uint SymbolTableSection = 2;
    private const byte FunctionType = 2;

    /// <summary>The offsets from the library's load address of the functions named, for those it has.</summary>
    public static Dictionary<string, ulong>? Functions(string library, IReadOnlyCollection<string> names)
    {
        try
        {
            using var file = File.OpenRead(library);
            // A damaged file shows up as an exception here: a read past the end is an IOException,
            // a slice outside a buffer is out of range, and a negative array length overflows. The
            // filter below turns these into null.
            return Read(file, names);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException or OverflowException)
        {
            return null;
        }
    }

    private static Dictionary<string, ulong>? Read(FileStream file, IReadOnlyCollection<string> names)
    {
        var header = ReadAt(file, 0, 64);
        // After the magic come the class (2, 64-bit) and the byte order (1, little-endian); the
        // fixed offsets used below hold only for that layout.
        if (header is not [0x7f, (byte)'E', (byte)'L', (byte)'F', 2, 1, ..])
        {
            return null;
        }

        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28));
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3A));
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        var sections = ReadAt(file, sectionsAt, sectionSize * sectionCount);
        for (var i = 0; i < sectionCount; i++)
        {
            var section = sections.AsSpan(i * sectionSize, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTableSection)
            {
                continue;
            }

            // The field at 0x28 is the index of the section holding the symbols' names: with
            // 64-byte headers, index 30 starts at byte 1920. In either header, 0x18 is the file
            // offset and 0x20 the size.
            var strings = sections.AsSpan((int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]) * sectionSize, sectionSize);
            var symbols = ReadAt(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]));
            var text = ReadAt(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]), (int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x20..]));
            return Find(symbols, text, names);
        }

        return null;
    }

    private static Dictionary<string, ulong> Find(byte[] symbols, byte[] text, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            var symbol = symbols.AsSpan(at, SymbolSize);
            var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            // The low four bits are the type and the high four the binding, so 0x12 (global) and
            // 0x02 (local) both pass as functions. A zero value marks a function the library
            // imports but does not define.
            if ((symbol[4] & 0xf) != FunctionType || value == 0)
            {
                continue;
            }

            var start = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            // Names are zero-terminated; one that runs to the end of the table without a zero
            // takes all that is left.
            var end = Array.IndexOf(text, (byte)0, start);
            var name = Encoding.ASCII.GetString(text, start, (end < 0 ? text.Length : end) - start);
            if (names.Contains(name))
            {
                // When a name occurs more than once, the last entry wins.
                found[name] = value;
            }
        }

        return found;
    }

    /// <summary>
    /// Returns exactly the length asked for or throws, so callers never parse a half-filled buffer.
    /// </summary>
    private static byte[] ReadAt(FileStream file, long offset, int length)
    {
        var bytes = new byte[length];
        file.Position = offset;
        file.ReadExactly(bytes);
        return bytes;
    }
}
