namespace RoosterRing.Desktop.Rendering;

/// <summary>
/// A texture's mip levels made on the processor, each the 2×2 average of the one above, laid out one after the
/// other as the library uploads them. A software GL driver builds mipmaps with blits whose programs it compiles
/// at the first call, which cost the first frame that showed a mipmapped texture a tenth of a second.
/// </summary>
internal sealed class MipChain
{
    private byte[] _levels = [];

    /// <summary>The chain of an RGBA image down to 1×1, in a buffer this chain reuses; the level count out.</summary>
    public byte[] Build(ReadOnlySpan<byte> pixels, int width, int height, out int levels)
    {
        var total = 0;
        levels = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h * 4;
            levels++;
            if (w == 1 && h == 1)
            {
                break;
            }
        }

        if (_levels.Length < total)
        {
            _levels = new byte[total];
        }

        pixels[..(width * height * 4)].CopyTo(_levels);
        var from = 0;
        var to = width * height * 4;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            Halve(_levels.AsSpan(from, w * h * 4), w, h, _levels.AsSpan(to, nw * nh * 4), nw, nh);
            from = to;
            to += nw * nh * 4;
            w = nw;
            h = nh;
        }

        return _levels;
    }

    private static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int targetWidth, int targetHeight)
    {
        for (var y = 0; y < targetHeight; y++)
        {
            var y0 = Math.Min(y * 2, height - 1);
            var y1 = Math.Min((y * 2) + 1, height - 1);
            for (var x = 0; x < targetWidth; x++)
            {
                var x0 = Math.Min(x * 2, width - 1);
                var x1 = Math.Min((x * 2) + 1, width - 1);
                var a = ((y0 * width) + x0) * 4;
                var b = ((y0 * width) + x1) * 4;
                var c = ((y1 * width) + x0) * 4;
                var d = ((y1 * width) + x1) * 4;
                var t = ((y * targetWidth) + x) * 4;
                for (var k = 0; k < 4; k++)
                {
                    target[t + k] = (byte)((source[a + k] + source[b + k] + source[c + k] + source[d + k] + 2) >> 2);
                }
            }
        }
    }
}
