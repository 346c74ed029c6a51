using Raylib_cs;
using ShortOrder.Platform.UI;

namespace ShortOrder.Desktop.Rendering;

/// <summary>Colour conversions between the game's colours and Raylib's.</summary>
public static class Colours
{
    public static Color ToRaylib(Rgba c) => new(c.R, c.G, c.B, c.A);

    /// <summary>The colour for drawing a premultiplied picture: its channels scaled by its alpha.</summary>
    public static Color Premultiplied(Rgba c) => new((byte)(c.R * c.A / 255), (byte)(c.G * c.A / 255), (byte)(c.B * c.A / 255), c.A);

    public static Rgba Multiply(Rgba a, Rgba b) => new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
