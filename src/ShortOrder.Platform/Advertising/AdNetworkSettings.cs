namespace ShortOrder.Platform.Advertising;

/// <summary>How the simulated network behaves: how long loads take and which ad unit ids have no ad to give.</summary>
public sealed class AdNetworkSettings
{
    /// <summary>Real seconds from a load request to its loaded or failed report.</summary>
    public double LoadSeconds { get; init; } = 0.5;

    /// <summary>Real seconds the network takes to start up.</summary>
    public double InitializeSeconds { get; init; } = 0.1;

    /// <summary>Ad unit ids whose every load fails.</summary>
    public IReadOnlySet<string> FailingIds { get; init; } = new HashSet<string>();

    /// <summary>The mediation adapters the start-up reports on, each ready or not.</summary>
    public IReadOnlyDictionary<string, AdapterState> Adapters { get; init; } = new Dictionary<string, AdapterState> { ["HouseAds"] = AdapterState.Ready };

    /// <summary>
    /// Real seconds after a full-screen impression (interstitial, app-open, rewarded interstitial) during
    /// which requests for those formats get no fill, as a network with a frequency cap answers; 0 caps
    /// nothing. Rewarded videos, which the player asks for, are never capped.
    /// </summary>
    public double FullScreenCapSeconds { get; init; }

    /// <summary>Reward reports come on a worker thread, as the outside networks send them.</summary>
    public bool RewardOnWorkerThread { get; init; } = true;
}
