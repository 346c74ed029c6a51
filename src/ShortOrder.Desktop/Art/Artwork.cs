namespace ShortOrder.Desktop.Art;

/// <summary>
/// One picture of the art book: its size in canvas pixels, how to paint it, whether it casts a shadow, and
/// how wide its corners are when it is stretched to another shape (0: it is simply scaled).
/// </summary>
public sealed record Artwork(float Width, float Height, Action<Painter> Paint, bool Shadow = true, float Slice = 0);
