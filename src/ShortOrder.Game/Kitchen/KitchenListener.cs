using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Kitchen;

/// <summary>A behaviour that hears how the kitchen's taps went (<see cref="KitchenFeedback"/>) while it is shown.</summary>
public abstract class KitchenListener : Behaviour
{
    protected override void OnShown()
    {
        KitchenFeedback.Did += OnDid;
        KitchenFeedback.Refused += OnRefused;
    }

    protected override void OnHidden()
    {
        KitchenFeedback.Did -= OnDid;
        KitchenFeedback.Refused -= OnRefused;
    }

    /// <summary>A tap did something.</summary>
    protected abstract void OnDid(SceneObject tapped);

    /// <summary>A tap could not do anything.</summary>
    protected abstract void OnRefused(SceneObject tapped);
}
