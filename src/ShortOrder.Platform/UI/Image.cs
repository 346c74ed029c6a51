using ShortOrder.Platform.Scene;

namespace ShortOrder.Platform.UI;

/// <summary>A picture on the canvas, with a tint and a fill amount that is always kept within 0..1.</summary>
public sealed class Image : Component
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Colour the picture is multiplied with; an image without a sprite is a plain rounded panel of this colour.</summary>
    public Rgba Tint { get; set; } = Rgba.White;

    public FillMethod FillMethod { get; set; }

    /// <summary>Single-precision fill; a value below 0 is stored as 0, above 1 as 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the image blocks taps to what lies beneath (a backdrop).</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>The picture keeps its own proportions, fitted and centred in the object's rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Corner radius of a plain panel, in canvas pixels.</summary>
    public float CornerRadius { get; set; } = 12f;
}
