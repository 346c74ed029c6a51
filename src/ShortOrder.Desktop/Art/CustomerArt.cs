/*
 * Registers the customers' bodies, faces and reaction bubbles in an ArtBook as painting functions;
 * nothing is painted until the book calls one with a Painter of the registered size. Bodies are
 * built from Shoulders and Head plus clothes and hair, and faces from shared helpers for eyes,
 * brows, cheeks and mouth that vary with a Mood. Coordinates are canvas pixels with y growing
 * downwards. The order of calls within a painting function matters, since later shapes cover
 * earlier ones.
 */
using ShortOrder.Game.Builders;
using ShortOrder.Platform.UI;

namespace ShortOrder.Desktop.Art;

/// <summary>
/// The four customers: a body (head and shoulders, the face left plain) and three faces drawn over it
/// (eyes open, eyes closed, angry), plus the reactions they show when served.
/// </summary>
public static class CustomerArt
{
    // The face picture (96×64) sits over the body (150×190) with its centre 38 pixels above the body's.
    private const float HeadX = 75;
    /// <summary>
    /// Hair, ears and hats are placed relative to this point and move with it, while the neck, the
    /// shoulders and the separate face pictures use fixed numbers and would not follow.
    /// </summary>
    private const float HeadY = 58;

    private static readonly Rgba LightSkin = Rgba.Hex("#F6D2B4");
    private static readonly Rgba BrownSkin = Rgba.Hex("#B9794F");
    private static readonly Rgba TanSkin = Rgba.Hex("#DDA77A");
    private static readonly Rgba Blush = Rgba.Hex("#F08A8A");
    private static readonly Rgba Eye = Rgba.Hex("#3A2618");

    /// <summary>
    /// The names are keys that the book compares exactly; a misspelt one is not an error but shows
    /// up as a plain tile.
    /// </summary>
    public static void AddTo(ArtBook book)
    {
        book.Add("customer-1-body", 150, 190, YoungMan);
        book.Add("customer-2-body", 150, 190, Girl);
        book.Add("customer-3-body", 150, 190, OldMan);
        book.Add("customer-4-body", 150, 190, Kid);
        // The loop variables are new on each pass, so each stored lambda keeps its own face
        // function.
        foreach (var (n, face) in new (int, Action<Painter, Mood>)[] { (1, ManFace), (2, GirlFace), (3, OldFace), (4, KidFace) })
        {
            // Thick sets the outline and hands back the painter, so the width is in place before
            // the face draws. The face lies on a body that has its own shadow, hence none here.
            book.Add($"customer-{n}-face", 96, 64, p => face(p.Thick(2), Mood.Happy), shadow: false);
            book.Add($"customer-{n}-blink", 96, 64, p => face(p.Thick(2), Mood.Blink), shadow: false);
            book.Add($"customer-{n}-angry", 96, 64, p => face(p.Thick(2), Mood.Angry), shadow: false);
        }
        book.Add("reaction-smile", 56, 56, Smile);
        book.Add("reaction-heart", 56, 56, Heart);
        book.Add("reaction-thumb", 56, 56, Thumb);
    }

    /// <summary>
    /// Only Eyes tells Blink from Happy; the other helpers and the faces test for Angry alone, so a
    /// blink changes nothing but the eyes.
    /// </summary>
    private enum Mood
    {
        Happy,
        Blink,
        Angry,
    }

    /// <summary>
    /// The box reaches down to 218 on a picture 190 high, so its lower rounded corners fall outside
    /// and the torso runs off the bottom edge.
    /// </summary>
    private static void Shoulders(Painter p, Paint shirt) =>
        p.Fill(Shape.Box(14, 118, 122, 100, 44), shirt);

    /// <summary>
    /// Paints neck, ears, then head, so the head covers the top of the neck and the inner half of
    /// the ears. Call it after the clothes, because the neck must lie over the collar.
    /// </summary>
    private static void Head(Painter p, Rgba skin)
    {
        p.Fill(Shape.Box(63, 92, 24, 30, 8), Paint.Lit(Palette.Darken(skin, 0.1f)));
        p.Fill(Shape.Circle(HeadX - 43, HeadY + 4, 9).Union(Shape.Circle(HeadX + 43, HeadY + 4, 9)), Paint.Lit(skin));
        p.Fill(Shape.Ellipse(HeadX, HeadY, 44, 46), Paint.Gradient(Palette.Lighten(skin, 0.1f), skin));
    }

