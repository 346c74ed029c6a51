/*
 * Names the curves that EaseExtensions.Evaluate computes; Tween starts with OutBack.
 */
namespace ShortOrder.Platform.Tweens;

public enum Ease
{
    Linear,
    OutQuad,
    OutBack,
    InOutSine,
}
