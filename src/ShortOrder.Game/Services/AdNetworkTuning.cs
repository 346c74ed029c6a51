namespace ShortOrder.Game.Services;

/// <summary>How the desktop's own ad network behaves: load time, the ids that never fill, and its frequency cap on full-screen ads.</summary>
public sealed class AdNetworkTuning
{
    public double LoadSeconds { get; init; } = 0.6;

    public List<string> FailingIds { get; init; } = new();

    /// <summary>Seconds after a full-screen card during which the next full-screen request gets no fill.</summary>
    public double FullScreenCapSeconds { get; init; }
}
