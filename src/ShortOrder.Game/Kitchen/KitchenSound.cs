using ShortOrder.Game.Core;

namespace ShortOrder.Game.Kitchen;

/// <summary>The tap sound every kitchen station plays when it carries out a tap.</summary>
public static class KitchenSound
{
    public static void Tap()
    {
        if (SoundManager.Instance is { } sound)
        {
            sound.PlayOneShots(sound.Tap);
        }
    }
}
