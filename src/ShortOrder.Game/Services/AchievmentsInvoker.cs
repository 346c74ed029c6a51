using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Services;

/// <summary>What the game-services buttons bind to: the leaderboard and the achievements screens. The reporting hooks ask for nothing.</summary>
public sealed class AchievmentsInvoker : Behaviour
{
    public void ShowLeaderBoard() => PlayGamesManager.ShowLeaderboardUI();

    public void ShowAchievements() => PlayGamesManager.ShowAchiementUI();

    public void AddScore(int score)
    {
    }

    public void RevealAchievement1()
    {
    }

    public void UnlockAchievement2()
    {
    }

    public void RevealAchievement3()
    {
    }

    public void UnlockAchievement4()
    {
    }

    public void UnlockAchievement5()
    {
    }
}
