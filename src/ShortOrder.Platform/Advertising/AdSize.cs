namespace ShortOrder.Platform.Advertising;

/// <summary>A banner's size in canvas pixels; a width of 0 spans the whole screen.</summary>
public sealed record AdSize(string Name, int Width, int Height)
{
    /// <summary>As wide as the screen, and slim.</summary>
    public static readonly AdSize SmartBanner = new("SmartBanner", 0, 44);

    /// <summary>The box-shaped banner, in the proportions of the 300 by 250 one.</summary>
    public static readonly AdSize MediumRectangle = new("MediumRectangle", 216, 180);
}
