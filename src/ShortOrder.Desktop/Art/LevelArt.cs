/*
 * Paints the pictures of the level screen from simple shapes and registers each under a string key
 * in an ArtBook. AddTo is the entry point: an entry pairs a key and a design size with a painting
 * callback, written inline for small pictures and as a private method for larger ones. Callbacks
 * use literal coordinates within that design size, y growing downwards, so a size and its
 * coordinates have to change together. Later calls paint over earlier ones, which makes statement
 * order the depth order.
 */
using ShortOrder.Game.Builders;
using ShortOrder.Platform.UI;

namespace ShortOrder.Desktop.Art;

/// <summary>The art of the level screen: the front wall, the serving windows, the HUD, the recipe bubbles and the dialogs.</summary>
public static class LevelArt
{
    /// <summary>
    /// Colours the outline and the faint inner ring of the dialog card. MarketArt holds its own
    /// copy of the same hex value for its cards, so a change here alone makes the two differ.
    /// </summary>
    private static readonly Rgba WarmBrown = Rgba.Hex("#7A4A2A");

    public static void AddTo(ArtBook book)
    {
        book.Add("level-wall", 1280, 330, Wall, shadow: false);
        book.Add("level-window-view", 370, 250, WindowView, shadow: false);
        book.Add("level-window-frame", 390, 290, WindowFrame);
        book.Add("level-counter", 400, 54, Counter);
        book.Add("level-closed-sign", 180, 110, ClosedSign);
        book.Add("recipe-bubble", 200, 100, Bubble, slice: 30);
        book.Add("recipe-tick", 28, 28, p => Tick(p.Thick(1.5f), 14, 14, 12));
        // The fill below is 8 narrower and 6 lower than this track, leaving 4 at each end and 3
        // above and below when centred. Both slices are half the picture's height (18 gives 9, 12
        // gives 6), so they have to follow a change of height.
        book.Add("patience-back", 160, 18, p => UiArt.Track(p.Thick(1.5f), 2, 2, 156, 14, Rgba.Hex("#5A3A28")), slice: 9);
        book.Add("patience-fill", 152, 12, p => UiArt.Bar(p.Thick(0), 0, 0, 152, 12, Palette.Green, Palette.Yellow, Palette.Red), shadow: false, slice: 6);
        book.Add("patience-clock", 24, 24, Clock);
        book.Add("hud-bar", 1280, 56, HudBar, shadow: false);
        book.Add("hud-coin", 32, 32, p => UiArt.Coin(p.Thick(1.5f), 16, 15, 13));
        book.Add("hud-customer", 28, 28, p =>
        {
            p.Thick(0);
            p.Flat(Shape.Circle(14, 9, 6), Rgba.White);
            // The whole ellipse would run from y 16 to 36, past the 28-high picture. Cutting it at
            // y 26 keeps the upper half as shoulders, one unit below the head, which ends at y 15.
            p.Flat(Shape.Ellipse(14, 26, 11, 10).Intersect(Shape.Box(0, 0, 28, 26)), Rgba.White);
        });
        book.Add("hud-progress-back", 360, 22, p => UiArt.Track(p.Thick(1.5f), 2, 2, 356, 18, Rgba.Hex("#3E1F17")), slice: 11);
        book.Add("hud-progress-fill", 352, 14, p => UiArt.Bar(p.Thick(0), 0, 0, 352, 14, Rgba.Hex("#FFC93C"), Rgba.Hex("#FFAA2B"), Rgba.Hex("#FF8A1F")), shadow: false, slice: 7);
        book.Add("hud-star-slot", 34, 34, p => UiArt.Star(p.Thick(1.5f), 17, 18, 15, lit: false));
        // Has the same centre and radius as the empty slot above, so the two line up when one is
        // laid on the other.
        book.Add("hud-star", 34, 34, p => UiArt.Star(p.Thick(1.5f), 17, 18, 15, lit: true));
        book.Add("hud-pause", 44, 44, p =>
        {
            UiArt.RoundButton(p.Thick(2), 22, 21, 19, Palette.Orange);
            // The bars cover x 14.5 to 19.5 and 24.5 to 29.5, which puts the middle of the pair on
            // the button's centre at 22.
            p.Flat(Shape.Box(14.5f, 13, 5, 16, 2), Rgba.White);
            p.Flat(Shape.Box(24.5f, 13, 5, 16, 2), Rgba.White);
        });
        book.Add("hud-muted", 44, 44, p =>
        {
            UiArt.RoundButton(p.Thick(2), 22, 21.5f, 19.5f, Palette.DarkBrown);
            p.Flat(Shape.Box(9, 17, 5.5f, 10, 1), Rgba.White);
            // The first argument of Polygon is not a coordinate; the points follow it as x, y
            // pairs. These four widen the speaker from 10 high at x 13 to 23 high at x 21.
            p.Flat(Shape.Polygon(1, 13, 17, 21, 10, 21, 33, 13, 27), Rgba.White);
            p.Flat(Shape.Capsule(25, 16, 34, 27, 1.8f), Palette.Tomato);
            p.Flat(Shape.Capsule(34, 16, 25, 27, 1.8f), Palette.Tomato);
        });
        // The bare method name binds to the one-parameter overload, which paints at 560 by 420.
        // The slice of 90 takes in the whole title ribbon, whose lowest point is y 86.
        book.Add("dialog-panel", 560, 420, DialogPanel, slice: 90);
        // The size is given twice, once to the book and once to the painter, and the two have to
        // agree or the card will not fill its picture.
        book.Add("dialog-panel-wide", 1040, 600, p => DialogPanel(p, 1040, 600), slice: 90);
        book.Add("button-green", 220, 64, p => UiArt.Pill(p.Thick(3), 4, 4, 212, 54, Palette.ButtonGreen), slice: 31);
        book.Add("button-orange", 220, 64, p => UiArt.Pill(p.Thick(3), 4, 4, 212, 54, Palette.Orange), slice: 31);
        book.Add("button-blue", 260, 64, p => UiArt.Pill(p.Thick(3), 4, 4, 252, 54, Palette.ButtonBlue), slice: 31);
        book.Add("icon-play", 40, 40, p =>
        {
            p.Flat(Shape.Circle(20, 20, 18), Palette.Alpha(Rgba.White, 0.25f));
            // The corners average to about x 19.7, so the triangle's weight sits on the disc's
            // centre at 20, although its extent (14 to 31) is off to the right.
            p.Flat(Shape.Polygon(2, 14, 9, 31, 20, 14, 31), Rgba.White);
        }, shadow: false);
        book.Add("button-close", 48, 48, p =>
        {
            UiArt.RoundButton(p.Thick(2.5f), 24, 23, 20, Palette.Red);
            UiArt.Cross(p, 24, 23, 16, Rgba.White);
        });
        book.Add("dialog-star", 96, 96, p => UiArt.Star(p.Thick(3.5f), 48, 50, 42, lit: true));
        book.Add("dialog-star-slot", 96, 96, p => UiArt.Star(p.Thick(3.5f), 48, 50, 42, lit: false));
        book.Add("chip-upgrade", 220, 40, UpgradeChip, slice: 20);
        book.Add("chip-balance", 200, 40, p =>
        {
            p.Thick(2.5f);
            // Uses the same insets as UpgradeChip for a picture 20 narrower: the body is the width
            // less 4, the shine the width less 28.
            p.Fill(Shape.Box(2, 2, 196, 34, 17), Paint.Lit(Palette.Orange));
            p.Flat(Shape.Box(14, 6, 172, 10, 5), Palette.Alpha(Rgba.White, 0.3f));
        }, slice: 20);
    }

