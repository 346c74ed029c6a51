using System.Text;

namespace ShortOrder.Desktop.Rendering;

/// <summary>The letters of one style, baked onto the atlas as texts first use them, a text's new letters together.</summary>
public sealed class GlyphSet
{
    private const int MostAtOnce = 64;

    private readonly Dictionary<int, Glyph> _glyphs = new();
    private readonly Func<GlyphStyle, ReadOnlyMemory<int>, Glyph[]> _bake;
    private readonly int[] _missing = new int[MostAtOnce];

    public GlyphSet(GlyphStyle style, Func<GlyphStyle, ReadOnlyMemory<int>, Glyph[]> bake)
    {
        Style = style;
        _bake = bake;
    }

    public GlyphStyle Style { get; }

    public Glyph this[int codepoint]
    {
        get
        {
            if (!_glyphs.TryGetValue(codepoint, out var glyph))
            {
                _missing[0] = codepoint;
                Bake(1);
                glyph = _glyphs[codepoint];
            }
            return glyph;
        }
    }

    /// <summary>Bakes the letters of a text that the set lacks, in one go; a text it has all of costs only look-ups.</summary>
    public void Prepare(ReadOnlySpan<char> text)
    {
        var count = 0;
        while (text.Length > 0)
        {
            Rune.DecodeFromUtf16(text, out var rune, out var used);
            text = text[Math.Max(1, used)..];
            if (!_glyphs.ContainsKey(rune.Value) && Array.IndexOf(_missing, rune.Value, 0, count) < 0)
            {
                _missing[count++] = rune.Value;
                if (count == MostAtOnce)
                {
                    count = Bake(count);
                }
            }
        }
        Bake(count);
    }

    private int Bake(int count)
    {
        if (count == 0)
        {
            return 0;
        }
        var wanted = _missing[..count];
        var glyphs = _bake(Style, wanted);
        for (var i = 0; i < count; i++)
        {
            _glyphs[wanted[i]] = glyphs[i];
        }
        return 0;
    }
}
