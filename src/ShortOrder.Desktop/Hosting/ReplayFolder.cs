using System.Globalization;
using ShortOrder.Game.Play;
using ShortOrder.Platform.Replays;
using ShortOrder.Platform.Services;
using ShortOrder.Platform.Storage;

namespace ShortOrder.Desktop.Hosting;

/// <summary>
/// The replays of the levels played, a file each in the data folder's "replays" folder, the last
/// <see cref="Kept"/> kept; and the replay the player asked to watch, for the main loop to take.
/// </summary>
public sealed class ReplayFolder : IReplayShelf
{
    public const int Kept = 20;

    public const string FolderName = "replays";

    public const string Ending = ".replay";

    /// <summary>The replay of the level in progress when the game stopped on an error, beside the log.</summary>
    public const string CrashFileName = "shortorder-crash" + Ending;

    private readonly string _folder;
    private readonly ILog _log;
    private readonly Dictionary<ReplayStart, string> _names = new();
    private int _made;

    // Writes go one after another on a worker, so a level's end never waits on the disk.
    private Task _writing = Task.CompletedTask;

    public ReplayFolder(string dataFolder, ILog log)
    {
        _folder = Path.Combine(dataFolder, FolderName);
        _log = log;
    }

    /// <summary>The replay the player asked to watch and the loop has not taken yet.</summary>
    public Replay? Requested { get; private set; }

    public void Keep(Replay replay)
    {
        if (!_names.TryGetValue(replay.Start, out var name))
        {
            // Named by the time it was kept, so the names sort oldest first.
            name = string.Create(CultureInfo.InvariantCulture, $"{DateTime.UtcNow:yyyyMMdd-HHmmss}-{_made++:000}-level-{replay.Level:00}{Ending}");
            _names[replay.Start] = name;
        }
        var path = Path.Combine(_folder, name);
        var bytes = ReplayCodec.Write(replay);
        var level = replay.Level;
        _writing = _writing.ContinueWith(_ =>
        {
            if (SafeFiles.Write(path, bytes) is { } failure)
            {
                _log.Warning($"The replay of level {level} could not be kept: {failure}");
                return;
            }
            Prune();
        }, TaskScheduler.Default);
    }

    /// <summary>Waits until the replays handed over are written.</summary>
    public void Flush() => _writing.Wait();

    public void Watch(Replay replay) => Requested = replay;

    /// <summary>Takes the replay the player asked to watch, if there is one.</summary>
    public Replay? TakeRequested()
    {
        var replay = Requested;
        Requested = null;
        return replay;
    }

    /// <summary>Writes the replay of the level in progress beside the log; the path, or null when it could not.</summary>
    public static string? WriteCrash(string dataFolder, Replay replay, ILog log)
    {
        var path = Path.Combine(dataFolder, CrashFileName);
        if (SafeFiles.Write(path, ReplayCodec.Write(replay)) is { } failure)
        {
            log.Error($"The replay of the level in progress could not be written: {failure}");
            return null;
        }
        return path;
    }

    /// <summary>Reads a replay file the player named; the replay, or in one line why it cannot be played.</summary>
    public static ReplayReading Read(string path)
    {
        var file = SafeFiles.Read(path, FileRule.Replay);
        if (file.Content is not { } bytes)
        {
            return ReplayReading.Refused($"The replay '{SafeFiles.OneLine(path)}' cannot be read: {file.Refusal ?? "there is no such file"}.");
        }
        return ReplayCodec.Read(bytes, LevelRecording.Build);
    }

    private void Prune()
    {
        string[] files;
        try
        {
            files = Directory.GetFiles(_folder, "*" + Ending);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var old in files.Take(Math.Max(0, files.Length - Kept)))
        {
            SafeFiles.TryDelete(old);
        }
    }
}
