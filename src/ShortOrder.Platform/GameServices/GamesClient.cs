using System.Text.Json;
using ShortOrder.Platform.Services;
using ShortOrder.Platform.Storage;

namespace ShortOrder.Platform.GameServices;

/// <summary>
/// The simulated game-services client. It signs in as the local user of this computer and keeps the
/// user's achievement progress and best scores in one JSON file, read and written through
/// <see cref="SafeFiles"/>: a file that is not a sane one, or whose text is not a progress file, is set
/// aside under a name of its own and the progress starts empty. Reports need a signed-in user.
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
        Screens?.ShowSignIn(this);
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
        if (_storePath is null)
        {
            return;
        }
        var read = SafeFiles.Read(_storePath, FileRule.GameServices);
        if (read.Missing)
        {
            return;
        }
        var refusal = read.Refusal;
        if (read.Content is { } content)
        {
            try
            {
                var stored = JsonSerializer.Deserialize(content, StoredProgressJson.Default.StoredProgress) ?? throw new InvalidDataException("it holds no progress");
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
                return;
            }
            catch (Exception e) when (e is JsonException or InvalidDataException or InvalidOperationException or ArgumentException or NotSupportedException or FormatException)
            {
                // Bad UTF-8, a lone surrogate, a key twice, a type that does not fit: the text is not a progress file.
                refusal = SafeFiles.OneLine(e.Message);
            }
        }
        _achievements.Clear();
        _scores.Clear();
        var aside = SafeFiles.SetAside(_storePath, "unreadable", out var failure);
        _log.Error(aside is not null
            ? $"Game-services file '{_storePath}' could not be read ({refusal}); it was kept as '{aside}' and the progress starts empty."
            : $"Game-services file '{_storePath}' could not be read ({refusal}) nor kept aside ({failure}); the progress starts empty.");
    }

    private bool Save()
    {
        if (_storePath is null)
        {
            return true;
        }
        var stored = new StoredProgress { Achievements = new(_achievements), Scores = new(_scores) };
        var failure = SafeFiles.Write(_storePath, file => JsonSerializer.Serialize(file, stored, StoredProgressJson.Default.StoredProgress));
        if (failure is not null)
        {
            _log.Warning($"Game-services progress could not be saved to '{_storePath}': {failure}");
            return false;
        }
        return true;
    }
}
