namespace ShortOrder.Platform.Replays;

/// <summary>A replay read from outside: the replay, or in one line why it cannot be played.</summary>
public sealed record ReplayReading(Replay? Replay, string? Problem)
{
    public static ReplayReading Refused(string problem) => new(null, problem);
}
