namespace ShortOrder.Desktop.Art;

/// <summary>One picture of the art book: its size in canvas pixels, how to paint it, and whether it casts a shadow.</summary>
public sealed record Artwork(float Width, float Height, Action<Painter> Paint, bool Shadow = true);
