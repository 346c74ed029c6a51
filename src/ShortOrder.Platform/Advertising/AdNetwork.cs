namespace ShortOrder.Platform.Advertising;

/// <summary>
/// The simulated advertising network with mediation. Load and start-up reports are queued on real time
/// and handed out on the main loop when the world delivers them; reward reports may come on a worker
/// thread. What the player sees of an ad is left to the <see cref="Presenter"/>.
/// </summary>
public sealed class AdNetwork
{
    private readonly object _gate = new();
    private readonly List<(double Due, long Sequence, Action Run)> _events = new();
    private readonly List<(Action Reward, Action Closed)> _reports = new();
    private readonly List<string> _loads = new();
    private readonly Func<double> _realTime;
    private long _sequence;
    private double _lastCappedImpression = double.NegativeInfinity;
    private FullScreenAd? _cappedFill;

    public AdNetwork(AdNetworkSettings settings, Func<double> realTime)
    {
        Settings = settings;
        _realTime = realTime;
    }

    public AdNetworkSettings Settings { get; }

    /// <summary>
    /// The real time of the last impression under the frequency cap, if there was one; a replay puts it back
    /// as its level found it, so the ads fill (or not) as they did then.
    /// </summary>
    public double? LastCappedImpression
    {
        get => double.IsNegativeInfinity(_lastCappedImpression) ? null : _lastCappedImpression;
        set => _lastCappedImpression = value is { } at && double.IsFinite(at) ? at : double.NegativeInfinity;
    }

    /// <summary>Draws the ads; without one, a full-screen ad closes at once without a reward.</summary>
    public IAdPresenter? Presenter { get; set; }

    public int InitializeCount { get; private set; }

    public IReadOnlyList<string> TestDeviceIds { get; private set; } = Array.Empty<string>();

    /// <summary>The consent the mediation adapter was last given, if any.</summary>
    public bool? UserConsent { get; private set; }

    /// <summary>Every ad unit id a load was started for, in order.</summary>
    public IReadOnlyList<string> Loads
    {
        get
        {
            lock (_gate)
            {
                return _loads.ToArray();
            }
        }
    }

    /// <summary>Starts the network; the completion reports every mediation adapter's state once.</summary>
    public void Initialize(Action<IReadOnlyDictionary<string, AdapterState>> completed)
    {
        InitializeCount++;
        var adapters = new Dictionary<string, AdapterState>(Settings.Adapters);
        Post(Settings.InitializeSeconds, () => completed(adapters));
    }

    /// <summary>These devices are served test ads.</summary>
    public void SetRequestConfiguration(IEnumerable<string> testDeviceIds) => TestDeviceIds = testDeviceIds.ToArray();

    public void SetUserConsent(bool consent) => UserConsent = consent;

    /// <summary>Runs every report that is due by now, in the order they fell due. Called on the main loop.</summary>
    public void Deliver()
    {
        while (true)
        {
            Action run;
            lock (_gate)
            {
                var now = _realTime();
                var next = -1;
                for (var i = 0; i < _events.Count; i++)
                {
                    if (_events[i].Due <= now && (next < 0 || (_events[i].Due, _events[i].Sequence).CompareTo((_events[next].Due, _events[next].Sequence)) < 0))
                    {
                        next = i;
                    }
                }
                if (next < 0)
                {
                    return;
                }
                run = _events[next].Run;
                _events.RemoveAt(next);
            }
            run();
        }
    }

    /// <summary>
    /// Sends the reward reports of the ads finished since the last call, each on a worker thread, and waits
    /// until they have arrived. The world does this at the start of every frame, so a reward lands in the
    /// same frame however the threads are scheduled, and a replay of the level grants it at the same moment.
    /// </summary>
    public void WaitForRewardReports()
    {
        (Action Reward, Action Closed)[] pending;
        lock (_gate)
        {
            if (_reports.Count == 0)
            {
                return;
            }
            pending = _reports.ToArray();
            _reports.Clear();
        }
        foreach (var (reward, closed) in pending)
        {
            Task.Run(reward).Wait();
            Post(0, closed);
        }
    }

    internal void BeginLoad(string adUnitId, Action<AdError?> done) => BeginLoad(adUnitId, null, done);

    /// <summary>
    /// A full-screen load. Under the frequency cap a capped format fills only once the interval since the
    /// last capped impression has passed and no other capped ad waits to be shown, so two capped
    /// impressions are always at least the interval apart.
    /// </summary>
    internal void BeginLoad(FullScreenAd ad, Action<AdError?> done) => BeginLoad(ad.AdUnitId, ad, done);

    private void BeginLoad(string adUnitId, FullScreenAd? ad, Action<AdError?> done)
    {
        lock (_gate)
        {
            _loads.Add(adUnitId);
        }
        var fails = Settings.FailingIds.Contains(adUnitId);
        Post(Settings.LoadSeconds, () =>
        {
            if (fails)
            {
                done(new AdError($"No fill for '{adUnitId}'"));
            }
            else if (ad is not null && IsCapped(ad.Format))
            {
                if (!CapAllowsFill())
                {
                    done(new AdError($"No fill for '{adUnitId}': frequency cap reached"));
                    return;
                }
                _cappedFill = ad;
                done(null);
            }
            else
            {
                done(null);
            }
        });
    }

    private bool IsCapped(AdFormat format) => Settings.FullScreenCapSeconds > 0 && format != AdFormat.Rewarded && format != AdFormat.Banner;

    // Runs on the main loop, as every load report does.
    private bool CapAllowsFill() =>
        _realTime() >= _lastCappedImpression + Settings.FullScreenCapSeconds && _cappedFill?.IsLoaded() != true;

    internal void Present(AdShowing showing)
    {
        if (IsCapped(showing.Format))
        {
            _lastCappedImpression = _realTime();
        }
        if (Presenter is { } presenter)
        {
            presenter.Present(showing);
        }
        else
        {
            showing.Finish(false);
        }
    }

    /// <summary>The reward report, then the closed report on the main loop: a network sends them in that order.</summary>
    internal void Finish(Action? reward, Action closed)
    {
        if (reward is null)
        {
            Post(0, closed);
            return;
        }
        if (!Settings.RewardOnWorkerThread)
        {
            reward();
            Post(0, closed);
            return;
        }
        lock (_gate)
        {
            _reports.Add((reward, closed));
        }
    }

    internal void Post(double delay, Action run)
    {
        lock (_gate)
        {
            _events.Add((_realTime() + delay, _sequence++, run));
        }
    }
}
