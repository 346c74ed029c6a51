using System.Buffers;
using System.Numerics;
using ShortOrder.Game.Builders;
using ShortOrder.Platform.UI;

namespace ShortOrder.Desktop.Art;

/// <summary>
/// Maps each sprite name to the code that paints it. A name the book does not know gets a tidy plain tile
/// of the size it is shown at, so a missing picture never breaks a screen.
/// </summary>
public sealed class ArtBook
{
    /// <summary>The scale a picture is painted at when none is asked for: twice its size on the canvas.</summary>
    public const float Oversampling = 2f;

    private readonly Dictionary<string, Artwork> _art = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Names => _art.Keys;

    /// <summary>The book with every picture of the game.</summary>
    public static ArtBook CreateDefault()
    {
        var book = new ArtBook();
        MenuArt.AddTo(book);
        FoodArt.AddTo(book);
        LevelArt.AddTo(book);
        CustomerArt.AddTo(book);
        EconomyArt.AddTo(book);
        MarketArt.AddTo(book);
        KitchenArt.AddTo(book);
        LevelTileArt.AddTo(book);
        FeelArt.AddTo(book);
        return book;
    }

    public void Add(string name, float width, float height, Action<Painter> paint, bool shadow = true, float slice = 0) =>
        _art[name] = new Artwork(width, height, paint, shadow, slice);

    public bool Contains(string name) => _art.ContainsKey(name);

    /// <summary>The picture of a name, if the book has one.</summary>
    public Artwork? Find(string name) => _art.GetValueOrDefault(name);

    /// <summary>
    /// Paints the picture of a name at <paramref name="scale"/> pixels per canvas pixel; <paramref name="shownSize"/>
    /// sizes the tile of an unknown name.
    /// </summary>
    public PaintedPicture Render(string name, Vector2 shownSize, float scale = Oversampling)
    {
        if (_art.TryGetValue(name, out var art))
        {
            var painter = new Painter(art.Width, art.Height, scale);
            art.Paint(painter);
            var pixels = art.Shadow ? painter.Finish() : painter.Finish(shadowAlpha: 0);
            return new PaintedPicture(name, painter.PixelWidth, painter.PixelHeight, pixels, Known: true, new Vector2(art.Width, art.Height), art.Slice);
        }
        var size = Vector2.Clamp(shownSize, new Vector2(16), new Vector2(1280, 720));
        var tile = new Painter(size.X, size.Y, scale);
        PaintTile(tile, name);
        return new PaintedPicture(name, tile.PixelWidth, tile.PixelHeight, tile.Finish(), Known: false, size, 0);
    }

    /// <summary>Paints a known picture straight into an RGBA page at (x, y), with working buffers from a pool.</summary>
    public void PaintInto(Artwork art, float scale, Span<byte> page, int stride, int x, int y, ArrayPool<float> buffers)
    {
        var painter = new Painter(art.Width, art.Height, scale, buffers);
        art.Paint(painter);
        painter.FinishInto(page, stride, x, y, shadowAlpha: art.Shadow ? 0.28f : 0);
    }

    private static void PaintTile(Painter p, string name)
    {
        Rgba[] tones = [Palette.Orange, Palette.Teal, Palette.Yellow, Palette.Pink, Palette.Green, Palette.Blue, Palette.Purple];
        var hash = 0u;
        foreach (var c in name)
        {
            hash = (hash * 31) + c;
        }
        var tone = tones[hash % tones.Length];
        var inset = Math.Min(4, Math.Min(p.Width, p.Height) / 8);
        var radius = Math.Min(p.Width, p.Height) / 5;
        p.Fill(Shape.Box(inset, inset, p.Width - (2 * inset), p.Height - (2 * inset) - 2, radius), Paint.Lit(tone));
        p.Flat(Shape.Box(inset * 2, inset * 2, p.Width - (4 * inset), (p.Height / 2) - (2 * inset), radius * 0.8f), Palette.Alpha(Rgba.White, 0.18f));
    }
}
