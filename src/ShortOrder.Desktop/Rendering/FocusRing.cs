using Raylib_cs;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// The ring around the menu control the arrow keys have reached: a bright band inside a dark one, a little
/// outside the control's rectangle, so it reads on light cards and dark shades alike.
/// </summary>
public static class FocusRing
{
    private const float Gap = 5;
    private const float Band = 4;

    // Opaque, so the premultiplied blend draws them as they are.
    private static readonly Color Outer = new(43, 26, 18, 255);
    private static readonly Color Inner = new(255, 214, 64, 255);

    public static void Draw(SceneObject? focused)
    {
        if (focused is null)
        {
            return;
        }
        var (topLeft, size) = focused.WorldRect;
        var inner = new Rectangle(topLeft.X - Gap, topLeft.Y - Gap, size.X + (2 * Gap), size.Y + (2 * Gap));
        var outer = new Rectangle(inner.X - Band, inner.Y - Band, inner.Width + (2 * Band), inner.Height + (2 * Band));
        Raylib.DrawRectangleRoundedLinesEx(outer, Roundness(outer), 12, Band, Outer);
        Raylib.DrawRectangleRoundedLinesEx(inner, Roundness(inner), 12, Band, Inner);
    }

    private static float Roundness(Rectangle r) => Math.Clamp(32f / Math.Min(r.Width, r.Height), 0, 1);
}
