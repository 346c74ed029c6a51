using ShortOrder.Platform.UI;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// How a set of letters is baked: its pixel size, and for outlined text the fill and rim colours and the rim's
/// width in pixels. Plain letters (<see cref="RimWidth"/> 0) are white and take their colour when drawn.
/// </summary>
public readonly record struct GlyphStyle(int PixelSize, Rgba Fill, Rgba Rim, float RimWidth)
{
    public static GlyphStyle Plain(int pixelSize) => new(pixelSize, Rgba.White, default, 0);

    public bool Outlined => RimWidth > 0;
}
