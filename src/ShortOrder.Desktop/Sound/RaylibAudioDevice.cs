using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Raylib_cs;
using ShortOrder.Desktop.Caching;
using ShortOrder.Platform.Audio;
using ShortOrder.Platform.Services;

namespace ShortOrder.Desktop.Sound;

/// <summary>
/// Plays the synthesized clips through the sound card. One-shots play on a small pool of aliases of each
/// clip, so the same sound can overlap itself; looping clips play as streams, which loop without a gap. A
/// loop started before its clip is made (the menu's music on a first start) begins once it is, so the
/// first frame never waits for the music to be synthesized. Clips not in the cache are synthesized only once
/// the first frame is drawn (<see cref="StartSynthesizing"/>): on a first start, synthesis on every core would
/// otherwise slow the window, the pictures and the first frame down.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private const int VoicesPerClip = 4;

    private readonly SoundBook _book;
    private readonly SoundCache _cache;
    private readonly ConcurrentDictionary<string, Lazy<byte[]>> _waves = new(StringComparer.Ordinal);
    private readonly Dictionary<string, OneShotPool> _oneShots = new(StringComparer.Ordinal);
    private readonly Dictionary<string, LoopTrack> _loops = new(StringComparer.Ordinal);
    private readonly TaskCompletionSource _synthesis = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public RaylibAudioDevice(ILog log, SoundCache cache)
    {
        _book = new SoundBook(log);
        _cache = cache;
    }

    /// <summary>
    /// Starts reading the clips from the cache, or synthesizing them (and caching them) when it has none, ahead
    /// of their first play, on worker threads; a play waits for its clip.
    /// </summary>
    public Task Prepare(IEnumerable<string> clipNames)
    {
        var names = clipNames.Distinct(StringComparer.Ordinal).ToArray();
        return Task.Run(() =>
        {
            if (_cache.Load(names) is { } cached)
            {
                foreach (var (name, wave) in cached)
                {
                    _waves.TryAdd(name, new Lazy<byte[]>(wave));
                }
                return Task.CompletedTask;
            }
            return _synthesis.Task.ContinueWith(_ =>
            {
                Parallel.ForEach(names, name => WaveOf(name));
                _cache.Save(names, names.ToDictionary(name => name, WaveOf, StringComparer.Ordinal));
                // Synthesis leaves tens of megabytes of working samples behind, which a game that allocates
                // nothing a frame would never collect: handed back now, as painting's are.
                GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            }, TaskScheduler.Default);
        });
    }

    /// <summary>The start is over: clips the cache did not hold are synthesized from now on. Also called on the way out, so they are cached for the next start.</summary>
    public void StartSynthesizing() => _synthesis.TrySetResult();

    public IAudioVoice Play(AudioClip clip, bool loop, float volume)
    {
        if (loop)
        {
            if (!_loops.TryGetValue(clip.Name, out var track))
            {
                var name = clip.Name;
                track = new LoopTrack(_waves.TryGetValue(name, out var made) && made.IsValueCreated ? Task.FromResult(made.Value) : _synthesis.Task.ContinueWith(_ => WaveOf(name), TaskScheduler.Default));
                _loops[clip.Name] = track;
            }
            return track.Start(volume);
        }
        if (!_oneShots.TryGetValue(clip.Name, out var pool))
        {
            pool = new OneShotPool(WaveOf(clip.Name));
            _oneShots[clip.Name] = pool;
        }
        return pool.Start(volume);
    }

    /// <summary>Feeds the looping streams; called once a frame.</summary>
    public void Update()
    {
        foreach (var track in _loops.Values)
        {
            track.Update();
        }
    }

    public void Dispose()
    {
        foreach (var pool in _oneShots.Values)
        {
            pool.Dispose();
        }
        foreach (var track in _loops.Values)
        {
            track.Dispose();
        }
        // Clearing both tables keeps a second Dispose from unloading the same native handles
        // again.
        _oneShots.Clear();
        _loops.Clear();
    }

    private byte[] WaveOf(string name) =>
        _waves.GetOrAdd(name, n => new Lazy<byte[]>(() => WaveFile.Encode(_book.Make(n), Synth.SampleRate))).Value;

    private sealed class OneShotPool : IDisposable
    {
        private readonly Raylib_cs.Sound _source;
        private readonly Raylib_cs.Sound[] _voices = new Raylib_cs.Sound[VoicesPerClip];
        /// <summary>
        /// Counts the starts of each slot, so a voice can tell whether its slot has since been
        /// reused.
        /// </summary>
        private readonly int[] _generation = new int[VoicesPerClip];
        private int _next;

        public OneShotPool(byte[] wav)
        {
            var wave = Raylib.LoadWaveFromMemory(".wav", wav);
            _source = Raylib.LoadSoundFromWave(wave);
            // The sound holds its own copy of the samples, so the decoded wave can go at once.
            Raylib.UnloadWave(wave);
            _voices[0] = _source;
            for (var i = 1; i < VoicesPerClip; i++)
            {
                _voices[i] = Raylib.LoadSoundAlias(_source);
            }
        }

        public IAudioVoice Start(float volume)
        {
            // A free voice if there is one, else the one that started longest ago.
            var slot = _next;
            // Searches from _next and wraps round. With _next at 2, it tries 2, 3, 0, 1; if 2 is
            // busy and 3 is free, 3 plays and _next becomes 0. If all four are busy, slot 2 is
            // taken over.
            for (var i = 0; i < VoicesPerClip; i++)
            {
                var candidate = (_next + i) % VoicesPerClip;
                if (!Raylib.IsSoundPlaying(_voices[candidate]))
                {
                    slot = candidate;
                    break;
                }
            }
            _next = (slot + 1) % VoicesPerClip;
            _generation[slot]++;
            Raylib.SetSoundVolume(_voices[slot], volume);
            Raylib.PlaySound(_voices[slot]);
            return new Voice(this, slot, _generation[slot]);
        }

        public void Dispose()
        {
            // Starts at 1 because slot 0 is the source itself. The aliases use its samples, so
            // they are released before it.
            for (var i = 1; i < VoicesPerClip; i++)
            {
                Raylib.UnloadSoundAlias(_voices[i]);
            }
            Raylib.UnloadSound(_source);
        }

        private sealed class Voice(OneShotPool pool, int slot, int generation) : IAudioVoice
        {
            /// <summary>
            /// After a slot's second start its generation is 2, so the voice holding 1 reports
            /// false and its Stop and SetVolume leave the newer sound alone.
            /// </summary>
            public bool IsPlaying => pool._generation[slot] == generation && Raylib.IsSoundPlaying(pool._voices[slot]);

            public void Stop()
            {
                if (IsPlaying)
                {
                    Raylib.StopSound(pool._voices[slot]);
                }
            }

            public void SetVolume(float volume)
            {
                if (IsPlaying)
                {
                    Raylib.SetSoundVolume(pool._voices[slot], volume);
                }
            }
        }
    }

    private sealed class LoopTrack : IDisposable
    {
        private readonly Task<byte[]> _wave;

        // NOTE: a stream reads its file as it plays, so the bytes live in native memory until the track is unloaded.
        private byte* _data;
        private Music _music;
        private bool _loaded;
        private int _generation;
        private bool _playing;
        private float _volume;

        public LoopTrack(Task<byte[]> wave) => _wave = wave;

        public IAudioVoice Start(float volume)
        {
            _generation++;
            _volume = volume;
            _playing = true;
            if (Load())
            {
                Raylib.StopMusicStream(_music);
                Play();
            }
            return new Voice(this, _generation);
        }

        public void Update()
        {
            if (!_playing)
            {
                return;
            }
            if (!_loaded)
            {
                // Started before its clip was made: it begins now that it is.
                if (Load())
                {
                    Play();
                }
                return;
            }
            Raylib.UpdateMusicStream(_music);
        }

        public void Dispose()
        {
            if (_loaded)
            {
                Raylib.UnloadMusicStream(_music);
                NativeMemory.Free(_data);
            }
        }

        private void Play()
        {
            Raylib.SetMusicVolume(_music, _volume);
            Raylib.PlayMusicStream(_music);
        }

        /// <summary>Opens the stream once the clip is made; false while it is still being made.</summary>
        private bool Load()
        {
            if (_loaded || !_wave.IsCompletedSuccessfully)
            {
                return _loaded;
            }
            var wav = _wave.Result;
            _data = (byte*)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>(_data, wav.Length));
            fixed (byte* type = ".wav\0"u8)
            {
                _music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, _data, wav.Length);
            }
            _music.Looping = true;
            _loaded = true;
            return true;
        }

        private sealed class Voice(LoopTrack track, int generation) : IAudioVoice
        {
            public bool IsPlaying => track._generation == generation && track._playing;

            public void Stop()
            {
                if (IsPlaying)
                {
                    track._playing = false;
                    if (track._loaded)
                    {
                        Raylib.StopMusicStream(track._music);
                    }
                }
            }

            public void SetVolume(float volume)
            {
                if (IsPlaying)
                {
                    track._volume = volume;
                    if (track._loaded)
                    {
                        Raylib.SetMusicVolume(track._music, volume);
                    }
                }
            }
        }
    }
}
