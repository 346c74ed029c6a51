/*
 * Starts the game on a store filled with impossible values and checks that screens and play stay
 * within their limits. Hostile supplies the same values to each test: one looks at the menus, one
 * plays with the kitchen capacities, and one finishes a level to see what is paid out. The raw
 * store is read again afterwards, as clamping must happen on reading and not by rewriting the
 * save.
 */
using ShortOrder.Game.Builders;
using ShortOrder.Game.Core;
using ShortOrder.Game.Economy;
using ShortOrder.Game.Menus;
using ShortOrder.Game.Play;
using ShortOrder.Platform.Storage;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Core;

/// <summary>
/// A save edited by hand or by an older build may hold values no screen can show. The screens show them
/// within range; the stored value stays as it was until the game itself writes that key.
/// </summary>
public sealed class StoredValuesOutOfRangeTests
{
    /// <summary>
    /// The keys are written as raw text, past the typed registry. Values lie on both sides of the
    /// range: STARS1 at -4 should show 0 stars and STARS2 at 9 should show 3.
    /// </summary>
    private static MemoryPreferences Hostile()
    {
        var store = new MemoryPreferences();
        store.SetInt("TotalCoins", -500);
        store.SetInt("unlockedLevels", 9999);
        store.SetInt("STARS1", -4);
        store.SetInt("STARS2", 9);
        store.SetInt("PattyOnBurner", 99);
        store.SetInt("B_or_BOnTray", -3);
        store.SetInt("FriesOnTray", 50);
        store.SetInt("GrillUpgrade", 7);
        store.SetFloat("XpBar", 5f);
        return store;
    }

    [Fact]
    public void TheMenusShowTheValuesWithinRangeAndLeaveTheStoreAsItWas()
    {
        var store = Hostile();
        var driver = new GameDriver(store: store);
        driver.OpenMenus();

        Assert.Equal("0", TotalCoins.Instance!.TotalCoinsText!.Text);
        driver.Tap("Root/MainMenu/Play");
        driver.RunUntil(() => driver.IsShown("Root/LevelSelection/Levels"), 10);

        var tiles = driver.World.FindAll<LevelStars>();
        Assert.Equal(50, tiles.Count(t => t.Object.FindChild("Unlock")!.ActiveInHierarchy));
        Assert.Equal(0, Shown(tiles, 1));
        Assert.Equal(3, Shown(tiles, 2));
        Assert.Equal(-500, store.GetInt("TotalCoins", 0));
        Assert.Equal(9999, store.GetInt("unlockedLevels", 0));
        Assert.Equal(-4, store.GetInt("STARS1", 0));
    }

    [Fact]
    public void ALevelRunsOnCapacitiesWithinTheirTables()
    {
        var store = Hostile();
        var driver = new GameDriver(store: store);
        LevelLauncher.Open(driver.World, 3);
        // The pattern also covers the time before the level has loaded, when instance is still
        // null.
        driver.RunUntil(() => Gameplay.instance is { briefing.ActiveInHierarchy: true }, 10);
        var gameplay = Gameplay.instance!;
        driver.Tap(gameplay.briefing.FindDescendant("PlayButton")!);
        // Twelve taps are twice the highest count accepted below, so a capacity taken straight
        // from the stored 99 would go past 6.
        for (var i = 0; i < 12; i++)
        {
            driver.Tap("Root/GamePlayScene/Level/Kitchen/PattyDrawer");
            driver.Step();
        }

        Assert.InRange(GameManager.Instance!.currentPattyOnBurner, 0, 6);
        driver.Tap(gameplay.Object.FindDescendant("PauseButton")!);
        Assert.Equal("0", gameplay.totalCoins.Text);
        Assert.Equal(-500, store.GetInt("TotalCoins", 0));
        Assert.Equal(99, store.GetInt("PattyOnBurner", 0));
    }

    [Fact]
    public void APayOutOnANegativeBalanceStartsFromAnEmptyPurse()
    {
        var store = Hostile();
        var driver = new GameDriver(store: store);
        LevelLauncher.Open(driver.World, 3);

        // If the level pays 120, the store goes from -500 to 120 and Coins is 620, which gives 120
        // again after taking off 500. Had the pay-out been added to the debt, the store would hold
        // -380 and paid would be -380, failing the check that it is above zero.
        var outcome = ScriptedPlayer.PlayOpenLevel(driver, 1);

        // The player reads the raw store: from -500 to the pay-out itself, as the purse started at 0.
        var paid = outcome.Coins - 500;
        Assert.True(outcome.Passed && paid > 0, outcome.ToString());
        Assert.Equal(paid, store.GetInt("TotalCoins", 0));
        Assert.Equal(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), Gameplay.instance!.currentBalanceCoins.Text);
    }

    /// <summary>
    /// Single makes a missing or doubled tile for the level an error instead of a count of 0.
    /// </summary>
    private static int Shown(List<LevelStars> tiles, int level) =>
        tiles.Single(t => t.LevelNo == level).stars.Count(s => s.ActiveSelf);
}
