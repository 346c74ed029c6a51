/*
 * Renders the pictures of the default art book and checks their raw pixels. The book is built once
 * and shared by the tests, including the parallel rendering in the first one. Pixels are four
 * bytes each with alpha last, which the index arithmetic relies on.
 */
using System.Numerics;
using ShortOrder.Desktop.Art;
using ShortOrder.Game.Items;

namespace ShortOrder.Tests.Desktop;

/// <summary>The painted art: every picture paints something at its size, and a missing one still gets a tidy tile.</summary>
public sealed class ArtBookTests
{
    private static readonly ArtBook Book = ArtBook.CreateDefault();

    [Fact]
    public void Every_picture_paints_visible_pixels_at_twice_its_size()
    {
        // Pictures are checked on several threads, so the findings go into a concurrent
        // collection. Gathering them also lets one run report all the failing pictures.
        var problems = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(Book.Names, name =>
        {
            var picture = Book.Render(name, Vector2.Zero);
            const float scale = ArtBook.Oversampling;
            if (picture.PixelWidth != (int)MathF.Ceiling(picture.DesignSize.X * scale) || picture.PixelHeight != (int)MathF.Ceiling(picture.DesignSize.Y * scale))
            {
                problems.Add($"{name}: {picture.PixelWidth}×{picture.PixelHeight} for {picture.DesignSize}");
            }
            var covered = 0;
            // Starts at the first alpha byte and steps from alpha to alpha, with the three colour
            // bytes just before it. The allowance of 1 absorbs rounding.
            for (var i = 3; i < picture.Pixels.Length; i += 4)
            {
                // Premultiplied: no channel may exceed the pixel's alpha.
                if (picture.Pixels[i - 3] > picture.Pixels[i] + 1 || picture.Pixels[i - 2] > picture.Pixels[i] + 1 || picture.Pixels[i - 1] > picture.Pixels[i] + 1)
                {
                    problems.Add($"{name}: a pixel brighter than its alpha");
                    // Leaves this picture's turn, not the whole loop, so a picture with many such
                    // pixels is reported once.
                    return;
                }
                covered += picture.Pixels[i] > 128 ? 1 : 0;
            }
            // At least one pixel in fifty must be more than half opaque: a picture of 100 by 100
            // pixels needs 200.
            if (covered < picture.PixelWidth * picture.PixelHeight / 50)
            {
                problems.Add($"{name}: only {covered} visible pixels");
            }
        });
        Assert.Empty(problems);
    }

    [Fact]
    public void Every_recipe_item_has_its_own_picture()
    {
        var missing = ItemCodes.ByIndex.Distinct().Where(code => !Book.Contains("item-" + code)).ToList();

        Assert.Empty(missing);
    }

    [Fact]
    public void An_unknown_name_gets_a_plain_tile_of_the_size_it_is_shown_at()
    {
        var tile = Book.Render("no-such-picture", new Vector2(120, 40));

        Assert.False(tile.Known);
        Assert.Equal((240, 80), (tile.PixelWidth, tile.PixelHeight));
        // Looks at the alpha of the middle pixel, row 40 and column 120 of a tile 240 wide: (9600
        // + 120) * 4 + 3 = 38883. 255 is fully opaque.
        Assert.Equal(255, tile.Pixels[(((40 * 240) + 120) * 4) + 3]);
    }
}
