namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// One letter rasterized at a pixel size: its coverage (one byte a pixel, row by row), where its bitmap sits
/// from the pen at the top of the line, and how far the pen moves on.
/// </summary>
public sealed record GlyphBitmap(int Width, int Height, int OffsetX, int OffsetY, int Advance, byte[] Alpha);
