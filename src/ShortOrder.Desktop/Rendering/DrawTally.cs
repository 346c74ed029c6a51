using ShortOrder.Platform.UI;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// What a frame asked the rasterizer for: how many quads, and how much area they cover in screens (canvas
/// areas), counting each pixel as often as it is painted: the frame's overdraw.
/// </summary>
public sealed class DrawTally
{
    private const float Screen = VirtualCanvas.Width * VirtualCanvas.Height;

    private double _area;

    public int Quads { get; private set; }

    /// <summary>The area drawn, in screens: 1 is every canvas pixel painted once.</summary>
    public double Screens => _area / Screen;

    public void Clear()
    {
        _area = 0;
        Quads = 0;
    }

    /// <summary>A quad of this size in canvas units, counted for the part of it on the canvas.</summary>
    public void Add(float left, float top, float width, float height)
    {
        Quads++;
        var w = Math.Min(left + MathF.Abs(width), VirtualCanvas.Width) - Math.Max(left, 0);
        var h = Math.Min(top + MathF.Abs(height), VirtualCanvas.Height) - Math.Max(top, 0);
        if (w > 0 && h > 0)
        {
            _area += w * h;
        }
    }
}
