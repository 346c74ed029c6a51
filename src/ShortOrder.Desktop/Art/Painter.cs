using System.Numerics;
using ShortOrder.Game.Builders;
using ShortOrder.Platform.UI;

namespace ShortOrder.Desktop.Art;

/// <summary>
/// Paints one picture of a given size in picture units onto a pixel buffer <see cref="Scale"/> times as
/// large. Every shape gets smooth edges and, unless told otherwise, a darker outline of its own colour;
/// <see cref="Finish"/> adds the soft drop shadow. Pixels are kept with premultiplied alpha.
/// </summary>
public sealed class Painter
{
    private readonly float[] _pixels;

    public Painter(float width, float height, float scale = 2f)
    {
        Width = width;
        Height = height;
        Scale = scale;
        PixelWidth = Math.Max(1, (int)MathF.Ceiling(width * scale));
        PixelHeight = Math.Max(1, (int)MathF.Ceiling(height * scale));
        _pixels = new float[PixelWidth * PixelHeight * 4];
    }

    public float Width { get; }

    public float Height { get; }

    public float Scale { get; }

    public int PixelWidth { get; }

    public int PixelHeight { get; }

    /// <summary>Outline width in picture units for the shapes that follow; 0 for none.</summary>
    public float Outline { get; set; } = 2.5f;

    /// <summary>How much darker than its fill a shape's outline is.</summary>
    public float OutlineDarkness { get; set; } = 0.45f;

    /// <summary>Where the shapes that follow are placed: their origin moved here and their size scaled.</summary>
    public Vector2 Origin { get; private set; }

    public float Zoom { get; private set; } = 1f;

    /// <summary>Draws the following shapes with their origin at (x, y), scaled by <paramref name="zoom"/>.</summary>
    public Painter At(float x, float y, float zoom = 1f)
    {
        Origin = new Vector2(x, y);
        Zoom = zoom;
        return this;
    }

    /// <summary>Sets the outline width for the shapes that follow.</summary>
    public Painter Thick(float outline)
    {
        Outline = outline;
        return this;
    }

    public Painter Fill(Shape shape, Paint paint) => Fill(shape, paint, Outline);

    /// <summary>Fills a shape without outline (highlights, shading, details).</summary>
    public Painter Flat(Shape shape, Paint paint) => Fill(shape, paint, 0);

    public Painter Fill(Shape shape, Paint paint, float outline, Rgba? outlineColour = null)
    {
        var rim = outlineColour ?? Palette.Darken(paint.Bottom, OutlineDarkness);
        if (Zoom != 1f || Origin != Vector2.Zero)
        {
            shape = shape.Place(Origin, Zoom);
            outline *= Zoom;
        }
        var (min, max) = shape.Bounds;
        var pad = outline + (2 / Scale);
        var x0 = Math.Max(0, (int)MathF.Floor((min.X - pad) * Scale));
        var y0 = Math.Max(0, (int)MathF.Floor((min.Y - pad) * Scale));
        var x1 = Math.Min(PixelWidth - 1, (int)MathF.Ceiling((max.X + pad) * Scale));
        var y1 = Math.Min(PixelHeight - 1, (int)MathF.Ceiling((max.Y + pad) * Scale));
        var top = min.Y;
        var span = Math.Max(max.Y - min.Y, 1e-3f);
        for (var y = y0; y <= y1; y++)
        {
            var py = (y + 0.5f) / Scale;
            var colour = Lerp(paint.Top, paint.Bottom, Math.Clamp((py - top) / span, 0, 1));
            for (var x = x0; x <= x1; x++)
            {
                var d = shape.Distance(new Vector2((x + 0.5f) / Scale, py));
                if (outline > 0)
                {
                    var outer = Coverage((d - outline) * Scale);
                    if (outer > 0)
                    {
                        Blend(x, y, ToVector(rim), outer);
                    }
                }
                var inner = Coverage(d * Scale);
                if (inner > 0)
                {
                    Blend(x, y, colour, inner);
                }
            }
        }
        return this;
    }

