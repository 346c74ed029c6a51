using ShortOrder.Game.Builders;
using ShortOrder.Platform.UI;

namespace ShortOrder.Desktop.Art;

/// <summary>How a shape is filled: one colour, or a gradient from its top edge to its bottom edge.</summary>
public readonly record struct Paint(Rgba Top, Rgba Bottom)
{
    public static implicit operator Paint(Rgba colour) => new(colour, colour);

    public static Paint Gradient(Rgba top, Rgba bottom) => new(top, bottom);

    /// <summary>A gentle top-lit gradient of one colour: a little lighter at the top, darker at the bottom.</summary>
    public static Paint Lit(Rgba colour) => new(Palette.Lighten(colour, 0.18f), Palette.Darken(colour, 0.1f));
}
