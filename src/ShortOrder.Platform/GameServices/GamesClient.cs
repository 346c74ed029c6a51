using System.Text.Json;
using ShortOrder.Platform.Services;

namespace ShortOrder.Platform.GameServices;

/// <summary>
/// The simulated game-services client. It signs in as the local user of this computer and keeps the
/// user's achievement progress and best scores in one JSON file. Reports need a signed-in user.
/// </summary>
public sealed class GamesClient
{
    private readonly string? _storePath;
    private readonly string _localUser;
    private readonly ILog _log;
    private readonly Dictionary<string, double> _achievements = new();
    private readonly Dictionary<string, long> _scores = new();

    /// <summary>A client for <paramref name="localUser"/>, keeping the progress in <paramref name="storePath"/> (in memory only when null).</summary>
    public GamesClient(string? storePath, string localUser, ILog log)
    {
        _storePath = storePath;
        _localUser = localUser;
        _log = log;
        Load();
    }

    /// <summary>Whether a sign-in can succeed (no network, no account otherwise).</summary>
    public bool SignInAvailable { get; set; } = true;

    /// <summary>The screens the client opens; without them it opens nothing.</summary>
    public IGamesScreens? Screens { get; set; }

    public bool IsAuthenticated { get; private set; }

    /// <summary>The signed-in user's name; empty while nobody is signed in.</summary>
    public string UserName => IsAuthenticated ? _localUser : "";

    /// <summary>Achievement progress in percent, by achievement id.</summary>
    public IReadOnlyDictionary<string, double> Achievements => _achievements;

    /// <summary>The user's best score, by leaderboard id.</summary>
    public IReadOnlyDictionary<string, long> Scores => _scores;

    public void Authenticate(Action<bool> done)
    {
        IsAuthenticated = SignInAvailable;
        done(IsAuthenticated);
    }

    /// <summary>Raises an achievement's progress (0 reveals it, 100 unlocks it); progress never goes back.</summary>
    public void ReportProgress(string achievementId, double progress, Action<bool> done)
    {
        if (!IsAuthenticated || string.IsNullOrEmpty(achievementId) || !double.IsFinite(progress))
        {
            done(false);
            return;
        }
        var clamped = Math.Clamp(progress, 0, 100);
        _achievements[achievementId] = Math.Max(clamped, _achievements.GetValueOrDefault(achievementId, 0));
        done(Save());
    }

    /// <summary>Keeps the score when it beats the user's best on that leaderboard.</summary>
    public void ReportScore(long score, string leaderboardId, Action<bool> done)
    {
        if (!IsAuthenticated || string.IsNullOrEmpty(leaderboardId))
        {
            done(false);
            return;
        }
        if (!_scores.TryGetValue(leaderboardId, out var best) || score > best)
        {
            _scores[leaderboardId] = score;
        }
        done(Save());
    }

    public void ShowAchievementsUI()
    {
        if (IsAuthenticated)
        {
            Screens?.ShowAchievements(this);
        }
    }

    public void ShowLeaderboardUI()
    {
        if (IsAuthenticated)
        {
            Screens?.ShowLeaderboard(this);
        }
    }

    private void Load()
    {
        if (_storePath is null || !File.Exists(_storePath))
        {
            return;
        }
        try
        {
            var stored = JsonSerializer.Deserialize<StoredProgress>(File.ReadAllText(_storePath)) ?? new StoredProgress();
            foreach (var (id, percent) in stored.Achievements ?? new())
            {
                if (double.IsFinite(percent))
                {
                    _achievements[id] = Math.Clamp(percent, 0, 100);
                }
            }
            foreach (var (id, score) in stored.Scores ?? new())
            {
                _scores[id] = score;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            _achievements.Clear();
            _scores.Clear();
            var aside = _storePath + ".unreadable";
            TryMove(_storePath, aside);
            _log.Error($"Game-services file '{_storePath}' could not be read ({e.Message}); it was kept as '{aside}'.");
        }
    }

    private bool Save()
    {
        if (_storePath is null)
        {
            return true;
        }
        var temporary = _storePath + ".tmp";
        try
        {
            var text = JsonSerializer.Serialize(new StoredProgress { Achievements = new(_achievements), Scores = new(_scores) }, new JsonSerializerOptions { WriteIndented = true });
            File.WriteAllText(temporary, text);
            File.Move(temporary, _storePath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Game-services progress could not be saved to '{_storePath}': {e.Message}");
            return false;
        }
    }

    private static void TryMove(string from, string to)
    {
        try
        {
            File.Move(from, to, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left where it is: the next save replaces it.
        }
    }

    private sealed class StoredProgress
    {
        public Dictionary<string, double>? Achievements { get; set; }

        public Dictionary<string, long>? Scores { get; set; }
    }
}
