using System.Numerics;
using ShortOrder.Desktop.Art;
using ShortOrder.Game.Builders;
using ShortOrder.Game.Core;
using ShortOrder.Game.Items;
using ShortOrder.Platform.UI;
using ShortOrder.TestKit;
using Xunit.Abstractions;
using static ShortOrder.Tests.Desktop.ColourVision;

namespace ShortOrder.Tests.Desktop;

/// <summary>
/// Readable for every eye: every two items an order can ask for, and every two different stations side by
/// side in the kitchen, look apart to normal eyes, to eyes without red, green or blue cones, and in grey.
/// Each picture is painted at the size it is drawn, laid over what it is drawn on (the order bubble's
/// white, the counter's steel), seen by each eye, and two pictures must differ by a mean CIEDE2000 of
/// at least <see cref="Apart"/> over the pixels either covers: shape and colour together, as an eye takes them in.
/// </summary>
public sealed class ColourVisionTests(ITestOutputHelper output)
{
    /// <summary>
    /// The least mean CIEDE2000 two pictures may differ by: a difference seen at a glance over the whole
    /// picture, or a plainly different part, such as one topping's stripe, over a tenth of it.
    /// </summary>
    private const double Apart = 5;

    private const int ItemSize = 56;

    // Stations of different sizes are held side by side on a common grid.
    private const int Grid = 40;

    private static readonly Vector3 Bubble = new(255, 255, 255);

    // The steel counter the stations stand on, halfway down its gradient.
    private static readonly Vector3 Counter = new(0xC8, 0xCE, 0xD3);

    private static readonly ArtBook Book = ArtBook.CreateDefault();

    private static readonly Eye[] Eyes = [Eye.Normal, .. Simulated];

    private static readonly Lazy<Dictionary<string, Seen>> Items = new(() => ItemCodes.ByIndex.Distinct().AsParallel()
        .ToDictionary(code => code, code => Seen.Of(Book.Render("item-" + code, new Vector2(ItemSize), 1), ItemSize, ItemSize, Bubble)));

    // Pairs from the table of Sharma, Wu and Dalal (2005), with their published differences.
    [Theory]
    [InlineData(50, 2.6772, -79.7751, 50, 0, -82.7485, 2.0425)]
    [InlineData(50, 3.1571, -77.2803, 50, 0, -82.7485, 2.8615)]
    [InlineData(50, 0, 0, 50, -1, 2, 2.3669)]
    [InlineData(50, 2.5, 0, 73, 25, -18, 27.1492)]
    [InlineData(60.2574, -34.0099, 36.2677, 60.4626, -34.1751, 39.4387, 1.2644)]
    public void The_difference_is_the_published_CIEDE2000(double l1, double a1, double b1, double l2, double a2, double b2, double expected)
    {
        var difference = DeltaE2000(new Vector3((float)l1, (float)a1, (float)b1), new Vector3((float)l2, (float)a2, (float)b2));

        Assert.Equal(expected, difference, 3);
    }

    [Fact]
    public void Every_two_items_an_order_can_ask_for_look_apart_to_every_eye()
    {
        var items = Items.Value;

        var alike = Pairs(items.Keys.Order(StringComparer.Ordinal).ToArray())
            .SelectMany(p => Alike(items[p.A], items[p.B]).Select(seen => $"{p.A}/{p.B} {seen}"))
            .ToList();

        Assert.True(alike.Count == 0, "Alike: " + string.Join("; ", alike));
        output.WriteLine("Closest: " + Closest(Pairs(items.Keys.ToArray()).Select(p => (p.A + "/" + p.B, items[p.A], items[p.B]))));
    }

