namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// Letters of texts about to be drawn, worked out ahead of their first frame on a worker thread: each size's
/// bitmaps and each outlined style's letters with their rims. Baking one of them is then only adding it to
/// the atlas; a letter not foreseen is worked out when it is baked, as ever.
/// </summary>
public sealed class ForeseenGlyphs
{
    /// <summary>None foreseen.</summary>
    public static readonly ForeseenGlyphs None = new();

    internal Dictionary<(int Size, int Codepoint), GlyphBitmap> Bitmaps { get; } = new();

    internal Dictionary<(GlyphStyle Style, int Codepoint), (byte[] Pixels, int Width, int Height)> Outlines { get; } = new();
}
