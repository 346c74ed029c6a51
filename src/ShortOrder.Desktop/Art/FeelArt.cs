/*
 * Registers the five feedback pictures with an ArtBook; each callback paints back to front, so
 * highlights and marks come after the shape they lie on, and Brown and Glow are the colours used
 * in more than one place.
 */
using ShortOrder.Game.Builders;
using ShortOrder.Platform.UI;

namespace ShortOrder.Desktop.Art;

/// <summary>The art of the hints, the "no" sign, the selected plate's ring and the toast.</summary>
public static class FeelArt
{
    private static readonly Rgba Brown = Rgba.Hex("#3B2113");
    private static readonly Rgba Glow = Rgba.Hex("#FFD34D");

    public static void AddTo(ArtBook book)
    {
        book.Add("hint-arrow", 36, 44, p =>
        {
            p.Thick(2.5f);
            p.Fill(Shape.Polygon(2, 11, 2, 25, 2, 25, 22, 34, 22, 18, 42, 2, 22, 11, 22), Paint.Gradient(Rgba.Hex("#FFE36B"), Rgba.Hex("#FFAE00")), 2.5f, Brown);
            p.Flat(Shape.Box(14, 5, 4, 16, 2), Palette.Alpha(Rgba.White, 0.5f));
        });
        book.Add("hint-bubble", 120, 40, p =>
        {
            // The box starts at 1 and has a corner radius of 19, so its round end stops at 20, the
            // slice value.
            p.Fill(Shape.Box(1, 1, 118, 38, 19), Palette.Alpha(Brown, 0.92f), 2f, Glow);
        }, shadow: true, slice: 20);
        book.Add("feel-no-mark", 30, 30, p =>
        {
            p.Fill(Shape.Circle(15, 15, 13), Paint.Gradient(Rgba.Hex("#E0736A"), Rgba.Hex("#B8463E")), 2f, Rgba.Hex("#6E2420"));
            p.Flat(Shape.Box(8, 13, 14, 4, 2), Rgba.White);
        });
        book.Add("feel-selected-ring", 104, 84, p =>
        {
            // The wide, faint ring goes first so the narrow, solid one stays crisp on top.
            p.Flat(Shape.Box(3, 3, 98, 78, 22).Ring(6), Palette.Alpha(Glow, 0.35f));
            p.Flat(Shape.Box(6, 6, 92, 72, 20).Ring(3.5f), Glow);
        }, shadow: false);
        book.Add("feel-toast", 420, 56, p =>
        {
            // As with the bubble, inset 2 plus radius 26 gives the slice of 28.
            p.Fill(Shape.Box(2, 2, 416, 52, 26), Paint.Gradient(Rgba.Hex("#7ED36B"), Rgba.Hex("#3E9E45")), 3f, Palette.Gold);
            p.Flat(Shape.Box(24, 6, 372, 14, 7), Palette.Alpha(Rgba.White, 0.3f));
        }, slice: 28);
    }
}
