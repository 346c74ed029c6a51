using ShortOrder.Desktop.Caching;
using ShortOrder.Desktop.Services;
using ShortOrder.Desktop.Sound;
using ShortOrder.Game.Builders;
using ShortOrder.Game.Services;
using ShortOrder.Platform;
using ShortOrder.Platform.Advertising;
using ShortOrder.Platform.Audio;
using ShortOrder.Platform.GameServices;
using ShortOrder.Platform.Input;
using ShortOrder.Platform.Replays;
using ShortOrder.Platform.Services;
using ShortOrder.Platform.Storage;

namespace ShortOrder.Desktop.Hosting;

/// <summary>
/// The composition root of the desktop: the real save file, log, sound card, browser and clock, chosen in
/// this one place.
/// </summary>
public sealed class DesktopServices : IDisposable
{
    public const string LogFileName = "shortorder.log";

    /// <summary>Where the game-services client keeps the player's scores and achievements.</summary>
    public const string GamesFileName = "game-services.json";

    private readonly FolderLock _claim;
    private readonly FileLog _fileLog;
    private ReplayFolder? _replays;

    private DesktopServices(string dataFolder, FolderLock claim, FileLog fileLog, JsonFilePreferences preferences)
    {
        DataFolder = dataFolder;
        _claim = claim;
        _fileLog = fileLog;
        Preferences = preferences;
    }

    public string DataFolder { get; }

    /// <summary>Where the painted atlas and the synthesized sounds are kept between runs; null when the system names no place.</summary>
    public string? CacheFolder { get; } = Caching.CacheFolder.Resolve();

    public ILog Log => _fileLog;

    /// <summary>The replays of the levels played, and the one the player asked to watch.</summary>
    public ReplayFolder Replays => _replays ??= new ReplayFolder(DataFolder, Log);

    public JsonFilePreferences Preferences { get; }

    /// <summary>The sound card's device once the window has opened audio, if it could.</summary>
    public RaylibAudioDevice? SoundCard { get; private set; }

    /// <summary>
    /// Claims the data folder of <paramref name="product"/> (or the one the player named) and opens the log and
    /// the preferences there; throws <see cref="DataFolderInUseException"/>, having touched none of its files,
    /// when another running game holds the folder.
    /// </summary>
    public static DesktopServices Open(string product, string? dataDirOverride)
    {
        var folder = Platform.Storage.DataFolder.Resolve(product, dataDirOverride);
        Directory.CreateDirectory(folder);
        var claim = FolderLock.Take(folder) ?? throw new DataFolderInUseException(product, folder);
        // Only one game writes here, so any temporary file left is a killed run's.
        SafeFiles.RemoveStaleTemporaries(folder, TimeSpan.Zero);
        var logPath = Path.Combine(folder, LogFileName);
        SafeFiles.Retire(logPath, logPath + ".old", FileRule.Log.MaxBytes);
        var log = new FileLog(logPath);
        RemoveCacheLeftovers(log);
        var preferences = JsonFilePreferences.Open(Path.Combine(folder, Platform.Storage.DataFolder.PreferencesFileName), log);
        return new DesktopServices(folder, claim, log, preferences);
    }

    /// <summary>How long a cache temporary may lie before a start takes it for a killed run's: another running game may be writing a younger one.</summary>
    public static readonly TimeSpan CacheLeftoverAge = TimeSpan.FromMinutes(5);

    private static void RemoveCacheLeftovers(ILog log)
    {
        if (Caching.CacheFolder.Resolve() is { } cache && SafeFiles.RemoveStaleTemporaries(cache, CacheLeftoverAge) is > 0 and var freed)
        {
            log.Info($"Removed {freed / (1024 * 1024.0):0.0} MB of cache files a killed run left half written in '{cache}'.");
        }
    }

    /// <summary>The sound device: the sound card when audio is ready, otherwise one that plays in silence.</summary>
    public IAudioDevice Audio(bool soundCardReady, Func<double> realTime)
    {
        if (!soundCardReady)
        {
            Log.Warning("No audio device could be opened; the game plays without sound.");
            return new SilentAudioDevice(realTime);
        }
        SoundCard = new RaylibAudioDevice(Log, new SoundCache(CacheFolder, Log));
        return SoundCard;
    }

    public WorldServices For(IAudioDevice audio, IDisplay display, IGamepad gamepad) => new()
    {
        Display = display,
        Gamepad = gamepad,
        Preferences = Preferences,
        Log = Log,
        Audio = audio,
        Urls = new BrowserUrlOpener(Log),
        TimeOfDay = new SystemTimeOfDay(),
        Seed = Environment.TickCount,
        AdNetwork = AdNetworkSettings(),
        RemoteConfigFile = Path.Combine(AppContext.BaseDirectory, Settings.RemoteConfigFile),
        Games = new GamesClient(Path.Combine(DataFolder, GamesFileName), LocalUserName(), Log),
        ReplayShelf = Replays,
    };

    /// <summary>
    /// The services of a world that plays a replay: the save the level began with, in memory, so the
    /// player's own is never touched; its own log and scores; no window switching and no browser.
    /// </summary>
    public WorldServices ForReplay(Replay replay, IAudioDevice audio)
    {
        var log = new MemoryLog();
        return new WorldServices
        {
            Preferences = ReplayLauncher.StoreFor(replay),
            Log = log,
            Audio = audio,
            AdNetwork = AdNetworkSettings(),
            RemoteConfigFile = Path.Combine(AppContext.BaseDirectory, Settings.RemoteConfigFile),
            Games = new GamesClient(null, LocalUserName(), log),
        };
    }

    private static AdNetworkSettings AdNetworkSettings() => new()
    {
        LoadSeconds = Settings.AdNetwork.LoadSeconds,
        FailingIds = Settings.AdNetwork.FailingIds.ToHashSet(),
        FullScreenCapSeconds = Settings.AdNetwork.FullScreenCapSeconds,
    };

    private static GameSettings Settings => GameSettings.Shipped;

    /// <summary>The signed-in user of this computer, as the game-services client knows the player.</summary>
    private static string LocalUserName() => string.IsNullOrWhiteSpace(Environment.UserName) ? "Player" : Environment.UserName;

    public void Dispose()
    {
        SoundCard?.Dispose();
        _fileLog.Dispose();
        _claim.Dispose();
    }
}