    private static void Wall(Painter p)
    {
        p.Flat(Shape.Box(0, 0, 1280, 330), Paint.Gradient(Rgba.Hex("#FFF3DF"), Rgba.Hex("#F8E2C0")));
        const float tile = 44;
        var grout = Palette.Alpha(Rgba.Hex("#D9B98F"), 0.55f);
        // Starts one tile in, so no joint falls on the left edge; the last of these is at x 1276.
        // The joints end at y 282, above the skirting, which begins at 292.
        for (var x = tile; x < 1280; x += tile)
        {
            p.Flat(Shape.Box(x - 1, 0, 2, 282), grout);
        }
        // Joints fall at y 44, 88 and so on to 264. That last one is hidden, because the stripe
        // painted afterwards covers y 262 to 276.
        for (var y = tile; y < 282; y += tile)
        {
            p.Flat(Shape.Box(0, y - 1, 1280, 2), grout);
        }
        // Terracotta stripe near the bottom, then the wooden skirting.
        p.Flat(Shape.Box(0, 262, 1280, 14), Rgba.Hex("#D0673F"));
        p.Flat(Shape.Box(0, 274, 1280, 3), Rgba.Hex("#9E4526"));
        p.Flat(Shape.Box(0, 292, 1280, 38), Paint.Gradient(Rgba.Hex("#C9894F"), Rgba.Hex("#94592C")));
        p.Flat(Shape.Box(0, 292, 1280, 5), Rgba.Hex("#DDA56B"));
        p.Flat(Shape.Box(0, 326, 1280, 4), Rgba.Hex("#6E3F1E"));
        // Board joints every 160 units, kept between the skirting's light top edge, which ends at
        // y 297, and its dark foot, which starts at 326.
        for (var x = 0f; x < 1280; x += 160)
        {
            p.Flat(Shape.Box(x, 297, 2, 29), Palette.Alpha(Rgba.Hex("#6E3F1E"), 0.5f));
        }
    }

