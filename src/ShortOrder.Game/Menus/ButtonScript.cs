using ShortOrder.Platform;
using ShortOrder.Platform.Audio;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Menus;

/// <summary>A button's click sound, played on the audio source of the button's own object.</summary>
public sealed class ButtonScript : Behaviour
{
    private static readonly StaticSlot<ButtonScript> _instance = new();

    public AudioClip? clip;
    public AudioSource? audio;

    /// <summary>The button sound created last.</summary>
    public static ButtonScript? instance
    {
        get => _instance.Value;
        private set => _instance.Value = value;
    }

    protected override void OnCreated()
    {
        audio = GetComponent<AudioSource>();
        instance = this;
    }

    /// <summary>Plays the click sound once; clicks overlap.</summary>
    public void Click() => MyClip(clip);

    /// <summary>Plays the given sound once on this button's source.</summary>
    public void MyClip(AudioClip? abc)
    {
        if (abc is not null)
        {
            audio?.PlayOneShot(abc);
        }
    }
}
