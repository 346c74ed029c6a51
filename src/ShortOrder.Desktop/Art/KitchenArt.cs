/*
 * Fills an art book with the kitchen's pictures, registering each under a "kitchen/" name with its
 * canvas size and a callback that paints it. AddTo is the way in and runs one private method per
 * group of pictures; small helpers draw the parts that several pictures share. Callbacks paint
 * from back to front, so a later shape covers an earlier one and the order of the calls is part of
 * the picture. The Painter carries state between calls: Thick sets the outline width and At the
 * placement and scale, so a helper may rely on what its caller set.
 */
using ShortOrder.Game.Builders;
using ShortOrder.Platform.UI;

namespace ShortOrder.Desktop.Art;

/// <summary>
/// The art of the kitchen: the back walls and worktops of each decor level, the griddle, burners and stove,
/// the food in every state, the drawers, topping buttons, drink and fries machines, plates and the dustbin.
/// </summary>
public static class KitchenArt
{
    /// <summary>
    /// Shared by both boxes of Nozzle, so the spouts of the drink machines match.
    /// </summary>
    private static readonly Rgba Iron = Rgba.Hex("#3B3A3C");
    /// <summary>
    /// Used at 0.7 opacity for the wisp over the burned sausage and the burned mince.
    /// </summary>
    private static readonly Rgba Smoke = Rgba.Hex("#9A9A9A");

    /// <summary>
    /// The groups only add to the book and read nothing back from it, so none depends on an earlier
    /// one having run.
    /// </summary>
    public static void AddTo(ArtBook book)
    {
        AddDecor(book);
        AddStations(book);
        AddFood(book);
        AddDrawers(book);
        AddMachines(book);
    }

    /// <summary>
    /// Walls are 1280×330 and worktops 1280×340, and the digit at the end of the name pairs a wall
    /// with its worktop. Each callback covers its whole canvas before adding detail, and none of
    /// these pictures casts a shadow.
    /// </summary>
    private static void AddDecor(ArtBook book)
    {
        book.Add("kitchen/environment-0", 1280, 330, p =>
        {
            p.Flat(Shape.Box(0, 0, 1280, 330), Paint.Gradient(Rgba.Hex("#FFF6E4"), Rgba.Hex("#F6E8CC")));
            p.Flat(Shape.Box(0, 200, 1280, 130), Paint.Gradient(Rgba.Hex("#BFE0C0"), Rgba.Hex("#A3CFA6")));
            // The rail spans 196 to 204 and is painted after the panel, so it hides the seam where
            // the panel begins at 200.
            p.Flat(Shape.Box(0, 196, 1280, 8), Rgba.Hex("#8DBE92"));
            // Starting half a step in gives 32 grooves, at 20, 60 and so on to 1260, with an equal
            // margin at both ends.
            for (var x = 20f; x < 1280; x += 40)
            {
                p.Flat(Shape.Box(x, 210, 2, 120), Palette.Alpha(Rgba.Hex("#7FAE84"), 0.5f));
            }
            WallClock(p, 1180, 90);
        }, shadow: false);
        book.Add("kitchen/environment-1", 1280, 330, p =>
        {
            p.Flat(Shape.Box(0, 0, 1280, 330), Rgba.Hex("#FBD66A"));
            // Columns and the rows below share a pitch of 40 from zero, which makes the tiles
            // square; only the bottom row, from 320 to 330, is cut short.
            for (var x = 0f; x < 1280; x += 40)
            {
                p.Flat(Shape.Box(x, 0, 1.5f, 330), Palette.Alpha(Rgba.Hex("#D9A93A"), 0.6f));
            }
            for (var y = 0f; y < 330; y += 40)
            {
                p.Flat(Shape.Box(0, y, 1280, 1.5f), Palette.Alpha(Rgba.Hex("#D9A93A"), 0.6f));
            }
            // Two blocks of 40 make a period of 80, so sixteen pairs end exactly at 1280. They are
            // painted after the grid because they must cover its lines in the top 34 pixels.
            for (var x = 0f; x < 1280; x += 80)
            {
                p.Flat(Shape.Box(x, 0, 40, 34), Rgba.Hex("#E4572E"));
                p.Flat(Shape.Box(x + 40, 0, 40, 34), Rgba.Hex("#FFF4E6"));
            }
            BurgerPoster(p, 160, 110);
            BurgerPoster(p, 1020, 110);
        }, shadow: false);
        book.Add("kitchen/environment-2", 1280, 330, p =>
        {
            p.Flat(Shape.Box(0, 0, 1280, 330), Paint.Gradient(Rgba.Hex("#1F5F63"), Rgba.Hex("#174A4D")));
            p.Flat(Shape.Box(0, 210, 1280, 120), Paint.Gradient(Rgba.Hex("#8A5A34"), Rgba.Hex("#6E4526")));
            for (var x = 0f; x < 1280; x += 64)
            {
                p.Flat(Shape.Box(x, 210, 3, 120), Palette.Alpha(Rgba.Hex("#4E2F18"), 0.6f));
            }
            // Spans 206 to 212, covering both the panel's top edge and the upper ends of the plank
            // lines, which start at 210.
            p.Flat(Shape.Box(0, 206, 1280, 6), Rgba.Hex("#B9874F"));
            foreach (var x in new[] { 120f, 400f, 880f, 1160f })
            {
                p.Flat(Shape.Box(x - 1, 0, 2, 50), Rgba.Hex("#2A2A2A"));
                p.Flat(Shape.Circle(x, 80, 50), Palette.Alpha(Rgba.Hex("#FFE9A8"), 0.08f));
                // The ellipse reaches from 46 to 78, and the box keeps only 46 to 62: a dome with
                // a flat underside. The bulb is painted next, centred at 64, so it shows just
                // below that edge.
                p.Fill(Shape.Ellipse(x, 62, 20, 16).Intersect(Shape.Box(x - 20, 46, 40, 16)), Paint.Lit(Rgba.Hex("#E8B33A")), 2, Rgba.Hex("#8A6416"));
                p.Flat(Shape.Ellipse(x, 64, 12, 5), Rgba.Hex("#FFF3C4"));
            }
            // Neon sign: a glow, then the tube letters.
            p.Flat(Shape.Box(500, 70, 280, 80, 20), Palette.Alpha(Rgba.Hex("#FF5C8A"), 0.16f));
            // The glow runs from 500 to 780 across and 70 to 150 down, and this tube lies inside
            // it around the same centre, (640, 110), which is also where the word is placed.
            // Moving the sign means moving all three.
            p.Flat(Shape.Box(510, 78, 260, 64, 14).Ring(3), Rgba.Hex("#FF9FBF"));
            NeonWord(p, "BURGERS", 640, 110);
        }, shadow: false);
        book.Add("kitchen/table-0", 1280, 340, p =>
        {
            p.Flat(Shape.Box(0, 0, 1280, 340), Paint.Gradient(Rgba.Hex("#D7DCE0"), Rgba.Hex("#B9C0C6")));
            // The lines begin at 30, clear of the 18-pixel edge strip painted afterwards.
            for (var y = 30f; y < 340; y += 9)
            {
                p.Flat(Shape.Box(0, y, 1280, 1), Palette.Alpha(Rgba.White, 0.18f));
            }
            p.Flat(Shape.Box(0, 0, 1280, 18), Paint.Gradient(Rgba.Hex("#8C959D"), Rgba.Hex("#6D767E")));
            p.Flat(Shape.Box(0, 0, 1280, 4), Rgba.Hex("#E8ECEF"));
        }, shadow: false);
        book.Add("kitchen/table-1", 1280, 340, p =>
        {
            p.Flat(Shape.Box(0, 0, 1280, 340), Paint.Gradient(Rgba.Hex("#E9B56E"), Rgba.Hex("#D69A50")));
            for (var y = 20f; y < 340; y += 54)
            {
                p.Flat(Shape.Box(0, y, 1280, 2.5f), Palette.Alpha(Rgba.Hex("#9E6530"), 0.55f));
                // Shifts the joints from row to row so they don't line up. Row 20 starts at 140,
                // row 74 at 518 % 300 = 218 and row 128 at 896 % 300 = 296; within a row they
                // repeat every 320.
                for (var x = (y * 7) % 300; x < 1280; x += 320)
                {
                    p.Flat(Shape.Box(x, y, 2.5f, 54), Palette.Alpha(Rgba.Hex("#9E6530"), 0.45f));
                    p.Flat(Shape.Ellipse(x + 140, y + 27, 30, 3), Palette.Alpha(Rgba.Hex("#B8793C"), 0.35f));
                }
            }
            // Painted last so that it covers the first board line, which starts at 20, only up to
            // its edge and leaves the planks below untouched.
            p.Flat(Shape.Box(0, 0, 1280, 20), Paint.Gradient(Rgba.Hex("#F4CB8C"), Rgba.Hex("#C2864A")));
        }, shadow: false);
        book.Add("kitchen/table-2", 1280, 340, p =>
        {
            p.Flat(Shape.Box(0, 0, 1280, 340), Paint.Gradient(Rgba.Hex("#FAFAF8"), Rgba.Hex("#E9E8E4")));
            // A fixed seed gives the same veins each time the picture is painted. The values are
            // taken in sequence, so adding, removing or reordering a call to Next moves the veins
            // that follow.
            var random = new Random(3);
            for (var i = 0; i < 26; i++)
            {
                var x = random.Next(0, 1280);
                var y = random.Next(20, 340);
                // A vein starts at 20 or lower but may climb almost 40 from there, up to -20. The
                // gold edge is therefore painted after the loop, to cover whatever strays into the
                // top 16 pixels.
                p.Flat(Shape.Capsule(x, y, x + random.Next(-120, 120), y + random.Next(-40, 40), 1.2f), Palette.Alpha(Rgba.Hex("#A9A9B0"), 0.35f));
            }
            p.Flat(Shape.Box(0, 0, 1280, 16), Paint.Gradient(Rgba.Hex("#F2D27A"), Rgba.Hex("#B8892E")));
            p.Flat(Shape.Box(0, 2, 1280, 3), Palette.Alpha(Rgba.White, 0.6f));
        }, shadow: false);
    }

