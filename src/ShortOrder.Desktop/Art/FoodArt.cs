/*
 * Draws food in a 100-unit box and registers the recipe pictures with an ArtBook. AddTo pairs each
 * item name with a callback, in which Item scales the box to the picture and a drawing method
 * paints into it. The drawing methods are public because KitchenArt calls many of them too, with
 * its own scale and offset, and Burger is itself built from BreadSlice, Lettuce, TomatoSlices and
 * CheeseSlice. Shapes are painted back to front, so the order of calls decides what hides what.
 * The caller sets the outline thickness and position on the Painter before calling.
 */
using ShortOrder.Game.Builders;
using ShortOrder.Platform.UI;

namespace ShortOrder.Desktop.Art;

/// <summary>
/// The food, each drawn in a 100×100 box placed with <see cref="Painter.At"/>: burgers built layer by layer,
/// hot dogs, tacos, fries, drinks and patties in every state of cooking. Also the recipe item pictures.
/// </summary>
public static class FoodArt
{
    /// <summary>
    /// Picks the colour and the marks in Patty, Sausage and Mince; their switches name Raw and
    /// Cooked and treat any other value as burned.
    /// </summary>
    public enum Doneness
    {
        Raw,
        Cooked,
        Burned,
    }

    /// <summary>The item pictures of the recipes, named "item-" and the item code.</summary>
    public static void AddTo(ArtBook book)
    {
        // The code is also the recipe for the drawing: BR as the first two letters means bread,
        // and letters from the fourth on add C cheese, T tomato or L lettuce.
        string[] burgers = ["BNP", "BNPC", "BNPL", "BNPT", "BNPCT", "BNPCL", "BNPTL", "BNPCTL", "BRP", "BRPC", "BRPL", "BRPT", "BRPCT", "BRPCL", "BRPTL", "BRPCTL"];
        foreach (var code in burgers)
        {
            // These locals are new on each pass, so each callback keeps the bread and fillings of
            // its own code.
            var bread = code.StartsWith("BR", StringComparison.Ordinal);
            // "BNPCT" leaves "CT", giving cheese and tomato; a bare "BNP" leaves an empty string,
            // which is valid and adds nothing.
            var fillings = code[3..];
            book.Add("item-" + code, 56, 56, p => Burger(Item(p), bread, fillings.Contains('C'), fillings.Contains('T'), fillings.Contains('L')));
        }
        book.Add("item-TC", 56, 56, p => Taco(Item(p)));
        book.Add("item-HD", 56, 56, p => HotDog(Item(p)));
        book.Add("item-FR", 56, 56, p => FriesCarton(Item(p)));
        // The order shows the glass the dispenser pours, so the player knows which machine it means.
        book.Add("item-CL", 56, 56, p => KitchenArt.Glass(p.At(7.9f, 0, 0.875f), Palette.Cola, straw: true, orange: false));
        book.Add("item-CF", 56, 56, p => Coffee(Item(p)));
        book.Add("item-JC", 56, 56, p => Juice(Item(p)));
        book.Add("item-DN", 56, 56, p => Donut(Item(p)));
    }

    /// <summary>
    /// Scales by width alone, 0.56 for a 56-unit picture, which fits because the item pictures are
    /// square.
    /// </summary>
    private static Painter Item(Painter p) => p.Thick(3.2f).At(0, 0, p.Width / 100);