    private static void YoungMan(Painter p)
    {
        p.Thick(3);
        var hoodie = Rgba.Hex("#3D7FD9");
        Shoulders(p, Paint.Lit(hoodie));
        // The hood spans y 110 to 138 and goes down before Head, so that the neck and chin appear
        // in front of it.
        p.Fill(Shape.Ellipse(75, 124, 36, 14), Paint.Lit(Palette.Darken(hoodie, 0.15f)));
        Head(p, LightSkin);
        p.Flat(Shape.Capsule(64, 130, 62, 160, 2), Rgba.White);
        p.Flat(Shape.Capsule(86, 130, 88, 160, 2), Rgba.White);
        p.Flat(Shape.Box(50, 160, 50, 26, 8), Palette.Alpha(Palette.Darken(hoodie, 0.3f), 0.35f));
        var hair = Rgba.Hex("#6B4226");
        // Short hair: a cap over the crown and a fringe swept to one side in three soft points.
        var crown = Shape.Ellipse(HeadX, HeadY - 14, 46, 36).Subtract(Shape.Box(20, HeadY - 16, 110, 60));
        // The crown is cut off at HeadY - 16 = 42, and the fringe carries on from there, its
        // points hanging down as far as HeadY - 2 = 56.
        var fringe = Shape.Polygon(4, HeadX - 42, HeadY - 16, HeadX + 42, HeadY - 22, HeadX + 40, HeadY - 8, HeadX + 22, HeadY - 16, HeadX + 12, HeadY - 6, HeadX - 2, HeadY - 16, HeadX - 14, HeadY - 4, HeadX - 26, HeadY - 14, HeadX - 40, HeadY - 2);
        // The parts are united first, so they are painted as one piece of hair rather than as
        // overlapping ones.
        p.Fill(crown.Union(fringe).Union(Shape.Box(30, HeadY - 20, 8, 18, 4)).Union(Shape.Box(112, HeadY - 20, 8, 18, 4)), Paint.Lit(hair));
        // The pivot is the ellipse's own centre, so the highlight tilts without moving.
        p.Flat(Shape.Ellipse(HeadX - 14, HeadY - 34, 14, 5).Rotate(-12, HeadX - 14, HeadY - 34), Palette.Alpha(Rgba.White, 0.2f));
    }

    private static void Girl(Painter p)
    {
        p.Thick(3);
        var shirt = Rgba.Hex("#FFC93C");
        var hair = Rgba.Hex("#2A1E1A");
        // Hair behind the head: the ponytail out to the side and the hair framing the face down to the jaw.
        p.Fill(Shape.Ellipse(HeadX + 50, HeadY + 16, 14, 32).Rotate(20, HeadX + 50, HeadY + 16), Paint.Lit(hair));
        // At 50 wide against the head's 44, the hair shows as a rim of 6 pixels on each side; the
        // box cuts it off at y 92, where it would otherwise run down to 110.
        p.Fill(Shape.Ellipse(HeadX, HeadY + 2, 50, 50).Intersect(Shape.Box(0, 0, 150, HeadY + 34)), Paint.Lit(hair));
        Shoulders(p, Paint.Lit(shirt));
        // Subtracting the same ellipse moved up by 6 leaves a crescent, the lower edge of the
        // collar.
        p.Fill(Shape.Ellipse(75, 121, 22, 9).Subtract(Shape.Ellipse(75, 115, 22, 9)), Paint.Lit(Palette.Darken(shirt, 0.1f)));
        Head(p, BrownSkin);
        p.Fill(Shape.Ellipse(HeadX, HeadY - 8, 45, 38).Subtract(Shape.Box(24, HeadY - 12, 104, 60)), Paint.Lit(hair));
        var cap = Palette.Red;
        // The cap ends at HeadY - 18 = 40 and the hair beneath it at HeadY - 12 = 46, so a strip
        // of 6 pixels of hair shows below the cap. Moving one cut means moving the other.
        p.Fill(Shape.Ellipse(HeadX, HeadY - 22, 46, 30).Subtract(Shape.Box(20, HeadY - 18, 110, 60)), Paint.Lit(cap));
        // The brim runs from x 11 to 79, to one side only, and covers the cap's lower edge there.
        p.Fill(Shape.Ellipse(HeadX - 30, HeadY - 20, 34, 8), Paint.Lit(Palette.Darken(cap, 0.1f)));
        p.Flat(Shape.Circle(HeadX, HeadY - 50, 4), Palette.Darken(cap, 0.2f));
    }

