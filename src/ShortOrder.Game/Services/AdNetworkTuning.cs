namespace ShortOrder.Game.Services;

/// <summary>How the desktop's own ad network behaves: load time and the ids that never fill.</summary>
public sealed class AdNetworkTuning
{
    public double LoadSeconds { get; init; } = 0.6;

    public List<string> FailingIds { get; init; } = new();
}
