/*
 * Renders one picture from the art book, converts its pixels to straight alpha and hands them to
 * raylib.
 */
using System.Numerics;
using Raylib_cs;
using ShortOrder.Desktop.Art;

namespace ShortOrder.Desktop.Hosting;

/// <summary>The window's icon: the game's cheeseburger, painted like every other picture.</summary>
public static class WindowIcon
{
    private const string Picture = "item-BNPCTL";

    public static unsafe void Apply(ArtBook book)
    {
        var painted = book.Render(Picture, Vector2.Zero);
        // Window icons take straight alpha; the art is premultiplied.
        var pixels = (byte[])painted.Pixels.Clone();
        // Four bytes a pixel, alpha last; the clone keeps the painted array unchanged.
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var alpha = pixels[i + 3];
            for (var c = 0; c < 3 && alpha > 0; c++)
            {
                // A colour of 64 at alpha 128 becomes 64 * 255 / 128 = 127; Min stops a colour
                // above its alpha from wrapping.
                pixels[i + c] = (byte)Math.Min(255, pixels[i + c] * 255 / alpha);
            }
        }
        fixed (byte* data = pixels)
        {
            Raylib.SetWindowIcon(new Image
            {
                Data = data,
                Width = painted.PixelWidth,
                Height = painted.PixelHeight,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
