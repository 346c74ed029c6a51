/*
 * Paints the pictures of the market and the upgrade shop and registers them by key in an ArtBook
 * through AddTo. Small ones are painted inline, while the cart and the three shop icons have
 * methods of their own. Card is the common base of the plain and the bought market card, which
 * differ in colours and in a badge. Coordinates are literals within the size registered for the
 * picture, and later shapes cover earlier ones, so both sizes and statement order matter.
 */
using ShortOrder.Game.Builders;
using ShortOrder.Platform.UI;

namespace ShortOrder.Desktop.Art;

/// <summary>The art of the in-level market, its upgrade dialog and the upgrade shop.</summary>
public static class MarketArt
{
    /// <summary>
    /// Same value as the private colour in LevelArt; the two are separate fields and have to be
    /// changed together to stay equal.
    /// </summary>
    private static readonly Rgba WarmBrown = Rgba.Hex("#7A4A2A");

    public static void AddTo(ArtBook book)
    {
        book.Add("market-card", 176, 150, p => Card(p, Rgba.Hex("#FFF6E4"), Rgba.Hex("#F7E1BC")), slice: 26);
        book.Add("market-card-bought", 176, 150, p =>
        {
            Card(p, Rgba.Hex("#FFF3B8"), Rgba.Hex("#FFD866"));
            // Card leaves the thickness at 3, so it is set again here for the badge. The badge
            // comes after the card to lie on top of its upper right corner.
            p.Thick(2.5f);
            UiArt.RoundButton(p, 150, 26, 17, Palette.Green);
            UiArt.Check(p, 150, 26, 24, Rgba.White);
        });
        book.Add("market-price-tag", 116, 36, p => UiArt.Pill(p.Thick(2.5f), 3, 3, 110, 29, Palette.Orange), slice: 17);
        book.Add("hud-market", 48, 44, Cart);
        book.Add("market-arrow", 40, 28, p =>
            p.Thick(2).Fill(Shape.Polygon(2, 3, 9, 22, 9, 22, 2, 37, 14, 22, 26, 22, 19, 3, 19), Paint.Lit(Palette.Orange), 2, Rgba.Hex("#A8520E")));
        book.Add("shop-icon-stove", 84, 60, StoveIcon);
        book.Add("shop-icon-table", 84, 60, TableIcon);
        book.Add("shop-icon-walls", 84, 60, WallsIcon);
        // Only a ring is painted, so the middle stays open for the item it surrounds.
        book.Add("shop-selection", 124, 128, p =>
            p.Flat(Shape.Box(4, 4, 116, 120, 22).Ring(7), Paint.Gradient(Rgba.Hex("#FFB347"), Rgba.Hex("#F07C12"))), shadow: false, slice: 30);
        book.Add("shop-preview-frame", 452, 214, p =>
        {
            p.Thick(2);
            // Cuts an opening of 430 by 190 that leaves a wooden border 8 wide on each side. A
            // preview shown inside has to fit that opening.
            p.Fill(Shape.Box(3, 3, 446, 206, 18).Subtract(Shape.Box(11, 11, 430, 190, 12)), Paint.Lit(Palette.Wood), 2, Palette.DarkWood);
        }, slice: 24);
    }

    private static void Card(Painter p, Rgba top, Rgba bottom)
    {
        p.Thick(3);
        p.Fill(Shape.Box(4, 4, 168, 140, 20), Paint.Gradient(top, bottom), 3.5f, WarmBrown);
        // This box is the card's inset by 7 on each side, so its numbers follow those of the line
        // above.
        p.Flat(Shape.Box(11, 11, 154, 126, 14).Ring(1.5f), Palette.Alpha(WarmBrown, 0.2f));
    }

    // A white shopping cart on a green rounded square.
    private static void Cart(Painter p)
    {
        p.Thick(2.5f);
        p.Fill(Shape.Box(2, 2, 44, 39, 10), Paint.Lit(Palette.Green));
        p.Flat(Shape.Box(7, 5, 34, 10, 5), Palette.Alpha(Rgba.White, 0.3f));
        var white = Rgba.White;
        // Each stroke starts where the last one ended, (13, 11) and then (17, 26), so handle, post
        // and base read as one bent bar.
        p.Flat(Shape.Capsule(8, 11, 13, 11, 1.8f).Union(Shape.Capsule(13, 11, 17, 26, 1.8f)).Union(Shape.Capsule(17, 26, 35, 26, 1.8f)), white);
        p.Flat(Shape.Polygon(1.5f, 14, 14, 38, 14, 35, 23, 16.5f, 23), white);
        p.Flat(Shape.Circle(20, 32, 3), white);
        p.Flat(Shape.Circle(32, 32, 3), white);
    }

