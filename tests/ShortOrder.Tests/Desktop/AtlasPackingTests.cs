/*
 * Paints the default art book into an atlas and checks the result by geometry and by pixel. An
 * entry names its page and its rectangle there, and may carry an opaque core given as fractions of
 * its own size. The packing test works on rectangles alone at half scale, while the other two
 * paint at full scale to look at opacity.
 */
using ShortOrder.Desktop.Art;
using ShortOrder.Desktop.Rendering;

namespace ShortOrder.Tests.Desktop;

/// <summary>Every picture of the art book lands on the atlas once, inside its page, clear of the others, with little room wasted.</summary>
public sealed class AtlasPackingTests
{
    [Fact]
    public void The_whole_book_packs_tightly_without_overlaps()
    {
        var book = ArtBook.CreateDefault();

        var atlas = PaintedAtlas.Paint(book, 0.5f);

        Assert.Equal(book.Names.Order(), atlas.Entries.Keys.Order());
        // An entry's rectangle leaves out its padding, so it is widened on all four sides here.
        // Two neighbours therefore need twice the padding between them to count as clear of each
        // other.
        var padded = atlas.Entries.Values.Select(e => (e.Page, X0: e.X - PaintedAtlas.Padding, Y0: e.Y - PaintedAtlas.Padding, X1: e.X + e.Width + PaintedAtlas.Padding, Y1: e.Y + e.Height + PaintedAtlas.Padding)).ToList();
        foreach (var a in padded)
        {
            var page = atlas.Pages[a.Page];
            Assert.True(a.X0 >= 0 && a.Y0 >= 0 && a.X1 <= page.Width && a.Y1 <= page.Height, $"{a} is outside its page");
            // The strict comparisons let boxes share an edge: one that ends at 40 and one that
            // starts at 40 do not overlap.
            Assert.DoesNotContain(padded, b => a != b && a.Page == b.Page && a.X0 < b.X1 && b.X0 < a.X1 && a.Y0 < b.Y1 && b.Y0 < a.Y1);
        }
        var used = padded.Sum(a => (long)(a.X1 - a.X0) * (a.Y1 - a.Y0));
        var pages = atlas.Pages.Sum(p => (long)p.Width * p.Height);
        Assert.True(used > 0.85 * pages, $"only {used * 100 / pages}% of the pages is used");
    }

    [Theory]
    [InlineData("level-wall", true)]
    [InlineData("menu-background", true)]
    [InlineData("recipe-bubble", false)]
    public void A_picture_is_opaque_when_every_pixel_is(string name, bool opaque)
    {
        var atlas = PaintedAtlas.Paint(ArtBook.CreateDefault(), 1f);

        Assert.Equal(opaque, atlas.Entries[name].Opaque);
    }

    [Fact]
    public void A_pictures_opaque_core_holds_only_opaque_pixels_with_a_margin_for_filtering()
    {
        var atlas = PaintedAtlas.Paint(ArtBook.CreateDefault(), 1f);
        var cored = atlas.Entries.Where(e => e.Value.Core.Width > 0).ToList();

        // The stations over the table and the customers in the windows hide what is beneath their middles.
        Assert.Contains(cored, e => e.Key == "recipe-bubble");
        Assert.DoesNotContain(cored, e => e.Value.Opaque);
        foreach (var (name, entry) in cored)
        {
            var page = atlas.Pages[entry.Page];
            // Turns the fractions into pixels and widens them by 2 on each side. With a width of
            // 100 and a core from 0.2 to 0.8, columns 18 to 81 must be opaque. The loops clamp
            // this to the picture, so a neighbour's pixels are never read.
            var left = (int)MathF.Round(entry.Core.Left * entry.Width) - 2;
            var right = (int)MathF.Round(entry.Core.Right * entry.Width) + 2;
            var top = (int)MathF.Round(entry.Core.Top * entry.Height) - 2;
            var bottom = (int)MathF.Round(entry.Core.Bottom * entry.Height) + 2;
            for (var y = Math.Max(0, top); y < Math.Min(entry.Height, bottom); y++)
            {
                for (var x = Math.Max(0, left); x < Math.Min(entry.Width, right); x++)
                {
                    // Pixels take four bytes with alpha last. On a page 10 wide, the pixel at
                    // column 3 of row 2 is number 23, and its alpha is byte 95.
                    Assert.True(page.Pixels![(((entry.Y + y) * page.Width) + entry.X + x) * 4 + 3] == 255, $"{name} is not opaque at ({x}, {y}) in its core");
                }
            }
        }
    }
}
