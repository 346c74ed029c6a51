using System.Numerics;

namespace ShortOrder.Platform.Tweens;

/// <summary>Scales its object from <see cref="From"/> to <see cref="To"/>.</summary>
public sealed class ScaleTween : Tween
{
    public Vector2 From { get; set; } = Vector2.Zero;

    public Vector2 To { get; set; } = Vector2.One;

    protected override void Apply(double eased) => Object.LocalScale = Vector2.Lerp(From, To, (float)eased);
}
