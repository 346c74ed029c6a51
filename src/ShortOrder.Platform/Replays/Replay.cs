using ShortOrder.Platform.Storage;

namespace ShortOrder.Platform.Replays;

/// <summary>
/// A level played, as what it needs to be played again exactly: the build that played it, where the
/// clock and the random source stood, the save it started from and a few values of the running game,
/// then every frame's real length with the inputs handed over before it and the wall-clock times the
/// game read. What the level came to (<see cref="Outcome"/>) is written when it ends, to check a replay by.
/// </summary>
public sealed class Replay
{
    /// <summary>Which build made it; another build's rules could play the same inputs differently.</summary>
    public required string Build { get; init; }

    public required int Level { get; init; }

    public required ReplayStart Start { get; init; }

    public required IReadOnlyDictionary<string, PreferenceValue> Save { get; init; }

    /// <summary>Values of the running game the level reads that are not in the save.</summary>
    public required IReadOnlyDictionary<string, long> Session { get; init; }

    /// <summary>The real length of each frame, in clock ticks.</summary>
    /// <remarks>Room for a minute of frames from the start, so recording allocates nothing in the frames of a level.</remarks>
    public List<long> Frames { get; init; } = new(4096);

    public List<ReplayInput> Inputs { get; init; } = new(1024);

    /// <summary>Each wall-clock reading, with the frame it was made in.</summary>
    public List<(int Frame, long Ticks)> TimeReads { get; init; } = new(256);

    /// <summary>What the level came to, by name, in the order the game gave them; empty while it is still being played.</summary>
    public List<(string Name, string Value)> Outcome { get; init; } = new();

    /// <summary>A copy that keeps what has been recorded so far, for the recording to go on apart from it.</summary>
    public Replay Copy() => new()
    {
        Build = Build,
        Level = Level,
        Start = Start,
        Save = Save,
        Session = Session,
        Frames = new List<long>(Frames),
        Inputs = new List<ReplayInput>(Inputs),
        TimeReads = new List<(int, long)>(TimeReads),
        Outcome = new List<(string, string)>(Outcome),
    };
}
