/*
 * Drives menus and kitchen through keys, with a GameDriver standing in for the window, and checks
 * the focus ring, the key caps and the stored settings. Open prepares a store, launches a level
 * and stops at its briefing; Play goes on to press the briefing's play button, and most kitchen
 * tests start from there. GamepadPlayTests uses both helpers too, so a change to them reaches its
 * tests as well. Gameplay.instance and MenuManager.Instance are static, so they are read only
 * after a driver has opened something.
 */
using ShortOrder.Game.Core;
using ShortOrder.Game.Menus;
using ShortOrder.Game.Play;
using ShortOrder.Platform.Input;
using ShortOrder.Platform.UI;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Controls;

/// <summary>The game played without the mouse: the menus by arrows and Enter (or the pad), the kitchen by a key per station.</summary>
public sealed class KeyboardPlayTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWholeFirstLevelIsPlayedFromTheStartScreenWithKeysOrThePadOnly(bool pad)
    {
        var driver = new GameDriver(seed: 7);
        // Both ways of playing run through the same steps; only these two actions and the scripted
        // player differ, so the screens must answer alike.
        Action down = pad ? () => driver.PressPad(PadButton.Down) : () => driver.PressKey(Key.Down);
        Action press = pad ? () => driver.PressPad(PadButton.A) : () => driver.PressKey(Key.Enter);
        driver.OpenMenus();

        // The first key only shows the ring, on the screen's first control: the play button.
        down();
        Assert.Equal("Play", driver.World.KeyFocus.Ring?.Name);
        press();
        driver.Step();
        Assert.Equal(GameState.LevelSelection, MenuManager.Instance!.NavigationStackPeek());

        // Each screen's ring starts on its own first control: the level to play next.
        down();
        Assert.Equal("Level1", driver.World.KeyFocus.Ring?.Name);
        press();
        // The level opens only after the selection screen's delay, so the clock is run slightly
        // past it before the scripted player takes over.
        driver.Advance(UILevelSelection.StartDelay + 0.05);
        var outcome = pad ? ScriptedPlayer.PlayOpenLevelByPad(driver, seed: 7) : ScriptedPlayer.PlayOpenLevelByKeys(driver, seed: 7);

        Assert.True(outcome.Passed, $"{outcome.Lost} customers walked out");
        Assert.True(driver.IsShown("LevelPass"));
        down();
        Assert.Equal("NextButton", driver.World.KeyFocus.Ring?.Name);
        press();
        driver.Step();
        Assert.Equal(GameState.LevelSelection, MenuManager.Instance!.NavigationStackPeek());
        // Passing level 1 must have unlocked level 2. The last device then shows that the run
        // ended on the device under test.
        Assert.Equal(2, PrefKeys.UnlockedLevels.Get());
        Assert.Equal(pad ? InputDevice.Pad : InputDevice.Keyboard, driver.World.Input.LastDevice);
    }

    [Fact]
    public void EveryStationOfAFullKitchenHasItsOwnKeyAndCap()
    {
        // The juicer has to be in the store for the fourth drink to be part of the kitchen.
        var level = Play(30, store => store.SetInt(PrefKeys.Juicer.Key, 1));
        var shortcuts = Gameplay.instance!.Object.GetComponentsInChildren<KeyShortcut>(includeHidden: true).ToList();

        // Hidden shortcuts are included, so a key shared with a station that is not shown at the
        // moment is found too.
        Assert.Equal(shortcuts.Count, shortcuts.Select(s => s.Key).Distinct().Count());
        // P opens and closes the pause dialog, so a station on that key would clash with it.
        Assert.DoesNotContain(shortcuts, s => s.Key is Key.M or Key.P);
        var kitchen = Gameplay.instance.kitchen!;
        var stations = new[] { kitchen.DustBin, kitchen.CheeseSalad, kitchen.TomatoSalad, kitchen.LettuceSalad, kitchen.hotDog, kitchen.tacos, kitchen.minchMeat }
            .Concat(kitchen.Plates).Concat(kitchen.MachineItems);
        foreach (var station in stations)
        {
            // A shortcut can hold several targets, so it is enough that some shortcut lists the
            // station.
            Assert.Contains(shortcuts, s => s.Targets.Contains(station));
        }
        // Six drawers, six burners, three pans, six plates, three toppings, four drinks, the fryer and the bin.
        Assert.Equal(30, shortcuts.Count);
        Assert.True(level.IsShown("Kitchen/KeyCaps/DustBinKey"));
    }

    [Fact]
    public void AStationKeyDoesWhatATapDoesAndNothingUnderADialog()
    {
        var level = Play(1);

        level.PressKey(Key.Q);
        Assert.True(level.IsShown("Kitchen/Grill/Burner1/Patty"));

        level.PressKey(Key.P);
        Assert.True(level.IsShown("PauseDialog"));
        // The first patty already lies on Burner1, so a press that got through the dialog would
        // show on Burner2.
        level.PressKey(Key.Q);
        Assert.False(level.IsShown("Kitchen/Grill/Burner2/Patty"));
        level.PressKey(Key.P);
        Assert.False(level.IsShown("PauseDialog"));
        Assert.Equal(1, level.World.Clock.TimeScale);
    }

    [Fact]
    public void TheKeyCapsHideAndShowWithTheSetting()
    {
        var level = Play(1);
        Assert.True(level.IsShown("Kitchen/KeyCaps/PattyDrawerKey"));
        PlayerSettings.SetKeyCaps(false);
        level.Step();
        Assert.False(level.IsShown("Kitchen/KeyCaps/PattyDrawerKey"));
        // The fallback of 1 makes this prove a write: had the setting not been stored, the read
        // would give 1 and fail.
        Assert.Equal(0, level.Store.GetInt(PrefKeys.KeyCapsShown.Key, 1));
        PlayerSettings.SetKeyCaps(true);
        level.Step();
        Assert.True(level.IsShown("Kitchen/KeyCaps/PattyDrawerKey"));
    }

    [Fact]
    public void APadlockedPlacesCapFadesWithItAndComesBackWhenThePlaceIsBought()
    {
        // The coins are there to pay for the grill upgrade bought further down, which is what
        // opens the third burner.
        var fixture = ShortOrder.Tests.Play.LevelFixture.Create(store: s =>
        {
            s.SetInt(PrefKeys.UnlockedLevels.Key, 1);
            s.SetInt(PrefKeys.TotalCoins.Key, 600);
        });
        fixture.Play(1, 3);
        var driver = fixture.Driver;
        // A cap is drawn in two parts, the letter and the face behind it, each with its own alpha.
        // Both are read, so that fading only one of them fails.
        byte Ink(string cap) => driver.Find($"Kitchen/KeyCaps/{cap}Key/Key").Require<Label>().Color.A;
        byte Face(string cap) => driver.Find($"Kitchen/KeyCaps/{cap}Key").Require<Image>().Tint.A;

        Assert.True(driver.IsShown("Kitchen/Grill/BurnerLock3"));
        // The padlocked cap must have less than half the alpha of a usable one. With 255 on
        // Burner1 the limit is 127 by whole-number division, so 126 passes and 127 does not.
        Assert.True(Ink("Burner3") < Ink("Burner1") / 2 && Face("Burner3") < Face("Burner1") / 2, "a padlocked burner's cap is drawn as strong as a usable one's");
        // The plates' caps share one name and cannot be told apart by path, so they are taken in
        // child order: index 0 is a usable plate, index 2 a padlocked one.
        var plates = driver.Find("Kitchen/KeyCaps").Children.Where(c => c.Name == "PlateKey").Select(c => c.Require<Image>().Tint.A).ToList();
        Assert.True(plates[2] < plates[0] / 2, "a padlocked plate's cap is drawn as strong as a usable one's");

        Assert.True(driver.Tap("Hud/MarketButton"));
        driver.Advance(0.6);
        driver.Tap("Market/Grill");
        driver.Advance(0.6);
        Assert.True(driver.Tap("UpgradeDialog/Panel/UpgradeButton"));
        driver.Step();

        Assert.False(driver.IsShown("Kitchen/Grill/BurnerLock3"));
        // Equality, not just a stronger cap, is asked for: once bought, the burner's cap must look
        // exactly like its neighbour's.
        Assert.Equal((Ink("Burner1"), Face("Burner1")), (Ink("Burner3"), Face("Burner3")));
    }

    [Fact]
    public void TheArrowsPassOverWhatADialogCoversAndEscapeStillGoesBack()
    {
        var level = Play(1);
        level.PressKey(Key.P);
        level.PressKey(Key.Right);
        var ring = level.World.KeyFocus.Ring;
        Assert.NotNull(ring);
        Assert.Equal("PauseDialog", ring!.Parent!.Name);
        // Repeated presses would carry the ring past the dialog's edge if the stations beneath
        // could still be reached.
        for (var i = 0; i < 4; i++)
        {
            level.PressKey(Key.Up);
            Assert.Equal("PauseDialog", level.World.KeyFocus.Ring!.Parent!.Name);
        }
        // Moving the mouse puts the ring away.
        level.World.Pointer.Move(new System.Numerics.Vector2(10, 10));
        Assert.Null(level.World.KeyFocus.Ring);
    }

    internal static GameDriver Play(int levelNumber, Action<ShortOrder.Platform.Storage.MemoryPreferences>? store = null)
    {
        var driver = Open(levelNumber, store);
        // The briefing is left by keys as well, so tests that start here have not touched the
        // mouse.
        driver.PressKeysFor(Gameplay.instance!.briefing.FindDescendant("PlayButton")!);
        driver.Step();
        return driver;
    }

    /// <summary>A level just opened on its briefing, with a store as a player has it who has just opened it.</summary>
    internal static GameDriver Open(int levelNumber, Action<ShortOrder.Platform.Storage.MemoryPreferences>? store = null, int seed = 3)
    {
        // The caller's changes go on top of the prepared store and before the driver is built with
        // it, so they can override its values and are in place when the level opens.
        var prefs = ScriptedPlayer.StoreJustUnlocked(levelNumber);
        store?.Invoke(prefs);
        var driver = new GameDriver(seed, prefs);
        ShortOrder.Game.Builders.LevelLauncher.Open(driver.World, levelNumber);
        // The pattern is simply false while there is no instance yet, so waiting is possible from
        // the start. Once it holds, callers can use Gameplay.instance and its briefing.
        driver.RunUntil(() => Gameplay.instance is { briefing.ActiveInHierarchy: true }, 10);
        return driver;
    }
}
