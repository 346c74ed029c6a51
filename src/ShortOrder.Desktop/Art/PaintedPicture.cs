namespace ShortOrder.Desktop.Art;

/// <summary>The pixels of a painted sprite: RGBA bytes, premultiplied alpha, row by row from the top.</summary>
public sealed record PaintedPicture(string Name, int PixelWidth, int PixelHeight, byte[] Pixels, bool Known);
