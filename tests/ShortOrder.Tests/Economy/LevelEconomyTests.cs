/*
 * Opens levels through the fixture with a prepared store and checks the money and experience they
 * show. The target is recomputed from the drawn orders and compared with the label; the HUD is
 * compared with the stored balance, level and bar.
 */
using ShortOrder.Game.Economy;
using ShortOrder.Game.Core;
using ShortOrder.Tests.Play;

namespace ShortOrder.Tests.Economy;

/// <summary>The level screen prices its recipes before it draws its customers, and shows the balance and the experience bar.</summary>
public sealed class LevelEconomyTests
{
    [Fact]
    public void TheLevelsTargetAddsUpTheItemsAtThePricesOfTheStore()
    {
        var fixture = LevelFixture.Create(seed: 3, store: s =>
        {
            s.SetInt(PrefKeys.UnlockedLevels.Key, 2);
            s.SetInt(PrefKeys.PriceWithCheese.Key, 10);
        });

        var level = fixture.Open(2, 20);

        // Level 2 draws plain and cheese burgers of both families, or a side item at 5.
        var price = new Dictionary<int, int> { [0] = 10, [1] = 20, [8] = 10, [9] = 20 };
        // The fixed seed keeps the drawn orders the same from run to run.
        var items = level.CustomersOrderList.Select(c => c.FirstOrder).ToList();
        // Without a cheese order in the draw, the sum below would not test the stored cheese
        // price.
        Assert.Contains(items, i => i is 1 or 9);
        Assert.Equal(items.Sum(i => price.GetValueOrDefault(i, 5)).ToString(), level.targetCoins.Text);
    }

    [Fact]
    public void TheHudShowsTheBalanceAsItChangesAndTheExperienceOfTheStore()
    {
        var fixture = LevelFixture.Create(store: s =>
        {
            s.SetInt(PrefKeys.TotalCoins.Key, 120);
            s.SetInt(PrefKeys.Xp.Key, 3);
            s.SetFloat(PrefKeys.XpBar.Key, 0.5f);
        });

        fixture.Open(1, 3);

        Assert.Equal("120", fixture.Driver.Text("Hud/Coins/TotalCoins"));
        Assert.Same(TotalCoins.Instance, fixture.Driver.Find("Hud/Coins").Require<TotalCoins>());
        Assert.Equal("3", fixture.Driver.Text("Hud/Experience/XpBadge/XpText"));
        // Half of level 3's 75 points is 37.5, shown rounded down.
        Assert.Equal("37/75", fixture.Driver.Text("Hud/Experience/XpBarBG/StatusTxt"));
        Assert.True(fixture.Driver.IsShown("Hud/Experience"));

        // The balance is written straight to the store, so one step must be enough for the label
        // to follow.
        fixture.Store.SetInt(PrefKeys.TotalCoins.Key, 170);
        fixture.Driver.Step();
        Assert.Equal("170", fixture.Driver.Text("Hud/Coins/TotalCoins"));
    }
}
