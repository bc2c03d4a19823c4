// Wraps the 256x256 release icon (a PNG) in the containers the other systems want: rooster-ring.ico for the
// Windows executable and rooster-ring.icns for the macOS application bundle. Both hold the PNG as it is.
// Usage: dotnet run tools/icon-files.cs -- ICON.png OUT_FOLDER
using System.Buffers.Binary;

if (args.Length != 2)
{
    Console.Error.WriteLine("usage: icon-files ICON.png OUT_FOLDER");
    return 2;
}

var png = File.ReadAllBytes(args[0]);
if (png.Length < 24 || BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(16)) != 256 || BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(20)) != 256)
{
    Console.Error.WriteLine($"icon-files: {args[0]} is not a 256x256 PNG");
    return 1;
}

// ICO: a header, one directory entry (0 stands for 256 pixels), then the image.
var ico = new byte[6 + 16 + png.Length];
BinaryPrimitives.WriteUInt16LittleEndian(ico.AsSpan(2), 1);
BinaryPrimitives.WriteUInt16LittleEndian(ico.AsSpan(4), 1);
BinaryPrimitives.WriteUInt16LittleEndian(ico.AsSpan(10), 1);
BinaryPrimitives.WriteUInt16LittleEndian(ico.AsSpan(12), 32);
BinaryPrimitives.WriteUInt32LittleEndian(ico.AsSpan(14), (uint)png.Length);
BinaryPrimitives.WriteUInt32LittleEndian(ico.AsSpan(18), 22);
png.CopyTo(ico, 22);
File.WriteAllBytes(Path.Combine(args[1], "rooster-ring.ico"), ico);

// ICNS: the magic and total length, then one 'ic08' (256x256 PNG) element with its own length.
var icns = new byte[8 + 8 + png.Length];
"icns"u8.CopyTo(icns);
BinaryPrimitives.WriteUInt32BigEndian(icns.AsSpan(4), (uint)icns.Length);
"ic08"u8.CopyTo(icns.AsSpan(8));
BinaryPrimitives.WriteUInt32BigEndian(icns.AsSpan(12), (uint)(8 + png.Length));
png.CopyTo(icns, 16);
File.WriteAllBytes(Path.Combine(args[1], "rooster-ring.icns"), icns);
Console.WriteLine($"{args[1]}/rooster-ring.ico, {args[1]}/rooster-ring.icns");
return 0;
