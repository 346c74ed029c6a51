using ShortOrder.Platform.UI;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// Letters baked onto the atlas, one set per style. An outlined style bakes its rim and fill into one
/// picture per letter, so outlined text costs one quad a letter like plain text. Letters are baked when a
/// text first needs them; a letter's bitmap is rasterized once per size and serves every style of that size.
/// </summary>
public sealed class GlyphCache
{
    private readonly Task<FontSet> _font;
    private readonly Dictionary<GlyphStyle, GlyphSet> _sets = new();
    private readonly Dictionary<(int Size, int Codepoint), GlyphBitmap> _bitmaps = new();
    private readonly Func<GlyphStyle, ReadOnlyMemory<int>, Glyph[]> _bake;
    private TextureAtlas? _atlas;
    private Task<ForeseenGlyphs> _foreseen = Task.FromResult(ForeseenGlyphs.None);

    public GlyphCache(FontSet font)
        : this(Task.FromResult(font))
    {
    }

    /// <summary>With the typeface still being looked up on a worker thread; the first letter waits for it.</summary>
    public GlyphCache(Task<FontSet> font)
    {
        _font = font;
        _bake = Bake;
    }

    /// <summary>Bakes from now on onto this atlas; the letters of the one before are forgotten.</summary>
    public void Use(TextureAtlas atlas)
    {
        _atlas = atlas;
        _sets.Clear();
        _bitmaps.Clear();
    }

    /// <summary>
    /// Works out the letters of <paramref name="texts"/> in their styles, off the main thread: nothing of it
    /// touches the atlas or this cache, which take the result through <see cref="Expect"/>.
    /// </summary>
    public static ForeseenGlyphs Foresee(FontSet font, IEnumerable<(GlyphStyle Style, string Text)> texts)
    {
        var foreseen = new ForeseenGlyphs();
        var letters = texts.SelectMany(t => t.Text.EnumerateRunes().Select(r => (t.Style, Codepoint: r.Value))).Distinct().ToArray();
        foreach (var size in letters.GroupBy(l => l.Style.PixelSize))
        {
            var codepoints = size.Select(l => l.Codepoint).Distinct().ToArray();
            var bitmaps = font.Rasterize(size.Key, codepoints);
            for (var i = 0; i < codepoints.Length; i++)
            {
                foreseen.Bitmaps[(size.Key, codepoints[i])] = bitmaps[i];
            }
        }
        var outlined = letters.Where(l => l.Style.Outlined && Drawable(foreseen.Bitmaps[(l.Style.PixelSize, l.Codepoint)])).ToArray();
        var outlines = new (byte[] Pixels, int Width, int Height)[outlined.Length];
        Parallel.For(0, outlined.Length, i => outlines[i] = Outline(foreseen.Bitmaps[(outlined[i].Style.PixelSize, outlined[i].Codepoint)], outlined[i].Style, Pad(outlined[i].Style)));
        for (var i = 0; i < outlined.Length; i++)
        {
            foreseen.Outlines[outlined[i]] = outlines[i];
        }
        return foreseen;
    }

    /// <summary>Letters being worked out ahead, which baking waits for and takes instead of working them out again.</summary>
    public void Expect(Task<ForeseenGlyphs> foreseen) => _foreseen = foreseen;

    public GlyphSet Set(GlyphStyle style)
    {
        if (!_sets.TryGetValue(style, out var set))
        {
            set = new GlyphSet(style, _bake);
            _sets[style] = set;
        }
        return set;
    }

    private Glyph[] Bake(GlyphStyle style, ReadOnlyMemory<int> codepoints)
    {
        var wanted = codepoints.Span;
        var foreseen = _foreseen.Result;
        foreach (var codepoint in wanted)
        {
            if (!_bitmaps.ContainsKey((style.PixelSize, codepoint)) && foreseen.Bitmaps.TryGetValue((style.PixelSize, codepoint), out var ahead))
            {
                _bitmaps[(style.PixelSize, codepoint)] = ahead;
            }
        }
        var fresh = wanted.ToArray().Where(c => !_bitmaps.ContainsKey((style.PixelSize, c))).ToArray();
        if (fresh.Length > 0)
        {
            var rasterized = _font.Result.Rasterize(style.PixelSize, fresh);
            for (var i = 0; i < fresh.Length; i++)
            {
                _bitmaps[(style.PixelSize, fresh[i])] = rasterized[i];
            }
        }
        var bitmaps = new GlyphBitmap[wanted.Length];
        for (var i = 0; i < wanted.Length; i++)
        {
            bitmaps[i] = _bitmaps[(style.PixelSize, wanted[i])];
        }
        // A text's outlined letters are worked out side by side; only adding them to the atlas is the main thread's.
        var outlines = new (byte[] Pixels, int Width, int Height)[bitmaps.Length];
        if (style.Outlined)
        {
            var pad = Pad(style);
            var letters = wanted.ToArray();
            var rims = foreseen.Outlines;
            Parallel.For(0, bitmaps.Length, i => outlines[i] = !Drawable(bitmaps[i]) ? default
                : rims.TryGetValue((style, letters[i]), out var ahead) ? ahead : Outline(bitmaps[i], style, pad));
        }
        var glyphs = new Glyph[wanted.Length];
        for (var i = 0; i < wanted.Length; i++)
        {
            glyphs[i] = Bake(style, bitmaps[i], outlines[i]);
        }
        return glyphs;
    }

