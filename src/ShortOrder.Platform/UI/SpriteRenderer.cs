using ShortOrder.Platform.Scene;

namespace ShortOrder.Platform.UI;

/// <summary>A picture drawn at its own drawing order, outside the canvas layering of its parents.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }

    public Rgba Tint { get; set; } = Rgba.White;

    public int SortingOrder { get; set; }
}
