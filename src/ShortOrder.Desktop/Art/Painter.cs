using System.Buffers;
using System.Numerics;
using ShortOrder.Game.Builders;
using ShortOrder.Platform.UI;

namespace ShortOrder.Desktop.Art;

/// <summary>
/// Paints one picture of a given size in picture units onto a pixel buffer <see cref="Scale"/> times as
/// large. Every shape gets smooth edges and, unless told otherwise, a darker outline of its own colour;
/// <see cref="Finish"/> adds the soft drop shadow. Pixels are kept with premultiplied alpha. Working buffers
/// can come from a pool, so painting many pictures reuses a few buffers and gives them back when done.
/// </summary>
public sealed class Painter
{
    private readonly ArrayPool<float>? _buffers;
    private float[] _pixels;

    public Painter(float width, float height, float scale = 2f, ArrayPool<float>? buffers = null)
    {
        Width = width;
        Height = height;
        Scale = scale;
        PixelWidth = PixelsFor(width, scale);
        PixelHeight = PixelsFor(height, scale);
        _buffers = buffers;
        _pixels = Take(PixelWidth * PixelHeight * 4);
    }

    public float Width { get; }

    public float Height { get; }

    public float Scale { get; }

    public int PixelWidth { get; }

    public int PixelHeight { get; }

    /// <summary>How many pixels a length in picture units takes at a scale.</summary>
    public static int PixelsFor(float length, float scale) => Math.Max(1, (int)MathF.Ceiling(length * scale));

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
        var bytes = new byte[PixelWidth * PixelHeight * 4];
        FinishInto(bytes, PixelWidth * 4, 0, 0, shadowOffset, shadowBlur, shadowAlpha);
        return bytes;
    }

    /// <summary>
    /// Adds the shadow as <see cref="Finish"/> does and writes the pixels into a larger RGBA page at (x, y),
    /// rows <paramref name="stride"/> bytes apart; the painter's buffers go back to their pool.
    /// </summary>
    public void FinishInto(Span<byte> page, int stride, int x, int y, float shadowOffset = 3f, float shadowBlur = 3f, float shadowAlpha = 0.28f)
    {
        if (shadowAlpha > 0)
        {
            AddShadow(shadowOffset, shadowBlur, shadowAlpha);
        }
        var rowLength = PixelWidth * 4;
        for (var row = 0; row < PixelHeight; row++)
        {
            var from = _pixels.AsSpan(row * rowLength, rowLength);
            var to = page.Slice(((y + row) * stride) + (x * 4), rowLength);
            for (var i = 0; i < rowLength; i++)
            {
                to[i] = (byte)Math.Round(Math.Clamp(from[i], 0, 1) * 255);
            }
        }
        Give(_pixels);
        _pixels = [];
    }

    private float[] Take(int length)
    {
        if (_buffers is null)
        {
            return new float[length];
        }
        var buffer = _buffers.Rent(length);
        Array.Clear(buffer, 0, length);
        return buffer;
    }

    private void Give(float[] buffer) => _buffers?.Return(buffer);

    private static float Coverage(float pixels) => Math.Clamp(0.5f - pixels, 0, 1);

    private static Vector4 ToVector(Rgba c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    // Not Vector4.Lerp: it fuses the multiply and the add where the processor can, so the shipped pictures, painted
    // by the natively compiled program, and those a JIT build paints would differ in the last bit of some colours.
    private static Vector4 Lerp(Rgba a, Rgba b, float t) => (ToVector(a) * (1 - t)) + (ToVector(b) * t);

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
        var mask = Take(w * h);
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
        var scratch = Take(w * h);
        for (var pass = 0; pass < 2; pass++)
        {
            BoxBlur(mask, scratch, w, h, radius, horizontal: true);
            BoxBlur(scratch, mask, w, h, radius, horizontal: false);
        }
        Give(scratch);
        var shade = ToVector(Palette.Shadow);
        for (var i = 0; i < w * h; i++)
        {
            var s = mask[i] * alpha;
            var p = i * 4;
            var keep = 1 - _pixels[p + 3];
            _pixels[p] += shade.X * s * keep;
            _pixels[p + 1] += shade.Y * s * keep;
            _pixels[p + 2] += shade.Z * s * keep;
            _pixels[p + 3] += s * keep;
        }
        Give(mask);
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
