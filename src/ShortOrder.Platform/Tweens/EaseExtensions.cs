/*
 * Maps progress from 0 to 1 onto a curve with the same ends.
 */
namespace ShortOrder.Platform.Tweens;

public static class EaseExtensions
{
    /// <summary>
    /// OutBack overshoots: t = 0.5 gives about 1.088.
    /// </summary>
    public static double Evaluate(this Ease ease, double t) => ease switch
    {
        Ease.Linear => t,
        Ease.OutQuad => 1 - ((1 - t) * (1 - t)),
        Ease.OutBack => 1 + (2.70158 * Math.Pow(t - 1, 3)) + (1.70158 * Math.Pow(t - 1, 2)),
        Ease.InOutSine => -(Math.Cos(Math.PI * t) - 1) / 2,
        _ => t,
    };
}
