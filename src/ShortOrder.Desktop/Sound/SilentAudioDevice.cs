using ShortOrder.Platform.Audio;

namespace ShortOrder.Desktop.Sound;

/// <summary>The device of a machine without sound: every clip plays in silence for its length.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Func<double> _now;

    public SilentAudioDevice(Func<double> now) => _now = now;

    public IAudioVoice Play(AudioClip clip, bool loop, float volume) => new Voice(this, clip.Length, loop, _now());

    private sealed class Voice(SilentAudioDevice device, double length, bool loop, double startedAt) : IAudioVoice
    {
        private bool _stopped;

        public bool IsPlaying => !_stopped && (loop || device._now() - startedAt < length);

        public void Stop() => _stopped = true;

        public void SetVolume(float volume)
        {
            // Silence at any volume.
        }
    }
}
