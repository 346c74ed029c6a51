using System.Numerics;
using System.Text;
using Raylib_cs;
using ShortOrder.Platform.UI;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// Lays text out in a rectangle: lines broken at spaces to fit the width, centred vertically, aligned left,
/// centre or right, shrunk a little when it would not fit. Letters are rasterized at the size they are shown
/// in the window and placed on whole window pixels, so text is sharp at any window size. Nothing is allocated
/// per frame once a text's letters are baked.
/// </summary>
public sealed class TextDrawer
{
    private const int MaxLines = 24;
    private const float LineHeight = 1.18f;

    private readonly GlyphCache _glyphs;

    public TextDrawer(GlyphCache glyphs) => _glyphs = glyphs;

    /// <summary>Window pixels per canvas pixel: the size letters are rasterized at.</summary>
    public float Scale { get; set; } = 1;

    /// <summary>Where the letters drawn are counted, if anywhere.</summary>
    public DrawTally? Tally { get; set; }

    /// <summary>Draws in the premultiplied blend mode, with canvas coordinates mapped to the window.</summary>
    public void Draw(string text, float fontSize, Rgba colour, TextAlign align, Rgba? outline, Vector2 topLeft, Vector2 size)
    {
        if (text.Length == 0 || colour.A == 0)
        {
            return;
        }
        var scale = Scale;
        Span<LineSpan> lines = stackalloc LineSpan[MaxLines];
        var boxWidth = size.X * scale;
        var boxHeight = size.Y * scale;
        var smallest = (int)MathF.Round(10 * scale);
        var pixelSize = PixelSize(fontSize, scale);
        var set = SetFor(text, pixelSize, colour, outline);
        var count = Layout(text, set, boxWidth, lines);
        // Shrink text that would spill far out of its box, down to two thirds of its size.
        for (var tries = 0; tries < 4 && Spills(lines[..count], pixelSize, boxWidth, boxHeight) && pixelSize > smallest; tries++)
        {
            pixelSize = Math.Max(smallest, (int)(pixelSize * 0.88f) & ~1);
            set = SetFor(text, pixelSize, colour, outline);
            count = Layout(text, set, boxWidth, lines);
        }
        var lineHeight = pixelSize * LineHeight;
        var left = topLeft.X * scale;
        var top = (topLeft.Y * scale) + ((boxHeight - (count * lineHeight)) / 2) + ((lineHeight - pixelSize) / 2);
        var tint = set.Style.Outlined ? Colours.Premultiplied(Rgba.White with { A = colour.A }) : Colours.Premultiplied(colour);
        for (var i = 0; i < count; i++)
        {
            var line = lines[i];
            var x = align switch
            {
                TextAlign.Left => left,
                TextAlign.Right => left + boxWidth - line.Width,
                _ => left + ((boxWidth - line.Width) / 2),
            };
            DrawLine(text.AsSpan(line.Start, line.Length), set, MathF.Round(x), MathF.Round(top + (i * lineHeight)), tint);
        }
    }

    /// <summary>
    /// Where a text's letters fall at its own size, in canvas units, and whether they fit its box there
    /// without the shrinking <see cref="Draw"/> falls back on.
    /// </summary>
    public TextExtent Measure(string text, float fontSize, TextAlign align, Rgba? outline, Vector2 topLeft, Vector2 size)
    {
        var scale = Scale;
        Span<LineSpan> lines = stackalloc LineSpan[MaxLines];
        var pixelSize = PixelSize(fontSize, scale);
        var count = Layout(text, SetFor(text, pixelSize, Rgba.White, outline), size.X * scale, lines);
        var width = Widest(lines[..count]) / scale;
        var height = count * pixelSize * LineHeight / scale;
        var left = align switch
        {
            TextAlign.Left => topLeft.X,
            TextAlign.Right => topLeft.X + size.X - width,
            _ => topLeft.X + ((size.X - width) / 2),
        };
        var top = topLeft.Y + ((size.Y - height) / 2);
        return new TextExtent(!Spills(lines[..count], pixelSize, size.X * scale, size.Y * scale), new Vector2(left, top), new Vector2(width, height));
    }

