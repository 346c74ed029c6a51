/*
 * Holds a colour as four bytes compared by value; Hex reads one from text and WithAlpha returns a
 * changed copy.
 */
namespace ShortOrder.Platform.UI;

/// <summary>A colour with alpha, 0..255 per channel.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    public Rgba WithAlpha(byte a) => this with { A = a };

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Rgba Hex(string hex)
    {
        var h = hex.TrimStart('#');
        var r = Convert.ToByte(h[0..2], 16);
        var g = Convert.ToByte(h[2..4], 16);
        var b = Convert.ToByte(h[4..6], 16);
        // Six digits leave alpha at 255; eight digits give it last, so "#FF000080" becomes 255, 0,
        // 0, 128.
        var a = h.Length >= 8 ? Convert.ToByte(h[6..8], 16) : (byte)255;
        return new Rgba(r, g, b, a);
    }
}
