using ShortOrder.Game.Core;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Kitchen;

/// <summary>The sounds a kitchen station plays for a tap: a pop when it carries the tap out, a soft "no" when it cannot.</summary>
public static class KitchenSound
{
    public static void Tap(SceneObject tapped)
    {
        if (SoundManager.Instance is { } sound)
        {
            sound.PlayOneShots(sound.Tap);
        }
        KitchenFeedback.Done(tapped);
    }

    public static void No(SceneObject tapped)
    {
        if (SoundManager.Instance is { } sound)
        {
            sound.PlayOneShots(sound.Refuse);
        }
        KitchenFeedback.CannotDo(tapped);
    }
}
