using System.Numerics;
using ShortOrder.Desktop.Art;
using ShortOrder.Game.Items;

namespace ShortOrder.Tests.Desktop;

/// <summary>
/// The order pictures read at a glance and without colour: shrunk to 48 px as an order bubble shows them
/// and seen in grey, the two breads differ in outline, every drink and side has an outline of its own,
/// and every topping changes what the burger looks like.
/// </summary>
public sealed class ItemPictureTests
{
    private const int Shown = 48;

    private static readonly ArtBook Book = ArtBook.CreateDefault();
    private static readonly Dictionary<string, Seen> Pictures = ItemCodes.ByIndex.Distinct().AsParallel()
        .ToDictionary(code => code, code => Seen.Of(Book.Render("item-" + code, Vector2.Zero)));

    private static readonly string[] Fillings = ["", "C", "T", "L", "CT", "CL", "TL", "CTL"];

    [Fact]
    public void The_bun_and_the_bread_burger_differ_in_outline_whatever_their_fillings()
    {
        var alike = Fillings
            .Select(f => (Fillings: f, Difference: Pictures["BNP" + f].OutlineDifference(Pictures["BRP" + f])))
            .Where(pair => pair.Difference < 0.1f)
            .Select(pair => $"'{pair.Fillings}': {pair.Difference:P0}");

        Assert.Empty(alike);
    }

    [Fact]
    public void Every_drink_side_and_burger_has_an_outline_of_its_own()
    {
        string[] kinds = ["TC", "HD", "FR", "CL", "CF", "JC", "DN", "BNP", "BRP"];

        var alike = Pairs(kinds).Where(p => Pictures[p.A].OutlineDifference(Pictures[p.B]) < 0.12f).Select(p => $"{p.A}/{p.B}");

        Assert.Empty(alike);
    }

    [Fact]
    public void Every_topping_changes_the_burger_in_grey()
    {
        var alike = new[] { "BNP", "BRP" }
            .SelectMany(bread => Pairs(Fillings.Select(f => bread + f).ToArray()))
            .Where(p => Pictures[p.A].GreyDifference(Pictures[p.B]) < 0.06f)
            .Select(p => $"{p.A}/{p.B}");

        Assert.Empty(alike);
    }

    private static IEnumerable<(string A, string B)> Pairs(string[] codes) =>
        codes.SelectMany((a, i) => codes.Skip(i + 1).Select(b => (a, b)));

    /// <summary>A picture as a 48 px order shows it: where it covers, and its greys over white.</summary>
    private sealed record Seen(bool[] Covers, float[] Grey)
    {
        public static Seen Of(PaintedPicture picture)
        {
            var covers = new bool[Shown * Shown];
            var grey = new float[Shown * Shown];
            for (var y = 0; y < Shown; y++)
            {
                for (var x = 0; x < Shown; x++)
                {
                    float alpha = 0, light = 0;
                    int x0 = x * picture.PixelWidth / Shown, x1 = (x + 1) * picture.PixelWidth / Shown;
                    int y0 = y * picture.PixelHeight / Shown, y1 = (y + 1) * picture.PixelHeight / Shown;
                    var count = 0;
                    for (var py = y0; py < y1; py++)
                    {
                        for (var px = x0; px < x1; px++)
                        {
                            var i = ((py * picture.PixelWidth) + px) * 4;
                            var a = picture.Pixels[i + 3] / 255f;
                            // Premultiplied colour over white, as luminance.
                            var r = (picture.Pixels[i] / 255f) + (1 - a);
                            var g = (picture.Pixels[i + 1] / 255f) + (1 - a);
                            var b = (picture.Pixels[i + 2] / 255f) + (1 - a);
                            alpha += a;
                            light += (0.2126f * r) + (0.7152f * g) + (0.0722f * b);
                            count++;
                        }
                    }
                    covers[(y * Shown) + x] = alpha / count > 0.5f;
                    grey[(y * Shown) + x] = light / count;
                }
            }
            return new Seen(covers, grey);
        }

        /// <summary>The share of the two pictures' area that only one of them covers.</summary>
        public float OutlineDifference(Seen other)
        {
            int either = 0, one = 0;
            for (var i = 0; i < Covers.Length; i++)
            {
                either += Covers[i] || other.Covers[i] ? 1 : 0;
                one += Covers[i] != other.Covers[i] ? 1 : 0;
            }
            return one / (float)Math.Max(1, either);
        }

        /// <summary>The mean difference of grey over the pixels either covers, 0 to 1.</summary>
        public float GreyDifference(Seen other)
        {
            float sum = 0;
            var either = 0;
            for (var i = 0; i < Grey.Length; i++)
            {
                if (Covers[i] || other.Covers[i])
                {
                    sum += Math.Abs(Grey[i] - other.Grey[i]);
                    either++;
                }
            }
            return sum / Math.Max(1, either);
        }
    }
}