    /// <summary>
    /// A burger from the side. A bun burger has a domed, seeded crown and a rounded heel; a bread burger has
    /// two square-cut slices with a pale crumb inside a brown crust, so the two differ in outline alone.
    /// </summary>
    public static void Burger(Painter p, bool bread, bool cheese, bool tomato, bool lettuce)
    {
        // y is the top of the stack so far and shrinks as layers are added, so leaving out a
        // filling lowers the rest. With all three fillings on a bun it goes 86, 71, 65, 56, 44,
        // 41; with none it goes 86, 71, 59.
        var y = 86f;
        if (bread)
        {
            BreadSlice(p, 6, y - 16, 88, 16);
        }
        else
        {
            p.Fill(Shape.Box(12, y - 15, 76, 15, 7), Paint.Gradient(Palette.BunTop, Palette.Bun));
        }
        // Each step is a little less than the layer's height, so neighbours overlap and no gap
        // shows between them.
        y -= 15;
        if (lettuce)
        {
            Lettuce(p, 8, 92, y - 3);
            y -= 6;
        }
        if (tomato)
        {
            TomatoSlices(p, 12, 88, y - 9, 10);
            y -= 9;
        }
        // The patty comes after lettuce and tomato and overlaps them by one unit; cheese follows
        // it, so the drips hang over the meat.
        p.Fill(Shape.Box(9, y - 13, 82, 14, 7), Paint.Gradient(Palette.Lighten(Palette.CookedMeat, 0.1f), Palette.Darken(Palette.CookedMeat, 0.15f)));
        p.Flat(Shape.Box(16, y - 10, 68, 3, 1.5f), Palette.Alpha(Rgba.White, 0.15f));
        y -= 12;
        if (cheese)
        {
            CheeseSlice(p, 4, 96, y - 4, 6, 9);
            y -= 3;
        }
        if (bread)
        {
            BreadSlice(p, 6, y - 28, 88, 28);
        }
        else
        {
            // Keeps the upper half of an ellipse centred on y. With y at 41 the dome rises to 7,
            // and the strip joined to it rounds off the lower edge.
            var dome = Shape.Ellipse(50, y, 42, 34).Intersect(Shape.Box(0, y - 40, 100, 40));
            p.Fill(dome.Union(Shape.Box(8, y - 8, 84, 8, 4)), Paint.Gradient(Palette.BunTop, Palette.Bun));
            p.Flat(Shape.Ellipse(38, y - 22, 16, 6).Rotate(-15, 38, y - 22), Palette.Alpha(Rgba.White, 0.3f));
            // Pairs of x and y; heights are relative to y, so the seeds move with the crown.
            float[] seeds = [30, y - 16, 46, y - 26, 62, y - 18, 70, y - 10, 40, y - 8, 56, y - 30];
            for (var i = 0; i < seeds.Length; i += 2)
            {
                p.Flat(Shape.Ellipse(seeds[i], seeds[i + 1], 3.2f, 1.8f).Rotate(i * 25, seeds[i], seeds[i + 1]), Palette.Sesame);
            }
        }
    }

    /// <summary>A slice of sandwich bread cut square: a pale crumb with a few pores, framed by its brown crust.</summary>
    public static void BreadSlice(Painter p, float x, float y, float width, float height)
    {
        // The crust is a sixth of the height but at least 2.5: 4.67 for a height of 28, and 2.67
        // for 16. It is taken off both sides, so the height must exceed 5 for any crumb to remain.
        var crust = Math.Max(2.5f, height / 6);
        p.Fill(Shape.Box(x, y, width, height, 2.5f), Palette.Crust, p.Outline * 0.8f, Palette.Darken(Palette.Crust, 0.4f));
        p.Flat(Shape.Box(x + crust, y + crust, width - (2 * crust), height - (2 * crust), 1.2f), Paint.Gradient(Palette.Lighten(Palette.Crumb, 0.35f), Palette.Crumb));
        var pore = Palette.Alpha(Palette.Darken(Palette.Crumb, 0.25f), 0.55f);
        // A slice up to 20 high gets one row of pores at mid-height; a taller one gets two, at a
        // third and two thirds.
        var rows = height > 20 ? 2 : 1;
        for (var row = 0; row < rows; row++)
        {
            var py = y + (height * (row + 1) / (rows + 1));
            for (var i = 0; i < 4; i++)
            {
                // The second row is shifted by half a step so the pores don't line up; dividing by
                // 4.5 keeps its last pore, at 4/4.5 of the width, inside the slice.
                var px = x + (width * (i + 0.5f + (row * 0.5f)) / 4.5f);
                p.Flat(Shape.Ellipse(px, py, 1.8f, 1.1f), pore);
            }
        }
    }