    private static void WindowView(Painter p)
    {
        p.Flat(Shape.Box(0, 0, 370, 250), Paint.Gradient(Rgba.Hex("#8FD3F4"), Rgba.Hex("#D6F0FA")));
        p.Flat(Shape.Circle(320, 40, 22), Palette.Alpha(Rgba.Hex("#FFF3B0"), 0.9f));
        Cloud(p, 80, 50, 1f);
        Cloud(p, 230, 80, 0.75f);
        // Shop fronts along the street.
        Rgba[] fronts = [Rgba.Hex("#F7B2AD"), Rgba.Hex("#B5E3C8"), Rgba.Hex("#FCE29B"), Rgba.Hex("#C7C3F2"), Rgba.Hex("#F9C89B")];
        // Starting left of the picture lets the edge cut the first shop, so the street seems to
        // run on.
        var x = -10f;
        for (var i = 0; x < 370; i++)
        {
            // Remainders vary the sizes without randomness, so the street is the same each time.
            // Widths come out as 70, 83, 96, 79 and 92 and roof lines as 92, 109, 98, 115 and 104;
            // x then reaches 410 and the loop ends after five shops, one per colour.
            var w = 70 + (i * 13 % 30);
            var top = 92 + (i * 17 % 28);
            var front = fronts[i % fronts.Length];
            p.Flat(Shape.Box(x, top, w, 170 - top), Paint.Lit(front));
            p.Flat(Shape.Box(x, top, w, 6), Palette.Darken(front, 0.2f));
            // Another window is added only while more than 6 units of wall stay free to its right.
            // The first shop, from x -10 to 60, gets windows at 0 and 22; one at 44 would end at
            // 58, past the limit of 54.
            for (var wx = x + 10; wx + 14 < x + w - 6; wx += 22)
            {
                p.Flat(Shape.Box(wx, top + 16, 14, 16, 2), Rgba.Hex("#FFFFFFCC"));
            }
            // Painted after the windows because it can overlap them: under the lowest roof line,
            // 115, they reach y 147 while the door starts at 140.
            p.Flat(Shape.Box(x + (w / 2) - 9, 140, 18, 30, 3), Palette.Darken(front, 0.35f));
            x += w;
        }
        // Begins 2 units above the foot of the shops, which end at y 170, so no gap can show
        // between them and the ground.
        p.Flat(Shape.Box(0, 168, 370, 82), Paint.Gradient(Rgba.Hex("#C9C6C2"), Rgba.Hex("#A8A49F")));
        p.Flat(Shape.Box(0, 168, 370, 4), Rgba.Hex("#8E8A85"));
        for (var px = 20f; px < 370; px += 60)
        {
            p.Flat(Shape.Box(px, 205, 30, 3, 1.5f), Palette.Alpha(Rgba.White, 0.4f));
        }
    }

