using ShortOrder.Game.Builders;
using ShortOrder.Platform.UI;

namespace ShortOrder.Desktop.Art;

/// <summary>The tiles of the level grid: open, chosen and locked.</summary>
public static class LevelTileArt
{
    private const float Size = 88;

    public static void AddTo(ArtBook book)
    {
        book.Add("level-tile-open", Size, Size, p => Tile(p.Thick(3), Palette.Yellow));
        book.Add("level-tile-chosen", Size, Size, p =>
        {
            Tile(p.Thick(3), Palette.Lighten(Palette.Yellow, 0.5f));
            p.Flat(Body().Grow(-p.Outline - 2.5f).Ring(5), Palette.Red);
        });
        book.Add("level-tile-locked", Size, Size, Locked);
    }

    private static Shape Body() => Shape.Box(4, 4, Size - 8, Size - 10, 18);

    // A glossy rounded square with a darker strip along the bottom for the stars.
    private static void Tile(Painter p, Rgba colour)
    {
        var body = Body();
        p.Fill(body, Paint.Lit(colour));
        p.Flat(Shape.Box(4, 60, Size - 8, 24).Intersect(body.Grow(-p.Outline)), Palette.Alpha(Palette.Darken(colour, 0.35f), 0.35f));
        p.Flat(Shape.Box(14, 9, Size - 28, 18, 9), Palette.Alpha(Rgba.White, 0.4f));
    }

    private static void Locked(Painter p)
    {
        p.Thick(3);
        var body = Body();
        p.Fill(body, Paint.Gradient(Rgba.Hex("#A08F84"), Rgba.Hex("#7D6C62")));
        p.Flat(Shape.Box(4, 60, Size - 8, 24).Intersect(body.Grow(-p.Outline)), Palette.Alpha(Rgba.Black, 0.14f));
        // The padlock: a steel shackle standing on a darker body with a keyhole.
        p.Fill(Shape.Box(31, 13, 26, 30, 13).Ring(5).Intersect(Shape.Box(20, 8, 48, 24)), Paint.Lit(Palette.Steel));
        p.Fill(Shape.Box(25, 29, 38, 28, 6), Paint.Lit(Palette.DarkSteel));
        p.Flat(Shape.Box(30, 32, 28, 6, 3), Palette.Alpha(Rgba.White, 0.25f));
        p.Flat(Shape.Circle(44, 41, 4).Union(Shape.Box(42, 42, 4, 9, 2)), Rgba.Hex("#2E3740"));
    }
}
