using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders;

/// <summary>The warm colours of the menus: cream paper, tomato red, mustard and a crust-brown outline.</summary>
public static class Palette
{
    public static readonly Rgba Cream = Rgba.Hex("#FFF4E0");
    public static readonly Rgba Tomato = Rgba.Hex("#E4572E");
    public static readonly Rgba Mustard = Rgba.Hex("#F3A712");
    public static readonly Rgba Crust = Rgba.Hex("#6B3A22");

    /// <summary>The see-through shade laid over the screen behind a popup.</summary>
    public static readonly Rgba Dim = Rgba.Hex("#2B1A12B4");
}