    private static void Cloud(Painter p, float cx, float cy, float s)
    {
        // Offsets and radii scale with s from the left puff's centre, so the cloud spans cx - 18s
        // to cx + 58s; the first one covers x 62 to 138. The parts are joined before painting so
        // that the translucent white does not build up where they overlap.
        var cloud = Shape.Circle(cx, cy, 18 * s).Union(Shape.Circle(cx + (20 * s), cy - (8 * s), 22 * s)).Union(Shape.Circle(cx + (42 * s), cy, 16 * s)).Union(Shape.Box(cx, cy - (4 * s), 42 * s, 20 * s, 10 * s));
        p.Flat(cloud, Palette.Alpha(Rgba.White, 0.95f));
    }

    private static void WindowFrame(Painter p)
    {
        p.Thick(3);
        // Subtracting the opening leaves it unpainted, so whatever lies behind shows through. The
        // ring below repeats the same box to shade the rim; change both together.
        var frame = Shape.Box(4, 24, 382, 260, 24).Subtract(Shape.Box(30, 58, 330, 210, 10));
        p.Fill(frame, Paint.Gradient(Rgba.Hex("#C98B52"), Rgba.Hex("#9C6233")));
        p.Flat(Shape.Box(30, 58, 330, 210, 10).Ring(4), Palette.Alpha(Rgba.Hex("#5E3518"), 0.6f));
        p.Flat(Shape.Box(14, 32, 362, 6, 3), Palette.Alpha(Rgba.White, 0.25f));
        // The awning: red and white stripes with a scalloped hem.
        var awning = Shape.Box(0, 4, 390, 44, 10);
        for (var x = 0f; x < 390; x += 39)
        {
            // Ten scallops of 39 fill the width of 390 exactly. Each circle is cut off above y 40
            // and hangs to 65.5, below the awning's straight edge at 48.
            awning = awning.Union(Shape.Circle(x + 19.5f, 46, 19.5f).Intersect(Shape.Box(x, 40, 39, 30)));
        }
        p.Fill(awning, Rgba.Hex("#E4572E"));
        for (var x = 0f; x < 390; x += 78)
        {
            // White goes over the red on every second strip, at x 39, 117, 195, 273 and 351.
            // Strips and scallops are both 39 wide, so each scallop has one colour, and
            // intersecting with the awning keeps the stripes inside the hem.
            p.Flat(awning.Intersect(Shape.Box(x + 39, 0, 39, 80)), Rgba.Hex("#FFF4E6"));
        }
        p.Flat(Shape.Box(0, 4, 390, 10, 8), Palette.Alpha(Rgba.Black, 0.12f));
    }

