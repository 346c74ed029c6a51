using System.Numerics;

namespace ShortOrder.Desktop.Rendering;

/// <summary>The box a text's letters take on the canvas at its own size, and whether that fits the box it was given.</summary>
public readonly record struct TextExtent(bool Fits, Vector2 TopLeft, Vector2 Size)
{
    /// <summary>How far, in canvas units, this text's letters and another's cover the same ground each way.</summary>
    public Vector2 Overlap(TextExtent other) => new(
        Math.Max(0, Math.Min(TopLeft.X + Size.X, other.TopLeft.X + other.Size.X) - Math.Max(TopLeft.X, other.TopLeft.X)),
        Math.Max(0, Math.Min(TopLeft.Y + Size.Y, other.TopLeft.Y + other.Size.Y) - Math.Max(TopLeft.Y, other.TopLeft.Y)));
}
