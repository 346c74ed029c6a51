using ShortOrder.Platform.Audio;

namespace ShortOrder.Game.Core;

/// <summary>
/// Background music, one toggled looping effect and overlapping one-shot sounds. The one-shots play on
/// the audio source of the manager's own object; the music and looping sources loop as the scene sets them.
/// </summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    public AudioSource? Looper;
    public AudioSource? OneShotLooper;
    public List<AudioClip> BGz = new();
    public List<AudioClip> Buttons = new();
    public AudioClip? Tap;

    /// <summary>The soft "no" of a tap that cannot do anything.</summary>
    public AudioClip? Refuse;
    public AudioClip? RecipeComplete;
    public AudioClip? sparkle;
    public AudioClip? itemTrash;

    private AudioSource OneShots => GetComponent<AudioSource>() ?? Object.AddComponent<AudioSource>();

    /// <summary>Puts music track <paramref name="index"/> on the music source and starts it from the beginning.</summary>
    public void PlayBackGround(int index)
    {
        if (Looper is null || index < 0 || index >= BGz.Count)
        {
            return;
        }
        Looper.Clip = BGz[index];
        Looper.Play();
    }

    /// <summary>Plays the clip once; one-shots overlap and do not cut each other off.</summary>
    public void PlayOneShots(AudioClip? toPlay)
    {
        if (toPlay is not null)
        {
            OneShots.PlayOneShot(toPlay);
        }
    }

    /// <summary>The click of the dialogs' yes and no: the first of the button sounds.</summary>
    public void PlayFirstButtonSound()
    {
        if (Buttons.Count > 0)
        {
            PlayOneShots(Buttons[0]);
        }
    }

    /// <summary>Starts the looping effect with the clip, or stops it when it plays or no clip is given.</summary>
    public void PlayToggleForOneShotSloop(AudioClip? clips)
    {
        if (OneShotLooper is null)
        {
            return;
        }
        if (clips is null || OneShotLooper.IsPlaying)
        {
            OneShotLooper.Stop();
            return;
        }
        OneShotLooper.Clip = clips;
        OneShotLooper.Play();
    }
}
