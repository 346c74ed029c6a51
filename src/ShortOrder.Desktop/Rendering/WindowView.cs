using System.Numerics;
using Raylib_cs;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// Draws the canvas straight into the window at the window's own resolution: canvas coordinates are mapped
/// onto the letterbox by the drawing transform, and the bars are painted over whatever spills past the canvas.
/// </summary>
public static class WindowView
{
    private static readonly Color Bars = new(24, 16, 12, 255);

    /// <summary>The scale pictures are painted at for a window scale: steps of a quarter, so small resizes reuse one atlas.</summary>
    public static float PaintScale(float windowScale) => Math.Clamp(MathF.Ceiling((windowScale * 4) - 0.05f) / 4, 0.25f, 4f);

    /// <summary>Starts mapping canvas coordinates onto the letterbox.</summary>
    public static void Begin(Letterbox box)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(box.Offset.X, box.Offset.Y, 0);
        Rlgl.Scalef(box.Scale, box.Scale, 1);
    }

    /// <summary>Stops the mapping and covers the free sides of the window with the bars.</summary>
    public static void End(Letterbox box, Vector2 window)
    {
        Rlgl.PopMatrix();
        var (topLeft, size) = box.Target;
        var bottomRight = topLeft + size;
        if (topLeft.X > 0)
        {
            Raylib.DrawRectangleRec(new Rectangle(0, 0, topLeft.X, window.Y), Bars);
            Raylib.DrawRectangleRec(new Rectangle(bottomRight.X, 0, window.X - bottomRight.X, window.Y), Bars);
        }
        if (topLeft.Y > 0)
        {
            Raylib.DrawRectangleRec(new Rectangle(0, 0, window.X, topLeft.Y), Bars);
            Raylib.DrawRectangleRec(new Rectangle(0, bottomRight.Y, window.X, window.Y - bottomRight.Y), Bars);
        }
    }
}
