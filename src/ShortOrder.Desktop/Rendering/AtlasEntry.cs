using System.Numerics;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// Where a picture sits in an atlas (its page and pixel rectangle, inside the padding), the size it was designed
/// at, the corners kept when it is stretched, whether every one of its pixels is opaque, and else the opaque
/// band through its middle (<see cref="PaintedAtlas.OpaqueCore"/>; empty for none).
/// </summary>
public readonly record struct AtlasEntry(int Page, int X, int Y, int Width, int Height, Vector2 DesignSize, float Slice, bool Opaque, CanvasBox Core = default);
