namespace ShortOrder.Platform.Audio;

/// <summary>Plays clips. Without a sound card the host gives a device that plays nothing; that is not an error.</summary>
public interface IAudioDevice
{
    IAudioVoice Play(AudioClip clip, bool loop, float volume);
}