    /// <summary>Tomato slices side by side with gaps between them, each with its pale seeds showing.</summary>
    public static void TomatoSlices(Painter p, float x0, float x1, float y, float height)
    {
        const int slices = 3;
        const float gap = 3;
        // Takes the two gaps off before dividing: from 12 to 88 each slice is (76 - 6) / 3 = 23.3
        // wide, and the third ends exactly at 88.
        var width = (x1 - x0 - ((slices - 1) * gap)) / slices;
        for (var i = 0; i < slices; i++)
        {
            var x = x0 + (i * (width + gap));
            p.Fill(Shape.Box(x, y, width, height, height / 2), Paint.Lit(Palette.Tomato));
            var seeds = Shape.Ellipse(x + (width * 0.33f), y + (height / 2), 2.2f, 1.3f).Union(Shape.Ellipse(x + (width * 0.67f), y + (height / 2), 2.2f, 1.3f));
            p.Flat(seeds, Palette.Lighten(Palette.Tomato, 0.6f));
        }
    }

    /// <summary>A thin square cheese slice wider than the patty, its corners sticking out and two drips hanging down.</summary>
    public static void CheeseSlice(Painter p, float x0, float x1, float y, float thickness, float drip)
    {
        var w = x1 - x0;
        var b = y + thickness;
        float Dx(float t) => x0 + (w * t);
        // The points run along the top to the right, then back along the bottom to the left,
        // dipping at 0.72 and 0.29 of the width. Keep that order or the outline crosses itself. In
        // a full burger the bottom is at 46 and the tips reach 55 and 52.3.
        p.Fill(Shape.Polygon(1.2f, x0, y, x1, y, x1, b, Dx(0.78f), b, Dx(0.72f), b + drip, Dx(0.66f), b, Dx(0.34f), b, Dx(0.29f), b + (drip * 0.7f), Dx(0.24f), b, x0, b), Paint.Lit(Palette.Cheese));
    }

    /// <summary>A frilly green leaf along a line.</summary>
    public static void Lettuce(Painter p, float x0, float x1, float y)
    {
        var leaf = Shape.Box(x0 + 2, y - 3, x1 - x0 - 4, 7, 3);
        // Circles 8 apart with a radius of 4.5 overlap slightly, which makes the frill one
        // unbroken edge.
        for (var x = x0 + 4; x <= x1 - 4; x += 8)
        {
            leaf = leaf.Union(Shape.Circle(x, y + 3, 4.5f));
        }
        p.Fill(leaf, Paint.Lit(Palette.Lettuce));
    }

    /// <summary>
    /// Paints the far bun, sausage, mustard and near bun in that order; the near bun must come last
    /// to cover the sausage's lower edge.
    /// </summary>
    public static void HotDog(Painter p)
    {
        // An open bun: its far half behind the sausage, its near half in front of the sausage's lower side.
        p.Fill(Shape.Capsule(16, 52, 84, 52, 14), Paint.Gradient(Palette.Lighten(Palette.BunTop, 0.1f), Palette.Bun));
        p.Fill(Shape.Capsule(7, 58, 93, 58, 9.5f), Paint.Gradient(Palette.Lighten(Palette.Sausage, 0.1f), Palette.Darken(Palette.Sausage, 0.1f)));
        p.Flat(Shape.Capsule(14, 53, 86, 53, 2.2f), Palette.Alpha(Rgba.White, 0.35f));
        // This first stroke ends at (27, 50), where the loop begins; each pass then starts at the
        // height where the one before ended, so the line has no breaks.
        var zigzag = Shape.Capsule(20, 56, 27, 50, 2.2f);
        for (var i = 0; i < 7; i++)
        {
            var x = 27 + (i * 7.5f);
            zigzag = zigzag.Union(Shape.Capsule(x, i % 2 == 0 ? 50 : 57, x + 7.5f, i % 2 == 0 ? 57 : 50, 2.2f));
        }
        p.Flat(zigzag, Palette.Mustard);
        // Cutting the capsule off above 63 gives the near half a straight top edge and leaves the
        // sausage visible above it.
        p.Fill(Shape.Capsule(14, 68, 86, 68, 12).Intersect(Shape.Box(0, 63, 100, 30)), Paint.Gradient(Palette.BunTop, Palette.Darken(Palette.Bun, 0.05f)));
        p.Flat(Shape.Capsule(22, 70, 78, 70, 2), Palette.Alpha(Rgba.White, 0.2f));
    }