    [Fact]
    public void Every_two_different_stations_side_by_side_look_apart_to_every_eye()
    {
        var pairs = Stations();

        var alike = pairs.SelectMany(p => Alike(p.A.Seen, p.B.Seen).Select(seen => $"{p.A.Name}/{p.B.Name} {seen}")).ToList();

        Assert.Contains(pairs, p => (p.A.Name, p.B.Name) is ("kitchen/button-tomato", "kitchen/button-lettuce") or ("kitchen/button-lettuce", "kitchen/button-tomato"));
        Assert.True(pairs.Count >= 10, $"only {pairs.Count} pairs side by side");
        Assert.True(alike.Count == 0, "Alike: " + string.Join("; ", alike));
        output.WriteLine("Side by side: " + string.Join("; ", pairs.Select(p => $"{p.A.Name}/{p.B.Name}")));
        output.WriteLine("Closest: " + Closest(pairs.Select(p => (p.A.Name + "/" + p.B.Name, p.A.Seen, p.B.Seen))));
    }

    // A picture beside its copy in the colours one eye sees: to that eye they are one picture, which
    // the check must say, while a normal eye still tells them apart.
    [Theory]
    [InlineData("kitchen/button-tomato", Eye.Protanopia)]
    [InlineData("kitchen/button-tomato", Eye.Deuteranopia)]
    [InlineData("kitchen/button-cheese", Eye.Tritanopia)]
    [InlineData("kitchen/button-lettuce", Eye.Greyscale)]
    public void A_look_alike_planted_for_one_eye_fails_the_check_for_that_eye(string name, Eye eye)
    {
        var picture = Book.Render(name, new Vector2(88, 72), 1);
        var planted = picture with { Pixels = Recoloured(picture.Pixels, eye) };

        var alike = Alike(Seen.Of(picture, Grid, Grid, Counter), Seen.Of(planted, Grid, Grid, Counter));

        Assert.Contains($"{eye}", alike.Select(a => a.Split(' ')[0]));
        Assert.DoesNotContain($"{Eye.Normal}", alike.Select(a => a.Split(' ')[0]));
    }

    /// <summary>The eyes to which two pictures look alike, each with how far apart they look to it.</summary>
    private static List<string> Alike(Seen a, Seen b) =>
        Eyes.Select(eye => (Eye: eye, Difference: a.Difference(b, eye)))
            .Where(x => x.Difference < Apart)
            .Select(x => $"{x.Eye} {x.Difference:0.0}")
            .ToList();

    private static string Closest(IEnumerable<(string Name, Seen A, Seen B)> pairs)
    {
        var list = pairs.ToList();
        return string.Join("; ", Eyes.Select(eye =>
        {
            var closest = list.Select(p => (p.Name, Difference: p.A.Difference(p.B, eye))).MinBy(p => p.Difference);
            return $"{eye} {closest.Name} {closest.Difference:0.0}";
        }));
    }

    // Premultiplied pixels in the colours an eye sees.
    private static byte[] Recoloured(byte[] pixels, Eye eye)
    {
        var copy = (byte[])pixels.Clone();
        for (var i = 0; i < copy.Length; i += 4)
        {
            var alpha = copy[i + 3] / 255f;
            if (alpha <= 0)
            {
                continue;
            }
            var seen = Simulate(new Vector3(copy[i], copy[i + 1], copy[i + 2]) / alpha, eye) * alpha;
            (copy[i], copy[i + 1], copy[i + 2]) = ((byte)Math.Round(seen.X), (byte)Math.Round(seen.Y), (byte)Math.Round(seen.Z));
        }
        return copy;
    }

    private static IEnumerable<(string A, string B)> Pairs(string[] codes) =>
        codes.SelectMany((a, i) => codes.Skip(i + 1).Select(b => (a, b)));

    private sealed record Station(string Name, Seen Seen, Vector2 TopLeft, Vector2 Size);

