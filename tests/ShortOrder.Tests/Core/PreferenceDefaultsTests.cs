/*
 * Guards the registry of preference keys: their exact text, their defaults, and the start of a
 * game whose preferences file is damaged. The Defaults table feeds one test row by row, and a
 * second test compares the table with the registry by reflection, so a key added to one but not to
 * the other is noticed. The keys are read without naming a store, so a GameDriver has to be built
 * before a key is read. Files are written in temporary folders that go away with the test.
 */
using System.Reflection;
using ShortOrder.Game.Core;
using ShortOrder.Platform.Services;
using ShortOrder.Platform.Storage;
using ShortOrder.TestKit;
using ShortOrder.Tests.Platform;

namespace ShortOrder.Tests.Core;

/// <summary>A fresh install reads every key of the registry at its default, and a damaged file starts the game afresh.</summary>
public sealed class PreferenceDefaultsTests
{
    /// <summary>Registry entry, exact key text, and what a reader sees on a fresh install.</summary>
    public static readonly TheoryData<string, string, object> Defaults = new()
    {
        { nameof(PrefKeys.UnlockedLevels), "unlockedLevels", 0 },
        { nameof(PrefKeys.IsUnlockShown), "isUnlockShown", 0 },
        { nameof(PrefKeys.LevelNumber), "levelNumber", 0 },
        { nameof(PrefKeys.UnlockCheese), "unlockCheese", 0 },
        { nameof(PrefKeys.UnlockTomato), "unlockTomato", 0 },
        { nameof(PrefKeys.UnlockLettuce), "unlockLettuce", 0 },
        { nameof(PrefKeys.CheeseCelebrated), "CC", 0 },
        { nameof(PrefKeys.TomatoCelebrated), "TC", 0 },
        { nameof(PrefKeys.LettuceCelebrated), "LC", 0 },
        { nameof(PrefKeys.RateUs), "RateUs", 0 },
        { nameof(PrefKeys.TotalCoins), "TotalCoins", 0 },
        { nameof(PrefKeys.CurrentBalance), "CurrentBalance", 0 },
        { nameof(PrefKeys.Xp), "Xp", 1 },
        { nameof(PrefKeys.XpBar), "XpBar", 0f },
        { nameof(PrefKeys.UpgradeCount), "UpgradeCount", 0 },
        { nameof(PrefKeys.BreadUpgrade), "BreadUpgrade", 0 },
        { nameof(PrefKeys.Burger), "Burger", 0 },
        { nameof(PrefKeys.CheeseUpgrade), "CheeseUpgrade", 0 },
        { nameof(PrefKeys.LettuceUpgrade), "LettuceUpgrade", 0 },
        { nameof(PrefKeys.TomatoUpgrade), "TomatoUpgrade", 0 },
        { nameof(PrefKeys.Tacoos), "tacoos", 0 },
        { nameof(PrefKeys.Hotdog), "hotdog", 0 },
        { nameof(PrefKeys.Juicer), "juicer", 0 },
        { nameof(PrefKeys.Environment), "environment", 0 },
        { nameof(PrefKeys.Table), "table", 0 },
        { nameof(PrefKeys.ColaDispenserUpgrade), "ColaDispenserUpgrade", 0 },
        { nameof(PrefKeys.Stove), "Stove", 0 },
        { nameof(PrefKeys.StoveUpgrade), "StoveUpgrade", 0 },
        { nameof(PrefKeys.GrillUpgrade), "GrillUpgrade", 0 },
        { nameof(PrefKeys.PlateUpgrade), "PlateUpgrade", 0 },
        { nameof(PrefKeys.FiresUpgrade), "FiresUpgrade", 0 },
        { nameof(PrefKeys.ColaUpgrade), "ColaUpgrade", 0 },
        { nameof(PrefKeys.JuicerUpgrade), "JuicerUpgrade", 0 },
        { nameof(PrefKeys.DonutsPriceUpgrade), "DonutsPriceUpgrade", 0 },
        { nameof(PrefKeys.Cheese), "cheese", 0 },
        { nameof(PrefKeys.PattyOnBurner), "PattyOnBurner", 2 },
        { nameof(PrefKeys.PattyOnStoveCapacity), "PattyOnStove", 1 },
        { nameof(PrefKeys.BunOrBreadOnTray), "B_or_BOnTray", 2 },
        { nameof(PrefKeys.FriesOnTray), "FriesOnTray", 1 },
        { nameof(PrefKeys.MeatOnBurner), "MeatOnBurner", 0 },
        { nameof(PrefKeys.PriceWithBread), "PriceWithBread", 5 },
        { nameof(PrefKeys.PriceWithCheese), "PriceWithCheese", 5 },
        { nameof(PrefKeys.PriceWithLettuce), "PriceWithLettuce", 5 },
        { nameof(PrefKeys.PriceWithTomato), "PriceWithTomato", 5 },
        { nameof(PrefKeys.PriceCola), "PriceCola", 5 },
        { nameof(PrefKeys.JuicePrice), "JuicePrice", 5 },
        { nameof(PrefKeys.PriceWithTacos), "PriceWithTacos", 0 },
        { nameof(PrefKeys.PriceWithHotDog), "PriceWithHotDog", 0 },
        { nameof(PrefKeys.PriceFries), "PriceFries", 0 },
        { nameof(PrefKeys.PriceDonut), "PriceDonut", 0 },
        { nameof(PrefKeys.TermsShown), "TermsShown", 0 },
        { nameof(PrefKeys.UserConsent), "userConsent", 0 },
        { nameof(PrefKeys.PlayerName), "PlayerName", "" },
        { nameof(PrefKeys.HintsEnabled), "HintsEnabled", 1 },
        { nameof(PrefKeys.HintSeenBurger), "HintSeenBurger", 0 },
        { nameof(PrefKeys.HintSeenToppings), "HintSeenToppings", 0 },
        { nameof(PrefKeys.HintSeenTacos), "HintSeenTacos", 0 },
        { nameof(PrefKeys.HintSeenHotDog), "HintSeenHotDog", 0 },
        { nameof(PrefKeys.HintSeenMachine), "HintSeenMachine", 0 },
        { nameof(PrefKeys.ReducedMotion), "ReducedMotion", 0 },
        { nameof(PrefKeys.MusicVolume), "MusicVolume", 80 },
        { nameof(PrefKeys.SoundVolume), "SoundVolume", 100 },
        { nameof(PrefKeys.Muted), "Muted", 0 },
        { nameof(PrefKeys.FullScreen), "FullScreen", 0 },
        { nameof(PrefKeys.FrameRate), "FrameRate", 0 },
        { nameof(PrefKeys.KeyCapsShown), "KeyCapsShown", 1 },
        { nameof(PrefKeys.TextSize), "TextSize", 0 },
    };