    public static void Taco(Painter p)
    {
        // A folded shell seen from the side, tilted a little, its filling bursting out along the top.
        const float tilt = -10;
        // Each part is turned about the same point, (50, 50), so the taco tilts as one piece; a
        // new part needs this too.
        Shape Tilted(Shape s) => s.Rotate(tilt, 50, 50);
        float[] meat = [22, 46, 34, 41, 47, 43, 60, 40, 73, 44];
        for (var i = 0; i < meat.Length; i += 2)
        {
            p.Fill(Tilted(Shape.Circle(meat[i], meat[i + 1], 8.5f)), Paint.Lit(Palette.CookedMeat));
        }
        var leaf = Shape.Box(14, 36, 72, 6, 3);
        for (var x = 16f; x <= 84; x += 9)
        {
            // x goes up by 9 from 16, so it is even and odd by turns, and the circles sit at 35,
            // 36, 35 and so on for an uneven leaf.
            leaf = leaf.Union(Shape.Circle(x, 35 + (x % 2), 5));
        }
        p.Fill(Tilted(leaf), Paint.Lit(Palette.Lettuce));
        foreach (var (x, y) in new[] { (30f, 32f), (52f, 31f), (70f, 34f) })
        {
            p.Fill(Tilted(Shape.Box(x - 4, y - 4, 8, 8, 2)), Paint.Lit(Palette.Tomato), 2, Palette.Darken(Palette.Tomato, 0.45f));
        }
        foreach (var (x, y) in new[] { (40f, 30f), (62f, 29f), (24f, 36f) })
        {
            p.Flat(Tilted(Shape.Capsule(x - 5, y, x + 5, y - 2, 1.6f)), Palette.Cheese);
        }
        // The lower half of a disc, from 44 down to 86; painted after the fillings, it hides their
        // lower parts.
        var shell = Shape.Circle(50, 44, 42).Intersect(Shape.Box(0, 44, 100, 50));
        p.Fill(Tilted(shell), Paint.Gradient(Palette.Lighten(Palette.Taco, 0.2f), Palette.Darken(Palette.Taco, 0.12f)));
        p.Flat(Tilted(Shape.Circle(50, 44, 34).Ring(2.2f).Intersect(Shape.Box(0, 52, 100, 40))), Palette.Alpha(Palette.Darken(Palette.Taco, 0.35f), 0.45f));
        foreach (var (x, y) in new[] { (32f, 62f), (58f, 76f), (70f, 58f), (44f, 70f) })
        {
            p.Flat(Tilted(Shape.Circle(x, y, 1.8f)), Palette.Alpha(Palette.Crust, 0.5f));
        }
    }

    public static void FriesCarton(Painter p)
    {
        for (var i = 0; i < 7; i++)
        {
            var x = 27 + (i * 7.5f);
            // A fixed scramble in place of random heights: the seven tops are 12, 16, 20, 13, 17,
            // 21 and 14, the same on each drawing.
            var top = 12 + ((i * 37) % 11);
            // The tilt runs from -12 to 12 degrees, so the fries fan out from the middle one,
            // which stands straight.
            p.Fill(Shape.Box(x, top, 8, 50, 2).Rotate((i - 3) * 4, x + 4, 60), Paint.Gradient(Palette.Lighten(Palette.Fries, 0.2f), Palette.Darken(Palette.Fries, 0.05f)));
        }
        // Painted after the fries to hide their lower ends.
        p.Fill(Shape.Polygon(3, 18, 42, 82, 42, 74, 94, 26, 94), Paint.Lit(Palette.Red));
        p.Flat(Shape.Polygon(0, 22, 42, 78, 42, 76, 50, 24, 50), Palette.Alpha(Rgba.White, 0.25f));
        p.Flat(Shape.Circle(50, 70, 10).Ring(4).Intersect(Shape.Box(30, 58, 40, 13)), Palette.Yellow);
    }

