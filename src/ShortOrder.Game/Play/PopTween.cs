using System.Numerics;
using ShortOrder.Platform.Tweens;

namespace ShortOrder.Game.Play;

/// <summary>
/// A quick swell of its object's scale around the scale it rests at: from <see cref="FromScale"/> of it
/// to the whole, bulging by <see cref="Bulge"/> on the way. The rest scale is taken as each pop starts from
/// rest, so a scale set between pops (the player's text size) is the one it comes back to.
/// </summary>
public sealed class PopTween : Tween
{
    private Vector2? _rest;

    public PopTween()
    {
        Ease = Ease.Linear;
        Duration = 0.16;
    }

    public float FromScale { get; set; } = 1f;

    public float Bulge { get; set; } = 0.12f;

    /// <summary>Plays the pop on the object's own pop, added the first time.</summary>
    public static PopTween Play(Platform.Scene.SceneObject target, float fromScale = 1f, float bulge = 0.12f, double duration = 0.16)
    {
        var pop = target.GetComponent<PopTween>() ?? target.AddComponent<PopTween>();
        if (!pop.IsPlaying)
        {
            pop._rest = target.LocalScale;
        }
        pop.FromScale = fromScale;
        pop.Bulge = bulge;
        pop.Duration = duration;
        pop.ResetToBeginning();
        pop.PlayForward();
        return pop;
    }

    protected override void Apply(double eased)
    {
        var rest = _rest ??= Object.LocalScale;
        var t = (float)eased;
        var factor = FromScale + ((1 - FromScale) * t) + (Bulge * MathF.Sin(MathF.PI * t));
        Object.LocalScale = rest * factor;
    }
}