    /// <summary>
    /// Draws around (cx, cy) with a radius of 40, so the caller must leave that much room on all
    /// sides.
    /// </summary>
    private static void WallClock(Painter p, float cx, float cy)
    {
        p.Thick(3);
        p.Fill(Shape.Circle(cx, cy, 40), Paint.Lit(Palette.Red));
        p.Flat(Shape.Circle(cx, cy, 32), Rgba.White);
        for (var i = 0; i < 12; i++)
        {
            // Sine goes to x and cosine is subtracted from y, so the angle starts at twelve
            // o'clock and runs clockwise: i = 0 gives (cx, cy - 26) and i = 3 gives (cx + 26, cy).
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 6);
            p.Flat(Shape.Circle(cx + (sin * 26), cy - (cos * 26), 1.8f), Palette.Ink);
        }
        p.Flat(Shape.Capsule(cx, cy, cx, cy - 20, 2), Palette.Ink);
        p.Flat(Shape.Capsule(cx, cy, cx + 14, cy + 6, 2), Palette.Ink);
    }

    /// <summary>
    /// The frame is 140×120 around (cx, cy) and the paper 120×100, which leaves a border of 10.
    /// Frame and paper use the picture's own coordinates, so the painter must not be shifted when
    /// this is called.
    /// </summary>
    private static void BurgerPoster(Painter p, float cx, float cy)
    {
        p.Thick(3);
        p.Fill(Shape.Box(cx - 70, cy - 60, 140, 120, 6), Paint.Lit(Palette.DarkWood));
        p.Flat(Shape.Box(cx - 60, cy - 50, 120, 100, 3), Rgba.Hex("#FFF4E0"));
        // At moves and scales the painter so that the burger, drawn in coordinates of its own,
        // lands on the paper.
        FoodArt.Burger(p.At(cx - 45, cy - 48, 0.9f), bread: false, cheese: true, tomato: true, lettuce: true);
        // Puts the painter back on the picture's own coordinates. Without it the second poster's
        // frame, and anything else painted later, would come out shifted and shrunk.
        p.At(0, 0);
    }

    /// <summary>
    /// Writes the word twice around one centre: first at size 40 and mostly transparent, as a halo,
    /// then at 36 in a pale solid colour. Swapping the two would lay the halo over the letters.
    /// </summary>
    private static void NeonWord(Painter p, string word, float cx, float cy)
    {
        Lettering.Word(p, word, cx, cy, 40, Palette.Alpha(Rgba.Hex("#FF4F83"), 0.35f));
        Lettering.Word(p, word, cx, cy, 36, Rgba.Hex("#FFD6E4"));
    }

    /// <summary>
    /// The pictures that are given a slice keep corners of that width when stretched; the others
    /// are simply scaled. Burner, stove pan and lock share a 92×84 canvas, so the lock covers
    /// either place exactly.
    /// </summary>
    private static void AddStations(ArtBook book)
    {
        book.Add("kitchen/griddle", 310, 190, p =>
        {
            p.Thick(3);
            p.Fill(Shape.Box(4, 4, 302, 178, 20), Paint.Gradient(Rgba.Hex("#55565A"), Rgba.Hex("#2E2F33")));
            p.Flat(Shape.Box(14, 12, 282, 8, 4), Palette.Alpha(Rgba.White, 0.12f));
            // An orange strip from 170 to 176, with a brighter line from 172 to 174 laid inside it
            // and 10 shorter at each end, so the glow fades at the edges.
            p.Flat(Shape.Box(20, 170, 270, 6, 3), Palette.Alpha(Rgba.Hex("#FF8A3C"), 0.75f));
            p.Flat(Shape.Box(30, 172, 250, 2, 1), Rgba.Hex("#FFD08A"));
        }, slice: 22);
        book.Add("kitchen/burner", 92, 84, p =>
        {
            p.Thick(2.5f);
            p.Fill(Shape.Box(6, 6, 80, 72, 12), Paint.Gradient(Rgba.Hex("#3E3D41"), Rgba.Hex("#222124")));
            // This circle and the smaller one after it are both translucent, so their tints add up
            // in the middle. They come before the bars, which then stand out against the glow.
            p.Flat(Shape.Circle(46, 42, 24), Palette.Alpha(Rgba.Hex("#FF5A2A"), 0.16f));
            p.Flat(Shape.Circle(46, 42, 12), Palette.Alpha(Rgba.Hex("#FF8A3A"), 0.14f));
            for (var i = 0; i < 3; i++)
            {
                // Bar centres at 26, 46 and 66, which is even around 46, the middle of the 92-wide
                // picture.
                var x = 26 + (i * 20);
                p.Flat(Shape.Box(x - 3, 12, 6, 60, 3), Rgba.Hex("#56555A"));
                p.Flat(Shape.Box(x - 3, 12, 2, 60, 1), Palette.Alpha(Rgba.White, 0.18f));
            }
            p.Flat(Shape.Box(12, 11, 68, 2, 1), Palette.Alpha(Rgba.White, 0.12f));
        });
        book.Add("kitchen/stove-top", 310, 100, p =>
        {
            p.Thick(3);
            p.Fill(Shape.Box(4, 4, 302, 88, 14), Paint.Gradient(Rgba.Hex("#FFF8EA"), Rgba.Hex("#EEDFC6")));
            // The front strip would run down to 92, over the body's outline. Cutting it with the
            // body shrunk by 3, the outline's width, stops it at 89 and follows the rounded
            // corners.
            p.Flat(Shape.Box(4, 70, 302, 22, 10).Intersect(Shape.Box(4, 4, 302, 88, 14).Grow(-3)), Rgba.Hex("#E2CFAE"));
            foreach (var x in new[] { 55f, 155f, 255f })
            {
                p.Fill(Shape.Circle(x, 81, 7.5f), Paint.Lit(Palette.DarkSteel));
                p.Flat(Shape.Capsule(x, 81, x, 75, 1.8f), Rgba.White);
            }
        }, slice: 16);
        book.Add("kitchen/stove-pan", 92, 84, p =>
        {
            p.Thick(2.5f);
            // The handle goes first: its inner end at (64, 60) is about 31 from the pan's centre,
            // within the radius of 34, so the pan covers it and the two look joined.
            p.Fill(Shape.Capsule(64, 60, 88, 80, 5), Paint.Lit(Rgba.Hex("#5A3A28")));
            p.Fill(Shape.Circle(42, 38, 34), Paint.Gradient(Rgba.Hex("#4A4A4E"), Rgba.Hex("#252528")));
            p.Flat(Shape.Circle(42, 38, 26), Paint.Gradient(Rgba.Hex("#2E2E32"), Rgba.Hex("#1A1A1C")));
            // Rotate takes degrees and a pivot. Passing the ellipse's own centre tilts it in
            // place; another pivot would also move it.
            p.Flat(Shape.Ellipse(32, 26, 12, 5).Rotate(-30, 32, 26), Palette.Alpha(Rgba.White, 0.12f));
        });
        // A pale veil and a small, muted padlock: a place not yet bought fades into the counter, so the
        // places that can be used are the ones that catch the eye.
        book.Add("kitchen/lock", 92, 84, p =>
        {
            p.Thick(0);
            // At 0.74 opacity about a quarter of what lies underneath still shows through.
            p.Flat(Shape.Box(2, 2, 88, 80, 14), Palette.Alpha(Rgba.Hex("#C9CDD1"), 0.74f));
            p.Thick(1.5f);
            var ink = Rgba.Hex("#6E6A62");
            // The shackle is a hollow rounded box cut off at 38. The padlock's body starts at 37
            // and is painted next, so it overlaps the cut ends.
            p.Fill(Shape.Box(39, 27, 14, 19, 7).Ring(3.5f).Intersect(Shape.Box(0, 0, 92, 38)), Palette.Alpha(Rgba.Hex("#9AA2A8"), 0.9f), 1.5f, ink);
            p.Fill(Shape.Box(35, 37, 22, 18, 4), Palette.Alpha(Rgba.Hex("#B7A77E"), 0.9f), 1.5f, ink);
            // Circle and slot are merged into one shape and painted once, as a single keyhole
            // centred on 46.
            p.Flat(Shape.Circle(46, 44.5f, 2.5f).Union(Shape.Box(45, 44.5f, 2, 6, 1)), ink);
        });
        // The slice of 4 is half the height of 8, so the rounded ends keep their form while the
        // middle stretches to the progress shown.
        book.Add("kitchen/cooking-bar", 64, 8, p => UiArt.Bar(p.Thick(0), 0, 0, 64, 8, Rgba.Hex("#8BE04E"), Rgba.Hex("#6CCB34"), Rgba.Hex("#52B824")), shadow: false, slice: 4);
        book.Add("kitchen/burn-warning-bar", 64, 8, p => UiArt.Bar(p.Thick(0), 0, 0, 64, 8, Rgba.Hex("#FFB23C"), Rgba.Hex("#FF7A2A"), Rgba.Hex("#E8402A")), shadow: false, slice: 4);
        // Larger than the bars by 3 on each side (70 against 64, 14 against 8), which leaves a
        // border around them. The track itself sits 1.5 in from the canvas edge to make room for
        // its outline.
        book.Add("kitchen/cooking-bar-back", 70, 14, p => UiArt.Track(p.Thick(1.2f), 1.5f, 1.5f, 67, 11, Rgba.Hex("#4A2E20")), shadow: false);
        // The slice equals the corner radius of 5, half the height, so stretching leaves both
        // round ends whole.
        book.Add("kitchen/gauge", 70, 10, p =>
        {
            p.Thick(0);
            p.Flat(Shape.Box(0, 0, 70, 10, 5), Rgba.White);
            p.Flat(Shape.Box(4, 1.5f, 62, 3, 1.5f), Palette.Alpha(Rgba.Hex("#FFFFFF"), 0.5f));
        }, shadow: false, slice: 5);
        book.Add("kitchen/plate", 100, 70, p =>
        {
            p.Thick(2);
            p.Fill(Shape.Ellipse(50, 38, 46, 28), Paint.Gradient(Rgba.White, Rgba.Hex("#E6E9EE")), 2, Rgba.Hex("#9AA6B4"));
            p.Flat(Shape.Ellipse(50, 38, 35, 20).Ring(2), Rgba.Hex("#9CC8E8"));
            p.Flat(Shape.Ellipse(50, 40, 33, 18), Palette.Alpha(Rgba.Hex("#DDE3EA"), 0.6f));
        });
        book.Add("kitchen/new-badge", 48, 22, p =>
        {
            p.Thick(1.5f);
            // Polygon takes a corner rounding first and then x, y pairs. The points (42, 11) and
            // (6, 11) lie 6 inside the ends and cut the ribbon's notches.
            p.Fill(Shape.Polygon(1, 0, 2, 48, 2, 42, 11, 48, 20, 0, 20, 6, 11), Paint.Lit(Palette.Red));
            Lettering.Word(p, "NEW", 24, 11, 9, Rgba.White);
        });
        book.Add("kitchen/celebration", 120, 100, p =>
        {
            p.Thick(1.5f);
            Rgba[] colours = [Palette.Red, Palette.Teal, Palette.Pink, Palette.Green];
            // Twelve pieces stand 30 degrees apart on an ellipse of 48 by 38, which suits the
            // 120×100 canvas better than a circle. Even steps are gold stars, odd ones strips of
            // confetti.
            for (var i = 0; i < 12; i++)
            {
                var (sin, cos) = MathF.SinCos(i * MathF.Tau / 12);
                var x = 60 + (cos * 48);
                var y = 50 + (sin * 38);
                if (i % 2 == 0)
                {
                    p.Fill(Shape.Star(x, y, 9, 4, 5, 0.8f), Paint.Lit(Palette.Gold));
                }
                else
                {
                    // Integer division numbers the odd steps 0 to 5 and the remainder wraps them
                    // over the four colours: i = 7 gives 3, the last colour, and i = 9 gives 4 % 4
                    // = 0, the first again. The angle of i * 40 varies the tilt.
                    p.Fill(Shape.Box(x - 2.5f, y - 6, 5, 12, 1.5f).Rotate(i * 40, x, y), Paint.Lit(colours[i / 2 % colours.Length]));
                }
            }
            UiArt.Sparkle(p, 60, 12, 7, Rgba.White);
            UiArt.Sparkle(p, 22, 84, 6, Rgba.White);
            UiArt.Sparkle(p, 100, 86, 6, Rgba.White);
        });
        book.Add("kitchen/button-cheese", 88, 72, p =>
        {
            // The button must come first: it sets the outline width and paints an opaque face that
            // would hide a topping drawn before it. The tomato and lettuce buttons follow the same
            // order.
            ToppingButton(p, Palette.Orange);
            p.Fill(Shape.Polygon(2, 22, 48, 66, 48, 66, 30, 22, 40), Paint.Lit(Palette.Cheese));
            p.Flat(Shape.Circle(36, 43, 3.5f).Union(Shape.Circle(52, 40, 2.8f)).Union(Shape.Circle(58, 45, 2)), Rgba.Hex("#E0A820"));
        });
        book.Add("kitchen/button-tomato", 88, 72, p =>
        {
            ToppingButton(p, Palette.Red);
            p.Fill(Shape.Ellipse(44, 38, 20, 17), Paint.Lit(Palette.Tomato));
            p.Fill(Shape.Star(44, 23, 9, 3.5f, 5, 0.8f), Paint.Lit(Palette.Green), 1.5f, Palette.Darken(Palette.Green, 0.4f));
            p.Flat(Shape.Ellipse(36, 32, 5, 3).Rotate(-30, 36, 32), Palette.Alpha(Rgba.White, 0.5f));
        });
        book.Add("kitchen/button-lettuce", 88, 72, p =>
        {
            ToppingButton(p, Palette.Green);
            p.Fill(Shape.Circle(44, 38, 19), Paint.Lit(Palette.Lettuce));
            p.Flat(Shape.Circle(44, 40, 12).Ring(2).Union(Shape.Capsule(44, 24, 44, 52, 1.2f)), Palette.Darken(Palette.Lettuce, 0.25f));
            // The two outer leaves are painted over the veins, so the ring shows only where they
            // leave it free.
            p.Fill(Shape.Circle(34, 30, 8).Union(Shape.Circle(54, 30, 8)), Paint.Lit(Palette.Lighten(Palette.Lettuce, 0.15f)));
        });
        book.Add("kitchen/dustbin", 90, 104, p =>
        {
            p.Thick(2.5f);
            var green = Rgba.Hex("#3FA34D");
            p.Fill(Shape.Polygon(6, 14, 26, 76, 26, 70, 98, 20, 98), Paint.Lit(green));
            // The bound is inclusive, giving ribs at 30, 45 and 60. Each leans 1 to the left on
            // its way down.
            for (var x = 30f; x <= 60; x += 15)
            {
                p.Flat(Shape.Capsule(x, 38, x - 1, 88, 2), Palette.Alpha(Palette.Darken(green, 0.3f), 0.5f));
            }
            // Painted after the bin's body, so the lid covers the body's upper edge.
            p.Fill(Shape.Box(8, 14, 74, 14, 6), Paint.Lit(Palette.Steel));
            p.Fill(Shape.Box(36, 6, 18, 8, 3), Paint.Lit(Palette.Steel));
            // Recycling mark: three chasing arrows drawn as a broken ring.
            p.Flat(Shape.Circle(45, 62, 11).Ring(3.5f).Subtract(Shape.Box(42, 46, 6, 10)).Subtract(Shape.Box(52, 63, 10, 6).Rotate(30, 45, 62)).Subtract(Shape.Box(28, 63, 10, 6).Rotate(-30, 45, 62)), Rgba.White);
            // The arrowhead: a triangle just right of the ring's top gap, pointing clockwise.
            p.Flat(Shape.Polygon(0, 48, 46, 54, 51, 47, 54), Rgba.White);
        });
    }

    /// <summary>
    /// The shared base of the three topping buttons, centred at (44, 36) for their 88×72 canvas. It
    /// leaves the outline width at 3, which later fills use unless they pass a width of their own.
    /// </summary>
    private static void ToppingButton(Painter p, Rgba rim)
    {
        p.Thick(3);
        p.Fill(Shape.Ellipse(44, 36, 40, 32), Paint.Lit(rim));
        p.Flat(Shape.Ellipse(44, 37, 32, 25), Paint.Gradient(Rgba.White, Rgba.Hex("#F3EEE6")));
        p.Flat(Shape.Ellipse(44, 14, 24, 5), Palette.Alpha(Rgba.White, 0.35f));
    }

    private static void AddFood(ArtBook book)
    {
        // Each turn adds a patty, a hotdog and a minchmeat picture, nine in all, with the state as
        // the end of the name. The loop variables are new on every turn, so each callback keeps
        // its own doneness even when it runs after the loop has ended.
        foreach (var (state, doneness) in new[] { ("raw", FoodArt.Doneness.Raw), ("cooked", FoodArt.Doneness.Cooked), ("burned", FoodArt.Doneness.Burned) })
        {
            // The scale fits a drawing 100 units wide to the canvas: 100 × 0.64 = 64 here, 100 ×
            // 0.8 = 80 for the hotdog and 100 × 0.6 = 60 for the mince. A change of canvas width
            // needs a new scale.
            book.Add($"kitchen/patty-{state}", 64, 64, p => FoodArt.Patty(p.Thick(3.5f).At(0, -2, 0.64f), doneness));
            book.Add($"kitchen/hotdog-{state}", 80, 40, p =>
            {
                FoodArt.Sausage(p.Thick(3).At(0, -20, 0.8f), doneness);
                if (doneness == FoodArt.Doneness.Burned)
                {
                    // At(0, 0) drops the sausage's shift and scale first, so the wisp is placed in
                    // the coordinates of the 80×40 picture.
                    p.At(0, 0).Flat(Shape.Capsule(40, 12, 44, 2, 2.5f), Palette.Alpha(Smoke, 0.7f));
                }
            });
            book.Add($"kitchen/minchmeat-{state}", 60, 52, p =>
            {
                FoodArt.Mince(p.Thick(3.2f).At(0, -8, 0.6f), doneness);
                // Back to the picture's own coordinates before the extras below, whose positions
                // are given for the 60×52 canvas. Raw mince gets neither the green dots nor the
                // smoke.
                p.At(0, 0);
                if (doneness == FoodArt.Doneness.Cooked)
                {
                    p.Flat(Shape.Circle(22, 26, 1.6f).Union(Shape.Circle(36, 22, 1.4f)).Union(Shape.Circle(30, 34, 1.5f)), Palette.Green);
                }
                if (doneness == FoodArt.Doneness.Burned)
                {
                    p.Flat(Shape.Capsule(28, 14, 32, 2, 2.5f), Palette.Alpha(Smoke, 0.7f));
                }
            });
        }
        book.Add("kitchen/bun-bottom", 80, 24, p =>
        {
            p.Thick(2.5f);
            p.Fill(Shape.Box(4, 4, 72, 16, 7), Paint.Gradient(Palette.BunTop, Palette.Bun));
            p.Flat(Shape.Box(8, 5.5f, 64, 4, 2), Rgba.Hex("#FBE3B0"));
        });
        book.Add("kitchen/bun-top", 80, 30, p =>
        {
            p.Thick(2.5f);
            // The ellipse spans 4 to 52 and is cut at 27, which leaves a dome with a flat base and
            // 3 pixels beneath it for the 2.5 outline.
            p.Fill(Shape.Ellipse(40, 28, 36, 24).Intersect(Shape.Box(0, 0, 80, 27)), Paint.Gradient(Palette.BunTop, Palette.Bun));
            p.Flat(Shape.Ellipse(28, 12, 10, 4).Rotate(-15, 28, 12), Palette.Alpha(Rgba.White, 0.3f));
            foreach (var (x, y) in new[] { (22f, 18f), (36f, 10f), (50f, 14f), (60f, 20f), (42f, 20f) })
            {
                // Using x for the angle turns every seed differently without random numbers: the
                // one at 22 by 66 degrees, the one at 36 by 108.
                p.Flat(Shape.Ellipse(x, y, 2.4f, 1.4f).Rotate(x * 3, x, y), Palette.Sesame);
            }
        });
        book.Add("kitchen/bread", 84, 26, p => FoodArt.BreadSlice(p.Thick(2.5f), 4, 4, 76, 18));
        book.Add("kitchen/taco-shell", 86, 48, p =>
        {
            p.Thick(2.5f);
            // Seen from the front: a thick golden U, open at the top where the filling goes.
            var shell = Shape.Ellipse(43, 4, 40, 42).Intersect(Shape.Box(0, 4, 86, 44)).Subtract(Shape.Ellipse(43, 4, 25, 28));
            // Both ellipses share the centre (43, 4), so subtracting 25 by 28 from 40 by 42 leaves
            // a wall 15 thick at the sides and 14 at the bottom.
            p.Fill(shell, Paint.Gradient(Palette.Lighten(Palette.Taco, 0.2f), Palette.Darken(Palette.Taco, 0.1f)));
            // Shades the rim of the opening. The cut with the shell keeps the shade off the empty
            // middle, where the filling must show.
            p.Flat(Shape.Ellipse(43, 4, 25, 28).Ring(3).Intersect(shell), Palette.Alpha(Palette.Darken(Palette.Taco, 0.3f), 0.35f));
            p.Flat(Shape.Circle(28, 30, 1.6f).Union(Shape.Circle(50, 38, 1.6f)).Union(Shape.Circle(62, 28, 1.4f)), Palette.Alpha(Palette.Crust, 0.6f));
        });
        book.Add("kitchen/hotdog-in-bun", 88, 38, p => FoodArt.HotDog(p.Thick(3).At(1.5f, -31, 0.84f)));
        book.Add("kitchen/burger-patty", 76, 18, p =>
        {
            p.Thick(2.2f);
            // The two circles reach just below the box and make its underside lumpy. Merging them
            // first gives one outline around the whole patty rather than lines across it.
            p.Fill(Shape.Box(3, 3, 70, 12, 6).Union(Shape.Circle(20, 13, 3)).Union(Shape.Circle(50, 14, 2.5f)), Paint.Gradient(Palette.Lighten(Palette.CookedMeat, 0.1f), Palette.Darken(Palette.CookedMeat, 0.15f)));
            p.Flat(Shape.Box(10, 5.5f, 56, 2, 1), Palette.Alpha(Rgba.White, 0.15f));
        });
        book.Add("kitchen/taco-filling", 70, 20, p =>
        {
            p.Thick(2);
            for (var x = 8f; x <= 62; x += 9)
            {
                // The remainder makes the heap uneven: x = 8 gives 24 % 4 = 0 and a height of 11,
                // x = 17 gives 51 % 4 = 3 and 14, x = 26 gives 2 and 13.
                p.Fill(Shape.Circle(x, 11 + ((x * 3) % 4), 7), Paint.Lit(Palette.CookedMeat));
            }
            p.Flat(Shape.Circle(20, 7, 2).Union(Shape.Circle(46, 8, 2)), Palette.Lettuce);
            p.Flat(Shape.Circle(33, 6, 2).Union(Shape.Circle(56, 9, 1.8f)), Palette.Tomato);
        });
        // Cheese is 82 wide and lettuce 86 against 80 for the buns, so at equal scale both stick
        // out at the sides, while the tomato at 74 stays inside.
        book.Add("kitchen/burger-cheese", 82, 12, p => FoodArt.CheeseSlice(p.Thick(1.8f), 3, 79, 2, 3.5f, 5.5f));
        book.Add("kitchen/burger-tomato", 74, 12, p => FoodArt.TomatoSlices(p.Thick(1.8f), 3, 71, 2, 8));
        book.Add("kitchen/burger-lettuce", 86, 14, p => FoodArt.Lettuce(p.Thick(1.8f), 3, 83, 5));
        book.Add("kitchen/cola-glass", 46, 64, p => Glass(p, Palette.Cola, straw: true, orange: false));
        book.Add("kitchen/juice-glass", 46, 64, p => Glass(p, Palette.Juice, straw: false, orange: true));
        book.Add("kitchen/coffee-cup", 50, 52, p => FoodArt.Coffee(p.Thick(3.5f).At(0, 0, 0.5f)));
        book.Add("kitchen/fries-portion", 44, 60, p => FoodArt.FriesCarton(p.Thick(3.2f).At(-8, -2, 0.6f)));
        // The slice of 14 takes in the tray's rounded corners, which end at 12, and stops where
        // the paper lining begins, so only the straight part stretches.
        book.Add("kitchen/fries-tray", 160, 40, p =>
        {
            p.Thick(2.5f);
            p.Fill(Shape.Box(4, 6, 152, 30, 8), Paint.Lit(Palette.Red));
            p.Flat(Shape.Box(14, 10, 132, 16, 4), Rgba.Hex("#FFF8EE"));
            for (var x = 24f; x < 140; x += 16)
            {
                p.Flat(Shape.Box(x, 10, 1.2f, 16), Palette.Alpha(Rgba.Hex("#E8D8C0"), 0.9f));
            }
        }, slice: 14);
        book.Add("kitchen/pouring", 46, 70, p =>
        {
            p.Thick(2);
            // The stream ends at 34, inside the glass that begins at about 30. It is painted first
            // and shows through the glass, which is translucent.
            p.Flat(Shape.Box(21, 0, 4, 34, 2), Rgba.White);
            p.Fill(Shape.Polygon(3, 8, 30, 38, 30, 35, 68, 11, 68), Paint.Gradient(Palette.Alpha(Rgba.White, 0.55f), Palette.Alpha(Rgba.White, 0.8f)), 2, Rgba.Hex("#8A98A8"));
            // The level stands at 54 in a glass that runs down to 68, so it is only partly filled.
            // The sides lean inward to follow the glass.
            p.Flat(Shape.Polygon(0, 12, 54, 34, 54, 33.3f, 66, 12.7f, 66), Rgba.White);
        });
        book.Add("kitchen/frying", 110, 36, p =>
        {
            p.Thick(1.2f);
            // A fixed seed keeps the bubbles in the same places on every painting. Each one takes
            // three values in turn: radius (2.5 to 6.5), x (8 to 102) and y (6 to 30).
            var random = new Random(5);
            for (var i = 0; i < 16; i++)
            {
                var r = 2.5f + (float)(random.NextDouble() * 4);
                p.Fill(Shape.Circle(8 + (float)(random.NextDouble() * 94), 6 + (float)(random.NextDouble() * 24), r), Palette.Alpha(Rgba.Hex("#FFE9A0"), 0.85f), 1.2f, Rgba.Hex("#D9A62A"));
            }
        }, shadow: false);
    }

    /// <summary>A tall glass of a drink in a 46×64 box, as the machines serve it.</summary>
    public static void Glass(Painter p, Rgba drink, bool straw, bool orange)
    {
        // Sets the outline width itself, so a caller only has to choose the placement and scale.
        p.Thick(2);
        // The straw goes in before glass and drink: its lower end at 26 lies below the drink's
        // surface at 20 and is covered by it, while the upper part stands out of the glass.
        if (straw)
        {
            p.Fill(Shape.Capsule(30, 26, 36, 2, 2.2f), Paint.Lit(Rgba.White), 1.5f, Rgba.Hex("#9A9A9A"));
            p.Flat(Shape.Capsule(31.5f, 18, 33, 12, 2.2f), Palette.Red);
        }
        p.Fill(Shape.Polygon(3, 6, 10, 40, 10, 37, 62, 9, 62), Paint.Gradient(Palette.Alpha(Rgba.White, 0.5f), Palette.Alpha(Rgba.White, 0.75f)), 2, Rgba.Hex("#8A98A8"));
        p.Flat(Shape.Polygon(0, 8.5f, 20, 37.5f, 20, 35.2f, 59, 10.8f, 59), Paint.Gradient(Palette.Lighten(drink, 0.15f), drink));
        // A drink without orange gets two ice cubes and four bubbles; with orange it gets a slice
        // on the rim instead. The flag changes only these extras, as the colour comes from the
        // drink argument.
        if (!orange)
        {
            p.Flat(Shape.Box(13, 22, 9, 9, 2).Rotate(12, 17, 26), Palette.Alpha(Rgba.White, 0.55f));
            p.Flat(Shape.Box(24, 28, 8, 8, 2).Rotate(-10, 28, 32), Palette.Alpha(Rgba.White, 0.45f));
            foreach (var (x, y) in new[] { (16f, 44f), (26f, 50f), (20f, 38f), (30f, 42f) })
            {
                p.Flat(Shape.Circle(x, y, 1.2f), Palette.Alpha(Rgba.White, 0.6f));
            }
        }
        else
        {
            p.Fill(Shape.Circle(36, 12, 9).Intersect(Shape.Box(20, 0, 30, 12)), Paint.Lit(Palette.Orange), 1.5f, Rgba.Hex("#B85A10"));
            // The flesh is cut at 11 and the peel around it at 12, which leaves a thin line of
            // peel along the straight edge as well as around the curve.
            p.Flat(Shape.Circle(36, 12, 6).Intersect(Shape.Box(20, 0, 30, 11)), Rgba.Hex("#FFD08A"));
        }
        p.Flat(Shape.Polygon(0, 10, 12, 14, 12, 13, 58, 11.5f, 58), Palette.Alpha(Rgba.White, 0.45f));
    }

    /// <summary>
    /// All six drawers share a 76×88 canvas, so one can take another's place without a change of
    /// layout.
    /// </summary>
    private static void AddDrawers(ArtBook book)
    {
        book.Add("kitchen/drawer-patty", 76, 88, p =>
        {
            SteelTray(p, Palette.Blue);
            // The patties are stacked upward, at 50, 41 and 32, each covering part of the one
            // before. The flecks painted after the loop lie on the last, topmost one.
            for (var i = 0; i < 3; i++)
            {
                p.Fill(Shape.Ellipse(38, 50 - (i * 9), 26, 10), Paint.Lit(Palette.RawMeat));
            }
            p.Flat(Shape.Circle(30, 31, 1.8f).Union(Shape.Circle(44, 29, 1.6f)).Union(Shape.Circle(38, 34, 1.4f)), Palette.Lighten(Palette.RawMeat, 0.4f));
        });
        // Sausages lie across a square steel tray, tied off at both ends, in the sausage's own red-brown:
        // a different outline and colour from the minced meat heaped in its round bowl.
        book.Add("kitchen/drawer-hotdog", 76, 88, p =>
        {
            SteelTray(p, Palette.Red);
            var raw = Palette.Lighten(Palette.Sausage, 0.08f);
            for (var i = 0; i < 3; i++)
            {
                // Rows at 28, 41 and 54; with a radius of 6 the lowest ends at 60, still inside
                // the tray's hollow, which ends at 64.
                var y = 28 + (i * 13);
                p.Fill(Shape.Capsule(19, y, 57, y, 6), Paint.Lit(raw));
                p.Flat(Shape.Capsule(24, y - 2.5f, 50, y - 2.5f, 1.3f), Palette.Alpha(Rgba.White, 0.35f));
                // The knots sit at 13 and 63, exactly where the rounded ends of the sausage stop:
                // 19 - 6 and 57 + 6.
                p.Flat(Shape.Circle(13, y, 1.8f).Union(Shape.Circle(63, y, 1.8f)), Palette.Darken(raw, 0.35f));
            }
        });
        book.Add("kitchen/drawer-minchmeat", 76, 88, p =>
        {
            // There is no SteelTray here to set the outline width, so it is set directly.
            p.Thick(2.5f);
            var meat = Palette.RawMeat;
            // A mound rising over the bowl's rim, its surface all small curls.
            p.Fill(Shape.Ellipse(38, 50, 30, 26).Intersect(Shape.Box(0, 0, 76, 56)), Paint.Gradient(Palette.Lighten(meat, 0.12f), meat));
            var random = new Random(11);
            for (var i = 0; i < 34; i++)
            {
                var angle = random.NextDouble() * Math.Tau;
                // The square root spreads the curls evenly over the mound; the bare random value
                // would crowd them in the middle. A value of 0.25 gives a reach of 0.5, so a
                // quarter of the curls fall in the inner half, which is a quarter of the area.
                var reach = Math.Sqrt(random.NextDouble());
                var x = 38 + (float)(Math.Cos(angle) * reach * 25);
                var y = 44 + (float)(Math.Sin(angle) * reach * 14);
                p.Flat(Shape.Capsule(x - 2, y, x + 2, y + 1, 1.2f), Palette.Alpha(Palette.Darken(meat, 0.3f), 0.55f));
            }
            p.Fill(Shape.Ellipse(38, 58, 34, 24).Intersect(Shape.Box(0, 56, 76, 32)), Paint.Gradient(Rgba.Hex("#F4F6F8"), Rgba.Hex("#B8C2CA")));
            // The mound ends at 56 and the bowl begins there; this rim, from 53 to 61, is painted
            // last of the three to cover the joint.
            p.Fill(Shape.Box(4, 53, 68, 8, 4), Paint.Lit(Rgba.Hex("#E3E8EC")));
            p.Flat(Shape.Box(18, 68, 40, 6, 3), Palette.Purple);
        });
        book.Add("kitchen/drawer-bun", 76, 88, p =>
        {
            p.Thick(2.5f);
            var wicker = Rgba.Hex("#C98B4A");
            // The rounding grows the corners outward, so the corners sit that far inside the basket's
            // edge and the whole basket, outline and all, stays inside the picture.
            var basket = Shape.Polygon(5, 9, 45, 67, 45, 59, 79, 17, 79);
            p.Fill(basket, Paint.Lit(wicker));
            for (var y = 52f; y < 84; y += 8)
            {
                // The basket narrows toward its foot, so the full-width strips are cut to its
                // shape, shrunk by 2 to stay off most of the outline.
                p.Flat(Shape.Box(4, y, 68, 2).Intersect(basket.Grow(-2)), Palette.Alpha(Palette.Darken(wicker, 0.35f), 0.6f));
            }
            // The two lower buns come first and the upper one last, so that it rests on them.
            foreach (var (x, y) in new[] { (22f, 36f), (54f, 36f), (38f, 26f) })
            {
                p.Fill(Shape.Ellipse(x, y, 16, 12).Intersect(Shape.Box(x - 16, y - 12, 32, 20)), Paint.Gradient(Palette.BunTop, Palette.Bun));
                p.Flat(Shape.Ellipse(x - 4, y - 5, 2, 1.2f).Union(Shape.Ellipse(x + 5, y - 3, 2, 1.2f)), Palette.Sesame);
            }
            // Spans 36 to 46 and is painted after the buns, hiding the flat bases of the lower two
            // at 44 so they seem to sit inside the basket.
            p.Fill(Shape.Box(4, 36, 68, 10, 5), Paint.Lit(Palette.Darken(wicker, 0.1f)));
        });
        book.Add("kitchen/drawer-bread", 76, 88, p =>
        {
            p.Thick(2.5f);
            p.Fill(Shape.Box(6, 34, 64, 50, 6), Paint.Lit(Palette.Wood));
            // Five slices, from 14 to 50, each 12 wide at a step of 9, so each covers 3 of the one
            // before.
            for (var x = 14f; x <= 54; x += 9)
            {
                p.Fill(Shape.Box(x, 8, 12, 44, 5), Paint.Gradient(Rgba.Hex("#FBE7C2"), Rgba.Hex("#F0CF96")), 2, Palette.Crust);
            }
            // The box is painted twice: the first is its back, and this front from 44 down covers
            // the lower ends of the slices, which reach 52.
            p.Fill(Shape.Box(6, 44, 64, 40, 6), Paint.Lit(Palette.Wood));
            p.Flat(Shape.Box(14, 56, 48, 14, 4), Palette.Alpha(Palette.DarkWood, 0.35f));
        });
        // Folded shells lie on their round backs in a low woven basket: wide and flat where the fries'
        // red carton stands tall.
        book.Add("kitchen/drawer-taco", 76, 88, p =>
        {
            p.Thick(2.5f);
            for (var i = 0; i < 3; i++)
            {
                var x = 20 + (i * 18);
                // Raises only the middle shell: the heights are 38, 30 and 38.
                var y = 38 - (i % 2 * 8);
                p.Fill(Shape.Ellipse(x, y, 19, 21).Intersect(Shape.Box(x - 19, y, 38, 21)), Paint.Gradient(Palette.Lighten(Palette.Taco, 0.2f), Palette.Darken(Palette.Taco, 0.1f)));
                p.Flat(Shape.Ellipse(x, y + 1, 15, 3.5f), Palette.Alpha(Palette.Darken(Palette.Taco, 0.4f), 0.45f));
            }
            var weave = Rgba.Hex("#3E9C8F");
            var basket = Shape.Polygon(5, 7, 58, 69, 58, 63, 79, 13, 79);
            // Painted over the shells, whose outer two reach down to 59 while the basket's rounded
            // top edge lies at 53, so they appear to stand in it.
            p.Fill(basket, Paint.Lit(weave));
            for (var x = 12f; x < 66; x += 8)
            {
                // The strips run to 88, past the basket's foot; the cut with the shrunken basket
                // trims them and keeps them off its outline.
                p.Flat(Shape.Box(x, 54, 2, 34).Intersect(basket.Grow(-3)), Palette.Alpha(Palette.Darken(weave, 0.35f), 0.55f));
            }
        });
    }

    /// <summary>
    /// Call this before painting the contents: it sets the outline width and fills the tray. The
    /// hollow spans 18 to 64, the space for the food, and the label sits below it at 70, in a
    /// colour that tells the drawers apart.
    /// </summary>
    private static void SteelTray(Painter p, Rgba label)
    {
        p.Thick(2.5f);
        p.Fill(Shape.Box(4, 12, 68, 72, 10), Paint.Gradient(Rgba.Hex("#E3E8EC"), Rgba.Hex("#A9B4BE")));
        p.Flat(Shape.Box(10, 18, 56, 46, 6), Paint.Gradient(Rgba.Hex("#9AA5AF"), Rgba.Hex("#C9D1D8")));
        p.Fill(Shape.Box(14, 70, 48, 9, 3), Paint.Lit(label));
    }

    /// <summary>
    /// The four drink machines share a 100×150 canvas and the same heights for Nozzle and DripTray,
    /// which leaves a gap from 102 to 128 between spout and tray. The fryer is wider, at 150×110,
    /// and uses neither helper.
    /// </summary>
    private static void AddMachines(ArtBook book)
    {
        book.Add("kitchen/machine-cola", 100, 150, p =>
        {
            DispenserBody(p, Palette.Red);
            // The body shrunk by 3 spans exactly 9 to 91, the ends given to the wave, so the band
            // meets the outline without covering it.
            p.Flat(Wave(9, 91, 46, 9, 5).Intersect(Shape.Box(6, 4, 88, 142, 12).Grow(-3)), Palette.Alpha(Rgba.White, 0.92f));
            p.Fill(Shape.Box(22, 14, 56, 20, 6), Paint.Lit(Palette.Darken(Palette.Red, 0.2f)), 2, Palette.Darken(Palette.Red, 0.5f));
            p.Flat(Shape.Circle(50, 24, 6), Palette.Alpha(Rgba.White, 0.85f));
            Nozzle(p, 50);
        });
        book.Add("kitchen/machine-cola-new", 100, 150, p =>
        {
            p.Thick(3);
            p.Fill(Shape.Box(6, 4, 88, 142, 12), Paint.Gradient(Rgba.Hex("#F2F5F7"), Rgba.Hex("#A9B4BE")));
            // The second box fills in the lower rounded corners of the first, and both end at 38:
            // the cap is round at the top and straight at the bottom.
            p.Fill(Shape.Box(6, 4, 88, 34, 12).Union(Shape.Box(6, 20, 88, 18)), Paint.Lit(Palette.Red));
            p.Flat(Shape.Box(16, 44, 8, 80, 4), Palette.Alpha(Rgba.White, 0.6f));
            foreach (var x in new[] { 30f, 50f, 70f })
            {
                p.Fill(Shape.Circle(x, 50, 4), Paint.Lit(Rgba.Hex("#4FC3F7")), 1, Rgba.Hex("#1E6FA0"));
            }
            // Two spouts, each 14 from the middle at 50. Each is 18 wide, so 10 remain between
            // them.
            Nozzle(p, 36);
            Nozzle(p, 64);
            DripTray(p);
        });
        book.Add("kitchen/machine-juicer", 100, 150, p =>
        {
            p.Thick(3);
            p.Fill(Shape.Circle(50, 38, 34), Paint.Gradient(Palette.Alpha(Rgba.Hex("#E8F6FF"), 0.7f), Palette.Alpha(Rgba.Hex("#CFE9F7"), 0.85f)), 2.5f, Rgba.Hex("#7FA5BF"));
            foreach (var (x, y) in new[] { (36f, 46f), (56f, 48f), (46f, 30f), (64f, 32f), (30f, 28f) })
            {
                p.Fill(Shape.Circle(x, y, 10), Paint.Lit(Palette.Orange), 1.5f, Rgba.Hex("#B85A10"));
            }
            p.Flat(Shape.Ellipse(36, 18, 12, 5).Rotate(-25, 36, 18), Palette.Alpha(Rgba.White, 0.6f));
            // The globe reaches down to 72; the body starts at 64 and is painted later, so the
            // globe seems to be set into it.
            p.Fill(Shape.Box(8, 64, 84, 82, 12), Paint.Lit(Palette.Orange));
            p.Flat(Shape.Box(16, 70, 68, 6, 3), Palette.Alpha(Rgba.White, 0.3f));
            Nozzle(p, 50);
            DripTray(p);
        });
        book.Add("kitchen/machine-coffee", 100, 150, p =>
        {
            p.Thick(3);
            p.Fill(Shape.Box(6, 4, 88, 142, 12), Paint.Gradient(Rgba.Hex("#6F4E37"), Rgba.Hex("#4A3222")));
            p.Fill(Shape.Box(14, 14, 72, 48, 8), Paint.Gradient(Rgba.Hex("#EEF2F4"), Rgba.Hex("#B8C2CA")));
            p.Fill(Shape.Circle(36, 38, 12), Paint.Lit(Rgba.White), 2, Palette.DarkSteel);
            p.Flat(Shape.Capsule(36, 38, 42, 31, 1.5f), Palette.Red);
            p.Fill(Shape.Circle(66, 30, 5).Union(Shape.Circle(66, 48, 5)), Paint.Lit(Palette.Red));
            Nozzle(p, 50);
            DripTray(p);
        });
        book.Add("kitchen/machine-fryer", 150, 110, p =>
        {
            p.Thick(3);
            p.Fill(Shape.Box(6, 22, 138, 84, 12), Paint.Gradient(Rgba.Hex("#E3E8EC"), Rgba.Hex("#9AA6B0")));
            p.Flat(Shape.Box(18, 28, 114, 38, 8), Paint.Gradient(Rgba.Hex("#4E4A42"), Rgba.Hex("#2F2C27")));
            // The oil starts at 38, ten below the top of the dark well, so a band of the empty
            // well stays visible above it.
            p.Flat(Shape.Box(22, 38, 106, 24, 6), Paint.Gradient(Rgba.Hex("#FFD75E"), Rgba.Hex("#E9A92A")));
            // Two legs and a crossbar merged into one shape, so the outline runs around the whole
            // handle and not across its joints.
            p.Fill(Shape.Capsule(40, 30, 40, 6, 3).Union(Shape.Capsule(110, 30, 110, 6, 3)).Union(Shape.Capsule(40, 6, 110, 6, 3)), Paint.Lit(Rgba.Hex("#3A3A3C")));
            p.Fill(Shape.Circle(124, 86, 8), Paint.Lit(Palette.Red));
            p.Flat(Shape.Capsule(124, 86, 124, 80, 1.5f), Rgba.White);
            p.Flat(Shape.Box(18, 78, 80, 4, 2).Union(Shape.Box(18, 88, 80, 4, 2)), Palette.Alpha(Palette.DarkSteel, 0.4f));
        });
    }

    /// <summary>A band that waves across from <paramref name="x0"/> to <paramref name="x1"/> around a height.</summary>
    private static Shape Wave(float x0, float x1, float y, float thickness, float swing)
    {
        const int steps = 16;
        // Each edge has steps + 1 points and each point two numbers, for two edges: 17 × 4 = 68
        // values.
        var xy = new float[(steps + 1) * 4];
        for (var i = 0; i <= steps; i++)
        {
            var x = x0 + ((x1 - x0) * i / steps);
            // One full wave over the width, starting and ending at zero. As y grows downward, the
            // first half dips and the second rises.
            var wave = swing * MathF.Sin(i * MathF.Tau / steps);
            xy[2 * i] = x;
            xy[(2 * i) + 1] = y + wave - (thickness / 2);
            // The lower edge is stored backwards: i = 0 goes to point 33 and i = 16 to point 17.
            // The outline thus runs right along the top and back left along the bottom; stored in
            // the same direction, the edges would cross.
            var back = (2 * steps) + 1 - i;
            xy[2 * back] = x;
            xy[(2 * back) + 1] = y + wave + (thickness / 2);
        }
        return Shape.Polygon(0, xy);
    }

    /// <summary>
    /// The cola machine's body together with its drip tray, so a caller must not add the tray
    /// again. It also sets the outline width that Nozzle then uses.
    /// </summary>
    private static void DispenserBody(Painter p, Rgba colour)
    {
        p.Thick(3);
        p.Fill(Shape.Box(6, 4, 88, 142, 12), Paint.Lit(colour));
        p.Flat(Shape.Box(14, 10, 10, 100, 5), Palette.Alpha(Rgba.White, 0.25f));
        DripTray(p);
    }

    /// <summary>
    /// Only x is free; the height is fixed for the 100×150 machines. The tip starts at 94, inside
    /// the upper box that ends at 96, so no gap shows. The outline width is the caller's.
    /// </summary>
    private static void Nozzle(Painter p, float x)
    {
        p.Fill(Shape.Box(x - 9, 84, 18, 12, 3), Paint.Lit(Iron));
        p.Fill(Shape.Box(x - 4, 94, 8, 8, 2), Paint.Lit(Iron));
    }

    /// <summary>
    /// Paint it after the machine's body, which would otherwise cover it. The outline width is the
    /// one the caller has set.
    /// </summary>
    private static void DripTray(Painter p)
    {
        p.Fill(Shape.Box(14, 128, 72, 12, 4), Paint.Lit(Palette.DarkSteel));
        // Eight slots from 20 to 76, each 3 wide, so the last ends at 79, inside the tray's right
        // edge at 86.
        for (var x = 20f; x < 82; x += 8)
        {
            p.Flat(Shape.Box(x, 130, 3, 8, 1), Palette.Alpha(Rgba.Black, 0.35f));
        }
    }
}
