using System.Runtime.InteropServices;

namespace RoosterRing.Desktop.Input;

/// <summary>
/// Where the functions of a library loaded in this process begin, as its unwind table in memory lists them:
/// written by the compiler beside the code and loaded with it, it is a second witness that an address read from
/// the file's symbol table starts real code of this library, not data or the middle of another function.
/// </summary>
internal static class LoadedFunctionStarts
{
    private const int HeaderSize = 64;
    private const int ProgramHeaderSize = 56;
    private const int PageSize = 4096;
    private const uint LoadSegment = 1;
    private const uint UnwindSegment = 0x6474e550;
    private const byte Version = 1;
    private const byte PcRelativeInt32 = 0x1b;
    private const byte UInt32 = 0x03;
    private const byte TableRelativeInt32 = 0x3b;
    private const int TableAt = 12;
    private const int EntrySize = 8;

    /// <summary>Whether a function starts at <paramref name="offset"/> from the library's load address.</summary>
    public static bool Starts(nint loadAddress, ulong offset)
    {
        if (UnwindTable(loadAddress) is not var (table, count))
        {
            return false;
        }

        // The table is sorted by start; its entries are relative to the table's own header.
        var wanted = (long)(loadAddress + (nint)offset - table);
        var (low, high) = (0, count - 1);
        while (low <= high)
        {
            var middle = low + ((high - low) / 2);
            long start = Marshal.ReadInt32(table, TableAt + (middle * EntrySize));
            if (start == wanted)
            {
                return true;
            }

            (low, high) = start < wanted ? (middle + 1, high) : (low, middle - 1);
        }

        return false;
    }

    /// <summary>The unwind table's header and entry count; null where its segment is missing or not in the one layout read here.</summary>
    private static (nint Table, int Count)? UnwindTable(nint loadAddress)
    {
        // The first page holds the ELF header and the program headers of every library the linker maps.
        if (Marshal.ReadInt32(loadAddress) != 0x464c457f)
        {
            return null;
        }

        var headersAt = Marshal.ReadInt64(loadAddress, 0x20);
        var headerSize = (ushort)Marshal.ReadInt16(loadAddress, 0x36);
        var headerCount = (ushort)Marshal.ReadInt16(loadAddress, 0x38);
        if (headerSize != ProgramHeaderSize || headersAt < HeaderSize || headersAt + ((long)headerCount * headerSize) > PageSize)
        {
            return null;
        }

        var segments = Enumerable.Range(0, headerCount).Select(i => loadAddress + (nint)headersAt + (i * headerSize)).ToList();
        var unwind = segments.FirstOrDefault(s => (uint)Marshal.ReadInt32(s) == UnwindSegment);
        if (unwind == 0)
        {
            return null;
        }

        var (at, size) = (Marshal.ReadInt64(unwind, 0x10), Marshal.ReadInt64(unwind, 0x28));
        if (size < TableAt || !segments.Any(s => (uint)Marshal.ReadInt32(s) == LoadSegment && Inside(s, at, size)))
        {
            return null;
        }

        var table = loadAddress + (nint)at;
        var count = Marshal.ReadInt32(table, 8);
        var layout = (Marshal.ReadByte(table), Marshal.ReadByte(table, 1), Marshal.ReadByte(table, 2), Marshal.ReadByte(table, 3));
        return layout == (Version, PcRelativeInt32, UInt32, TableRelativeInt32) && count > 0 && TableAt + ((long)count * EntrySize) <= size
            ? (table, count)
            : null;
    }

    // A load segment's memory covers [at, at + size): reading there cannot fault.
    private static bool Inside(nint segment, long at, long size)
    {
        var (start, length) = (Marshal.ReadInt64(segment, 0x10), Marshal.ReadInt64(segment, 0x28));
        return at >= start && size <= length && at - start <= length - size;
    }
}
