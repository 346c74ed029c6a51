using System.Numerics;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// A sprite's place in the atlas, with the size its picture was designed at, the corners kept when stretched
/// and whether it hides what lies beneath it, wholly or within its opaque core (in fractions of its size).
/// </summary>
public readonly record struct SpriteTexture(AtlasRegion Region, Vector2 DesignSize, float Slice, bool Opaque, CanvasBox Core = default);
