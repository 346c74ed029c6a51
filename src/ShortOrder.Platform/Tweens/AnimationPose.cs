using System.Numerics;

namespace ShortOrder.Platform.Tweens;

/// <summary>Where an animated object stands at one moment, relative to its resting pose.</summary>
public readonly record struct AnimationPose(Vector2 Offset, Vector2 Scale, float Rotation)
{
    public static readonly AnimationPose Rest = new(Vector2.Zero, Vector2.One, 0);
}
