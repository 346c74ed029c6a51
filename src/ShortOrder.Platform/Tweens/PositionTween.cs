using System.Numerics;

namespace ShortOrder.Platform.Tweens;

/// <summary>Moves its object's local position from <see cref="From"/> to <see cref="To"/>.</summary>
public sealed class PositionTween : Tween
{
    public Vector2 From { get; set; }

    public Vector2 To { get; set; }

    protected override void Apply(double eased) => Object.LocalPosition = Vector2.Lerp(From, To, (float)eased);
}
