using ShortOrder.Game.Core;
using ShortOrder.Game.Play;
using ShortOrder.Game.Builders;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Storage;
using ShortOrder.TestKit.Playing;

namespace ShortOrder.TestKit;

/// <summary>
/// Plays one level through taps only, reading only what the screen shows: the recipe bubbles, the
/// plates, the grill and the machines. It plans plates for the waiting orders, keeps the grill busy,
/// serves the earliest customer first and throws burned food away. One tap per step of game time, at
/// the pace of a quick human; the world runs headless in steps of that size (timing stays exact).
/// </summary>
public sealed class ScriptedPlayer
{
    /// <summary>Game seconds between two taps: about three taps a second.</summary>
    public const double TapInterval = 0.3;

    /// <summary>Longer than any level can last with customers walking out at the end of their patience.</summary>
    public const double MaxGameSeconds = 3600;

    private readonly int _level;
    private readonly int _seed;

    public ScriptedPlayer(int level, int seed, MemoryPreferences store)
    {
        _level = level;
        _seed = seed;
        Driver = new GameDriver(seed, store);
    }

    public GameDriver Driver { get; }

    /// <summary>Receives one line per tap: the game time, what the player saw, and what it tapped.</summary>
    public Action<string>? Trace { get; set; }

    /// <summary>A store as a player has it who has just opened <paramref name="level"/>: nothing bought, no coins.</summary>
    public static MemoryPreferences StoreJustUnlocked(int level)
    {
        var store = new MemoryPreferences();
        store.SetInt(PrefKeys.UnlockedLevels.Key, level);
        return store;
    }

    /// <summary>Opens the level, taps play, and plays until the end panel comes up.</summary>
    public LevelOutcome Play()
    {
        LevelLauncher.Open(Driver.World, _level);
        return PlayOpenLevel(Driver, _seed, Trace);
    }

    /// <summary>
    /// Plays the level screen that is opening or open on its briefing: taps its play button, does
    /// <paramref name="afterPlay"/> first if given, and plays until the end panel comes up. What the level
    /// paid is read from the balance before and after play.
    /// </summary>
    public static LevelOutcome PlayOpenLevel(GameDriver driver, int seed, Action<string>? trace = null, Action<Gameplay>? afterPlay = null) =>
        PlayOpenLevel(driver, seed, trace, afterPlay, target => driver.Tap(target));

    /// <summary>The same play with the keyboard only: a key per station, the arrows and Enter for the buttons.</summary>
    public static LevelOutcome PlayOpenLevelByKeys(GameDriver driver, int seed, Action<string>? trace = null, Action<Gameplay>? afterPlay = null) =>
        PlayOpenLevel(driver, seed, trace, afterPlay, driver.PressKeysFor);

    /// <summary>The same play with a gamepad only: the focus ring moved by the shoulders and the d-pad, and A.</summary>
    public static LevelOutcome PlayOpenLevelByPad(GameDriver driver, int seed, Action<string>? trace = null, Action<Gameplay>? afterPlay = null) =>
        PlayOpenLevel(driver, seed, trace, afterPlay, driver.PressPadFor);

    private static LevelOutcome PlayOpenLevel(GameDriver driver, int seed, Action<string>? trace, Action<Gameplay>? afterPlay, Action<SceneObject> work)
    {
        var world = driver.World;
        driver.RunUntil(() => Gameplay.instance is { briefing.ActiveInHierarchy: true }, 10, TapInterval);
        var gameplay = Gameplay.instance!;
        work(gameplay.briefing.FindDescendant("PlayButton")!);
        var started = driver.Time;
        afterPlay?.Invoke(gameplay);
        var coinsBefore = world.Preferences.GetInt(PrefKeys.TotalCoins.Key, PrefKeys.TotalCoins.Default);

        var customers = new CustomerEyes(gameplay);
        var kitchen = new KitchenEyes(gameplay);
        var planner = new Planner();
        while (!gameplay.IsGameEnd && driver.Time - started < MaxGameSeconds)
        {
            var snapshot = kitchen.Look(customers.Look());
            if (planner.Decide(snapshot) is { } target)
            {
                trace?.Invoke($"{driver.Time - started,7:0.0} {snapshot} -> {snapshot.NameOf(target)}");
                work(target);
            }
            driver.Advance(TapInterval, TapInterval);
        }
        // Every third pass asks for a rating before it pays out; the player says later.
        if (gameplay.RateUsDialog.ActiveSelf)
        {
            work(gameplay.RateUsDialog.FindChild("LaterButton")!);
        }

        var total = int.Parse(gameplay.totalCustomers.Text, System.Globalization.CultureInfo.InvariantCulture);
        var stars = new[] { gameplay.starOne, gameplay.starTwo, gameplay.starThree }.Count(s => s.ActiveSelf);
        var coins = world.Preferences.GetInt(PrefKeys.TotalCoins.Key, PrefKeys.TotalCoins.Default) - coinsBefore;
        var passed = gameplay.IsGameEnd && gameplay.inLevelServedCustomers == total;
        var level = GameManager.Instance!.currentLevel;
        return new LevelOutcome(level, seed, passed, stars, coins, total, total - gameplay.inLevelServedCustomers, driver.Time - started, world.Clock.RealTime);
    }
}
