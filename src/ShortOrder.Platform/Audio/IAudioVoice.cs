namespace ShortOrder.Platform.Audio;

/// <summary>One clip playing on the device.</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }

    void Stop();
}
