using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders;

/// <summary>
/// The game's colours, read by the builders for lettering and panels and by the host's painter for the
/// pictures, and the shading helpers that derive outlines and highlights from them.
/// </summary>
public static class Palette
{
    /// <summary>The outline of the painted pictures.</summary>
    public static readonly Rgba Ink = Rgba.Hex("#4A2A1A");

    /// <summary>The lettering on the cards and dialogs.</summary>
    public static readonly Rgba CardInk = Rgba.Hex("#5A2E12");

    /// <summary>The outline of a card's white title, the red of its ribbon.</summary>
    public static readonly Rgba TitleOutline = new(120, 20, 10);

    /// <summary>Paper and lettering: popup cards, the letters on the ribbons and the HUD.</summary>
    public static readonly Rgba Cream = Rgba.Hex("#FFF4DC");

    public static readonly Rgba Bun = Rgba.Hex("#E9A24A");
    public static readonly Rgba BunTop = Rgba.Hex("#F2B560");
    public static readonly Rgba Sesame = Rgba.Hex("#FFF3D6");
    public static readonly Rgba Bread = Rgba.Hex("#F0C47A");
    public static readonly Rgba Crust = Rgba.Hex("#B9712F");

    /// <summary>The dark brown of the menus' lettering, text outlines and the HUD's panels.</summary>
    public static readonly Rgba DarkBrown = Rgba.Hex("#6B3A22");

    /// <summary>The see-through shade laid over the screen behind a popup.</summary>
    public static readonly Rgba Dim = Rgba.Hex("#2B1A12B4");

    public static readonly Rgba Crumb = Rgba.Hex("#F6E2B8");
    public static readonly Rgba RawMeat = Rgba.Hex("#E0707A");
    public static readonly Rgba CookedMeat = Rgba.Hex("#8A4B2A");
    public static readonly Rgba BurnedMeat = Rgba.Hex("#3A2A26");
    public static readonly Rgba Cheese = Rgba.Hex("#FFCB3D");
    public static readonly Rgba Tomato = Rgba.Hex("#E8443A");
    public static readonly Rgba Lettuce = Rgba.Hex("#7BC043");
    public static readonly Rgba Sausage = Rgba.Hex("#C8553D");
    public static readonly Rgba Mustard = Rgba.Hex("#F5C518");
    public static readonly Rgba Taco = Rgba.Hex("#F4C15D");
    public static readonly Rgba Fries = Rgba.Hex("#FFD54F");
    public static readonly Rgba Cola = Rgba.Hex("#5B2C1E");
    public static readonly Rgba Juice = Rgba.Hex("#FF9F1C");
    public static readonly Rgba Coffee = Rgba.Hex("#6F4E37");
    public static readonly Rgba Red = Rgba.Hex("#E4572E");
    public static readonly Rgba Orange = Rgba.Hex("#F28C28");
    public static readonly Rgba Yellow = Rgba.Hex("#FFC93C");
    public static readonly Rgba Gold = Rgba.Hex("#FFB800");
    public static readonly Rgba Green = Rgba.Hex("#5DB85C");
    public static readonly Rgba Teal = Rgba.Hex("#2FA4A9");
    public static readonly Rgba Blue = Rgba.Hex("#3D8BD9");
    public static readonly Rgba Purple = Rgba.Hex("#8E5BC8");
    public static readonly Rgba Pink = Rgba.Hex("#F27EA9");
    public static readonly Rgba Steel = Rgba.Hex("#A9B4BE");
    public static readonly Rgba DarkSteel = Rgba.Hex("#5D6B78");
    public static readonly Rgba Wood = Rgba.Hex("#B8763E");
    public static readonly Rgba DarkWood = Rgba.Hex("#7A4A25");
    public static readonly Rgba Plate = Rgba.Hex("#F7F7F2");
    public static readonly Rgba Shadow = new(60, 30, 15, 255);

    // The faces of the buttons that carry white text are deep enough for it to read at 4.5:1 or better;
    // the light ones (mustard, orange) carry ink instead.
    public static readonly Rgba ButtonRed = Rgba.Hex("#B83E28");
    public static readonly Rgba ButtonGreen = Rgba.Hex("#287838");
    public static readonly Rgba ButtonBlue = Rgba.Hex("#2A64A8");

    public static Rgba Darken(Rgba c, float amount) => Mix(c, new Rgba(40, 18, 8, c.A), amount);

    public static Rgba Lighten(Rgba c, float amount) => Mix(c, new Rgba(255, 252, 240, c.A), amount);

    public static Rgba Mix(Rgba a, Rgba b, float t) => new(
        (byte)Math.Round(a.R + ((b.R - a.R) * t)),
        (byte)Math.Round(a.G + ((b.G - a.G) * t)),
        (byte)Math.Round(a.B + ((b.B - a.B) * t)),
        (byte)Math.Round(a.A + ((b.A - a.A) * t)));

    public static Rgba Alpha(Rgba c, float alpha) => c with { A = (byte)Math.Round(255 * Math.Clamp(alpha, 0, 1)) };
}
