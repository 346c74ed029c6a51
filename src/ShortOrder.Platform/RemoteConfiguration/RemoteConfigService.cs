using System.Globalization;
using System.Text.Json;
using ShortOrder.Platform.Services;
using ShortOrder.Platform.Storage;

namespace ShortOrder.Platform.RemoteConfiguration;

/// <summary>
/// The simulated remote configuration service. Defaults come from the game; a fetch reads the values
/// from a local JSON file (an object of keys to booleans, numbers or texts) on a worker thread, through
/// <see cref="SafeFiles"/>, so a pipe or a device there fails the fetch instead of holding it; a key given
/// twice makes the file unusable, and a value that is not valid text is left out. Activated values win
/// over the defaults. A fetch within the cache expiry of the last good one reads nothing new,
/// and more than a few fetches a minute are throttled.
/// </summary>
public sealed class RemoteConfigService
{
    public const int FetchesPerMinute = 5;

    private readonly object _gate = new();
    private readonly string? _filePath;
    private readonly ITimeOfDay _clock;
    private readonly Queue<DateTime> _recentFetches = new();
    private Dictionary<string, string> _defaults = new();
    private Dictionary<string, string> _fetched = new();
    private Dictionary<string, string> _active = new();
    private ConfigInfo _info = new(FetchStatus.Pending, FetchFailureReason.None, DateTime.MinValue, DateTime.MinValue);
    private DateTime _lastGoodFetch = DateTime.MinValue;

    /// <summary>A service reading <paramref name="filePath"/> (null: none, so fetches fail), with its times from <paramref name="clock"/>.</summary>
    public RemoteConfigService(string? filePath, ITimeOfDay clock)
    {
        _filePath = filePath;
        _clock = clock;
    }

    public ConfigInfo Info
    {
        get
        {
            lock (_gate)
            {
                return _info;
            }
        }
    }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        var texts = defaults.ToDictionary(p => p.Key, p => Text(p.Value));
        lock (_gate)
        {
            _defaults = texts;
        }
        return Task.CompletedTask;
    }

    /// <summary>Reads the remote values on a worker thread; the task faults when they cannot be had.</summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        var now = _clock.UtcNow;
        lock (_gate)
        {
            while (_recentFetches.Count > 0 && now - _recentFetches.Peek() > TimeSpan.FromMinutes(1))
            {
                _recentFetches.Dequeue();
            }
            if (_recentFetches.Count >= FetchesPerMinute)
            {
                var until = _recentFetches.Peek() + TimeSpan.FromMinutes(1);
                _info = _info with { LastFetchStatus = FetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Throttled, ThrottledEndTime = until };
                return Task.FromException(new InvalidOperationException("Fetches are throttled until " + until.ToString("O", CultureInfo.InvariantCulture)));
            }
            _recentFetches.Enqueue(now);
            if (_lastGoodFetch != DateTime.MinValue && now - _lastGoodFetch < cacheExpiration)
            {
                _info = _info with { LastFetchStatus = FetchStatus.Success, LastFetchFailureReason = FetchFailureReason.None };
                return Task.CompletedTask;
            }
            _info = _info with { LastFetchStatus = FetchStatus.Pending };
        }
        return Task.Run(() => Read(now));
    }

    /// <summary>Makes the fetched values the ones read; answers whether anything was fetched to activate.</summary>
    public Task<bool> ActivateAsync()
    {
        lock (_gate)
        {
            var any = _fetched.Count > 0;
            _active = new Dictionary<string, string>(_fetched);
            return Task.FromResult(any);
        }
    }

    public ConfigValue GetValue(string key)
    {
        lock (_gate)
        {
            return new ConfigValue(_active.TryGetValue(key, out var v) ? v : _defaults.GetValueOrDefault(key, ""));
        }
    }

    private void Read(DateTime now)
    {
        try
        {
            if (_filePath is null)
            {
                throw new FileNotFoundException("No remote configuration file is set");
            }
            var read = SafeFiles.Read(_filePath, FileRule.RemoteValues);
            if (read.Content is not { } content)
            {
                throw new InvalidDataException($"The remote configuration '{_filePath}' cannot be read: {read.Refusal ?? "there is no such file"}");
            }
            var values = Parse(content);
            lock (_gate)
            {
                _fetched = values;
                _lastGoodFetch = now;
                _info = new ConfigInfo(FetchStatus.Success, FetchFailureReason.None, now, _info.ThrottledEndTime);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            lock (_gate)
            {
                _info = _info with { LastFetchStatus = FetchStatus.Failure, LastFetchFailureReason = FetchFailureReason.Error };
            }
            throw;
        }
    }

    private static Dictionary<string, string> Parse(byte[] json)
    {
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowDuplicateProperties = false });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException("The remote configuration is not a JSON object");
            }
            var values = new Dictionary<string, string>();
            foreach (var property in document.RootElement.EnumerateObject())
            {
                try
                {
                    values[property.Name] = property.Value.ValueKind switch
                    {
                        JsonValueKind.String => property.Value.GetString()!,
                        JsonValueKind.True => "true",
                        JsonValueKind.False => "false",
                        _ => property.Value.GetRawText(),
                    };
                }
                catch (InvalidOperationException)
                {
                    // A key or a text that is not valid UTF-8, or holds half of a surrogate pair: that value is unusable.
                }
            }
            return values;
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            throw new InvalidDataException($"The remote configuration is not JSON: {SafeFiles.OneLine(e.Message)}", e);
        }
    }

    private static string Text(object value) => value switch
    {
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
