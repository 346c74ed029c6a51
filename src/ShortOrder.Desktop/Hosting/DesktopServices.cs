using ShortOrder.Desktop.Caching;
using ShortOrder.Desktop.Services;
using ShortOrder.Desktop.Sound;
using ShortOrder.Game.Services;
using ShortOrder.Platform;
using ShortOrder.Platform.Advertising;
using ShortOrder.Platform.Audio;
using ShortOrder.Platform.GameServices;
using ShortOrder.Platform.Input;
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

    private const long MaxLogBytes = 2 * 1024 * 1024;

    private readonly FileLog _fileLog;

    private DesktopServices(string dataFolder, FileLog fileLog, JsonFilePreferences preferences)
    {
        DataFolder = dataFolder;
        _fileLog = fileLog;
        Preferences = preferences;
    }

    public string DataFolder { get; }

    /// <summary>Where the painted atlas and the synthesized sounds are kept between runs; null when the system names no place.</summary>
    public string? CacheFolder { get; } = Caching.CacheFolder.Resolve();

    public ILog Log => _fileLog;

    public JsonFilePreferences Preferences { get; }

    /// <summary>The sound card's device once the window has opened audio, if it could.</summary>
    public RaylibAudioDevice? SoundCard { get; private set; }

    /// <summary>Opens the log and the preferences in the data folder of <paramref name="product"/>, or in the one the player named.</summary>
    public static DesktopServices Open(string product, string? dataDirOverride)
    {
        var folder = Platform.Storage.DataFolder.Resolve(product, dataDirOverride);
        Directory.CreateDirectory(folder);
        var logPath = Path.Combine(folder, LogFileName);
        KeepLogSmall(logPath);
        var log = new FileLog(logPath);
        var preferences = JsonFilePreferences.Open(Path.Combine(folder, Platform.Storage.DataFolder.PreferencesFileName), log);
        return new DesktopServices(folder, log, preferences);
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
        AdNetwork = new AdNetworkSettings
        {
            LoadSeconds = Settings.AdNetwork.LoadSeconds,
            FailingIds = Settings.AdNetwork.FailingIds.ToHashSet(),
            FullScreenCapSeconds = Settings.AdNetwork.FullScreenCapSeconds,
        },
        RemoteConfigFile = Path.Combine(AppContext.BaseDirectory, Settings.RemoteConfigFile),
        Games = new GamesClient(Path.Combine(DataFolder, GamesFileName), LocalUserName(), Log),
    };

    private static GameSettings Settings => GameSettings.Shipped;

    /// <summary>The signed-in user of this computer, as the game-services client knows the player.</summary>
    private static string LocalUserName() => string.IsNullOrWhiteSpace(Environment.UserName) ? "Player" : Environment.UserName;

    public void Dispose()
    {
        SoundCard?.Dispose();
        _fileLog.Dispose();
    }

    /// <summary>A log grown past its limit becomes the ".old" one, so the file never grows without end.</summary>
    private static void KeepLogSmall(string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists || file.Length <= MaxLogBytes)
        {
            return;
        }
        try
        {
            File.Move(path, path + ".old", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The log goes on growing this once; the game does not stop for it.
        }
    }
}