    /// <summary>Darkens the picture towards its corners with a colour, strongest at the very corners.</summary>
    public Painter Vignette(Rgba colour, float strength)
    {
        var shade = ToVector(colour);
        for (var y = 0; y < PixelHeight; y++)
        {
            var ny = ((y + 0.5f) / PixelHeight * 2) - 1;
            for (var x = 0; x < PixelWidth; x++)
            {
                var nx = ((x + 0.5f) / PixelWidth * 2) - 1;
                var amount = Math.Clamp(((nx * nx) + (ny * ny) - 0.45f) / 1.55f, 0, 1);
                Blend(x, y, shade, amount * amount * strength);
            }
        }
        return this;
    }

    /// <summary>Adds a soft shadow under what has been painted, offset downwards, and returns the pixels.</summary>
    public byte[] Finish(float shadowOffset = 3f, float shadowBlur = 3f, float shadowAlpha = 0.28f)
    {
        if (shadowAlpha > 0)
        {
            AddShadow(shadowOffset, shadowBlur, shadowAlpha);
        }
        var bytes = new byte[_pixels.Length];
        for (var i = 0; i < _pixels.Length; i++)
        {
            bytes[i] = (byte)Math.Round(Math.Clamp(_pixels[i], 0, 1) * 255);
        }
        return bytes;
    }

    private static float Coverage(float pixels) => Math.Clamp(0.5f - pixels, 0, 1);

    private static Vector4 ToVector(Rgba c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    private static Vector4 Lerp(Rgba a, Rgba b, float t) => Vector4.Lerp(ToVector(a), ToVector(b), t);

    private void Blend(int x, int y, Vector4 straight, float coverage)
    {
        var i = ((y * PixelWidth) + x) * 4;
        var a = straight.W * coverage;
        var keep = 1 - a;
        _pixels[i] = (straight.X * a) + (_pixels[i] * keep);
        _pixels[i + 1] = (straight.Y * a) + (_pixels[i + 1] * keep);
        _pixels[i + 2] = (straight.Z * a) + (_pixels[i + 2] * keep);
        _pixels[i + 3] = a + (_pixels[i + 3] * keep);
    }

    private void AddShadow(float offset, float blur, float alpha)
    {
        var w = PixelWidth;
        var h = PixelHeight;
        var dy = (int)MathF.Round(offset * Scale);
        var mask = new float[w * h];
        for (var y = 0; y < h; y++)
        {
            var sy = y - dy;
            if (sy < 0 || sy >= h)
            {
                continue;
            }
            for (var x = 0; x < w; x++)
            {
                mask[(y * w) + x] = _pixels[(((sy * w) + x) * 4) + 3];
            }
        }
        var radius = Math.Max(1, (int)MathF.Round(blur * Scale / 2));
        var scratch = new float[w * h];
        for (var pass = 0; pass < 2; pass++)
        {
            BoxBlur(mask, scratch, w, h, radius, horizontal: true);
            BoxBlur(scratch, mask, w, h, radius, horizontal: false);
        }
        var shade = ToVector(Palette.Shadow);
        for (var i = 0; i < mask.Length; i++)
        {
            var s = mask[i] * alpha;
            var p = i * 4;
            var keep = 1 - _pixels[p + 3];
            _pixels[p] += shade.X * s * keep;
            _pixels[p + 1] += shade.Y * s * keep;
            _pixels[p + 2] += shade.Z * s * keep;
            _pixels[p + 3] += s * keep;
        }
    }

    private static void BoxBlur(float[] from, float[] to, int w, int h, int radius, bool horizontal)
    {
        var lines = horizontal ? h : w;
        var length = horizontal ? w : h;
        var step = horizontal ? 1 : w;
        var norm = 1f / ((2 * radius) + 1);
        for (var line = 0; line < lines; line++)
        {
            var start = horizontal ? line * w : line;
            var sum = 0f;
            for (var k = -radius; k <= radius; k++)
            {
                sum += Sample(from, start, step, length, k);
            }
            for (var i = 0; i < length; i++)
            {
                to[start + (i * step)] = sum * norm;
                sum += Sample(from, start, step, length, i + radius + 1) - Sample(from, start, step, length, i - radius);
            }
        }
    }

    private static float Sample(float[] data, int start, int step, int length, int i) =>
        i < 0 || i >= length ? 0 : data[start + (i * step)];
}
