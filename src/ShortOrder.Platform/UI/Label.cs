using ShortOrder.Platform.Scene;

namespace ShortOrder.Platform.UI;

/// <summary>A line of text centred in its object's rectangle (or aligned to one side).</summary>
public sealed class Label : Component
{
    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 24f;

    public Rgba Color { get; set; } = Rgba.White;

    public TextAlign Align { get; set; } = TextAlign.Centre;

    /// <summary>A darker rim drawn around the letters, or none.</summary>
    public Rgba? Outline { get; set; }
}
