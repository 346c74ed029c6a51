using System.Numerics;

namespace ShortOrder.Desktop.Art;

/// <summary>
/// The pixels of a painted sprite (RGBA bytes, premultiplied alpha, row by row from the top), the size it was
/// designed at and the width of the corners kept when it is stretched.
/// </summary>
public sealed record PaintedPicture(string Name, int PixelWidth, int PixelHeight, byte[] Pixels, bool Known, Vector2 DesignSize, float Slice);