    private static void OldMan(Painter p)
    {
        p.Thick(3);
        var cardigan = Rgba.Hex("#4E9A5B");
        Shoulders(p, Paint.Lit(cardigan));
        p.Fill(Shape.Polygon(3, 52, 118, 75, 150, 98, 118, 90, 112, 60, 112), Paint.Lit(Rgba.White));
        // The front seam starts at y 150, the tip of the shirt's V.
        p.Flat(Shape.Capsule(75, 150, 75, 190, 1.5f), Palette.Darken(cardigan, 0.35f));
        foreach (var y in new[] { 160f, 176f })
        {
            p.Fill(Shape.Circle(82, y, 3.5f), Paint.Lit(Rgba.Hex("#E8D9B0")), 1, Palette.DarkWood);
        }
        Head(p, TanSkin);
        var grey = Rgba.Hex("#C9C6C2");
        // Hair only at the temples leaves the crown bare, and the highlight below falls on that
        // bare skin.
        p.Fill(Shape.Ellipse(HeadX - 40, HeadY - 6, 10, 20).Union(Shape.Ellipse(HeadX + 40, HeadY - 6, 10, 20)), Paint.Lit(grey));
        p.Flat(Shape.Ellipse(HeadX - 12, HeadY - 30, 14, 7).Rotate(-15, HeadX - 12, HeadY - 30), Palette.Alpha(Rgba.White, 0.35f));
    }

    private static void Kid(Painter p)
    {
        p.Thick(3);
        var stripe = Rgba.Hex("#8E5BC8");
        Shoulders(p, Paint.Lit(Rgba.White));
        for (var y = 126f; y < 190; y += 16)
        {
            // The box repeats the numbers in Shoulders, so change both together. Shrinking it by
            // the outline's width keeps the stripes inside the rounded corners and off the
            // outline.
            p.Flat(Shape.Box(14, y, 122, 8).Intersect(Shape.Box(14, 118, 122, 100, 44).Grow(-p.Outline)), stripe);
        }
        Head(p, LightSkin);
        var hair = Rgba.Hex("#E8742C");
        var curls = Shape.Circle(HeadX, HeadY - 36, 16);
        // Pairs of x and y offsets from the head's centre, so the loop steps by two and the length
        // has to stay even.
        float[] spots = [-36, -24, -22, -36, 0, -42, 22, -36, 36, -24, 42, -8, -42, -8];
        for (var i = 0; i < spots.Length; i += 2)
        {
            curls = curls.Union(Shape.Circle(HeadX + spots[i], HeadY + spots[i + 1], 13));
        }
        // Cuts the face free of the curls: the ellipse's top is at 64 - 34 = 30, and the hair that
        // remains frames it.
        p.Fill(curls.Subtract(Shape.Ellipse(HeadX, HeadY + 6, 36, 34)), Paint.Lit(hair));
    }

