/*
 * Checks the state a level is in just after it opens, before play is pressed. The tests seed saved
 * values through LevelFixture.Create, open a level, then read back saved keys, scene objects and
 * shown panels. Seeding comes first because the opening itself acts on the number of unlocked
 * levels. The refusal tests use OpenWith and a button built by hand, so the level data can be
 * missing altogether. They also compare the store before and after, since a refused level must
 * leave it untouched.
 */
using ShortOrder.Game.Core;
using ShortOrder.Game.Play;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Services;

namespace ShortOrder.Tests.Play;

/// <summary>What the level screen reveals and unlocks when it opens, and how it refuses a level it cannot play.</summary>
public sealed class LevelSetUpTests
{
    [Fact]
    public void OnLevelTwoTheCheeseIsUnlockedCelebratedAndShownInTheBriefing()
    {
        // Only the level count is seeded, so the cheese flags asserted below have to be set by the
        // opening.
        var level = LevelFixture.Create(store: s => s.SetInt(PrefKeys.UnlockedLevels.Key, 2));
        var gameplay = level.Open(2, 3);

        Assert.Equal(1, level.Store.GetInt(PrefKeys.UnlockCheese.Key));
        Assert.Equal(1, level.Store.GetInt(PrefKeys.CheeseCelebrated.Key));
        Assert.True(gameplay.CheeseSalad.ActiveInHierarchy);
        Assert.True(gameplay.CheeseSalad.FindChild("Celeberation")!.ActiveSelf);
        // The counterpart: a count of 2 entitles to cheese but not yet to tomato.
        Assert.False(gameplay.TomatoSalad.ActiveInHierarchy);
        Assert.True(level.Driver.IsShown("Briefing"));
    }

    [Fact]
    public void ToppingsTheUnlockedLevelsEntitleToAreOpenedOnAnyLevel()
    {
        // Level 4 is opened with 21 levels unlocked, so the toppings must follow the unlocked
        // count and not the level being played.
        var level = LevelFixture.Create(store: s => s.SetInt(PrefKeys.UnlockedLevels.Key, 21));
        var gameplay = level.Open(4, 3);

        // The key names are written out rather than taken from PrefKeys, so renaming a stored key
        // there makes this test fail.
        Assert.Equal(new[] { 1, 1, 1 }, new[] { "unlockCheese", "unlockTomato", "unlockLettuce" }.Select(k => level.Store.GetInt(k)));
        Assert.True(gameplay.CheeseSalad.ActiveSelf && gameplay.TomatoSalad.ActiveSelf && gameplay.LettuceSalad.ActiveSelf);
    }

    [Theory]
    [InlineData(14, false, false)]
    [InlineData(15, true, false)]
    [InlineData(16, true, false)]
    [InlineData(30, true, true)]
    [InlineData(31, true, true)]
    public void StationsAppearWithTheUnlockedLevels(int unlocked, bool tacos, bool hotDog)
    {
        // The level opened stays 1 in each row, so only the count decides. 14 is just short of
        // tacos and mince, 15 opens them with their marker, and 16 keeps them without it.
        var level = LevelFixture.Create(store: s => s.SetInt(PrefKeys.UnlockedLevels.Key, unlocked));
        var gameplay = level.Open(1, 3);

        Assert.Equal(tacos, gameplay.tacos.ActiveSelf);
        Assert.Equal(tacos, gameplay.minchMeat.ActiveSelf);
        Assert.Equal(hotDog, gameplay.hotDog.ActiveSelf);
        // The first child marks a station as new only on the level count that opens it.
        Assert.Equal(unlocked == 15, gameplay.tacos.Child(0).ActiveSelf);
        Assert.Equal(unlocked == 15, gameplay.minchMeat.Child(0).ActiveSelf);
        Assert.Equal(unlocked == 30, gameplay.hotDog.Child(0).ActiveSelf);
    }

    /// <summary>
    /// Each refused row breaks one condition and meets the other two. 500 against 499 coins shows
    /// that the price bound is inclusive.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 900, false)]
    [InlineData(5, 0, 500, true)]
    [InlineData(5, 1, 900, false)]
    [InlineData(5, 0, 499, false)]
    public void TheUpgradePromptNeedsFiveLevelsNoJuicerAndFiveHundredCoins(int unlocked, int juicer, int coins, bool shown)
    {
        var level = LevelFixture.Create(store: s =>
        {
            s.SetInt(PrefKeys.UnlockedLevels.Key, unlocked);
            s.SetInt(PrefKeys.Juicer.Key, juicer);
            s.SetInt(PrefKeys.TotalCoins.Key, coins);
        });
        level.Open(1, 3);

        Assert.Equal(shown, level.Driver.IsShown("Hud/UpgradeAvailablePanel"));
    }

    /// <summary>
    /// The labels are more than names: the test compares them to choose its setup and the expected
    /// HUD text, so change both together. The zeros of the first row go unused.
    /// </summary>
    public static TheoryData<string, int, int> BadLevels => new()
    {
        { "no level data", 0, 0 },
        { "level 0", 0, 3 },
        { "level 51", 51, 3 },
        { "no customers", 4, 0 },
    };

    [Theory]
    [MemberData(nameof(BadLevels))]
    public void ALevelItCannotPlayIsRefusedAndBackLeadsOut(string what, int number, int customers)
    {
        var level = LevelFixture.Create(store: s => s.SetInt(PrefKeys.UnlockedLevels.Key, 3));
        var button = new SceneObject("LevelButton");
        if (what != "no level data")
        {
            var data = button.AddComponent<LevelProperties>();
            data.levelNumber = number;
            data.totalCustomersInLevel = customers;
        }
        // Copied entry by entry, so that later writes cannot alter the values compared against.
        var before = level.Driver.Store.Snapshot.ToDictionary(p => p.Key, p => p.Value);
        // Catches a save that rewrites equal values, which comparing the contents would miss.
        var saves = level.Driver.Store.SaveCount;

        var gameplay = level.OpenWith(button);
        // Ten seconds give anything delayed, such as an arriving customer, time to show up.
        level.Driver.Advance(10);

        Assert.True(gameplay.IsLevelRefused);
        Assert.Contains(level.Driver.Log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("[Gameplay]", StringComparison.Ordinal));
        Assert.True(level.Driver.IsShown("LevelUnavailable"));
        Assert.False(level.Driver.IsShown("Briefing"));
        Assert.Equal(1, level.Driver.World.Clock.TimeScale);
        Assert.Empty(gameplay.CustomersOrderList);
        Assert.Equal(before, level.Driver.Store.Snapshot);
        Assert.Equal(saves, level.Driver.Store.SaveCount);
        // The HUD names a level that exists and counts nothing; no hint points into a kitchen not in play.
        Assert.Equal(what == "no customers" ? "4" : "", level.Driver.Text("Hud/LevelNumber"));
        Assert.Equal(("\u2013", "\u2013"), (level.Driver.Text("Hud/TotalCustomers"), level.Driver.Text("Hud/TargetCoins")));
        Assert.False(level.Driver.IsShown("Hints/Marker"));

        level.Driver.PressBack();
        Assert.Equal("MainMenuScene GamePlayScene LevelSelection", level.Stack);
    }

    [Fact]
    public void TheRefusalNoticeHasItsOwnWayBack()
    {
        var level = LevelFixture.Create();
        // A button without LevelProperties is enough to be refused, as in the "no level data" row.
        level.OpenWith(new SceneObject("LevelButton"));

        Assert.True(level.Driver.Tap("LevelUnavailable/BackButton"));
        Assert.Equal("MainMenuScene GamePlayScene LevelSelection", level.Stack);
    }
}