    // The kitchen with everything bought and open: every two stations of different pictures whose boxes
    // face each other across a gap of a finger or less.
    private static List<(Station A, Station B)> Stations()
    {
        var store = ScriptedPlayer.StoreJustUnlocked(50);
        store.SetInt(PrefKeys.Juicer.Key, 1);
        var driver = new GameDriver(1, store);
        LevelLauncher.Open(driver.World, 50);
        driver.Step();
        var stations = new List<Station>();
        foreach (var o in driver.World.FindAll<KeyShortcut>().Select(k => k.Object))
        {
            var shown = o.GetComponent<Image>()?.Sprite is { } own ? o : o.Parent;
            if (shown?.GetComponent<Image>()?.Sprite is not { } sprite || stations.Any(s => s.TopLeft == shown.WorldRect.TopLeft))
            {
                continue;
            }
            var (topLeft, size) = shown.WorldRect;
            stations.Add(new Station(sprite.Name, Seen.Of(Book.Render(sprite.Name, size, 1), Grid, Grid, Counter), topLeft, size));
        }
        return stations.SelectMany((a, i) => stations.Skip(i + 1).Select(b => (a, b)))
            .Where(p => p.a.Name != p.b.Name && SideBySide(p.a, p.b))
            .DistinctBy(p => string.CompareOrdinal(p.a.Name, p.b.Name) < 0 ? (p.a.Name, p.b.Name) : (p.b.Name, p.a.Name))
            .ToList();
    }

    private static bool SideBySide(Station a, Station b)
    {
        const float finger = 40;
        var gapX = Math.Max(a.TopLeft.X, b.TopLeft.X) - Math.Min(a.TopLeft.X + a.Size.X, b.TopLeft.X + b.Size.X);
        var gapY = Math.Max(a.TopLeft.Y, b.TopLeft.Y) - Math.Min(a.TopLeft.Y + a.Size.Y, b.TopLeft.Y + b.Size.Y);
        return (gapX <= finger && gapY < 0) || (gapY <= finger && gapX < 0);
    }

    /// <summary>A picture as drawn over its background, pixel by pixel in each eye's CIELAB, and where it covers.</summary>
    private sealed record Seen(bool[] Covers, Vector3[][] Lab)
    {
        public static Seen Of(PaintedPicture picture, int width, int height, Vector3 background)
        {
            var covers = new bool[width * height];
            var lab = Eyes.Select(_ => new Vector3[width * height]).ToArray();
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var (colour, alpha) = Average(picture, x, y, width, height);
                    covers[(y * width) + x] = alpha > 0.5f;
                    var over = colour + (background * (1 - alpha));
                    for (var e = 0; e < Eyes.Length; e++)
                    {
                        lab[e][(y * width) + x] = ColourVision.Lab(over, Eyes[e]);
                    }
                }
            }
            return new Seen(covers, lab);
        }

        public double Difference(Seen other, Eye eye)
        {
            var e = Array.IndexOf(Eyes, eye);
            double sum = 0;
            var either = 0;
            for (var i = 0; i < Covers.Length; i++)
            {
                if (Covers[i] || other.Covers[i])
                {
                    sum += DeltaE2000(Lab[e][i], other.Lab[e][i]);
                    either++;
                }
            }
            return sum / Math.Max(1, either);
        }

        // The premultiplied colour and the cover of the picture's pixels that fall in one cell of the grid.
        private static (Vector3 Colour, float Alpha) Average(PaintedPicture picture, int x, int y, int width, int height)
        {
            int x0 = x * picture.PixelWidth / width, x1 = Math.Max(x0 + 1, (x + 1) * picture.PixelWidth / width);
            int y0 = y * picture.PixelHeight / height, y1 = Math.Max(y0 + 1, (y + 1) * picture.PixelHeight / height);
            var colour = Vector3.Zero;
            float alpha = 0;
            var count = 0;
            for (var py = y0; py < Math.Min(y1, picture.PixelHeight); py++)
            {
                for (var px = x0; px < Math.Min(x1, picture.PixelWidth); px++)
                {
                    var i = ((py * picture.PixelWidth) + px) * 4;
                    colour += new Vector3(picture.Pixels[i], picture.Pixels[i + 1], picture.Pixels[i + 2]);
                    alpha += picture.Pixels[i + 3] / 255f;
                    count++;
                }
            }
            return count == 0 ? (Vector3.Zero, 0) : (colour / count, alpha / count);
        }
    }
}
