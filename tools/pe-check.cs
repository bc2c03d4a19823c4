// Checks a Windows executable the way a player's double-click would meet it: a windowed program (GUI
// subsystem, so no console opens beside it) that carries its own icon (icon and icon-group resources).
// Usage: dotnet run tools/pe-check.cs -- GAME.exe
using System.Buffers.Binary;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: pe-check GAME.exe");
    return 2;
}

const ushort GuiSubsystem = 2;
const uint IconResource = 3, IconGroupResource = 14;
var pe = File.ReadAllBytes(args[0]);
ushort U16(int at) => BinaryPrimitives.ReadUInt16LittleEndian(pe.AsSpan(at));
uint U32(int at) => BinaryPrimitives.ReadUInt32LittleEndian(pe.AsSpan(at));

var header = (int)U32(0x3C);
if (pe.Length < header + 24 || U32(header) != 0x00004550)
{
    Console.Error.WriteLine($"pe-check: {args[0]} is not a PE executable");
    return 1;
}

var sections = U16(header + 6);
var optional = header + 24;
var optionalSize = U16(header + 20);
var wide = U16(optional) == 0x20B;
var subsystem = U16(optional + 68);
var directories = optional + (wide ? 112 : 96);
var resourceRva = U32(directories + (2 * 8));

// The resource table's place in the file, through the section that holds it.
var resources = -1;
for (var i = 0; i < sections; i++)
{
    var section = optional + optionalSize + (i * 40);
    var (virtualAddress, virtualSize, raw) = (U32(section + 12), Math.Max(U32(section + 8), U32(section + 16)), U32(section + 20));
    if (resourceRva >= virtualAddress && resourceRva < virtualAddress + virtualSize)
    {
        resources = (int)(resourceRva - virtualAddress + raw);
    }
}

var types = new HashSet<uint>();
if (resourceRva != 0 && resources >= 0)
{
    var entries = U16(resources + 12) + U16(resources + 14);
    for (var i = 0; i < entries; i++)
    {
        types.Add(U32(resources + 16 + (i * 8)));
    }
}

var faults = new List<string>();
if (subsystem != GuiSubsystem)
{
    faults.Add($"subsystem {subsystem}, not the windowed one ({GuiSubsystem}): a console opens beside the game");
}

if (!types.Contains(IconResource) || !types.Contains(IconGroupResource))
{
    faults.Add("no icon resource: the executable shows the system's default icon");
}

foreach (var fault in faults)
{
    Console.Error.WriteLine($"pe-check: {args[0]}: {fault}");
}

if (faults.Count == 0)
{
    Console.WriteLine($"pe-check: {args[0]}: windowed program with its own icon");
}

return faults.Count == 0 ? 0 : 1;
