using System.Buffers.Binary;
using System.Text;

namespace RoosterRing.Desktop.Input;

/// <summary>
/// Reads the addresses of functions from a 64-bit little-endian ELF library's full symbol table, which also
/// lists the functions it keeps to itself (not exported). Every offset and size the file states is checked
/// against the file's own length before anything is read or allocated: a damaged file gives nothing, with why.
/// </summary>
internal static class ElfSymbols
{
    private const int HeaderSize = 64;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;
    private const uint SymbolTableSection = 2;
    private const byte FunctionType = 2;

    // Far above any window library's tables; a header that states more is not believed.
    private const long LargestTable = 64L << 20;

    /// <summary>
    /// The offsets from the library's load address of the functions named, for those it has; null when it has
    /// no full table (a stripped build, <paramref name="damage"/> null) or the file is damaged (saying how).
    /// </summary>
    public static Dictionary<string, ulong>? Functions(string library, IReadOnlyCollection<string> names, out string? damage)
    {
        try
        {
            using var file = File.OpenRead(library);
            return Read(file, names, out damage);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or OverflowException or OutOfMemoryException)
        {
            damage = $"could not be read ({exception.Message})";
            return null;
        }
    }

    private static Dictionary<string, ulong>? Read(FileStream file, IReadOnlyCollection<string> names, out string? damage)
    {
        var length = file.Length;
        damage = "is not a whole 64-bit ELF library";
        if (length < HeaderSize || ReadAt(file, 0, HeaderSize) is not [0x7f, (byte)'E', (byte)'L', (byte)'F', 2, 1, ..] header)
        {
            return null;
        }

        var sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28));
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3A));
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        damage = "states section headers outside the file";
        if (sectionSize < SectionHeaderSize || !Within(sectionsAt, (ulong)sectionSize * sectionCount, length))
        {
            return null;
        }

        var sections = ReadAt(file, (long)sectionsAt, sectionSize * sectionCount);
        for (var i = 0; i < sectionCount; i++)
        {
            var section = sections.AsSpan(i * sectionSize, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTableSection)
            {
                continue;
            }

            var stringsIndex = BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            damage = "states a symbol table outside the file";
            if (stringsIndex >= sectionCount || BinaryPrimitives.ReadUInt64LittleEndian(section[0x38..]) != SymbolSize
                || Table(file, section, length) is not { } symbols)
            {
                return null;
            }

            damage = "states a string table outside the file";
            if (Table(file, sections.AsSpan((int)stringsIndex * sectionSize, sectionSize), length) is not { } text)
            {
                return null;
            }

            var found = Find(symbols, text, names);
            damage = found is null ? "names a symbol outside its string table" : null;
            return found;
        }

        damage = null;
        return null;
    }

    /// <summary>The bytes of a section, or null when it states a place or size the file does not have.</summary>
    private static byte[]? Table(FileStream file, ReadOnlySpan<byte> section, long length)
    {
        var offset = BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]);
        var size = BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]);
        return size <= LargestTable && Within(offset, size, length) ? ReadAt(file, (long)offset, (int)size) : null;
    }

    private static bool Within(ulong offset, ulong size, long length) => offset <= (ulong)length && size <= (ulong)length - offset;

    private static Dictionary<string, ulong>? Find(byte[] symbols, byte[] text, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            var symbol = symbols.AsSpan(at, SymbolSize);
            var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            if ((symbol[4] & 0xf) != FunctionType || value == 0)
            {
                continue;
            }

            var start = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
            if (start >= text.Length)
            {
                return null;
            }

            var end = Array.IndexOf(text, (byte)0, (int)start);
            var name = Encoding.ASCII.GetString(text, (int)start, (end < 0 ? text.Length : end) - (int)start);
            if (names.Contains(name))
            {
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
