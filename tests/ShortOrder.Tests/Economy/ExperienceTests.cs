/*
 * Drives the experience and coin widgets against an in-memory store and checks both the drawn text
 * and the stored values. The bar is stored as a fraction from 0 to 1, and a level's full bar is
 * worth 25 points times the level. Each test prepares the store, builds the widgets, steps the
 * driver once and only then reads or adds points. The last two tests hide one screen's widget
 * while another screen's widget is in use, then show the first again.
 */
using System.Numerics;
using ShortOrder.Game.Economy;
using ShortOrder.Game.Core;
using ShortOrder.Game.Builders;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Storage;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Economy;

/// <summary>The experience bar shows level and points in single precision and carries a gain over as a fraction of the bar; coin and experience widgets follow the store across screens.</summary>
public sealed class ExperienceTests
{
    private static (GameDriver Driver, XpManage Xp) Start(int level = 1, float? fill = null)
    {
        var store = new MemoryPreferences();
        store.SetInt(PrefKeys.Xp.Key, level);
        // Without a fill the key stays absent, so the widget's own default is what the test sees.
        if (fill is { } f)
        {
            store.SetFloat(PrefKeys.XpBar.Key, f);
        }
        var driver = new GameDriver(store: store);
        var xp = EconomyHud.BuildExperience(new SceneObject("Hud"), Vector2.Zero);
        driver.Step();
        return (driver, xp);
    }

    [Fact]
    public void FreshInstallShowsLevelOneWithAnEmptyBar()
    {
        var (driver, xp) = Start();

        Assert.Same(xp, XpManage.instance);
        Assert.Equal("1", driver.Text("Experience/XpBadge/XpText"));
        Assert.Equal("0/25", driver.Text("Experience/XpBarBG/StatusTxt"));
        Assert.Equal(0f, driver.Fill("Experience/XpBarBG/XpBar"));
    }

    [Fact]
    public void FiveOrdersAtLevelOneReachLevelTwoWithAnEmptyBar()
    {
        var (driver, xp) = Start();

        // Each gain is 5/25 = 0.2 of the bar, so the fifth fills it exactly.
        for (var i = 0; i < 5; i++)
        {
            xp.AddXp(5);
        }

        Assert.Equal("2", driver.Text("Experience/XpBadge/XpText"));
        Assert.Equal("0/50", driver.Text("Experience/XpBarBG/StatusTxt"));
        Assert.Equal(2, driver.Store.GetInt(PrefKeys.Xp.Key, 0));
    }

    [Fact]
    public void TheGainBeyondAFullBarCarriesOverAsAFractionOfTheBar()
    {
        var (driver, xp) = Start(fill: 0.8f);
        Assert.Equal("20/25", driver.Text("Experience/XpBarBG/StatusTxt"));

        // 10 points are 0.4 of the 25-point bar: 0.8 + 0.4 - 1 leaves 0.2, which is 10 of the 50
        // points at level 2.
        xp.AddXp(10);

        Assert.Equal(2, xp.Xp);
        Assert.Equal("10/50", driver.Text("Experience/XpBarBG/StatusTxt"));
        Assert.Equal(0.8f + 0.4f - 1f, driver.Store.GetFloat(PrefKeys.XpBar.Key, -1f));
    }

    [Fact]
    public void AGainWorthTwoBarsRaisesOneLevelAndStoresAFullBarAtMost()
    {
        var (driver, xp) = Start(level: 3, fill: 0.5f);

        // 500 points are over six bars of 75, yet one call raises one level and the remainder is
        // cut to 1.
        xp.AddXp(500);

        Assert.Equal(4, xp.Xp);
        Assert.Equal(1f, driver.Store.GetFloat(PrefKeys.XpBar.Key, -1f));
        Assert.Equal("100/100", driver.Text("Experience/XpBarBG/StatusTxt"));
    }

    [Fact]
    public void TheDisplayFloorsTheSinglePrecisionPoints()
    {
        var (driver, _) = Start(level: 2, fill: 0.3f);

        Assert.Equal("15/50", driver.Text("Experience/XpBarBG/StatusTxt"));
    }

    [Fact]
    public void ABarShownAgainTakesUpTheGainsMadeOnAnotherScreen()
    {
        var (driver, menus) = Start();
        var menusHud = menus.Object.Parent!;
        menusHud.Hide();
        var levelHud = new SceneObject("LevelHud");
        var level = EconomyHud.BuildExperience(levelHud, Vector2.Zero);
        driver.Step();
        // These 25 points reach level 2 through the other widget, while the hidden one last drew
        // level 1.
        for (var i = 0; i < 5; i++)
        {
            level.AddXp(5);
        }
        levelHud.Destroy();

        menusHud.Show();
        // A widget still holding its old level would show 10/25 here.
        menus.AddXp(10);

        Assert.Same(menus, XpManage.instance);
        Assert.Equal("2", driver.Text("Hud/Experience/XpBadge/XpText"));
        Assert.Equal("10/50", driver.Text("Hud/Experience/XpBarBG/StatusTxt"));
        Assert.Equal(2, driver.Store.GetInt(PrefKeys.Xp.Key, 0));
    }

    [Fact]
    public void ACoinLabelShownAgainShowsTheBalanceAndTakesTheRefreshes()
    {
        var driver = new GameDriver();
        var menus = EconomyHud.BuildCoins(new SceneObject("Menus"), Vector2.Zero);
        driver.Step();
        menus.Object.Parent!.Hide();
        var levelHud = new SceneObject("LevelHud");
        EconomyHud.BuildCoins(levelHud, Vector2.Zero);
        driver.Step();
        driver.Store.SetInt(PrefKeys.TotalCoins.Key, 75);
        levelHud.Destroy();

        // No step follows, so showing the label must itself read the balance.
        menus.Object.Parent!.Show();
        Assert.Equal("75", driver.Text("Menus/Coins/TotalCoins"));
        driver.Store.SetInt(PrefKeys.TotalCoins.Key, 95);
        // The static instance must be the menu label again, as the level's label is destroyed.
        TotalCoins.Instance!.Coins();

        Assert.Equal("95", driver.Text("Menus/Coins/TotalCoins"));
    }
}
