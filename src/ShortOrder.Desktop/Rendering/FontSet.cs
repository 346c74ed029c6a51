using Raylib_cs;
using ShortOrder.Desktop.Fonts;
using ShortOrder.Platform.Services;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// The game's typeface, rasterized into letter bitmaps at any pixel size. The face is a bold sans-serif found
/// on the system (see <see cref="FontLocator"/>); only when none can be read does Raylib's built-in font stand
/// in, enlarged, with one warning.
/// </summary>
public sealed unsafe class FontSet
{
    // The size a candidate is tried at before it is chosen.
    private const int TrialSize = 32;

    // The built-in font's letters are drawn this many pixels high.
    private const int BuiltInSize = 10;

    private readonly byte[]? _face;

    public FontSet(ILog log)
        : this(log, FontLocator.ForThisMachine().Candidates())
    {
    }

    public FontSet(ILog log, IEnumerable<FontCandidate> candidates)
    {
        foreach (var candidate in candidates)
        {
            if (FontFile.Read(candidate.Path) is { } face && Readable(face))
            {
                _face = face;
                log.Info($"Font: {candidate.Family}, {candidate.Path}");
                return;
            }
        }
        log.Warning("No bold sans-serif font (Segoe UI, Helvetica Neue, Arial, DejaVu, Liberation or Noto Sans) could be read; text uses the small built-in font.");
    }

    /// <summary>Rasterizes letters at a pixel size, one bitmap for each codepoint asked for, in the same order.</summary>
    public GlyphBitmap[] Rasterize(int pixelSize, ReadOnlySpan<int> codepoints)
    {
        if (_face is not null && FromFace(_face, pixelSize, codepoints) is { } bitmaps)
        {
            return bitmaps;
        }
        var builtIn = new GlyphBitmap[codepoints.Length];
        for (var i = 0; i < codepoints.Length; i++)
        {
            builtIn[i] = BuiltIn(pixelSize, codepoints[i]);
        }
        return builtIn;
    }

    // A face Raylib cannot read gives no letters, or only empty ones.
    private static bool Readable(byte[] face) =>
        FromFace(face, TrialSize, ['A']) is [{ Width: > 0, Height: > 0 } letter] && letter.Alpha.Any(a => a > 0);

    private static GlyphBitmap[]? FromFace(byte[] face, int pixelSize, ReadOnlySpan<int> codepoints)
    {
        fixed (byte* data = face)
        fixed (int* wanted = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, face.Length, pixelSize, wanted, codepoints.Length, FontType.Default);
            if (glyphs is null)
            {
                return null;
            }
            var bitmaps = new GlyphBitmap[codepoints.Length];
            for (var i = 0; i < codepoints.Length; i++)
            {
                var glyph = glyphs[i];
                var image = glyph.Image;
                var alpha = new byte[Math.Max(0, image.Width * image.Height)];
                if (image.Data is not null && alpha.Length > 0)
                {
                    new ReadOnlySpan<byte>(image.Data, alpha.Length).CopyTo(alpha);
                }
                bitmaps[i] = new GlyphBitmap(image.Width, image.Height, glyph.OffsetX, glyph.OffsetY, glyph.AdvanceX != 0 ? glyph.AdvanceX : image.Width, alpha);
            }
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            return bitmaps;
        }
    }

    private static GlyphBitmap BuiltIn(int pixelSize, int codepoint)
    {
        var font = Raylib.GetFontDefault();
        var index = Raylib.GetGlyphIndex(font, codepoint);
        var glyph = font.Glyphs[index];
        var zoom = Math.Max(1, (int)MathF.Round(pixelSize / (float)BuiltInSize));
        var copy = Raylib.ImageCopy(glyph.Image);
        Raylib.ImageFormat(&copy, PixelFormat.UncompressedGrayscale);
        Raylib.ImageResizeNN(&copy, copy.Width * zoom, copy.Height * zoom);
        var alpha = new byte[copy.Width * copy.Height];
        new ReadOnlySpan<byte>(copy.Data, alpha.Length).CopyTo(alpha);
        var advance = (glyph.AdvanceX != 0 ? glyph.AdvanceX : (int)font.Recs[index].Width) + 1;
        var bitmap = new GlyphBitmap(copy.Width, copy.Height, glyph.OffsetX * zoom, glyph.OffsetY * zoom, advance * zoom, alpha);
        Raylib.UnloadImage(copy);
        return bitmap;
    }
}
