/*
 * Registers three pictures with an ArtBook, a coin, an experience badge and the fill of an
 * experience bar, each as a name, a size and a callback that paints it.
 */
using ShortOrder.Game.Builders;
using ShortOrder.Platform.UI;

namespace ShortOrder.Desktop.Art;

/// <summary>The art of coins and experience.</summary>
public static class EconomyArt
{
    public static void AddTo(ArtBook book)
    {
        book.Add("economy-coin", 40, 40, p => UiArt.Coin(p.Thick(2), 20, 19, 16.5f));
        book.Add("economy-xp-badge", 56, 56, p =>
        {
            p.Thick(2.5f);
            p.Fill(Shape.Star(28, 29, 25, 15, 5, 4), Paint.Gradient(Rgba.Hex("#FFB347"), Rgba.Hex("#F07C12")), 2.5f, Rgba.Hex("#A94E08"));
            p.Flat(Shape.Ellipse(22, 20, 7, 4).Rotate(-30, 22, 20), Palette.Alpha(Rgba.White, 0.5f));
        });
        // The slice of 11 is half the height of 22, so change the two together.
        book.Add("economy-xp-fill", 180, 22, p => UiArt.Bar(p.Thick(0), 0, 0, 180, 22, Rgba.Hex("#9BE15D"), Rgba.Hex("#7ED321"), Rgba.Hex("#6CC417")), shadow: false, slice: 11);
    }
}