    // A steel cooker seen from the front: a pan on a lit ring, two knobs below.
    private static void StoveIcon(Painter p)
    {
        p.Thick(2);
        p.Fill(Shape.Box(8, 26, 68, 32, 6), Paint.Gradient(Rgba.Hex("#E3E8EC"), Rgba.Hex("#A9B4BE")));
        p.Fill(Shape.Box(6, 22, 72, 8, 3), Paint.Lit(Palette.DarkSteel));
        p.Flat(Shape.Box(16, 34, 52, 12, 3), Paint.Gradient(Rgba.Hex("#4E4A42"), Rgba.Hex("#2F2C27")));
        p.Fill(Shape.Circle(26, 52, 3.5f).Union(Shape.Circle(58, 52, 3.5f)), Paint.Lit(Palette.Red), 1.5f, Rgba.Hex("#7A2A14"));
        // The glow has to come before the pan: it spans y 18 to 24 and the pan reaches down to 21,
        // so just its lower edge shows.
        p.Flat(Shape.Ellipse(34, 21, 14, 3), Palette.Alpha(Rgba.Hex("#FF8A2A"), 0.9f));
        // The box squares off the upper half of the ellipse, giving the pan a flat rim at y 9 and
        // a rounded bottom.
        p.Fill(Shape.Ellipse(34, 15, 17, 6).Union(Shape.Box(17, 9, 34, 6)), Paint.Lit(Rgba.Hex("#3A3A3C")));
        p.Fill(Shape.Capsule(50, 12, 74, 6, 2.6f), Paint.Lit(Palette.DarkWood));
    }

    // A wooden worktop on two legs, seen a little from above.
    private static void TableIcon(Painter p)
    {
        p.Thick(2);
        var wood = Palette.Wood;
        // The legs start at y 28, behind the front edge painted last, which covers down to 31.
        p.Fill(Shape.Box(14, 28, 8, 28, 2).Union(Shape.Box(62, 28, 8, 28, 2)), Paint.Lit(Palette.DarkWood));
        // The back edge is 56 long and the front 76, and this narrowing makes the top look seen
        // from above.
        p.Fill(Shape.Polygon(2, 14, 8, 70, 8, 80, 22, 4, 22), Paint.Gradient(Palette.Lighten(wood, 0.25f), wood));
        p.Fill(Shape.Box(4, 22, 76, 9, 2), Paint.Lit(Palette.Darken(wood, 0.15f)));
        p.Flat(Shape.Box(22, 13, 30, 1.5f).Union(Shape.Box(34, 17, 30, 1.5f)), Palette.Alpha(Palette.DarkWood, 0.45f));
    }

    // A piece of tiled wall, half of it freshly painted, with the roller still on it.
    private static void WallsIcon(Painter p)
    {
        p.Thick(2);
        var wall = Shape.Box(4, 6, 62, 50, 4);
        p.Fill(wall, Paint.Gradient(Rgba.Hex("#FFF6E6"), Rgba.Hex("#EADBC4")));
        for (var x = 16f; x < 66; x += 12)
        {
            p.Flat(Shape.Box(x, 8, 1.2f, 46), Palette.Alpha(Rgba.Hex("#B9A68C"), 0.7f));
        }
        for (var y = 18f; y < 56; y += 12)
        {
            p.Flat(Shape.Box(6, y, 58, 1.2f), Palette.Alpha(Rgba.Hex("#B9A68C"), 0.7f));
        }
        // Goes over the joints at 85 percent, so the tiles still show faintly through the new
        // paint.
        p.Flat(Shape.Box(6, 8, 30, 46, 2), Palette.Alpha(Palette.Teal, 0.85f));
        p.Fill(Shape.Capsule(40, 12, 40, 36, 6), Paint.Lit(Palette.Teal));
        p.Fill(Shape.Capsule(40, 24, 60, 24, 1.8f).Union(Shape.Capsule(60, 24, 60, 52, 1.8f)), Paint.Lit(Palette.DarkSteel));
        // The grip covers the end of the wire at y 52, so it is painted last.
        p.Fill(Shape.Capsule(60, 44, 60, 56, 3.5f), Paint.Lit(Palette.Red));
    }
}
