using System.Numerics;
using System.Text;
using Raylib_cs;
using ShortOrder.Platform.UI;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// Lays text out in a rectangle: lines broken at spaces to fit the width, centred vertically, aligned
/// left, centre or right, shrunk a little when it would not fit. Nothing is allocated per frame: the
/// codepoints of each text are kept, and lines are measured on the stack.
/// </summary>
public sealed unsafe class TextDrawer
{
    private const int MaxLines = 24;
    private const int MaxCachedTexts = 4096;
    private const float LineHeight = 1.18f;

    private readonly FontSet _fonts;
    private readonly Dictionary<string, int[]> _codepoints = new(StringComparer.Ordinal);

    public TextDrawer(FontSet fonts) => _fonts = fonts;

    /// <summary>Called before a frame is drawn: brings in glyphs that last frame's texts asked for.</summary>
    public void BeginFrame() => _fonts.Refresh();

    public void Draw(string text, float fontSize, Rgba colour, TextAlign align, Rgba? outline, Vector2 topLeft, Vector2 size)
    {
        if (text.Length == 0 || colour.A == 0)
        {
            return;
        }
        var codepoints = CodepointsOf(text);
        Span<LineSpan> lines = stackalloc LineSpan[MaxLines];
        var pixelSize = Math.Max(6, (int)MathF.Round(fontSize));
        var font = _fonts.At(pixelSize);
        var count = Layout(codepoints, font, pixelSize, size.X, lines);
        // Shrink text that would spill far out of its box, down to two thirds of its size.
        for (var tries = 0; tries < 4 && size.Y > 0 && (count * pixelSize * LineHeight > size.Y * 1.15f || Widest(lines[..count]) > size.X * 1.05f) && pixelSize > 10; tries++)
        {
            pixelSize = Math.Max(10, (int)(pixelSize * 0.88f) & ~1);
            font = _fonts.At(pixelSize);
            count = Layout(codepoints, font, pixelSize, size.X, lines);
        }
        var lineHeight = pixelSize * LineHeight;
        var y = topLeft.Y + ((size.Y - (count * lineHeight)) / 2) + ((lineHeight - pixelSize) / 2);
        var fill = Colours.ToRaylib(colour);
        var rim = outline is { } o ? Colours.ToRaylib(o with { A = (byte)(o.A * colour.A / 255) }) : default;
        var rimWidth = Math.Max(1f, pixelSize / 14f);
        fixed (int* all = codepoints)
        {
            for (var i = 0; i < count; i++)
            {
                var line = lines[i];
                var x = align switch
                {
                    TextAlign.Left => topLeft.X,
                    TextAlign.Right => topLeft.X + size.X - line.Width,
                    _ => topLeft.X + ((size.X - line.Width) / 2),
                };
                var at = new Vector2(MathF.Round(x), MathF.Round(y + (i * lineHeight)));
                if (outline is not null)
                {
                    for (var k = 0; k < 8; k++)
                    {
                        var (sin, cos) = MathF.SinCos(k * MathF.PI / 4);
                        Raylib.DrawTextCodepoints(font, all + line.Start, line.Length, at + (new Vector2(cos, sin) * rimWidth), pixelSize, 0, rim);
                    }
                }
                Raylib.DrawTextCodepoints(font, all + line.Start, line.Length, at, pixelSize, 0, fill);
            }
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

    /// <summary>Breaks the text into lines no wider than <paramref name="maxWidth"/> where a space allows it.</summary>
    private static int Layout(int[] codepoints, Font font, int pixelSize, float maxWidth, Span<LineSpan> lines)
    {
        var scale = pixelSize / (float)Math.Max(1, font.BaseSize);
        var count = 0;
        var start = 0;
        var width = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        for (var i = 0; i <= codepoints.Length && count < lines.Length; i++)
        {
            if (i == codepoints.Length || codepoints[i] == '\n')
            {
                lines[count++] = new LineSpan(start, i - start, width);
                start = i + 1;
                width = 0;
                lastSpace = -1;
                continue;
            }
            var advance = Advance(font, codepoints[i]) * scale;
            if (codepoints[i] == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            else if (maxWidth > 0 && width + advance > maxWidth && lastSpace > start)
            {
                lines[count++] = new LineSpan(start, lastSpace - start, widthAtSpace);
                start = lastSpace + 1;
                width = 0;
                for (var k = start; k < i; k++)
                {
                    width += Advance(font, codepoints[k]) * scale;
                }
                lastSpace = -1;
            }
            width += advance;
        }
        return count;
    }

    private static float Advance(Font font, int codepoint)
    {
        var index = Raylib.GetGlyphIndex(font, codepoint);
        var advance = font.Glyphs[index].AdvanceX;
        return advance != 0 ? advance : font.Recs[index].Width;
    }

    private int[] CodepointsOf(string text)
    {
        if (_codepoints.TryGetValue(text, out var known))
        {
            return known;
        }
        if (_codepoints.Count >= MaxCachedTexts)
        {
            _codepoints.Clear();
        }
        var list = new List<int>(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value != '\r')
            {
                list.Add(rune == new Rune('\t') ? ' ' : rune.Value);
                _fonts.Require(rune.Value);
            }
        }
        var codepoints = list.ToArray();
        _codepoints[text] = codepoints;
        return codepoints;
    }

    private readonly record struct LineSpan(int Start, int Length, float Width);
}
