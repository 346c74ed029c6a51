using System.Buffers;
using System.Numerics;
using ShortOrder.Desktop.Art;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// Every picture of the art book painted at one scale onto a few large pages, so a frame draws from one or two
/// textures. Pictures are painted straight into their place, in parallel, with pooled working buffers that go
/// when the painting is done. Each picture's edge pixels are repeated into its padding, so a filtered edge
/// never picks up a neighbour.
/// </summary>
public sealed class PaintedAtlas
{
    public const int PageWidth = 4096;
    public const int MaxPageHeight = 4096;
    public const int Padding = 2;

    public PaintedAtlas(float scale, IReadOnlyList<AtlasPage> pages, IReadOnlyDictionary<string, AtlasEntry> entries)
    {
        Scale = scale;
        Pages = pages;
        Entries = entries;
    }

    /// <summary>Pixels per canvas pixel.</summary>
    public float Scale { get; }

    public IReadOnlyList<AtlasPage> Pages { get; }

    public IReadOnlyDictionary<string, AtlasEntry> Entries { get; }

    public static PaintedAtlas Paint(ArtBook book, float scale)
    {
        var pictures = book.Names
            .Select(name => (Name: name, Art: book.Find(name)!))
            .Select(p => (p.Name, p.Art, Width: Painter.PixelsFor(p.Art.Width, scale), Height: Painter.PixelsFor(p.Art.Height, scale)))
            .OrderByDescending(p => p.Height).ThenByDescending(p => p.Width).ThenBy(p => p.Name, StringComparer.Ordinal)
            .ToList();
        var packers = new List<SkylinePacker>();
        var placed = new List<(string Name, Artwork Art, int Page, int X, int Y, int Width, int Height)>(pictures.Count);
        foreach (var (name, art, width, height) in pictures)
        {
            var (page, x, y) = Place(packers, width + (2 * Padding), height + (2 * Padding));
            placed.Add((name, art, page, x + Padding, y + Padding, width, height));
        }
        var pages = packers.Select(p => new AtlasPage(p.Width, p.UsedHeight, new byte[p.Width * p.UsedHeight * 4])).ToList();
        var opaque = new bool[placed.Count];
        var cores = new CanvasBox[placed.Count];
        var buffers = ArrayPool<float>.Create(1 << 26, Environment.ProcessorCount);
        Parallel.For(0, placed.Count, i =>
        {
            var p = placed[i];
            var page = pages[p.Page];
            book.PaintInto(p.Art, scale, page.Pixels, page.Width * 4, p.X, p.Y, buffers);
            opaque[i] = Extrude(page, p.X, p.Y, p.Width, p.Height);
            cores[i] = opaque[i] ? default : OpaqueCore(page, p.X, p.Y, p.Width, p.Height);
        });
        var entries = new Dictionary<string, AtlasEntry>(StringComparer.Ordinal);
        for (var i = 0; i < placed.Count; i++)
        {
            var p = placed[i];
            entries[p.Name] = new AtlasEntry(p.Page, p.X, p.Y, p.Width, p.Height, new Vector2(p.Art.Width, p.Art.Height), p.Art.Slice, opaque[i], cores[i]);
        }
        return new PaintedAtlas(scale, pages, entries);
    }

    private static (int Page, int X, int Y) Place(List<SkylinePacker> packers, int width, int height)
    {
        for (var i = 0; i < packers.Count; i++)
        {
            if (packers[i].Place(width, height) is var (x, y))
            {
                return (i, x, y);
            }
        }
        var fresh = new SkylinePacker(Math.Max(PageWidth, width), Math.Max(MaxPageHeight, height));
        packers.Add(fresh);
        var (fx, fy) = fresh.Place(width, height)!.Value;
        return (packers.Count - 1, fx, fy);
    }

