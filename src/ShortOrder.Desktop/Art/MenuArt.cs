/*
 * Paints the pictures of the menu screens and registers them by key in an ArtBook through AddTo.
 * Buttons, the popup card and the star effect are short inline callbacks built on UiArt, while the
 * background, ribbon, tray and confetti have methods of their own. The tray also borrows food from
 * FoodArt by moving the painter's origin. Coordinates are literals within the registered size, and
 * later shapes cover earlier ones.
 */
using ShortOrder.Game.Builders;
using ShortOrder.Platform.UI;

namespace ShortOrder.Desktop.Art;

/// <summary>The art of the menu screens: the diner wall, the title ribbon, buttons, the popup card and the effects.</summary>
public static class MenuArt
{
    public static void AddTo(ArtBook book)
    {
        book.Add("menu-background", 1280, 720, Background, shadow: false);
        book.Add("title-ribbon", 760, 170, Ribbon);
        book.Add("button-primary", 380, 120, p => UiArt.Pill(p.Thick(4), 8, 8, 364, 98, Palette.ButtonRed), slice: 58);
        // Same pill as the primary button in another colour; keep size and slice equal so the two
        // stay interchangeable in a layout.
        book.Add("button-secondary", 380, 120, p => UiArt.Pill(p.Thick(4), 8, 8, 364, 98, Palette.Yellow), slice: 58);
        book.Add("button-back", 100, 100, p =>
        {
            UiArt.RoundButton(p.Thick(3.5f), 50, 46, 42, Palette.Yellow);
            UiArt.ArrowLeft(p, 49, 47, 52, Palette.Cream);
        });
        book.Add("popup-panel", 640, 380, p => UiArt.Card(p.Thick(4), 6, 6, 628, 360, 40, Palette.Cream, Palette.Red, 12), slice: 56);
        book.Add("selection-tray", 420, 200, Tray);
        book.Add("effect-confetti-burst", 900, 520, Confetti);
        book.Add("effect-level-stars", 560, 160, p =>
        {
            p.Thick(4);
            UiArt.Star(p, 120, 95, 58, lit: true);
            UiArt.Star(p, 440, 95, 58, lit: true);
            // The side stars stand 160 to either side of this one, which is larger and sits 17
            // higher.
            UiArt.Star(p, 280, 78, 74, lit: true);
            UiArt.Sparkle(p, 40, 40, 16, Rgba.White);
            UiArt.Sparkle(p, 525, 45, 14, Rgba.White);
            UiArt.Sparkle(p, 205, 20, 10, Rgba.White);
            UiArt.Sparkle(p, 365, 140, 12, Rgba.White);
        });
    }