    /// <summary>
    /// The eyes sit at spread on either side of the face's centre line, x 48: a spread of 16 puts
    /// them at 32 and 64.
    /// </summary>
    private static void Eyes(Painter p, Mood mood, float spread, float size, bool lashes = false)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var x = 48 + (side * spread);
            switch (mood)
            {
                case Mood.Blink:
                    // The box keeps only the part of the ring below y 26, an arc that reads as a
                    // closed lid.
                    p.Flat(Shape.Circle(x, 26, size).Ring(2.2f).Intersect(Shape.Box(0, 26, 96, 20)), Eye);
                    break;
                case Mood.Angry:
                    p.Flat(Shape.Ellipse(x, 30, size, size * 0.6f), Eye);
                    break;
                default:
                    p.Flat(Shape.Ellipse(x, 28, size * 0.8f, size), Eye);
                    // The offset ignores side, so both highlights sit at the upper left, as from
                    // one light. The lashes below do use side and point outwards.
                    p.Flat(Shape.Circle(x - (size * 0.3f), 28 - (size * 0.4f), size * 0.3f), Rgba.White);
                    break;
            }
            if (lashes && mood != Mood.Angry)
            {
                p.Flat(Shape.Capsule(x + (side * size * 0.7f), 22, x + (side * size * 1.3f), 18, 1.2f), Eye);
            }
        }
    }

    private static void Brows(Painter p, Mood mood, float spread, float thickness, Rgba colour)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var x = 48 + (side * spread);
            // A larger y is lower, so an angry brow drops to 20 at the nose and rises to 12
            // outside; otherwise both ends are at 15 and it is level.
            var inner = mood == Mood.Angry ? 20f : 15f;
            var outer = mood == Mood.Angry ? 12f : 15f;
            p.Flat(Shape.Capsule(x - (side * 8), inner, x + (side * 8), outer, thickness), colour);
        }
    }

    private static void Cheeks(Painter p, Mood mood, float spread)
    {
        var blush = mood == Mood.Angry ? Palette.Alpha(Rgba.Hex("#E5483A"), 0.55f) : Palette.Alpha(Blush, 0.4f);
        p.Flat(Shape.Ellipse(48 - spread, 42, 8, 5), blush);
        p.Flat(Shape.Ellipse(48 + spread, 42, 8, 5), blush);
    }

    /// <summary>
    /// Keeps the bottom arc of a ring centred above y. For width 8 and y 47 the centre is at 39 and
    /// the radius 10.4, so the mouth dips to about 49.
    /// </summary>
    private static void SmileMouth(Painter p, float width, float y) =>
        p.Flat(Shape.Circle(48, y - width, width * 1.3f).Ring(3).Intersect(Shape.Box(0, y - 2, 96, 20)), Eye);

    private static void Frown(Painter p, float width, float y, bool wavy)
    {
        if (wavy)
        {
            // Each stroke starts where the one before ends: for width 10 and y 50 the line runs
            // through heights 53, 50, 53 and 50.
            p.Flat(Shape.Capsule(48 - width, y + 3, 48 - (width / 3), y, 1.8f).Union(Shape.Capsule(48 - (width / 3), y, 48 + (width / 3), y + 3, 1.8f)).Union(Shape.Capsule(48 + (width / 3), y + 3, 48 + width, y, 1.8f)), Eye);
            return;
        }
        // The reverse of SmileMouth: the centre lies below y, and the box keeps the top arc of the
        // ring.
        p.Flat(Shape.Circle(48, y + width + 2, width * 1.2f).Ring(3).Intersect(Shape.Box(0, y - 6, 96, 10)), Eye);
    }

    private static void ManFace(Painter p, Mood mood)
    {
        Brows(p, mood, 17, 2.2f, Rgba.Hex("#5A3720"));
        Eyes(p, mood, 16, 5.5f);
        Cheeks(p, mood, 26);
        if (mood == Mood.Angry)
        {
            Frown(p, 10, 50, wavy: true);
        }
        else
        {
            SmileMouth(p, 8, 47);
        }
    }

    private static void GirlFace(Painter p, Mood mood)
    {
        Eyes(p, mood, 17, 6.5f, lashes: true);
        Cheeks(p, mood, 28);
        var glasses = Rgba.Hex("#8E5BC8");
        var tilt = mood == Mood.Angry ? 8f : 0f;
        // The lenses are centred at 48 ± 17, the spread passed to Eyes above, and the bridge from
        // 42 to 54 joins their inner rims. Change these together.
        var frames = Shape.Circle(31, 28, 11).Ring(3).Union(Shape.Circle(65, 28, 11).Ring(3)).Union(Shape.Capsule(42, 27, 54, 27, 1.5f));
        p.Flat(tilt == 0 ? frames : frames.Rotate(tilt, 48, 28), glasses);
        if (mood == Mood.Angry)
        {
            Brows(p, mood, 17, 2, Rgba.Hex("#2A1E1A"));
            p.Flat(Shape.Ellipse(48, 51, 6, 4), Rgba.Hex("#B5443A"));
        }
        else
        {
            p.Flat(Shape.Ellipse(48, 47, 12, 8).Intersect(Shape.Box(30, 47, 36, 12)), Rgba.Hex("#8A2F2A"));
            p.Flat(Shape.Box(38, 47, 20, 3, 1), Rgba.White);
        }
    }

    private static void OldFace(Painter p, Mood mood)
    {
        var grey = Rgba.Hex("#D4D0CB");
        Eyes(p, mood, 15, 4);
        Brows(p, mood, 16, 3.4f, grey);
        Cheeks(p, mood, 27);
        var droop = mood == Mood.Angry ? 4f : 0f;
        if (mood == Mood.Angry)
        {
            Frown(p, 8, 54, wavy: false);
        }
        else
        {
            SmileMouth(p, 7, 50);
        }
        // When angry, each half moves down by 2 and its outer end turns downwards; the two angles
        // are opposite so the halves mirror each other. It is painted last, to lie over the mouth.
        var moustache = Shape.Ellipse(40, 44 + (droop / 2), 10, 5).Rotate(mood == Mood.Angry ? 25 : -12, 40, 44).Union(Shape.Ellipse(56, 44 + (droop / 2), 10, 5).Rotate(mood == Mood.Angry ? -25 : 12, 56, 44));
        p.Fill(moustache, Paint.Lit(grey), 1.5f, Rgba.Hex("#8C8782"));
    }

    private static void KidFace(Painter p, Mood mood)
    {
        Brows(p, mood, 16, 2, Rgba.Hex("#C4581E"));
        Eyes(p, mood, 15, 5.5f);
        // The freckles mirror around x 48: 38 with 58, 42 with 54, 35 with 61.
        foreach (var (x, y) in new[] { (38f, 38f), (42f, 35f), (54f, 35f), (58f, 38f), (35f, 34f), (61f, 34f) })
        {
            p.Flat(Shape.Circle(x, y, 1.3f), Rgba.Hex("#C8794A"));
        }
        Cheeks(p, mood, 27);
        if (mood == Mood.Angry)
        {
            p.Flat(Shape.Ellipse(30, 44, 7, 6).Union(Shape.Ellipse(66, 44, 7, 6)), Palette.Alpha(Rgba.Hex("#E5483A"), 0.4f));
            Frown(p, 9, 50, wavy: false);
            p.Flat(Shape.Ellipse(50, 53, 4, 4).Intersect(Shape.Box(40, 51, 20, 10)), Rgba.Hex("#E06A78"));
            // The grin and teeth below belong to the other moods and would cover the frown.
            return;
        }
        p.Flat(Shape.Ellipse(48, 46, 13, 9).Intersect(Shape.Box(30, 46, 36, 12)), Rgba.Hex("#8A2F2A"));
        // Two teeth, 37 to 46 and 50 to 59, leave a gap of 4 pixels centred on x 48.
        p.Flat(Shape.Box(37, 46, 9, 3.5f, 1).Union(Shape.Box(50, 46, 9, 3.5f, 1)), Rgba.White);
    }

    private static void Smile(Painter p)
    {
        p.Thick(2);
        // The circle and its pointed tail form one white bubble, painted first as the ground for
        // the face.
        p.Fill(Shape.Circle(28, 26, 22).Union(Shape.Polygon(2, 14, 40, 8, 54, 26, 46)), Paint.Lit(Rgba.White), 2, Rgba.Hex("#8A6A55"));
        p.Fill(Shape.Circle(28, 26, 15), Paint.Lit(Palette.Yellow));
        p.Flat(Shape.Ellipse(23, 22, 2, 3).Union(Shape.Ellipse(33, 22, 2, 3)), Eye);
        p.Flat(Shape.Circle(28, 24, 8).Ring(2.2f).Intersect(Shape.Box(0, 28, 56, 20)), Eye);
    }

    private static void Heart(Painter p)
    {
        p.Thick(2.5f);
        // Two round lobes mirrored around x 28, and a triangle that brings them to a point at y
        // 48.
        var heart = Shape.Circle(19, 21, 11).Union(Shape.Circle(37, 21, 11)).Union(Shape.Polygon(2, 9, 26, 47, 26, 28, 48));
        p.Fill(heart, Paint.Gradient(Rgba.Hex("#FF6B6B"), Rgba.Hex("#D92E3A")));
        p.Flat(Shape.Ellipse(17, 17, 5, 3).Rotate(-30, 17, 17), Palette.Alpha(Rgba.White, 0.8f));
    }

    private static void Thumb(Painter p)
    {
        p.Thick(2.5f);
        var yellow = Rgba.Hex("#FFCF3F");
        p.Fill(Shape.Box(8, 24, 12, 24, 3), Paint.Lit(Palette.Blue));
        var hand = Shape.Box(20, 24, 26, 24, 7).Union(Shape.Capsule(28, 26, 33, 8, 5.5f));
        p.Fill(hand, Paint.Lit(yellow));
        // Three creases, 6 pixels apart, divide the fist into four fingers.
        foreach (var y in new[] { 31f, 37f, 43f })
        {
            p.Flat(Shape.Capsule(34, y, 44, y, 1), Palette.Alpha(Palette.Darken(yellow, 0.4f), 0.8f));
        }
    }
}