    /// <summary>
    /// The largest of the opaque bands grown from a few points across a picture (its middle, and a third of the
    /// way in from each side): the run of opaque pixels along the point's row, grown up and down while every
    /// pixel of it stays opaque, and moved in by two texels on each side, so filtering at its edge reads opaque
    /// texels only. In fractions of the picture's size; empty where none covers a sixteenth of it.
    /// </summary>
    public static CanvasBox OpaqueCore(AtlasPage page, int x, int y, int width, int height)
    {
        var best = default(CanvasBox);
        if (width <= 4 * CoreInset || height <= 4 * CoreInset)
        {
            return best;
        }
        foreach (var row in (ReadOnlySpan<int>)[height / 2, height / 3, 2 * height / 3])
        {
            foreach (var column in (ReadOnlySpan<int>)[width / 2, width / 3, 2 * width / 3])
            {
                if (BandFrom(page, x, y, width, height, column, row) is var band && band.Width * band.Height > best.Width * best.Height)
                {
                    best = band;
                }
            }
        }
        return best.Width * best.Height >= 1f / 16 ? best : default;
    }

    private const int CoreInset = 2;

    private static CanvasBox BandFrom(AtlasPage page, int x, int y, int width, int height, int column, int row)
    {
        var pixels = page.Pixels.AsSpan();
        var stride = page.Width * 4;
        if (!Opaque(pixels, stride, x + column, y + row))
        {
            return default;
        }
        var left = column;
        var right = column;
        while (left > 0 && Opaque(pixels, stride, x + left - 1, y + row))
        {
            left--;
        }
        while (right < width - 1 && Opaque(pixels, stride, x + right + 1, y + row))
        {
            right++;
        }
        var top = row;
        var bottom = row;
        while (top > 0 && RowOpaque(pixels, stride, x + left, x + right, y + top - 1))
        {
            top--;
        }
        while (bottom < height - 1 && RowOpaque(pixels, stride, x + left, x + right, y + bottom + 1))
        {
            bottom++;
        }
        var band = new CanvasBox((left + CoreInset) / (float)width, (top + CoreInset) / (float)height, (right + 1 - CoreInset) / (float)width, (bottom + 1 - CoreInset) / (float)height);
        return band.Width > 0 && band.Height > 0 ? band : default;
    }

    private static bool Opaque(ReadOnlySpan<byte> pixels, int stride, int x, int y) => pixels[(y * stride) + (x * 4) + 3] == 255;

    private static bool RowOpaque(ReadOnlySpan<byte> pixels, int stride, int from, int to, int y)
    {
        for (var x = from; x <= to; x++)
        {
            if (!Opaque(pixels, stride, x, y))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Repeats a picture's edge pixels into its padding; true when every pixel of it is opaque.</summary>
    public static bool Extrude(AtlasPage page, int x, int y, int width, int height)
    {
        var stride = page.Width * 4;
        var pixels = page.Pixels.AsSpan();
        var opaque = true;
        for (var row = 0; row < height && opaque; row++)
        {
            var line = pixels.Slice(((y + row) * stride) + (x * 4), width * 4);
            for (var i = 3; i < line.Length; i += 4)
            {
                if (line[i] != 255)
                {
                    opaque = false;
                    break;
                }
            }
        }
        var left = Math.Min(Padding, x);
        var right = Math.Min(Padding, page.Width - (x + width));
        for (var row = 0; row < height; row++)
        {
            var start = ((y + row) * stride) + (x * 4);
            for (var k = 1; k <= left; k++)
            {
                pixels.Slice(start, 4).CopyTo(pixels.Slice(start - (k * 4), 4));
            }
            var end = start + ((width - 1) * 4);
            for (var k = 1; k <= right; k++)
            {
                pixels.Slice(end, 4).CopyTo(pixels.Slice(end + (k * 4), 4));
            }
        }
        var span = (width + left + right) * 4;
        var first = (y * stride) + ((x - left) * 4);
        for (var k = 1; k <= Math.Min(Padding, y); k++)
        {
            pixels.Slice(first, span).CopyTo(pixels.Slice(first - (k * stride), span));
        }
        var last = first + ((height - 1) * stride);
        for (var k = 1; k <= Math.Min(Padding, page.Height - (y + height)); k++)
        {
            pixels.Slice(last, span).CopyTo(pixels.Slice(last + (k * stride), span));
        }
        return opaque;
    }
}
