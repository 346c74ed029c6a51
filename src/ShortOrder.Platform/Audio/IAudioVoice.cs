namespace ShortOrder.Platform.Audio;

/// <summary>One clip playing on the device.</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }

    void Stop();

    /// <summary>Plays on at another volume, 0 to 1.</summary>
    void SetVolume(float volume);
}
