using ShortOrder.Game.Levels;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Campaign;

/// <summary>A fresh install can be played to the last level through the menus alone: every tile it needs is open when it gets there.</summary>
public sealed class CampaignTests
{
    [Fact]
    public void AFreshInstallReachesAndPassesTheLastLevel()
    {
        var levels = new CampaignPlayer(seed: 3).Play();

        Assert.Equal(Enumerable.Range(LevelSettings.FirstLevel, LevelSettings.LastLevel), levels.Select(l => l.Level));
        Assert.All(levels, l => Assert.True(l.Passed, $"Level {l.Level} not passed in {l.Attempts} attempts"));
        Assert.All(levels, l => Assert.InRange(l.Stars, 1, 3));
        Assert.All(levels, l => Assert.True(l.Balance >= 0));
    }
}
