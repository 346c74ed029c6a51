namespace ShortOrder.Desktop.Rendering;

/// <summary>The letters of one style, baked onto the atlas as texts first use them.</summary>
public sealed class GlyphSet
{
    private readonly Dictionary<int, Glyph> _glyphs = new();
    private readonly Func<GlyphStyle, int, Glyph> _bake;

    public GlyphSet(GlyphStyle style, Func<GlyphStyle, int, Glyph> bake)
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
                glyph = _bake(Style, codepoint);
                _glyphs[codepoint] = glyph;
            }
            return glyph;
        }
    }

    public void Add(int codepoint, Glyph glyph) => _glyphs[codepoint] = glyph;
}
