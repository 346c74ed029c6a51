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
    // 8192 texels a side: every card that runs OpenGL 3.3 takes a texture that large.
    public const int MaxPageHeight = 8192;
    public const int Padding = 2;

    public PaintedAtlas(float scale, IReadOnlyList<AtlasPage> pages, IReadOnlyDictionary<string, AtlasEntry> entries)
    {
        Scale = scale;
        Pages = pages;
        Entries = entries;
    }

    /// <summary>
    /// How wide the pages are for pictures painted at a scale: twice as wide above 1×, so the pictures of a
    /// screen at 2× still share one page, and a frame does not go from texture to texture (each change of
    /// texture is a draw call of its own: at 2× the busiest frame went 40 times between three pages).
    /// </summary>
    public static int PageWidthFor(float scale) => scale > 1 ? 8192 : 4096;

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
            var (page, x, y) = Place(packers, PageWidthFor(scale), width + (2 * Padding), height + (2 * Padding));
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

    private static (int Page, int X, int Y) Place(List<SkylinePacker> packers, int pageWidth, int width, int height)
    {
        for (var i = 0; i < packers.Count; i++)
        {
            if (packers[i].Place(width, height) is var (x, y))
            {
                return (i, x, y);
            }
        }
        var fresh = new SkylinePacker(Math.Max(pageWidth, width), Math.Max(MaxPageHeight, height));
        packers.Add(fresh);
        var (fx, fy) = fresh.Place(width, height)!.Value;
        return (packers.Count - 1, fx, fy);
    }

    /// <summary>
    /// The largest upright rectangle of opaque pixels in a picture (a round picture's square, not the band along
    /// one row), moved in by two texels on each side, so filtering at its edge reads opaque texels only. In
    /// fractions of the picture's size; empty where none covers a sixteenth of it.
    /// </summary>
    public static CanvasBox OpaqueCore(AtlasPage page, int x, int y, int width, int height)
    {
        if (width <= 4 * CoreInset || height <= 4 * CoreInset)
        {
            return default;
        }
        var pixels = page.Pixels.AsSpan();
        var stride = page.Width * 4;
        // Row by row, how many opaque pixels stand above each column down to this row; the largest rectangle
        // ending on a row is found from those heights with a stack of rising ones.
        var heights = ArrayPool<int>.Shared.Rent(width + 1);
        var rising = ArrayPool<int>.Shared.Rent(width + 1);
        try
        {
            Array.Clear(heights, 0, width + 1);
            var (bestArea, left, top, right, bottom) = (0L, 0, 0, 0, 0);
            for (var row = 0; row < height; row++)
            {
                var line = pixels.Slice(((y + row) * stride) + (x * 4), width * 4);
                for (var column = 0; column < width; column++)
                {
                    heights[column] = line[(column * 4) + 3] == 255 ? heights[column] + 1 : 0;
                }
                var count = 0;
                for (var column = 0; column <= width; column++)
                {
                    while (count > 0 && heights[rising[count - 1]] >= heights[column])
                    {
                        var tall = heights[rising[--count]];
                        var from = count > 0 ? rising[count - 1] + 1 : 0;
                        var area = (long)tall * (column - from);
                        if (area > bestArea)
                        {
                            (bestArea, left, top, right, bottom) = (area, from, row + 1 - tall, column, row + 1);
                        }
                    }
                    rising[count++] = column;
                }
            }
            var core = new CanvasBox((left + CoreInset) / (float)width, (top + CoreInset) / (float)height, (right - CoreInset) / (float)width, (bottom - CoreInset) / (float)height);
            return core.Width > 0 && core.Height > 0 && core.Width * core.Height >= 1f / 16 ? core : default;
        }
        finally
        {
            ArrayPool<int>.Shared.Return(heights);
            ArrayPool<int>.Shared.Return(rising);
        }
    }

    private const int CoreInset = 2;

    /// <summary>Repeats a picture's edge pixels into its padding; true when every pixel of it is opaque.</summary>
    public static bool Extrude(AtlasPage page, int x, int y, int width, int height)
    {
        // Needs a page held in memory and a picture at least one pixel each way.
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
        // Padding is cut at the page's border: a picture at x 1 gets one column on its left, not
        // two.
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
        // The rows copied up and down include the side padding just filled, so the corners are
        // filled too; the columns must come first. A picture 10 wide with full padding copies 14
        // pixels, 56 bytes, a row.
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
