using Raylib_cs;

namespace ShortOrder.Desktop.Rendering;

/// <summary>A rectangle of texels on one texture of an atlas.</summary>
public readonly record struct AtlasRegion(Texture2D Texture, Rectangle Source);
