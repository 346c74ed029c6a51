using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Tweens;

namespace ShortOrder.Game.Kitchen;

/// <summary>
/// The burst over a newly unlocked topping: it pops up when shown and clears itself a few seconds of
/// play later, so it greets the topping without hiding its button for the rest of the level.
/// </summary>
public sealed class CelebrationBurst : Behaviour
{
    public double ShownFor = 3;

    protected override void OnShown()
    {
        if (GetComponent<ScaleTween>() is { } pop)
        {
            pop.ResetToBeginning();
            pop.PlayForward();
        }
        Invoke(Clear, ShownFor);
    }

    protected override void OnHidden() => CancelInvoke(nameof(Clear));

    private void Clear() => Object.Hide();
}