    /// <summary>
    /// The lid is painted last, over both the cup's top edge and the foot of the straw.
    /// </summary>
    public static void Drink(Painter p, Rgba cup)
    {
        p.Fill(Shape.Capsule(58, 22, 68, 2, 3.2f), Paint.Lit(Rgba.White));
        p.Flat(Shape.Capsule(60, 18, 62, 14, 3), Palette.Red);
        p.Flat(Shape.Capsule(64, 10, 66, 6, 3), Palette.Red);
        p.Fill(Shape.Polygon(3, 24, 28, 76, 28, 69, 94, 31, 94), Paint.Lit(cup));
        p.Flat(Shape.Polygon(0, 28, 48, 72, 48, 70.5f, 64, 29.5f, 64), Palette.Alpha(Rgba.White, 0.9f));
        p.Flat(Shape.Polygon(0, 30, 30, 37, 30, 36, 90, 33, 90), Palette.Alpha(Rgba.White, 0.2f));
        p.Fill(Shape.Box(20, 20, 60, 11, 5), Paint.Lit(Rgba.Hex("#F4F1EA")));
    }

    public static void Coffee(Painter p)
    {
        var steam = Rgba.Hex("#FFFFFF");
        p.Flat(Shape.Capsule(40, 28, 44, 10, 2.5f), Palette.Alpha(steam, 0.8f));
        p.Flat(Shape.Capsule(54, 30, 58, 12, 2.5f), Palette.Alpha(steam, 0.8f));
        p.Fill(Shape.Ellipse(50, 84, 42, 9), Paint.Lit(Palette.Plate));
        // The ring reaches from 67 to 89 and the cup, painted next, covers it up to 78, which
        // leaves a handle on the right.
        p.Fill(Shape.Circle(78, 58, 11).Ring(5), Paint.Lit(Palette.Plate));
        // The first box rounds the bottom corners by 12; the second, with a radius of 3, squares
        // off the rim.
        p.Fill(Shape.Box(22, 38, 56, 44, 12).Union(Shape.Box(22, 38, 56, 20, 3)), Paint.Lit(Palette.Plate));
        p.Flat(Shape.Ellipse(50, 41, 25, 4), Palette.Coffee);
        p.Flat(Shape.Box(26, 56, 48, 8, 2), Palette.Alpha(Palette.Red, 0.8f));
    }

    public static void Juice(Painter p)
    {
        p.Fill(Shape.Polygon(3, 26, 22, 74, 22, 70, 92, 30, 92), Paint.Lit(Rgba.Hex("#E8F4F8")));
        p.Flat(Shape.Polygon(0, 29, 36, 71, 36, 67.6f, 88, 32.4f, 88), Paint.Gradient(Rgba.Hex("#FFB940"), Palette.Juice));
        p.Flat(Shape.Polygon(0, 32, 38, 38, 38, 37, 86, 34, 86), Palette.Alpha(Rgba.White, 0.35f));
        p.Fill(Shape.Circle(72, 24, 14).Intersect(Shape.Box(50, 0, 50, 24)), Paint.Lit(Palette.Orange));
        // The flesh stops at 22 and the rind at 24, so a strip of rind shows along the cut as
        // well.
        p.Flat(Shape.Circle(72, 24, 10).Intersect(Shape.Box(50, 0, 50, 22)), Rgba.Hex("#FFD08A"));
        p.Fill(Shape.Capsule(40, 30, 34, 6, 2.6f), Paint.Lit(Palette.Teal));
    }

    public static void Donut(Painter p)
    {
        p.Fill(Shape.Circle(50, 54, 38).Subtract(Shape.Circle(50, 54, 12)), Paint.Lit(Palette.Bread));
        var icing = Shape.Circle(50, 52, 33).Subtract(Shape.Circle(50, 52, 15));
        p.Fill(icing, Paint.Lit(Palette.Pink), 2, Palette.Darken(Palette.Pink, 0.3f));
        Rgba[] sprinkles = [Palette.Yellow, Palette.Teal, Rgba.White, Palette.Blue, Palette.Green];
        for (var i = 0; i < 14; i++)
        {
            // Steps of 2.4 radians, about 137.5 degrees, spread the sprinkles round the ring
            // without visible rows.
            var angle = i * 2.4;
            // The radius runs from 21 to 29. A sprinkle reaches 3.9 from its centre, so it stays
            // on the icing, which spans 15 to 33.
            var r = 21 + ((i * 7) % 9);
            var x = 50 + (float)(Math.Cos(angle) * r);
            var y = 52 + (float)(Math.Sin(angle) * r);
            p.Flat(Shape.Capsule(x - 2.5f, y, x + 2.5f, y, 1.4f).Rotate(i * 47, x, y), sprinkles[i % sprinkles.Length]);
        }
    }

