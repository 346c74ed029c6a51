using System.Numerics;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Tweens;

namespace ShortOrder.Game.Play;

/// <summary>A short side-to-side shake that dies away and leaves its object where it stood: the soft "no".</summary>
public sealed class ShakeTween : Tween
{
    private const float Amplitude = 6f;
    private const float Swings = 3f;

    private Vector2 _rest;

    public ShakeTween()
    {
        Ease = Ease.Linear;
        Duration = 0.3;
    }

    /// <summary>Shakes the object; a shake started during another goes on from the same resting place.</summary>
    public static void Play(SceneObject target)
    {
        var shake = target.GetComponent<ShakeTween>() ?? target.AddComponent<ShakeTween>();
        if (!shake.IsPlaying)
        {
            shake._rest = target.LocalPosition;
        }
        shake.ResetToBeginning();
        shake.PlayForward();
    }

    protected override void Apply(double eased)
    {
        if (!IsPlaying && eased == 0)
        {
            return;
        }
        var t = (float)eased;
        var offset = Amplitude * MathF.Sin(2 * MathF.PI * Swings * t) * (1 - t);
        Object.LocalPosition = _rest + new Vector2(offset, 0);
    }
}
