using ShortOrder.Game.Core;
using ShortOrder.Game.Levels;
using ShortOrder.Platform;

namespace ShortOrder.Game.Services;

/// <summary>
/// The game-services connection. Sign-in happens only on demand: asking for the leaderboard or the
/// achievements while signed out signs in and opens nothing, so the player asks again. Once signed in, the
/// game's progress (stars earned, levels passed) is reported, and again after every level passed.
/// </summary>
public sealed class PlayGamesManager : Singleton<PlayGamesManager>
{
    private static readonly StaticSlot<bool> _isSignedIn = new();

    /// <summary>The outcome of the last sign-in.</summary>
    public static bool isSignedIn
    {
        get => _isSignedIn.Value;
        set => _isSignedIn.Value = value;
    }

    public static void SignInUser()
    {
        var world = World.Current;
        var client = world.Games;
        client.Authenticate(success =>
        {
            if (success)
            {
                world.Log.Info(client.UserName);
                PrefKeys.PlayerName.Set(client.UserName);
                world.Log.Info("Success");
                isSignedIn = true;
                ReportProgress();
            }
            else
            {
                isSignedIn = false;
                world.Log.Info("Fail");
            }
        });
    }

    public static void UnlockAchievement(string achievementId) => World.Current.Games.ReportProgress(achievementId, 100, Ignore);

    public static void RevealAcievement(string achievementId) => World.Current.Games.ReportProgress(achievementId, 0, Ignore);

    /// <summary>Does nothing: no achievement of the game counts in steps.</summary>
    public static void IncrementAchievement(string achievementId, int stepsToIncrement)
    {
    }

    public static void AddScoreToLeaderboard(string leaderboardId, long score) => World.Current.Games.ReportScore(score, leaderboardId, Ignore);

    public static void ShowAchiementUI()
    {
        var client = World.Current.Games;
        if (client.IsAuthenticated)
        {
            client.ShowAchievementsUI();
        }
        else
        {
            SignInUser();
        }
    }

    public static void ShowLeaderboardUI()
    {
        var client = World.Current.Games;
        if (client.IsAuthenticated)
        {
            client.ShowLeaderboardUI();
        }
        else
        {
            SignInUser();
        }
    }

    /// <summary>Reports the stars earned over all levels and the achievements the passed levels earn; signed out, the client takes nothing.</summary>
    public static void ReportProgress()
    {
        var ids = GameSettings.Shipped.GameServices;
        var stars = 0L;
        for (var level = LevelSettings.FirstLevel; level <= LevelSettings.LastLevel; level++)
        {
            stars += Math.Clamp(PrefKeys.Stars(level).Get(), 0, 3);
        }
        AddScoreToLeaderboard(ids.LeaderboardId, stars);
        foreach (var achievement in ids.Achievements)
        {
            if (Passed(achievement.Level))
            {
                UnlockAchievement(achievement.Id);
            }
            else
            {
                RevealAcievement(achievement.Id);
            }
        }
    }

    /// <summary>A level counts as passed once the next one is open, or (the last level) once it has stars.</summary>
    private static bool Passed(int level) => PrefKeys.UnlockedLevels.Get() > level || PrefKeys.Stars(level).Get() > 0;

    private static void Ignore(bool outcome)
    {
    }
}
