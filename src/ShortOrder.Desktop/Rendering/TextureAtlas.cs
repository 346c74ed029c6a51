using Raylib_cs;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// The painted atlas on the graphics card, with room kept free on its last page for what is added while the
/// game runs (letters as texts need them, tiles for unknown pictures). A patch of white serves plain shapes
/// and a white disc the corners of rounded panels, so panels, pictures and text share a texture and one batch.
/// </summary>
public sealed unsafe class TextureAtlas : IDisposable
{
    private const int Gutter = 1;

    // Rows uploaded at a time from a page in a file: a few megabytes, not the page.
    private const int UploadBand = 128;

    private readonly List<Texture2D> _pages = new();
    private readonly int _spareRows;
    private SkylinePacker _spare;
    private Texture2D _sparePage;
    private int _spareTop;

    /// <summary>Uploads the pages; <paramref name="spareRows"/> more rows are kept free for later additions.</summary>
    public TextureAtlas(PaintedAtlas painted, int spareRows)
    {
        Scale = painted.Scale;
        _spareRows = spareRows;
        for (var i = 0; i < painted.Pages.Count; i++)
        {
            var page = painted.Pages[i];
            var last = i == painted.Pages.Count - 1;
            var height = last ? Math.Min(PaintedAtlas.MaxPageHeight, page.Height + spareRows) : page.Height;
            var texture = Create(page.Width, Math.Max(height, page.Height));
            page.ReadRows(UploadBand, (row, rows, pixels) =>
            {
                fixed (byte* data = pixels)
                {
                    Raylib.UpdateTextureRec(texture, new Rectangle(0, row, page.Width, rows), data);
                }
            });
            _pages.Add(texture);
        }
        if (_pages.Count == 0)
        {
            _pages.Add(Create(PaintedAtlas.PageWidthFor(Scale), Math.Max(64, spareRows)));
        }
        _sparePage = _pages[^1];
        _spareTop = painted.Pages.Count > 0 ? painted.Pages[^1].Height : 0;
        _spare = new SkylinePacker(_sparePage.Width, _sparePage.Height - _spareTop);
        Span<byte> white = stackalloc byte[4 * 4 * 4];
        white.Fill(255);
        var block = Add(4, 4, white);
        White = block with { Source = new Rectangle(block.Source.X + 1, block.Source.Y + 1, 2, 2) };
        DiscRadius = Math.Max(4, (int)MathF.Ceiling(32 * Scale));
        Disc = Add(2 * DiscRadius, 2 * DiscRadius, PaintDisc(DiscRadius));
    }

    /// <summary>A white disc with smooth edges, for the corners of rounded panels.</summary>
    public AtlasRegion Disc { get; }

    /// <summary>The disc's radius in texels.</summary>
    public int DiscRadius { get; }

    /// <summary>Pixels per canvas pixel the pictures were painted at.</summary>
    public float Scale { get; }

    public IReadOnlyList<Texture2D> Pages => _pages;

    /// <summary>Texels of pure white inside a white patch, for untextured shapes.</summary>
    public AtlasRegion White { get; }

    /// <summary>The region of a painted entry.</summary>
    public AtlasRegion RegionOf(AtlasEntry entry) => new(_pages[entry.Page], new Rectangle(entry.X, entry.Y, entry.Width, entry.Height));

    /// <summary>Adds premultiplied RGBA pixels, with a clear gutter round them, and returns where they went.</summary>
    public AtlasRegion Add(int width, int height, ReadOnlySpan<byte> pixels)
    {
        var spot = _spare.Place(width + (2 * Gutter), height + (2 * Gutter));
        if (spot is null)
        {
            _sparePage = Create(Math.Max(PaintedAtlas.PageWidthFor(Scale), width + (2 * Gutter)), Math.Max(Math.Max(_spareRows, 512), height + (2 * Gutter)));
            _pages.Add(_sparePage);
            _spareTop = 0;
            _spare = new SkylinePacker(_sparePage.Width, _sparePage.Height);
            spot = _spare.Place(width + (2 * Gutter), height + (2 * Gutter));
        }
        var (x, y) = spot!.Value;
        var outer = new Rectangle(x, _spareTop + y, width + (2 * Gutter), height + (2 * Gutter));
        var framed = new byte[(int)outer.Width * (int)outer.Height * 4];
        for (var row = 0; row < height; row++)
        {
            pixels.Slice(row * width * 4, width * 4).CopyTo(framed.AsSpan((((row + Gutter) * (int)outer.Width) + Gutter) * 4));
        }
        fixed (byte* data = framed)
        {
            Raylib.UpdateTextureRec(_sparePage, outer, data);
        }
        return new AtlasRegion(_sparePage, new Rectangle(outer.X + Gutter, outer.Y + Gutter, width, height));
    }

    public void Dispose()
    {
        foreach (var page in _pages)
        {
            Raylib.UnloadTexture(page);
        }
        _pages.Clear();
    }

    private static byte[] PaintDisc(int radius)
    {
        var side = 2 * radius;
        var pixels = new byte[side * side * 4];
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var distance = MathF.Sqrt(MathF.Pow(x + 0.5f - radius, 2) + MathF.Pow(y + 0.5f - radius, 2));
                var coverage = (byte)Math.Round(Math.Clamp(radius - distance + 0.5f, 0, 1) * 255);
                pixels.AsSpan(((y * side) + x) * 4, 4).Fill(coverage);
            }
        }
        return pixels;
    }

    private static Texture2D Create(int width, int height)
    {
        var id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        // Pictures are painted at the size they are shown, where bilinear filtering keeps them sharp.
        // NOTE: trilinear filtering is many times slower in software OpenGL.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
