/*
 * Registers the market and shop pictures with an ArtBook, each as a name, a size in picture units
 * and a callback that paints on a Painter. The callbacks stack shapes, so later calls cover
 * earlier ones. Card is the shared background of the plain and the bought card. The outline width
 * stays on the painter until it is set again, so each callback that outlines shapes with it sets
 * it first.
 */
using ShortOrder.Game.Builders;
using ShortOrder.Platform.UI;

namespace ShortOrder.Desktop.Art;

/// <summary>The art of the in-level market, its upgrade dialog and the upgrade shop.</summary>
public static class MarketArt
{
    private static readonly Rgba WarmBrown = Rgba.Hex("#7A4A2A");

    public static void AddTo(ArtBook book)
    {
        // The corner ends 24 units in (4 margin plus radius 20), so a slice of 26 keeps the whole
        // curve when the card is stretched.
        book.Add("market-card", 176, 150, p => Card(p, Rgba.Hex("#FFF6E4"), Rgba.Hex("#F7E1BC")), slice: 26);
        book.Add("market-card-bought", 176, 150, p =>
        {
            Card(p, Rgba.Hex("#FFF3B8"), Rgba.Hex("#FFD866"));
            // Has to follow Card, which leaves the outline at 3; the badge is drawn with 2.5.
            p.Thick(2.5f);
            UiArt.RoundButton(p, 150, 26, 17, Palette.Green);
            UiArt.Check(p, 150, 26, 24, Rgba.White);
        });
        book.Add("market-price-tag", 116, 36, p => UiArt.Pill(p.Thick(2.5f), 3, 3, 110, 29, Palette.Orange), slice: 17);
        book.Add("hud-market", 48, 44, Cart);
        book.Add("market-arrow", 40, 28, p =>
            p.Thick(2).Fill(Shape.Polygon(2, 3, 9, 22, 9, 22, 2, 37, 14, 22, 26, 22, 19, 3, 19), Paint.Lit(Palette.Orange), 2, Rgba.Hex("#A8520E")));
        // The ring lies half on each side of the box edge: with the box at 4, it runs from 0.5 to
        // 7.5 and stays inside the picture.
        book.Add("shop-selection", 124, 128, p =>
            p.Flat(Shape.Box(4, 4, 116, 120, 22).Ring(7), Paint.Gradient(Rgba.Hex("#FFB347"), Rgba.Hex("#F07C12"))), shadow: false, slice: 30);
        book.Add("shop-preview-frame", 452, 214, p =>
        {
            p.Thick(2);
            // Cutting the inner box out leaves a frame 8 units wide (3 to 11) around an unpainted
            // middle.
            p.Fill(Shape.Box(3, 3, 446, 206, 18).Subtract(Shape.Box(11, 11, 430, 190, 12)), Paint.Lit(Palette.Wood), 2, Palette.DarkWood);
        }, slice: 24);
    }

    private static void Card(Painter p, Rgba top, Rgba bottom)
    {
        p.Thick(3);
        p.Fill(Shape.Box(4, 4, 168, 140, 20), Paint.Gradient(top, bottom), 3.5f, WarmBrown);
        p.Flat(Shape.Box(11, 11, 154, 126, 14).Ring(1.5f), Palette.Alpha(WarmBrown, 0.2f));
    }

    // A white shopping cart on a green rounded square.
    private static void Cart(Painter p)
    {
        p.Thick(2.5f);
        p.Fill(Shape.Box(2, 2, 44, 39, 10), Paint.Lit(Palette.Green));
        p.Flat(Shape.Box(7, 5, 34, 10, 5), Palette.Alpha(Rgba.White, 0.3f));
        var white = Rgba.White;
        p.Flat(Shape.Capsule(8, 11, 13, 11, 1.8f).Union(Shape.Capsule(13, 11, 17, 26, 1.8f)).Union(Shape.Capsule(17, 26, 35, 26, 1.8f)), white);
        p.Flat(Shape.Polygon(1.5f, 14, 14, 38, 14, 35, 23, 16.5f, 23), white);
        p.Flat(Shape.Circle(20, 32, 3), white);
        p.Flat(Shape.Circle(32, 32, 3), white);
    }
}
