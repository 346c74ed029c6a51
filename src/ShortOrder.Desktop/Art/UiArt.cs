/*
 * Draws reusable interface pieces onto a painter handed in by the caller, as a body with
 * translucent shading and highlights stacked on top. Fill gives a body its outline and Flat adds
 * details without one. The helpers use the painter's current outline width but don't set it, so
 * callers such as MenuArt and MarketArt call Thick first. Most measures are fractions of the given
 * size, which keeps the proportions when a piece is drawn larger or smaller.
 */
using ShortOrder.Game.Builders;
using ShortOrder.Platform.UI;

namespace ShortOrder.Desktop.Art;

/// <summary>The shared pieces of the interface art: pills, round buttons, cards, stars, coins, bars and marks.</summary>
public static class UiArt
{
    /// <summary>A glossy pill-shaped button filling the box.</summary>
    public static void Pill(Painter p, float x, float y, float w, float h, Rgba colour)
    {
        // Half the height as corner radius makes both ends full half circles.
        var r = h / 2;
        p.Fill(Shape.Box(x, y, w, h, r), Paint.Lit(colour));
        // Shades the lower 38 percent. Intersecting with the body shrunk by the outline width
        // keeps the shade off the rim; for a pill 98 high at y 8 it starts at about 68.8.
        p.Flat(Shape.Box(x, y + (h * 0.62f), w, h * 0.38f, r).Intersect(Shape.Box(x, y, w, h, r).Grow(-p.Outline)), Palette.Alpha(Palette.Darken(colour, 0.3f), 0.25f));
        // The inset is 0.28 of the height on each side, hence 0.56 off the width, which keeps the
        // highlight centred and clear of the round ends.
        p.Flat(Shape.Box(x + (h * 0.28f), y + (h * 0.1f), w - (h * 0.56f), h * 0.3f, h * 0.15f), Palette.Alpha(Rgba.White, 0.38f));
    }

    /// <summary>A glossy round button.</summary>
    public static void RoundButton(Painter p, float cx, float cy, float r, Rgba colour)
    {
        p.Fill(Shape.Circle(cx, cy, r), Paint.Lit(colour));
        // The highlight's top reaches 0.45 + 0.32 = 0.77 of the radius above the centre, so it
        // stays inside the button.
        p.Flat(Shape.Ellipse(cx, cy - (r * 0.45f), r * 0.62f, r * 0.32f), Palette.Alpha(Rgba.White, 0.35f));
    }

    /// <summary>A paper card with a coloured border band.</summary>
    public static void Card(Painter p, float x, float y, float w, float h, float radius, Rgba paper, Rgba border, float borderWidth)
    {
        // Painted over the full card; the paper laid on top leaves only a band of borderWidth
        // showing.
        p.Fill(Shape.Box(x, y, w, h, radius), Paint.Lit(border));
        // Reducing the radius by the border width keeps the band even around the corners: 40 with
        // a border of 12 gives 28. The floor of 2 keeps a slight rounding when the border is as
        // wide as the radius or wider.
        p.Flat(Shape.Box(x + borderWidth, y + borderWidth, w - (2 * borderWidth), h - (2 * borderWidth), Math.Max(2, radius - borderWidth)), Paint.Gradient(Palette.Lighten(paper, 0.3f), paper));
        // Straddles the paper's edge, 1.5 units on each side, to shade the step between border and
        // paper.
        p.Flat(Shape.Box(x + borderWidth, y + borderWidth, w - (2 * borderWidth), h - (2 * borderWidth), Math.Max(2, radius - borderWidth)).Ring(3), Palette.Alpha(Palette.Darken(border, 0.3f), 0.35f));
    }

    /// <summary>A five-pointed star; lit ones shine gold with a glint, unlit ones are grey.</summary>
    public static void Star(Painter p, float cx, float cy, float r, bool lit)
    {
        var star = Shape.Star(cx, cy, r, r * 0.5f, 5, r * 0.08f);
        if (lit)
        {
            // The outline width is passed on unchanged only so that a rim colour can be given in
            // place of the darkened fill.
            p.Fill(star, Paint.Gradient(Rgba.Hex("#FFE36B"), Rgba.Hex("#FFAE00")), p.Outline, Rgba.Hex("#C8670A"));
            p.Flat(Shape.Star(cx - (r * 0.12f), cy - (r * 0.18f), r * 0.42f, r * 0.2f, 5, r * 0.04f), Palette.Alpha(Rgba.White, 0.45f));
            p.Flat(Shape.Circle(cx - (r * 0.3f), cy - (r * 0.25f), r * 0.1f), Palette.Alpha(Rgba.White, 0.9f));
        }
        else
        {
            p.Fill(star, Paint.Gradient(Rgba.Hex("#9A8E86"), Rgba.Hex("#6E625C")), p.Outline, Rgba.Hex("#4A403B"));
            p.Flat(Shape.Star(cx, cy + (r * 0.04f), r * 0.55f, r * 0.28f, 5, r * 0.04f), Palette.Alpha(Rgba.Black, 0.12f));
        }
    }

