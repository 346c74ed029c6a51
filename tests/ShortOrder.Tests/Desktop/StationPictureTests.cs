using System.Numerics;
using ShortOrder.Desktop.Art;

namespace ShortOrder.Tests.Desktop;

/// <summary>
/// The kitchen's stations read apart at a glance: the drawers and boxes orders can confuse differ in
/// outline and in colour, and a padlocked place fades into the counter where a usable one stands out.
/// </summary>
public sealed class StationPictureTests
{
    // The steel counter the stations stand on, halfway down its gradient.
    private static readonly Vector3 Counter = new(0xC8, 0xCE, 0xD3);

    private static readonly ArtBook Book = ArtBook.CreateDefault();

    [Theory]
    [InlineData("kitchen/drawer-hotdog", "kitchen/drawer-minchmeat")]
    [InlineData("kitchen/drawer-taco", "kitchen/fries-portion")]
    public void Drawers_that_orders_can_confuse_differ_in_outline_and_colour(string a, string b)
    {
        var (first, second) = (Seen.Of(Book.Render(a, Vector2.Zero, 1)), Seen.Of(Book.Render(b, Vector2.Zero, 1)));

        var outline = first.OutlineDifference(second);
        var colour = Vector3.Distance(first.Mean, second.Mean);

        Assert.True(outline >= 0.2f, $"{a} and {b} share {1 - outline:P0} of their outline");
        Assert.True(colour >= 30, $"{a} and {b} differ by {colour:0} in their mean colour");
    }

    [Theory]
    [InlineData("kitchen/burner", 92, 84)]
    [InlineData("kitchen/stove-pan", 92, 84)]
    [InlineData("kitchen/plate", 96, 78)]
    public void A_padlocked_place_stands_out_from_the_counter_far_less_than_a_usable_one(string place, int width, int height)
    {
        var size = new Vector2(width, height);
        var usable = Composite(Book.Render(place, size, 1), null, width, height);
        var locked = Composite(Book.Render(place, size, 1), Book.Render("kitchen/lock", size, 1), width, height);

        var (usableContrast, lockedContrast) = (Contrast(usable), Contrast(locked));

        Assert.True(lockedContrast <= 0.6f * usableContrast, $"locked {lockedContrast:0} against usable {usableContrast:0}");
    }

    // The place over the counter, and the lock over both, each stretched to the box: the colours a player sees.
    private static Vector3[] Composite(PaintedPicture place, PaintedPicture? cover, int width, int height)
    {
        var seen = new Vector3[width * height];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var colour = Over(Counter, Sample(place, x, y, width, height));
                if (cover is not null)
                {
                    colour = Over(colour, Sample(cover, x, y, width, height));
                }
                seen[(y * width) + x] = colour;
            }
        }
        return seen;
    }

    private static (Vector3 Premultiplied, float Alpha) Sample(PaintedPicture picture, int x, int y, int width, int height)
    {
        var px = Math.Min(picture.PixelWidth - 1, x * picture.PixelWidth / width);
        var py = Math.Min(picture.PixelHeight - 1, y * picture.PixelHeight / height);
        var i = ((py * picture.PixelWidth) + px) * 4;
        var p = picture.Pixels;
        return (new Vector3(p[i], p[i + 1], p[i + 2]), p[i + 3] / 255f);
    }

    private static Vector3 Over(Vector3 below, (Vector3 Premultiplied, float Alpha) above) => above.Premultiplied + (below * (1 - above.Alpha));

    // How far, on average, what is seen lies from the bare counter.
    private static float Contrast(Vector3[] seen) => seen.Average(c => Vector3.Distance(c, Counter));

    /// <summary>A picture shrunk to a common grid: where it covers, and its mean colour where it does.</summary>
    private sealed record Seen(bool[] Covers, Vector3 Mean)
    {
        private const int Grid = 40;

        public static Seen Of(PaintedPicture picture)
        {
            var covers = new bool[Grid * Grid];
            var sum = Vector3.Zero;
            var count = 0;
            for (var y = 0; y < Grid; y++)
            {
                for (var x = 0; x < Grid; x++)
                {
                    var (colour, alpha) = Sample(picture, x, y, Grid, Grid);
                    if (alpha > 0.5f)
                    {
                        covers[(y * Grid) + x] = true;
                        sum += colour / alpha;
                        count++;
                    }
                }
            }
            return new Seen(covers, sum / Math.Max(1, count));
        }

        /// <summary>The share of the two outlines' union that only one of them covers.</summary>
        public float OutlineDifference(Seen other)
        {
            var either = 0;
            var one = 0;
            for (var i = 0; i < Covers.Length; i++)
            {
                either += Covers[i] || other.Covers[i] ? 1 : 0;
                one += Covers[i] != other.Covers[i] ? 1 : 0;
            }
            return either == 0 ? 0 : (float)one / either;
        }
    }
}