    private static void Background(Painter p)
    {
        p.Flat(Shape.Box(0, 0, 1280, 720), Paint.Gradient(Rgba.Hex("#FFF1D6"), Rgba.Hex("#F9C9A0")));
        // Soft sunburst rays behind the title.
        p.Flat(Shape.Sunburst(640, 250, 18, 9, 1500), Palette.Alpha(Rgba.White, 0.13f));
        // Wainscot: a tomato band, then red-and-cream checker tiles along the bottom fifth.
        p.Flat(Shape.Box(0, 560, 1280, 16), Rgba.Hex("#C8432A"));
        p.Flat(Shape.Box(0, 572, 1280, 4), Rgba.Hex("#8E2E1F"));
        const float tile = 40;
        // The 32 columns fill the width of 1280 exactly. The four rows run from y 576 to 736, so
        // the bottom edge cuts the last row to 24 units.
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 32; col++)
            {
                // Neighbours differ by one in row or column, so the sum changes parity and the
                // colours alternate both ways.
                var red = (row + col) % 2 == 0;
                p.Flat(Shape.Box(col * tile, 576 + (row * tile), tile, tile), red ? Rgba.Hex("#E0573E") : Rgba.Hex("#FFF4E0"));
            }
        }
        p.Flat(Shape.Box(0, 576, 1280, 12), Palette.Alpha(Rgba.Black, 0.12f));
        // Comes last so that it acts on the finished wall, tiles included.
        p.Vignette(Rgba.Hex("#6B3A22"), 0.35f);
    }

    private static void Ribbon(Painter p)
    {
        p.Thick(4);
        var red = Rgba.Hex("#E4572E");
        var dark = Rgba.Hex("#A8361C");
        // Tails behind the band, folded under it.
        p.Fill(Shape.Polygon(4, 8, 56, 120, 56, 120, 150, 8, 150, 46, 103), Paint.Lit(dark));
        // Mirrors the left tail: each x becomes 760 - x, so 46 turns into 714.
        p.Fill(Shape.Polygon(4, 752, 56, 640, 56, 640, 150, 752, 150, 714, 103), Paint.Lit(dark));
        // A small dark triangle links the band's lower edge to the tail's, at y 150, and reads as
        // the fold. The band is painted afterwards and hides its top 2 units.
        p.Fill(Shape.Polygon(0, 92, 130, 120, 150, 120, 130), Palette.Darken(dark, 0.35f));
        p.Fill(Shape.Polygon(0, 668, 130, 640, 150, 640, 130), Palette.Darken(dark, 0.35f));
        p.Fill(Shape.Box(92, 16, 576, 116, 14), Paint.Lit(red));
        p.Flat(Shape.Box(104, 26, 552, 96, 10).Ring(3), Palette.Alpha(Palette.Cream, 0.75f));
        p.Flat(Shape.Box(110, 30, 540, 30, 10), Palette.Alpha(Rgba.White, 0.18f));
    }

    private static void Tray(Painter p)
    {
        p.Thick(3.5f);
        p.Fill(Shape.Polygon(8, 12, 150, 408, 150, 384, 192, 36, 192), Paint.Lit(Rgba.Hex("#D9432F")));
        p.Flat(Shape.Box(40, 156, 340, 6, 3), Palette.Alpha(Rgba.White, 0.3f));
        // The food overlaps, so it is painted from back to front: drink, fries, burger. At sets
        // the origin and scale for each piece.
        FoodArt.Drink(p.At(280, 20, 1.3f), Palette.Red);
        FoodArt.FriesCarton(p.At(170, 40, 1.15f));
        FoodArt.Burger(p.At(30, 55, 1.35f), bread: false, cheese: true, tomato: true, lettuce: true);
        // Puts the origin back, so that anything painted later uses the picture's own coordinates
        // again.
        p.At(0, 0);
    }

    private static void Confetti(Painter p)
    {
        p.Thick(2);
        Rgba[] colours = [Palette.Gold, Palette.Red, Palette.Yellow, Palette.Teal, Palette.Pink, Palette.Green];
        // The fixed seed gives the same scatter on each painting. Adding, removing or reordering a
        // draw from it changes the pieces that follow.
        var random = new Random(7);
        for (var i = 0; i < 110; i++)
        {
            var angle = random.NextDouble() * Math.Tau;
            // Between 0.72 and 0.98 of the full ellipse, which leaves the middle empty and keeps
            // piece centres about 20 or more units from the picture's edges.
            var ring = 0.72 + (random.NextDouble() * 0.26);
            var x = 450 + (float)(Math.Cos(angle) * 430 * ring);
            var y = 260 + (float)(Math.Sin(angle) * 245 * ring);
            // Keep clear of the title across the top and the buttons in the lower middle.
            if ((Math.Abs(x - 450) < 300 && y < 150) || (Math.Abs(x - 450) < 200 && y > 330))
            {
                // A skipped turn is not made up for, so fewer than 110 pieces can appear. A point
                // straight above the centre at ring 0.9 lands on (450, 39.5) and is dropped; one
                // straight to the right lands on (837, 260) and stays.
                continue;
            }
            var colour = colours[i % colours.Length];
            switch (i % 3)
            {
                case 0:
                    // A five-pointed star looks the same after 72 degrees, so angles from 0 to 71
                    // cover its different positions; the bar below repeats after 180.
                    p.Fill(Shape.Star(x, y, 15, 7, 5, 1.5f).Rotate(random.Next(0, 72), x, y), Paint.Lit(Palette.Gold));
                    break;
                case 1:
                    p.Fill(Shape.Box(x - 5, y - 13, 10, 26, 3).Rotate(random.Next(0, 180), x, y), Paint.Lit(colour));
                    break;
                default:
                    UiArt.Sparkle(p, x, y, 11, Palette.Alpha(Rgba.White, 0.95f));
                    break;
            }
        }
    }
}