    /// <summary>A patty seen from above, pink when raw, grill-marked when cooked, charred and smoking when burned.</summary>
    public static void Patty(Painter p, Doneness doneness)
    {
        var colour = doneness switch
        {
            Doneness.Raw => Palette.RawMeat,
            Doneness.Cooked => Palette.CookedMeat,
            _ => Palette.BurnedMeat,
        };
        p.Fill(Shape.Ellipse(50, 54, 44, 34), Paint.Lit(colour));
        // Flecks are lighter than raw meat but darker than cooked or burned meat.
        var speck = doneness == Doneness.Raw ? Palette.Lighten(colour, 0.35f) : Palette.Darken(colour, 0.35f);
        float[] specks = [30, 44, 62, 40, 44, 62, 70, 60, 54, 50, 34, 62];
        for (var i = 0; i < specks.Length; i += 2)
        {
            p.Flat(Shape.Circle(specks[i], specks[i + 1], 3), Palette.Alpha(speck, 0.6f));
        }
        if (doneness == Doneness.Cooked)
        {
            for (var i = 0; i < 3; i++)
            {
                p.Flat(Shape.Capsule(24 + (i * 18), 34, 40 + (i * 18), 72, 3), Palette.Alpha(Palette.Darken(colour, 0.5f), 0.7f));
            }
        }
        // Only the burned patty gets a char patch and two wisps of smoke; the wisps rise above the
        // meat, up to the top of the box.
        if (doneness == Doneness.Burned)
        {
            p.Flat(Shape.Ellipse(46, 50, 22, 14), Palette.Alpha(Rgba.Black, 0.35f));
            p.Flat(Shape.Capsule(40, 16, 44, 2, 4).Union(Shape.Capsule(58, 18, 62, 4, 4)), Palette.Alpha(Rgba.Hex("#8C8C8C"), 0.6f));
        }
        p.Flat(Shape.Ellipse(38, 38, 14, 5).Rotate(-20, 38, 38), Palette.Alpha(Rgba.White, 0.18f));
    }

    /// <summary>A sausage seen from above, pink when raw, browned with marks when cooked, black when burned.</summary>
    public static void Sausage(Painter p, Doneness doneness)
    {
        var colour = doneness switch
        {
            Doneness.Raw => Rgba.Hex("#EE8C86"),
            Doneness.Cooked => Palette.Sausage,
            _ => Palette.BurnedMeat,
        };
        p.Fill(Shape.Capsule(10, 50, 90, 50, 14), Paint.Lit(colour));
        // Cooked and burned sausages share the same slanted marks; smoke is left to the caller.
        if (doneness != Doneness.Raw)
        {
            for (var i = 0; i < 4; i++)
            {
                p.Flat(Shape.Capsule(26 + (i * 15), 40, 20 + (i * 15), 60, 2.4f), Palette.Alpha(Palette.Darken(colour, 0.5f), 0.7f));
            }
        }
        p.Flat(Shape.Capsule(20, 44, 80, 44, 3), Palette.Alpha(Rgba.White, 0.25f));
    }

    /// <summary>Minced meat crumbled in a little heap.</summary>
    public static void Mince(Painter p, Doneness doneness)
    {
        var colour = doneness switch
        {
            Doneness.Raw => Palette.RawMeat,
            Doneness.Cooked => Palette.CookedMeat,
            _ => Palette.BurnedMeat,
        };
        float[] lumps = [30, 60, 45, 52, 60, 60, 72, 56, 38, 44, 54, 42, 66, 46, 50, 64, 28, 50, 76, 64];
        for (var i = 0; i < lumps.Length; i += 2)
        {
            // i steps by 2, so this test darkens every other lump and keeps the heap from merging
            // into one blot.
            p.Fill(Shape.Circle(lumps[i], lumps[i + 1], 10), Paint.Lit(i % 4 == 0 ? Palette.Darken(colour, 0.1f) : colour));
        }
    }
}