    /// <summary>
    /// Runs once per row of the table, with a new folder and so an empty store each time. No row
    /// can see a value that another row wrote.
    /// </summary>
    [Theory]
    [MemberData(nameof(Defaults))]
    public void AFreshInstallReadsTheDefault(string entry, string key, object expected)
    {
        using var folder = new TempFolder();
        // The driver itself is not used, but building it must come first: Has and Get below take
        // no store, and the driver is what brings this one into play.
        _ = new GameDriver(store: JsonFilePreferences.Open(folder.File(DataFolder.PreferencesFileName), new MemoryLog()));
        // Looks the entry up by its field name, so the table can hold plain strings. GetField
        // finds public fields only, which is also how the coverage test below lists the registry.
        var registered = typeof(PrefKeys).GetField(entry)!.GetValue(null)!;

        Assert.Equal(key, registered.ToString());
        // The three kinds of key share no typed Get here, so the value is boxed. The cast in the
        // first arm sets the common type to a bool and an object, to which the other arms convert.
        // A key of another kind throws with the entry's name.
        var (has, value) = registered switch
        {
            IntKey k => (k.Has(), (object)k.Get()),
            FloatKey k => (k.Has(), k.Get()),
            TextKey k => (k.Has(), k.Get()),
            _ => throw new InvalidOperationException(entry),
        };
        // Checked along with the value, because a stored 0 would look just like a default of 0.
        // Only an absent key proves that the value came from the registry.
        Assert.False(has);
        Assert.Equal(expected, value);
    }

    [Fact]
    public void TheTableCoversTheWholeRegistryAndEveryLevelsStars()
    {
        // Both sides become sets of field names and are sorted before they are compared, so the
        // order of the rows does not matter, but a name missing on either side fails.
        var listed = Defaults.Select(row => (string)row[0]).ToHashSet();
        var registry = typeof(PrefKeys).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => f.Name).ToHashSet();
        _ = new GameDriver();

        Assert.Equal(registry.Order(), listed.Order());
        // The star keys are made by a method from the level number and are not fields, so the
        // comparison above cannot see them. The second argument of Range is a count: levels 1 to
        // 50, with keys from STARS1 to STARS50.
        Assert.All(Enumerable.Range(1, 50), level =>
        {
            Assert.Equal("STARS" + level, PrefKeys.Stars(level).Key);
            Assert.Equal(0, PrefKeys.Stars(level).Get());
        });
    }

    [Fact]
    public void ADamagedFileIsKeptAsideAndTheGameStartsFresh()
    {
        using var folder = new TempFolder();
        var path = folder.File(DataFolder.PreferencesFileName);
        // Breaks off where the number of coins should follow, with no brace closed, as a write
        // stopped halfway would leave it. The text still names TotalCoins, so the test can check
        // that nothing of it is carried into the new file.
        const string Torn = """{"version":1,"values":{"TotalCoins":{"int":""";
        File.WriteAllText(path, Torn);
        var log = new MemoryLog();
        var store = JsonFilePreferences.Open(path, log);

        var driver = new GameDriver(store: store);
        driver.OpenMenus();

        Assert.True(driver.IsShown("Root/MainMenu"));
        // Opens the same path a second time to read what is on disk and not what the first store
        // holds in memory. It has a log of its own, so its messages cannot add to the error count
        // at the end.
        var reopened = JsonFilePreferences.Open(path, new MemoryLog());
        // With -1 as the fallback, 0 can only come from the file, so this shows that the fresh
        // start really wrote a new one in place of the damaged one.
        Assert.Equal(0, reopened.GetInt("RateUs", -1));
        Assert.False(reopened.HasKey("TotalCoins"));
        Assert.Equal(Torn, File.ReadAllText(store.KeptAsidePath!));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
    }
}