    private static void Counter(Painter p)
    {
        p.Thick(2.5f);
        p.Fill(Shape.Box(2, 4, 396, 46, 8), Paint.Gradient(Rgba.Hex("#E8BE86"), Rgba.Hex("#D29C5C")));
        p.Flat(Shape.Box(6, 30, 388, 18, 6), Paint.Gradient(Rgba.Hex("#B87A3E"), Rgba.Hex("#9A6330")));
        p.Flat(Shape.Box(12, 9, 376, 4, 2), Palette.Alpha(Rgba.White, 0.35f));
        for (var x = 40f; x < 380; x += 90)
        {
            p.Flat(Shape.Capsule(x, 18, x + 40, 19, 0.8f), Palette.Alpha(Rgba.Hex("#A8733D"), 0.5f));
        }
        foreach (var x in new[] { 24f, 376f })
        {
            p.Flat(Shape.Circle(x, 39, 4), Rgba.Hex("#D7D2C8"));
            p.Flat(Shape.Capsule(x - 2.5f, 39, x + 2.5f, 39, 0.8f), Rgba.Hex("#7D756A"));
        }
    }

    private static void ClosedSign(Painter p)
    {
        p.Thick(2);
        // The cords end at y 30, just inside the board, which starts at 28 and is painted next, so
        // their lower ends are hidden.
        p.Flat(Shape.Capsule(50, 30, 90, 4, 1.5f).Union(Shape.Capsule(130, 30, 90, 4, 1.5f)), Rgba.Hex("#6E4A2E"));
        p.Fill(Shape.Circle(90, 5, 4), Paint.Lit(Palette.Steel));
        p.Fill(Shape.Box(10, 28, 160, 74, 10), Paint.Gradient(Rgba.Hex("#D9A066"), Rgba.Hex("#B07A44")), 3, Palette.DarkWood);
        for (var y = 46f; y < 100; y += 18)
        {
            p.Flat(Shape.Box(14, y, 152, 1.5f), Palette.Alpha(Palette.DarkWood, 0.35f));
        }
        p.Flat(Shape.Box(22, 38, 136, 54, 6).Ring(2), Palette.Alpha(Palette.Cream, 0.5f));
        // Lettering leaves a blank space for a character it has no strokes for, so a new word may
        // use only the capitals defined there. At height 26 this word is about 139 wide; a seventh
        // letter would add about 24 and overrun the 160-wide board.
        Lettering.Word(p, "CLOSED", 90, 65, 26, Rgba.Hex("#C8321F"));
        p.Fill(Shape.Circle(50, 32, 3.5f).Union(Shape.Circle(130, 32, 3.5f)), Paint.Lit(Palette.Steel), 1, Palette.DarkSteel);
    }

    private static void Bubble(Painter p)
    {
        p.Thick(3);
        // Two corners of the tail lie inside the rounded box and the tip sticks out to x 2.
        // Joining the shapes first gives one outline round both, with no line across the root of
        // the tail.
        var body = Shape.Box(18, 4, 178, 88, 24).Union(Shape.Polygon(3, 24, 56, 2, 82, 34, 74));
        p.Fill(body, Paint.Gradient(Rgba.White, Rgba.Hex("#F3EEE6")), 3, Rgba.Hex("#8A6A55"));
        p.Flat(Shape.Box(30, 10, 150, 10, 5), Palette.Alpha(Rgba.White, 0.8f));
    }

    /// <summary>A green disc with a white check.</summary>
    public static void Tick(Painter p, float cx, float cy, float r)
    {
        // Sets no thickness of its own, so callers must do it first, as the recipe-tick entry does
        // with 1.5.
        p.Fill(Shape.Circle(cx, cy, r), Paint.Lit(Palette.Green));
        UiArt.Check(p, cx, cy + 0.5f, r * 1.35f, Rgba.White);
    }

    private static void Clock(Painter p)
    {
        p.Thick(1.5f);
        p.Fill(Shape.Circle(12, 12, 10.5f), Paint.Lit(Palette.Red));
        p.Flat(Shape.Circle(12, 12, 7.5f), Rgba.White);
        p.Flat(Shape.Capsule(12, 12, 12, 6.5f, 1.1f), Palette.Ink);
        p.Flat(Shape.Capsule(12, 12, 15.5f, 13.5f, 1.1f), Palette.Ink);
    }

