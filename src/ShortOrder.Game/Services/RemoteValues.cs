using System.Globalization;
using ShortOrder.Platform;
using ShortOrder.Platform.RemoteConfiguration;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Services;
using ShortOrder.Platform.Storage;

namespace ShortOrder.Game.Services;

/// <summary>
/// The remote configuration values with their local defaults. Until <see cref="iniliaze"/> has run every
/// query answers its default without asking the service. The fetch completes on a worker thread, where
/// it only logs and activates.
/// </summary>
public sealed class RemoteValues : Behaviour
{
    private const string Prefix = "RemoteConfig::";

    private static readonly StaticSlot<RemoteValues> _instance = new();
    private static readonly StaticSlot<DateTime> _time1ForAds = new(DateTime.MinValue);

    public bool is_initialized;
    public Dictionary<string, object> defaults = new();

    /// <summary>The local ad-id lists, the default of the remote "AdIds".</summary>
    public string AdIds = "";

    public static RemoteValues? Instance => _instance.Value is { Object.IsDestroyed: false } live ? live : null;

    /// <summary>When the last ad counted by the delay rule was shown (UTC).</summary>
    public static DateTime Time1ForAds
    {
        get => _time1ForAds.Value;
        set => _time1ForAds.Value = value;
    }

    /// <summary>The fetch under way or last done, with its logging; for whoever must wait for it.</summary>
    public Task FetchTask { get; private set; } = Task.CompletedTask;

    protected override void OnCreated()
    {
        if (Instance is { } other && other != this)
        {
            Object.Destroy();
            return;
        }
        _instance.Value = this;
        World.Scenes.KeepAcrossLoads(Object);
    }

    /// <summary>Hands the defaults to the service and fetches, once; later calls do nothing.</summary>
    public void iniliaze()
    {
        if (is_initialized)
        {
            return;
        }
        defaults = new Dictionary<string, object>
        {
            ["FloorID"] = true,
            ["OpenAd"] = true,
            ["AdDelay"] = 60,
            ["AdIds"] = AdIds,
            ["ModeNumberPos"] = 0,
        };
        World.RemoteConfig.SetDefaultsAsync(defaults);
        FetchDataAsync();
        is_initialized = true;
    }

    public bool isFloorIDEnabled() => !is_initialized || getRemoteValue("FloorID").BooleanValue;

    public bool isOpenAdEnabled() => !is_initialized || getRemoteValue("OpenAd").BooleanValue;

    public float ModeNumberPos() => is_initialized ? (float)getRemoteValue("ModeNumberPos").DoubleValue : 0f;

    public string ReturnAdIds() => is_initialized ? getRemoteValue("AdIds").StringValue : AdIds;

    /// <summary>Whether more than "AdDelay" seconds have passed since the last counted ad; if so, this one is counted.</summary>
    public bool isDealayCompleteForAds()
    {
        if (!is_initialized)
        {
            return false;
        }
        var delay = getRemoteValue("AdDelay").DoubleValue;
        var seconds = (World.TimeOfDay.UtcNow - Time1ForAds).TotalSeconds;
        Log("Value for Ad Delay is:" + delay.ToString(CultureInfo.InvariantCulture));
        Log("Value for SecondsPassed is: " + seconds.ToString(CultureInfo.InvariantCulture));
        if (seconds > delay)
        {
            setTime1ForAds();
            return true;
        }
        return false;
    }

    public void setTime1ForAds() => Time1ForAds = World.TimeOfDay.UtcNow;

    public ConfigValue getRemoteValue(string key)
    {
        var value = World.RemoteConfig.GetValue(key);
        Log("Getting Remote Value for Key: " + key + " Value:" + value.StringValue);
        return value;
    }

    private void FetchDataAsync()
    {
        var service = World.RemoteConfig;
        var log = World.Log;
        log.Info(Prefix + "Fetching data...");
        FetchTask = service.FetchAsync(TimeSpan.FromMinutes(1))
            .ContinueWith(fetch => FetchComplete(fetch, service, log), TaskScheduler.Default)
            .Unwrap();
    }

    private static Task FetchComplete(Task fetch, RemoteConfigService service, ILog log)
    {
        if (fetch.IsCanceled)
        {
            log.Info(Prefix + "Fetch canceled.");
        }
        else if (fetch.Exception is not null)
        {
            log.Info(Prefix + "Fetch encountered an error.");
        }
        else
        {
            log.Info(Prefix + "Fetch completed successfully!");
        }
        var info = service.Info;
        switch (info.LastFetchStatus)
        {
            case FetchStatus.Success:
                return service.ActivateAsync().ContinueWith(
                    _ => log.Info(Prefix + string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", info.FetchTime)),
                    TaskScheduler.Default);
            case FetchStatus.Failure when info.LastFetchFailureReason == FetchFailureReason.Throttled:
                log.Info(Prefix + "Fetch throttled until " + info.ThrottledEndTime.ToString("O", CultureInfo.InvariantCulture));
                break;
            case FetchStatus.Failure:
                log.Info(Prefix + "Fetch failed for unknown reason");
                break;
            default:
                log.Info(Prefix + "Latest Fetch call still pending.");
                break;
        }
        return Task.CompletedTask;
    }

    // The values are outside text: a line quotes them cut short.
    private void Log(string text) => World.Log.Info(Prefix + SafeFiles.OneLine(text));
}