    /// <summary>A gold coin seen face on with an embossed star.</summary>
    public static void Coin(Painter p, float cx, float cy, float r)
    {
        p.Fill(Shape.Circle(cx, cy, r), Paint.Gradient(Rgba.Hex("#FFE07A"), Rgba.Hex("#F0A500")), p.Outline, Rgba.Hex("#A86400"));
        p.Flat(Shape.Circle(cx, cy, r * 0.74f).Ring(r * 0.08f), Palette.Alpha(Rgba.Hex("#B87000"), 0.55f));
        // The darker star sits slightly lower and is painted first, so the lighter one, moved
        // left, leaves a thin dark edge showing that makes it look raised.
        p.Flat(Shape.Star(cx, cy + (r * 0.04f), r * 0.42f, r * 0.2f, 5, r * 0.03f), Rgba.Hex("#E89400"));
        p.Flat(Shape.Star(cx - (r * 0.04f), cy, r * 0.42f, r * 0.2f, 5, r * 0.03f), Rgba.Hex("#FFD34D"));
        // The pivot repeats the ellipse's own centre, so the glint tilts in place; change both
        // together.
        p.Flat(Shape.Ellipse(cx - (r * 0.35f), cy - (r * 0.45f), r * 0.22f, r * 0.12f).Rotate(-35, cx - (r * 0.35f), cy - (r * 0.45f)), Palette.Alpha(Rgba.White, 0.7f));
    }

    /// <summary>A white check mark.</summary>
    public static void Check(Painter p, float cx, float cy, float size, Rgba colour)
    {
        var t = size * 0.11f;
        // Both strokes join in one shape, so a translucent colour isn't blended twice where they
        // meet.
        p.Flat(Shape.Capsule(cx - (size * 0.32f), cy, cx - (size * 0.08f), cy + (size * 0.24f), t).Union(Shape.Capsule(cx - (size * 0.08f), cy + (size * 0.24f), cx + (size * 0.36f), cy - (size * 0.26f), t)), colour);
    }

    /// <summary>A cross of two rounded bars.</summary>
    public static void Cross(Painter p, float cx, float cy, float size, Rgba colour)
    {
        var h = size / 2;
        var t = size * 0.12f;
        // t is a radius, so each bar is 0.24 of the size thick and its round ends reach beyond the
        // size given.
        p.Flat(Shape.Capsule(cx - h, cy - h, cx + h, cy + h, t).Union(Shape.Capsule(cx - h, cy + h, cx + h, cy - h, t)), colour);
    }

    /// <summary>A four-pointed sparkle.</summary>
    public static void Sparkle(Painter p, float cx, float cy, float r, Rgba colour) =>
        p.Flat(Shape.Star(cx, cy, r, r * 0.28f, 4, r * 0.02f), colour);

    /// <summary>A rounded bar track: a dark groove with a light rim.</summary>
    public static void Track(Painter p, float x, float y, float w, float h, Rgba colour)
    {
        // Darker at the top than at the bottom, the reverse of Paint.Lit, so the track looks
        // sunken.
        p.Fill(Shape.Box(x, y, w, h, h / 2), Paint.Gradient(Palette.Darken(colour, 0.2f), colour), p.Outline, Palette.Lighten(colour, 0.35f));
        p.Flat(Shape.Box(x + 2, y + 1, w - 4, h * 0.4f, h * 0.2f), Palette.Alpha(Rgba.Black, 0.18f));
    }

    /// <summary>A rounded bar with a glossy top highlight, in one colour or a left-to-right blend of three.</summary>
    public static void Bar(Painter p, float x, float y, float w, float h, Rgba left, Rgba middle, Rgba right)
    {
        var r = h / 2;
        // A Paint only blends from top to bottom, so the left-to-right blend is built from upright
        // strips, each of one hue.
        const int bands = 24;
        for (var i = 0; i < bands; i++)
        {
            var t = (i + 0.5f) / bands;
            // Takes the colour at the strip's middle. Strip 12 has t = 12.5 / 24, about 0.52, and
            // so lies about 0.04 of the way from middle to right. Passing one colour three times
            // gives a plain bar.
            var colour = t < 0.5f ? Palette.Mix(left, middle, t * 2) : Palette.Mix(middle, right, (t - 0.5f) * 2);
            // Each strip starts half a unit early and is one unit wider, so neighbours overlap and
            // their soft edges leave no seams. The intersection trims the outer strips to the
            // rounded ends.
            var band = Shape.Box(x + (w * i / bands) - 0.5f, y, (w / bands) + 1, h).Intersect(Shape.Box(x, y, w, h, r));
            p.Flat(band, Paint.Lit(colour));
        }
        p.Flat(Shape.Box(x + r * 0.6f, y + (h * 0.14f), w - (r * 1.2f), h * 0.3f, h * 0.15f), Palette.Alpha(Rgba.White, 0.45f));
    }

    /// <summary>A thick arrow pointing left.</summary>
    public static void ArrowLeft(Painter p, float cx, float cy, float size, Rgba colour)
    {
        // Half the stroke width. All three strokes start at the same tip, 0.35 of the size left of
        // the centre.
        var t = size * 0.14f;
        p.Flat(Shape.Capsule(cx - (size * 0.35f), cy, cx + (size * 0.38f), cy, t)
            .Union(Shape.Capsule(cx - (size * 0.35f), cy, cx - (size * 0.02f), cy - (size * 0.32f), t))
            .Union(Shape.Capsule(cx - (size * 0.35f), cy, cx - (size * 0.02f), cy + (size * 0.32f), t)), colour);
    }
}
