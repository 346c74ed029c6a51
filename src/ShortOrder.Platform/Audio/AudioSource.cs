using ShortOrder.Platform.Scene;

namespace ShortOrder.Platform.Audio;

/// <summary>A player on a scene object: one current clip with play and stop, plus overlapping one-shots.</summary>
public sealed class AudioSource : Component
{
    private IAudioVoice? _voice;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume { get; set; } = 1f;

    /// <summary>The mixer level it plays at: music or sound.</summary>
    public AudioChannel Channel { get; set; }

    public bool IsPlaying => _voice?.IsPlaying ?? false;

    /// <summary>Starts the current clip from its beginning, cutting off what this source was playing.</summary>
    public void Play()
    {
        _voice?.Stop();
        _voice = Clip is null ? null : World.Mixer.Play(Clip, Loop, Volume, Channel);
    }

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
    }

    /// <summary>Plays a clip once; one-shots overlap and do not cut each other off.</summary>
    public void PlayOneShot(AudioClip clip) => World.Mixer.Play(clip, false, Volume, Channel);
}