    // Spilling far out of the box, beyond what the eye forgives.
    private static bool Spills(ReadOnlySpan<LineSpan> lines, int pixelSize, float boxWidth, float boxHeight) =>
        boxHeight > 0 && ((lines.Length * pixelSize * LineHeight > boxHeight * 1.15f) || (Widest(lines) > boxWidth * 1.05f));

    /// <summary>The style of a text's letters at its own size, before any shrinking to fit its box.</summary>
    public static GlyphStyle StyleOf(float fontSize, float scale, Rgba colour, Rgba? outline) => Style(PixelSize(fontSize, scale), colour, outline);

    private static int PixelSize(float fontSize, float scale) => Math.Max(6, (int)MathF.Round(fontSize * scale));

    private static GlyphStyle Style(int pixelSize, Rgba colour, Rgba? outline) =>
        outline is { } rim ? GlyphCache.OutlinedStyle(pixelSize, colour, rim) : GlyphStyle.Plain(pixelSize);

    private GlyphSet SetFor(string text, int pixelSize, Rgba colour, Rgba? outline)
    {
        var set = _glyphs.Set(Style(pixelSize, colour, outline));
        set.Prepare(text);
        return set;
    }

    private void DrawLine(ReadOnlySpan<char> line, GlyphSet set, float x, float y, Color tint)
    {
        var scale = Scale;
        while (line.Length > 0)
        {
            var codepoint = Next(ref line);
            var glyph = set[codepoint];
            var source = glyph.Region.Source;
            if (source.Width > 0)
            {
                var at = new Rectangle((x + glyph.OffsetX) / scale, (y + glyph.OffsetY) / scale, source.Width / scale, source.Height / scale);
                Raylib.DrawTexturePro(glyph.Region.Texture, source, at, Vector2.Zero, 0, tint);
                Tally?.Add(at.X, at.Y, at.Width, at.Height);
            }
            x += glyph.Advance;
        }
    }

    private static float Widest(ReadOnlySpan<LineSpan> lines)
    {
        var widest = 0f;
        foreach (var line in lines)
        {
            widest = Math.Max(widest, line.Width);
        }
        return widest;
    }

    /// <summary>Breaks the text into lines no wider than <paramref name="maxWidth"/> pixels where a space allows it.</summary>
    private static int Layout(string text, GlyphSet set, float maxWidth, Span<LineSpan> lines)
    {
        var count = 0;
        var start = 0;
        var width = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        var i = 0;
        while (count < lines.Length)
        {
            if (i >= text.Length || text[i] == '\n')
            {
                lines[count++] = new LineSpan(start, Math.Min(i, text.Length) - start, width);
                if (i >= text.Length)
                {
                    break;
                }
                start = i + 1;
                width = 0;
                lastSpace = -1;
                i++;
                continue;
            }
            var rest = text.AsSpan(i);
            var codepoint = Next(ref rest);
            var length = text.Length - i - rest.Length;
            var advance = set[codepoint].Advance;
            if (codepoint == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            else if (maxWidth > 0 && width + advance > maxWidth && lastSpace > start)
            {
                lines[count++] = new LineSpan(start, lastSpace - start, widthAtSpace);
                start = lastSpace + 1;
                width = LineWidth(text.AsSpan(start, i - start), set);
                lastSpace = -1;
            }
            width += advance;
            i += length;
        }
        return count;
    }

    private static float LineWidth(ReadOnlySpan<char> line, GlyphSet set)
    {
        var width = 0f;
        while (line.Length > 0)
        {
            width += set[Next(ref line)].Advance;
        }
        return width;
    }

    /// <summary>The next codepoint of a text, moving past it; a tab reads as a space, a stray half of a pair as a replacement sign.</summary>
    private static int Next(ref ReadOnlySpan<char> text)
    {
        Rune.DecodeFromUtf16(text, out var rune, out var used);
        text = text[Math.Max(1, used)..];
        return rune.Value switch
        {
            '\t' or '\r' => ' ',
            var value => value,
        };
    }

    private readonly record struct LineSpan(int Start, int Length, float Width);
}
