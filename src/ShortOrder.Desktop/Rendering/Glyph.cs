namespace ShortOrder.Desktop.Rendering;

/// <summary>A baked letter: its texels on the atlas, where they sit from the pen, and the pen's advance, in pixels.</summary>
public readonly record struct Glyph(AtlasRegion Region, float OffsetX, float OffsetY, float Advance);
