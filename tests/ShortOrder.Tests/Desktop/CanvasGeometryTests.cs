/*
 * Checks the arithmetic that places a fixed-size canvas in a window and the points that outline a
 * partly filled rectangle. The tests compare against numbers worked out by hand and need no
 * window. In both groups y grows downwards, so the top edge of the fill lies at -10.
 */
using System.Numerics;
using ShortOrder.Desktop.Rendering;
using ShortOrder.Platform.UI;

namespace ShortOrder.Tests.Desktop;

/// <summary>Where the canvas lands in a window of any shape, and the outline a radial fill draws.</summary>
public sealed class CanvasGeometryTests
{
    /// <summary>
    /// The smaller ratio sets the scale: a 1000 by 1000 window gives min(1000/1280, 1000/720) =
    /// 0.78125. The picture is then 562.5 high, and half of the remaining 437.5 is 218.75, which
    /// rounds to 219.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1, 0, 0)]
    [InlineData(1920, 1080, 1.5, 0, 0)]
    [InlineData(1000, 1000, 0.78125, 0, 219)]
    [InlineData(1282, 720, 1, 1, 0)]
    [InlineData(2000, 720, 1, 360, 0)]
    public void The_canvas_is_scaled_to_fit_and_centred_on_whole_pixels(float width, float height, float scale, float x, float y)
    {
        var box = Letterbox.Fit(new Vector2(width, height), VirtualCanvas.Size);

        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(new Vector2(x, y), box.Offset);
    }

    [Fact]
    public void A_window_point_maps_to_the_canvas_and_the_bars_map_to_nothing()
    {
        var box = Letterbox.Fit(new Vector2(1000, 1000), VirtualCanvas.Size);

        // The rounded offset is taken off before the scale is undone: (500.25 - 219) / 0.78125 =
        // 360.
        Assert.Equal(new Vector2(640, 360), box.ToCanvas(new Vector2(500, 500.25f)));
        Assert.Equal(new Vector2(0, 0), box.ToCanvas(new Vector2(0, 219)));
        Assert.Null(box.ToCanvas(new Vector2(500, 100)));
        Assert.Null(box.ToCanvas(new Vector2(500, 900)));
    }

    /// <summary>
    /// An amount of 0.6 is 216 degrees, past the corners at 45 and 135 but short of 225. The
    /// leading point, the top, two corners and the end make 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.1f, 3)]
    [InlineData(0.25f, 4)]
    [InlineData(0.6f, 5)]
    [InlineData(1f, 7)]
    public void A_radial_fill_sweeps_clockwise_from_the_top_through_the_corners(float amount, int points)
    {
        Span<Vector2> fan = stackalloc Vector2[RadialFill.MaxPoints];

        var count = RadialFill.Fan(new Vector2(10, 10), amount, fan);

        Assert.Equal(points, count);
        if (amount > 0)
        {
            Assert.Equal(new Vector2(0, -10), fan[1]);
        }
        if (amount == 0.25f)
        {
            Assert.Equal(new Vector2(10, -10), fan[2]);
            Assert.Equal(10, fan[3].X, 4);
            Assert.Equal(0, fan[3].Y, 4);
        }
        if (amount == 1f)
        {
            Assert.Equal(0, fan[6].X, 4);
            Assert.Equal(-10, fan[6].Y, 4);
        }
    }
}
