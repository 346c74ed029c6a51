using System.Numerics;
using ShortOrder.Platform.Tweens;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Play;

/// <summary>
/// Carries its object along an arc from one local position to another, lifting by <see cref="Lift"/> at
/// the middle; with <see cref="FadeFrom"/> below 1 its label or picture fades out over the last part.
/// </summary>
public sealed class FlightTween : Tween
{
    public FlightTween()
    {
        Ease = Ease.InOutSine;
    }

    public Vector2 From { get; set; }

    public Vector2 To { get; set; }

    public float Lift { get; set; }

    /// <summary>The share of the flight after which it fades; 1 for no fade.</summary>
    public float FadeFrom { get; set; } = 1f;

    protected override void Apply(double eased)
    {
        var t = (float)eased;
        Object.LocalPosition = Vector2.Lerp(From, To, t) - new Vector2(0, Lift * MathF.Sin(MathF.PI * t));
        if (FadeFrom >= 1f)
        {
            return;
        }
        var alpha = t <= FadeFrom ? 1f : 1f - ((t - FadeFrom) / (1f - FadeFrom));
        var a = (byte)Math.Clamp((int)(alpha * 255), 0, 255);
        if (Object.GetComponent<Label>() is { } label)
        {
            label.Color = label.Color with { A = a };
        }
        if (Object.GetComponent<Image>() is { } image)
        {
            image.Tint = image.Tint with { A = a };
        }
    }
}
