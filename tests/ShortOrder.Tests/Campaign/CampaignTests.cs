using ShortOrder.Game.Core;
using ShortOrder.Game.Levels;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Campaign;

/// <summary>
/// A fresh install can be played to the last level through the menus alone, buying upgrades in the
/// levels' markets and in the shop: every tile it needs is open when it gets there.
/// </summary>
public sealed class CampaignTests
{
    [Fact]
    public void AFreshInstallReachesAndPassesTheLastLevelBuyingOnTheWay()
    {
        var player = new CampaignPlayer(seed: 3);
        var levels = player.Play();

        Assert.Equal(Enumerable.Range(LevelSettings.FirstLevel, LevelSettings.LastLevel), levels.Select(l => l.Level));
        Assert.All(levels, l => Assert.True(l.Passed, $"Level {l.Level} not passed in {l.Attempts} attempts"));
        Assert.All(levels, l => Assert.InRange(l.Stars, 1, 3));
        Assert.All(levels, l => Assert.True(l.Balance >= 0));
        var bought = levels.SelectMany(l => l.Bought).ToList();
        Assert.Contains("market Grill", bought);
        Assert.Contains("Juicer 1", bought);
        var store = player.Driver.Store;
        Assert.Equal(2, store.GetInt(PrefKeys.GrillUpgrade.Key, 0));
        Assert.Equal(6, store.GetInt(PrefKeys.PattyOnBurner.Key, 0));
        Assert.Equal(1, store.GetInt(PrefKeys.Juicer.Key, 0));
        Assert.Equal(store.GetInt(PrefKeys.TotalCoins.Key, -1), levels[^1].Balance);
    }
}
