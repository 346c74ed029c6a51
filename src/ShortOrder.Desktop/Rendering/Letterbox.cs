using System.Numerics;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// Fits the fixed canvas into a window of any size, centred on whole pixels, keeping its shape, with bars on
/// the free sides.
/// </summary>
public readonly record struct Letterbox(float Scale, Vector2 Offset, Vector2 CanvasSize)
{
    public static Letterbox Fit(Vector2 window, Vector2 canvas)
    {
        var scale = Math.Max(1e-3f, Math.Min(window.X / canvas.X, window.Y / canvas.Y));
        var shown = canvas * scale;
        var offset = (window - shown) / 2;
        return new Letterbox(scale, new Vector2(MathF.Round(offset.X), MathF.Round(offset.Y)), canvas);
    }

    /// <summary>The canvas rectangle in window pixels.</summary>
    public (Vector2 TopLeft, Vector2 Size) Target => (Offset, CanvasSize * Scale);

    /// <summary>The canvas point under a window point, or null on the bars.</summary>
    public Vector2? ToCanvas(Vector2 window)
    {
        var point = (window - Offset) / Scale;
        return point.X < 0 || point.Y < 0 || point.X > CanvasSize.X || point.Y > CanvasSize.Y ? null : point;
    }
}
