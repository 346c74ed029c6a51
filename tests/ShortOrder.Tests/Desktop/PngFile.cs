/*
 * Decodes a PNG into its size and one number per pixel, so that tests can measure screenshots.
 * Read walks the file's chunks, takes the format from IHDR, joins the IDAT data and inflates it,
 * then Unfilter turns the filtered rows into colours, with Paeth as one of its predictors. Scaled
 * builds a larger picture from a decoded one and leaves its source unchanged.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace ShortOrder.Tests.Desktop;

/// <summary>Reads an 8-bit RGB or RGBA PNG into its size and pixels, enough to judge a screenshot.</summary>
public sealed class PngFile
{
    private PngFile(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixels as 0xRRGGBB, row by row from the top.</summary>
    public uint[] Pixels { get; }

    /// <summary>
    /// Counted afresh over all pixels at each read, so keep the result when it is needed
    /// repeatedly.
    /// </summary>
    public int DistinctColours => Pixels.Distinct().Count();

    /// <summary>The picture enlarged by a whole factor with bilinear filtering, as a window stretches a smaller frame.</summary>
    public PngFile Scaled(int factor)
    {
        var width = Width * factor;
        var height = Height * factor;
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            // The halves align pixel centres rather than corners. With factor 2, rows 0, 1 and 2
            // map to -0.25, 0.25 and 0.75, and the clamp lifts the first to 0.
            var sy = Math.Clamp(((y + 0.5) / factor) - 0.5, 0, Height - 1);
            var y0 = (int)sy;
            var y1 = Math.Min(y0 + 1, Height - 1);
            for (var x = 0; x < width; x++)
            {
                var sx = Math.Clamp(((x + 0.5) / factor) - 0.5, 0, Width - 1);
                var x0 = (int)sx;
                var x1 = Math.Min(x0 + 1, Width - 1);
                uint value = 0;
                // Blue, green and red are blended apart, at shifts 0, 8 and 16. A blend never
                // leaves the range of its four source values, so it fits in 8 bits and cannot
                // spill into the next channel.
                for (var shift = 0; shift <= 16; shift += 8)
                {
                    double Channel(int px, int py) => (Pixels[(py * Width) + px] >> shift) & 0xFF;
                    var top = Channel(x0, y0) + ((Channel(x1, y0) - Channel(x0, y0)) * (sx - x0));
                    var bottom = Channel(x0, y1) + ((Channel(x1, y1) - Channel(x0, y1)) * (sx - x0));
                    value |= (uint)Math.Round(top + ((bottom - top) * (sy - y0))) << shift;
                }
                pixels[(y * width) + x] = value;
            }
        }
        return new PngFile(width, height, pixels);
    }

    public static PngFile Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        ReadOnlySpan<byte> signature = [137, 80, 78, 71, 13, 10, 26, 10];
        if (!bytes.AsSpan(0, 8).SequenceEqual(signature))
        {
            throw new InvalidDataException("not a PNG file");
        }
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // A chunk is a big-endian length, a four-letter type, the data and a checksum; the length
        // counts the data alone.
        for (var at = 8; at < bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[12] != 0)
                {
                    throw new InvalidDataException("only 8-bit, non-interlaced pictures are read");
                }
                channels = data[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"colour type {data[9]} is not read"),
                };
            }
            else if (type == "IDAT")
            {
                // One compressed stream may be cut anywhere between IDAT chunks, so the pieces are
                // joined before inflating.
                compressed.Write(data);
            }
            // The 12 is length, type and checksum at 4 bytes each: the 13-byte IHDR at 8 puts the
            // next chunk at 33.
            at += 12 + length;
        }
        // Writing left the position at the end, where the decompressor would find nothing to read.
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionMode.Decompress))
        {
            z.CopyTo(inflated);
        }
        return new PngFile(width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    private static uint[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        // All zeros, as the format defines the row above the first.
        var previous = new byte[stride];
        var current = new byte[stride];
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            // Each row is led by its filter byte: at 1280 RGBA pixels the stride is 5120, but rows
            // start 5121 bytes apart.
            var row = y * (stride + 1);
            var filter = raw[row];
            for (var i = 0; i < stride; i++)
            {
                var left = i >= channels ? current[i - channels] : 0;
                var up = previous[i];
                var corner = i >= channels ? previous[i - channels] : 0;
                var value = raw[row + 1 + i];
                // Sums are made as int and the cast keeps the low 8 bits, as the filters require:
                // 200 + 100 gives 44.
                current[i] = (byte)(filter switch
                {
                    0 => value,
                    1 => value + left,
                    2 => value + up,
                    3 => value + ((left + up) / 2),
                    4 => value + Paeth(left, up, corner),
                    _ => throw new InvalidDataException($"unknown filter {filter}"),
                });
            }
            // Done before the buffers swap, because the next row overwrites the older one. Alpha,
            // the fourth byte if present, is left out.
            for (var x = 0; x < width; x++)
            {
                var p = x * channels;
                pixels[(y * width) + x] = ((uint)current[p] << 16) | ((uint)current[p + 1] << 8) | current[p + 2];
            }
            (previous, current) = (current, previous);
        }
        return pixels;
    }

    /// <summary>
    /// Returns the neighbour closest to a + b - c, ties going to a, then b; the decoder must keep
    /// that order. For 10, 20 and 12 the estimate is 18, the distances are 8, 2 and 6, and 20 is
    /// returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
