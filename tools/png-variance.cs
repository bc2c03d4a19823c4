// Prints the standard deviation of a PNG's brightness and fails when it is below a floor:
// the smoke test's check that a screenshot is not blank. Reads 8-bit RGB and RGBA images.
using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;

if (args.Length < 1)
{
    Console.Error.WriteLine("usage: png-variance FILE [MIN_STDDEV]");
    return 2;
}

var floor = args.Length > 1 ? double.Parse(args[1], CultureInfo.InvariantCulture) : 4.0;
var bytes = File.ReadAllBytes(args[0]);
int width = 0, height = 0, channels = 0;
using var packed = new MemoryStream();
// Starts after the 8-byte PNG signature. A chunk is a 4-byte length, a 4-byte type, the data and a
// 4-byte checksum, which is not verified; a 13-byte IHDR at 8 therefore puts the next chunk at 8 +
// 12 + 13 = 33.
for (var at = 8; at + 8 <= bytes.Length;)
{
    var length = (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at));
    var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
    var data = bytes.AsSpan(at + 8, length);
    if (type == "IHDR")
    {
        width = (int)BinaryPrimitives.ReadUInt32BigEndian(data);
        height = (int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
        channels = data[9] switch { 2 => 3, 6 => 4, _ => 0 };
        if (data[8] != 8 || channels == 0 || data[12] != 0)
        {
            Console.Error.WriteLine($"{args[0]}: only 8-bit non-interlaced RGB/RGBA images are read");
            return 2;
        }
    }
    else if (type == "IDAT")
    {
        // The IDAT chunks are pieces of one zlib stream, so they are joined before inflating.
        packed.Write(data);
    }

    at += 12 + length;
}

packed.Position = 0;
using var inflater = new ZLibStream(packed, CompressionMode.Decompress);
var stride = width * channels;
// Each row is preceded by one byte naming its filter.
var raw = new byte[(stride + 1) * height];
inflater.ReadExactly(raw);
var previous = new byte[stride];
var row = new byte[stride];
double sum = 0, sumSquares = 0;
for (var y = 0; y < height; y++)
{
    var filter = raw[y * (stride + 1)];
    var line = raw.AsSpan((y * (stride + 1)) + 1, stride);
    for (var i = 0; i < stride; i++)
    {
        // Neighbours are taken from the same channel, one pixel back; outside the image they count
        // as 0, which is why previous starts as zeros.
        int left = i >= channels ? row[i - channels] : 0;
        int up = previous[i];
        int upLeft = i >= channels ? previous[i - channels] : 0;
        var predictor = filter switch
        {
            1 => left,
            2 => up,
            3 => (left + up) / 2,
            4 => Paeth(left, up, upLeft),
            _ => 0,
        };
        // The cast keeps the low eight bits, as PNG filters need: 250 + 10 gives 4.
        row[i] = (byte)(line[i] + predictor);
    }

    for (var x = 0; x < width; x++)
    {
        var p = x * channels;
        var luma = (0.299 * row[p]) + (0.587 * row[p + 1]) + (0.114 * row[p + 2]);
        sum += luma;
        sumSquares += luma * luma;
    }

    (previous, row) = (row, previous);
}

var count = (double)width * height;
var mean = sum / count;
// On an even image, rounding can push the variance just below zero, and its root would be NaN.
var deviation = Math.Sqrt(Math.Max(0, (sumSquares / count) - (mean * mean)));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{args[0]}: {width}x{height}, brightness {mean:F1} ± {deviation:F1}"));
return deviation >= floor ? 0 : 1;

// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 15 the
// estimate is 15, so c is returned.
static int Paeth(int a, int b, int c)
{
    var p = a + b - c;
    var pa = Math.Abs(p - a);
    var pb = Math.Abs(p - b);
    var pc = Math.Abs(p - c);
    return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
}