    private static int Pad(GlyphStyle style) => (int)MathF.Ceiling(style.RimWidth) + 1;

    private static bool Drawable(GlyphBitmap bitmap) => bitmap.Width > 0 && bitmap.Height > 0 && bitmap.Alpha.Any(a => a != 0);

    private Glyph Bake(GlyphStyle style, GlyphBitmap bitmap, (byte[] Pixels, int Width, int Height) outline)
    {
        var atlas = _atlas ?? throw new InvalidOperationException("Letters are baked only once an atlas is in use.");
        if (!Drawable(bitmap))
        {
            return new Glyph(atlas.White with { Source = default }, 0, 0, bitmap.Advance);
        }
        if (!style.Outlined)
        {
            var white = new byte[bitmap.Width * bitmap.Height * 4];
            for (var i = 0; i < bitmap.Alpha.Length; i++)
            {
                white.AsSpan(i * 4, 4).Fill(bitmap.Alpha[i]);
            }
            return new Glyph(atlas.Add(bitmap.Width, bitmap.Height, white), bitmap.OffsetX, bitmap.OffsetY, bitmap.Advance);
        }
        var pad = Pad(style);
        return new Glyph(atlas.Add(outline.Width, outline.Height, outline.Pixels), bitmap.OffsetX - pad, bitmap.OffsetY - pad, bitmap.Advance);
    }

    /// <summary>The letter in its fill colour over a rim of its shape grown by the rim width, premultiplied.</summary>
    private static (byte[] Pixels, int Width, int Height) Outline(GlyphBitmap bitmap, GlyphStyle style, int pad)
    {
        var width = bitmap.Width + (2 * pad);
        var height = bitmap.Height + (2 * pad);
        var reach = (int)MathF.Ceiling(style.RimWidth + 0.5f);
        var pixels = new byte[width * height * 4];
        var fill = style.Fill;
        var rim = style.Rim;
        // The letter's coverage with a margin all round as wide as the rim reaches, so no look-up leaves it.
        var margin = pad + reach;
        var stride = bitmap.Width + (2 * margin);
        var coverage = new float[stride * (bitmap.Height + (2 * margin))];
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                coverage[((y + margin) * stride) + x + margin] = bitmap.Alpha[(y * bitmap.Width) + x] / 255f;
            }
        }
        // The disc the rim grows by, as offsets with their soft-edged weights, heaviest first: once the rim
        // is as strong as the next weight, no lighter one can make it stronger.
        var disc = new List<(int Offset, float Weight)>();
        for (var dy = -reach; dy <= reach; dy++)
        {
            for (var dx = -reach; dx <= reach; dx++)
            {
                var weight = Math.Clamp(style.RimWidth + 0.5f - MathF.Sqrt((dx * dx) + (dy * dy)), 0, 1);
                if (weight > 0)
                {
                    disc.Add(((dy * stride) + dx, weight));
                }
            }
        }
        disc.Sort((a, b) => b.Weight.CompareTo(a.Weight));
        var offsets = disc.Select(d => d.Offset).ToArray();
        var weights = disc.Select(d => d.Weight).ToArray();
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var centre = ((y + reach) * stride) + x + reach;
                var grown = 0f;
                for (var i = 0; i < offsets.Length && weights[i] > grown; i++)
                {
                    grown = Math.Max(grown, coverage[centre + offsets[i]] * weights[i]);
                }
                var inner = coverage[centre];
                var rimAlpha = grown * rim.A / 255f * (1 - inner);
                var alpha = inner + rimAlpha;
                var at = ((y * width) + x) * 4;
                pixels[at] = Channel(fill.R, inner, rim.R, rimAlpha);
                pixels[at + 1] = Channel(fill.G, inner, rim.G, rimAlpha);
                pixels[at + 2] = Channel(fill.B, inner, rim.B, rimAlpha);
                pixels[at + 3] = (byte)Math.Round(Math.Clamp(alpha, 0, 1) * 255);
            }
        }
        return (pixels, width, height);
    }

    private static byte Channel(byte fill, float fillAlpha, byte rim, float rimAlpha) =>
        (byte)Math.Round(Math.Clamp(((fill * fillAlpha) + (rim * rimAlpha)) / 255f, 0, 1) * 255);

    /// <summary>The style of outlined text: the rim grows with the letters, a fourteenth of their size, at least a pixel.</summary>
    public static GlyphStyle OutlinedStyle(int pixelSize, Rgba fill, Rgba rim) =>
        new(pixelSize, fill with { A = 255 }, rim, Math.Max(1f, pixelSize / 14f));
}
