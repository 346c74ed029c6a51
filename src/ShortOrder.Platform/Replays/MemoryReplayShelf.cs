namespace ShortOrder.Platform.Replays;

/// <summary>The shelf of a world without files: the last replays in memory, and the ones asked to be watched.</summary>
public sealed class MemoryReplayShelf : IReplayShelf
{
    public const int Kept = 20;

    private readonly List<Replay> _kept = new();

    /// <summary>The replays kept, the oldest first.</summary>
    public IReadOnlyList<Replay> Replays => _kept;

    public List<Replay> Watched { get; } = new();

    public void Keep(Replay replay)
    {
        var same = _kept.FindIndex(r => ReferenceEquals(r.Start, replay.Start));
        if (same >= 0)
        {
            _kept.RemoveAt(same);
        }
        _kept.Add(replay);
        if (_kept.Count > Kept)
        {
            _kept.RemoveAt(0);
        }
    }

    public void Watch(Replay replay) => Watched.Add(replay);
}
