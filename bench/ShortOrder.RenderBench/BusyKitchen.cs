/*
 * Fills a preference store with upgrades, opens level 30 on it, presses play and taps the drawers,
 * so the caller gets a driver whose kitchen is already at work.
 */
using ShortOrder.Game.Builders;
using ShortOrder.Platform.Storage;
using ShortOrder.TestKit;

namespace ShortOrder.RenderBench;

/// <summary>The busiest level screen: level 30 with every station bought, every burner, pan and plate busy, every hint seen.</summary>
public static class BusyKitchen
{
    /// <summary>
    /// Each entry is one tap, so repeats count. Tapping in GameFrames reuses the list: an edit here
    /// changes both the starting kitchen and the taps measured there.
    /// </summary>
    public static readonly string[] Drawers =
    [
        "PattyDrawer", "PattyDrawer", "PattyDrawer", "HotDogDrawer", "HotDogDrawer", "HotDogDrawer", "MinchMeatDrawer", "MinchMeatDrawer",
        "MinchMeatDrawer", "BunDrawer", "BunDrawer", "BreadDrawer", "BreadDrawer", "TacoDrawer", "TacoDrawer",
    ];

    public static GameDriver Open()
    {
        var store = new MemoryPreferences();
        foreach (var (key, value) in new[]
        {
            ("unlockedLevels", 30), ("PattyOnBurner", 6), ("B_or_BOnTray", 6), ("PattyOnStove", 3),
            ("juicer", 1), ("ColaDispenserUpgrade", 1), ("FriesOnTray", 3),
            ("HintSeenBurger", 1), ("HintSeenToppings", 1), ("HintSeenTacos", 1), ("HintSeenHotDog", 1), ("HintSeenMachine", 1),
        })
        {
            store.SetInt(key, value);
        }
        var driver = new GameDriver(store: store);
        GameScenes.Register(driver.World);
        LevelLauncher.Open(driver.World, 30);
        // A zero-length step runs on the newly opened level before its briefing button is tapped.
        driver.Step(0);
        driver.Tap("Briefing/PlayButton");
        foreach (var drawer in Drawers)
        {
            driver.Tap("Kitchen/" + drawer);
        }
        return driver;
    }
}
