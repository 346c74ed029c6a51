namespace ShortOrder.Desktop.Rendering;

/// <summary>An upright rectangle on the canvas by its edges.</summary>
public readonly record struct CanvasBox(float Left, float Top, float Right, float Bottom)
{
    public float Width => Right - Left;

    public float Height => Bottom - Top;

    public bool Overlaps(CanvasBox other) => Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;
}