    private static void HudBar(Painter p)
    {
        p.Flat(Shape.Box(0, 0, 1280, 56), Paint.Gradient(Rgba.Hex("#B0352A"), Rgba.Hex("#8E241C")));
        for (var x = -60f; x < 1300; x += 36)
        {
            // Each stripe is 14 wide and leans 40 to the right on its way down. The loop has to
            // start left of the bar: the stripe at x -24 reaches the bottom at 16 to 30, which
            // would otherwise stay bare.
            p.Flat(Shape.Polygon(0, x, 0, x + 14, 0, x + 14 + 40, 56, x + 40, 56), Palette.Alpha(Rgba.White, 0.05f));
        }
        p.Flat(Shape.Box(0, 50, 1280, 6), Rgba.Hex("#D9574A"));
        p.Flat(Shape.Box(0, 54, 1280, 2), Rgba.Hex("#6E1A14"));
    }

    /// <summary>
    /// Lets the standard card be registered by method name; these numbers must match the size given
    /// to the book.
    /// </summary>
    private static void DialogPanel(Painter p) => DialogPanel(p, 560, 420);

    // The card of a dialog of that design size: its ribbon band is as deep whatever the width.
    private static void DialogPanel(Painter p, float w, float h)
    {
        p.Thick(5);
        p.Fill(Shape.Box(6, 16, w - 12, h - 24, 36), Paint.Gradient(Rgba.Hex("#FFF8EA"), Rgba.Hex("#F9E6C6")), 6, WarmBrown);
        // Starts at y 96 to stay clear of the ribbon, whose tails end at 86.
        p.Flat(Shape.Box(22, 96, w - 44, h - 120, 22).Ring(2), Palette.Alpha(WarmBrown, 0.18f));
        // Ribbon band across the top for the title.
        p.Fill(Shape.Polygon(3, 0, 22, 40, 22, 40, 86, 0, 86, 16, 54), Paint.Lit(Rgba.Hex("#A8361C")));
        // Mirrors the left tail by turning each x into w - x. The band painted next covers x 26 to
        // w - 26, so only the outer part of each notched tail stays visible, hanging 6 units below
        // it.
        p.Fill(Shape.Polygon(3, w, 22, w - 40, 22, w - 40, 86, w, 86, w - 16, 54), Paint.Lit(Rgba.Hex("#A8361C")));
        p.Fill(Shape.Box(26, 8, w - 52, 72, 12), Paint.Lit(Palette.Red));
        p.Flat(Shape.Box(36, 16, w - 72, 56, 8).Ring(2), Palette.Alpha(Palette.Cream, 0.7f));
        p.Flat(Shape.Box(40, 14, w - 80, 18, 8), Palette.Alpha(Rgba.White, 0.18f));
    }

    private static void UpgradeChip(Painter p)
    {
        p.Thick(2.5f);
        p.Fill(Shape.Box(2, 2, 216, 34, 17), Paint.Lit(Palette.Orange));
        p.Flat(Shape.Box(14, 6, 192, 10, 5), Palette.Alpha(Rgba.White, 0.3f));
        // Up arrow on the left, hammer on the right.
        p.Fill(Shape.Polygon(1.5f, 22, 8, 32, 19, 26, 19, 26, 30, 18, 30, 18, 19, 12, 19), Paint.Lit(Rgba.White), 1.5f, Rgba.Hex("#B85A10"));
        p.Fill(Shape.Capsule(192, 14, 204, 30, 2.4f), Paint.Lit(Palette.Wood), 1.5f, Palette.DarkWood);
        // The head turns about its own centre, (192, 12), so it stays over the top of the handle,
        // which has to be painted first.
        p.Fill(Shape.Box(184, 8, 16, 8, 2).Rotate(35, 192, 12), Paint.Lit(Palette.Steel), 1.5f, Palette.DarkSteel);
    }
}
