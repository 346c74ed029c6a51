using System.Numerics;
using ShortOrder.Platform.Storage;
using ShortOrder.Platform.Timing;

namespace ShortOrder.Platform.Replays;

/// <summary>
/// Records a level as it is played: the game says when a level begins, and from then on every frame's
/// real length, every input the host (or a test) hands the world between frames and every wall-clock
/// reading go into <see cref="Current"/>. Inputs the game makes itself inside a frame are not inputs:
/// they follow from the recorded ones. While a world plays a replay, the level's beginning puts the
/// save, the random source and the pointer back where the recording found them, and the wall clock
/// answers what it answered then.
/// </summary>
public sealed class ReplayRecorder
{
    private readonly World _world;

    // The wall clock may be read from a worker thread (an ad network's report, say).
    private readonly object _reading = new();
    private int _readCursor;
    private long? _lastRead;

    internal ReplayRecorder(World world) => _world = world;

    /// <summary>The level being recorded, if one is.</summary>
    public Replay? Current { get; private set; }

    /// <summary>The replay this world plays, if it plays one.</summary>
    public Replay? Playing { get; internal set; }

    /// <summary>
    /// A level begins: recording starts over from here. In a world playing a replay, the save, the random
    /// source and the pointer are first put back as the replay found them.
    /// </summary>
    public Replay Begin(string build, int level, IReadOnlyDictionary<string, long> session)
    {
        if (Playing is { } playing)
        {
            Restore(playing);
        }
        var clock = _world.Clock;
        var frame = _world.FrameInProgress;
        Current = new Replay
        {
            Build = build,
            Level = level,
            Save = Snapshot(_world.Preferences),
            Session = new Dictionary<string, long>(session, StringComparer.Ordinal),
            Start = new ReplayStart
            {
                Ticks = clock.Ticks,
                RealTicks = clock.RealTicks,
                InFrame = frame is not null,
                FrameTicks = frame?.Ticks ?? clock.Ticks,
                FrameRealTicks = frame?.RealTicks ?? clock.RealTicks,
                FrameLength = frame?.Length ?? 0,
                FrameTimeScale = frame?.TimeScale ?? clock.TimeScale,
                Seed = _world.Random.Seed,
                Draws = _world.Random.Draws,
                Pointer = _world.Pointer.Position,
                LastDevice = _world.Input.LastDevice,
            },
        };
        _readCursor = 0;
        _lastRead = null;
        return Current;
    }

    /// <summary>Stops recording; what was recorded stays with whoever took it.</summary>
    public void Stop() => Current = null;

    /// <summary>The whole save as it stands, by key.</summary>
    public static IReadOnlyDictionary<string, PreferenceValue> Snapshot(IPreferences preferences) =>
        new Dictionary<string, PreferenceValue>(preferences.Snapshot, StringComparer.Ordinal);

    internal void NoteFrame(double realSeconds) => Current?.Frames.Add(Math.Max(0, GameClock.ToTicks(realSeconds)));

    internal void Note(ReplayInputKind kind, Vector2? point = null, int code = 0)
    {
        if (Current is not { } replay || _world.FrameInProgress is not null)
        {
            return;
        }
        replay.Inputs.Add(new ReplayInput(replay.Frames.Count, kind, point?.X ?? 0, point?.Y ?? 0, code));
    }

    internal DateTime ReadTime(DateTime live)
    {
        lock (_reading)
        {
            var frame = Current?.Frames.Count ?? -1;
            var ticks = Playing is { } playing ? PlayedRead(playing, frame, live.Ticks) : live.Ticks;
            Current?.TimeReads.Add((frame, ticks));
            return new DateTime(ticks, DateTimeKind.Utc);
        }
    }

    // A reading of the same frame as one recorded answers it; a reading the recording did not make
    // (the replay's world does a little more around the level) answers the last one, so it takes none
    // from the frames after.
    private long PlayedRead(Replay playing, int frame, long live)
    {
        var reads = playing.TimeReads;
        while (_readCursor < reads.Count && reads[_readCursor].Frame < frame)
        {
            _lastRead = reads[_readCursor++].Ticks;
        }
        if (_readCursor < reads.Count && reads[_readCursor].Frame == frame)
        {
            _lastRead = reads[_readCursor++].Ticks;
            return _lastRead.Value;
        }
        return _lastRead ?? (reads.Count > 0 ? reads[0].Ticks : live);
    }

    private void Restore(Replay playing)
    {
        if (_world.Preferences is MemoryPreferences store)
        {
            store.Restore(playing.Save);
        }
        _world.Random.Restore(playing.Start.Seed, playing.Start.Draws);
        _world.Pointer.Move(playing.Start.Pointer);
        _world.Input.LastDevice = playing.Start.LastDevice;
    }
}
