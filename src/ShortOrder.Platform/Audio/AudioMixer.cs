namespace ShortOrder.Platform.Audio;

/// <summary>
/// The music and sound levels, and the mute, between the audio sources and the device. A level set while
/// a clip plays reaches it at once: the mixer keeps the voices that still play with their own volumes.
/// </summary>
public sealed class AudioMixer
{
    private readonly IAudioDevice _device;
    private readonly List<(IAudioVoice Voice, AudioChannel Channel, float Volume)> _playing = new();
    private float _music = 1f;
    private float _sound = 1f;
    private bool _muted;

    public AudioMixer(IAudioDevice device) => _device = device;

    /// <summary>The music's level, 0 to 1.</summary>
    public float MusicVolume
    {
        get => _music;
        set => Set(ref _music, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>The level of every sound but the music, 0 to 1.</summary>
    public float SoundVolume
    {
        get => _sound;
        set => Set(ref _sound, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Silences both channels without forgetting their levels.</summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            Refresh();
        }
    }

    /// <summary>What a clip of this channel, at its own volume, is played at now.</summary>
    public float LevelOf(AudioChannel channel, float volume) =>
        _muted ? 0f : volume * (channel == AudioChannel.Music ? _music : _sound);

    public IAudioVoice Play(AudioClip clip, bool loop, float volume, AudioChannel channel)
    {
        _playing.RemoveAll(p => !p.Voice.IsPlaying);
        var voice = _device.Play(clip, loop, LevelOf(channel, volume));
        _playing.Add((voice, channel, volume));
        return voice;
    }

    private void Set(ref float level, float value)
    {
        level = value;
        Refresh();
    }

    private void Refresh()
    {
        _playing.RemoveAll(p => !p.Voice.IsPlaying);
        foreach (var (voice, channel, volume) in _playing)
        {
            voice.SetVolume(LevelOf(channel, volume));
        }
    }
}
