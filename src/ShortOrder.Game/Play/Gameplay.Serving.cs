using ShortOrder.Game.Frame;
using ShortOrder.Platform.Tweens;

namespace ShortOrder.Game.Play;

public sealed partial class Gameplay
{
    /// <summary>Dustbin feedback for a burned grill item: clears the plate selection, replays the bin's animation and sound.</summary>
    public void Dustbin()
    {
        FirstItem = Object;
        if (DustBin?.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
            animator.Rebind();
            animator.Enabled = true;
        }
        if (SoundManager.Instance is { } sound)
        {
            sound.PlayOneShots(sound.itemTrash);
        }
    }
}
