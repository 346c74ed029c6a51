namespace ShortOrder.Platform.Audio;

/// <summary>
/// A device that plays nothing but keeps time: a clip counts as playing for its length of real time,
/// or until stopped when it loops. It records every play, so tests can hear what the game did.
/// </summary>
public sealed class HeadlessAudioDevice : IAudioDevice
{
    private readonly Func<double> _now;
    private readonly List<AudioPlay> _plays = new();

    public HeadlessAudioDevice(Func<double> now) => _now = now;

    public IReadOnlyList<AudioPlay> Plays => _plays;

    public int CountOf(string clipName) => _plays.Count(p => p.Clip.Name == clipName);

    public IAudioVoice Play(AudioClip clip, bool loop, float volume)
    {
        var play = new AudioPlay(clip, loop, _now()) { Volume = volume };
        _plays.Add(play);
        return new Voice(this, play);
    }

    private sealed class Voice : IAudioVoice
    {
        private readonly HeadlessAudioDevice _device;
        private readonly AudioPlay _play;
        private bool _stopped;

        public Voice(HeadlessAudioDevice device, AudioPlay play)
        {
            _device = device;
            _play = play;
        }

        public bool IsPlaying => !_stopped && (_play.Loop || _device._now() - _play.StartedAt < _play.Clip.Length);

        public void Stop() => _stopped = true;

        public void SetVolume(float volume) => _play.Volume = volume;
    }
}
