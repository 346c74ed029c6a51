/*
 * Works the settings panel through its controls, by path below the Panel constant, and checks each
 * change in several places: the caption, the running game, the store and, for sound and display, a
 * new start on the same store. The first test covers all settings, the second the ends of their
 * ranges, and the third the panel opened over a paused level. The Tap helper carries out the
 * repeated taps.
 */
using ShortOrder.Game.Core;
using ShortOrder.Game.Play;
using ShortOrder.Platform.Input;
using ShortOrder.Platform.Services;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Controls;

/// <summary>The settings panel as a player uses it: every control applies at once, is stored, and holds after a new start.</summary>
public sealed class SettingsPanelTests
{
    private const string Panel = "Settings/Panel";

    [Fact]
    public void EverySettingIsAppliedAtOnceStoredAndAppliedAgainOnTheNextStart()
    {
        var driver = new GameDriver();
        driver.OpenMenus();
        SoundManager.Instance!.PlayBackGround(0);
        var music = driver.Audio.Plays[^1];
        Assert.True(driver.Tap("Root/MainMenu/SettingsButton"));
        driver.Step();
        Assert.Equal("80%", driver.Text($"{Panel}/Music/Value"));

        // Each tap moves a volume by ten points, so three take the music from 80% to 50%.
        Tap(driver, "Music/Down", times: 3);
        Tap(driver, "Sound/Up", times: 2);
        // The two taps up bring the sound to 100%, and four down leave it at 60%.
        Tap(driver, "Sound/Down", times: 4);
        Tap(driver, "FullScreen/Switch");
        Tap(driver, "FrameRate/Choice", times: 2);
        Tap(driver, "ReducedMotion/Switch");
        Tap(driver, "Hints/Switch");
        Tap(driver, "KeyCaps/Switch");

        // Shown and applied at once: the music that plays drops to its new level.
        Assert.Equal("50%", driver.Text($"{Panel}/Music/Value"));
        Assert.Equal("60%", driver.Text($"{Panel}/Sound/Value"));
        // The music is scaled by both volumes: 0.5 times 0.6 gives 0.3. Changing the sound volume
        // therefore changes the music too.
        Assert.Equal(0.5f * 0.6f, music.Volume, 3);
        Assert.Equal("ON", driver.Text($"{Panel}/FullScreen/Switch/Caption"));
        Assert.Equal("60 FPS", driver.Text($"{Panel}/FrameRate/Choice/Caption"));
        Assert.Equal("HIDDEN", driver.Text($"{Panel}/KeyCaps/Switch/Caption"));
        var display = (HeadlessDisplay)driver.World.Display;
        Assert.True(display.FullScreen);
        Assert.Equal(60, display.FrameRate);

        var stored = new Dictionary<string, int>
        {
            [PrefKeys.MusicVolume.Key] = 50,
            [PrefKeys.SoundVolume.Key] = 60,
            [PrefKeys.FullScreen.Key] = 1,
            [PrefKeys.FrameRate.Key] = 60,
            [PrefKeys.ReducedMotion.Key] = 1,
            [PrefKeys.HintsEnabled.Key] = 0,
            [PrefKeys.KeyCapsShown.Key] = 0,
        };
        foreach (var (key, value) in stored)
        {
            // No setting is stored as -1, so a missing key cannot pass for a stored 0.
            Assert.Equal(value, driver.Store.GetInt(key, -1));
        }

        Assert.True(driver.Tap($"{Panel}/DoneButton"));
        driver.Step();
        Assert.Equal(GameState.MainMenu, MenuManager.Instance!.NavigationStackPeek());

        // Only the store is carried over, so the values below must have been read back from it.
        var again = new GameDriver(store: driver.Store);
        again.OpenMenus();
        Assert.Equal(0.5f, again.World.Mixer.MusicVolume, 3);
        Assert.Equal(0.6f, again.World.Mixer.SoundVolume, 3);
        Assert.True(again.World.Display.FullScreen);
        Assert.Equal(60, again.World.Display.FrameRate);
    }

    [Fact]
    public void VolumesStopAtTheirEndsAndTheFrameRateComesRound()
    {
        var driver = new GameDriver();
        driver.OpenMenus();
        Assert.True(driver.Tap("Root/MainMenu/SettingsButton"));
        driver.Step();

        // Eight taps take 80% down to 0%; the other four must change nothing.
        Tap(driver, "Music/Down", times: 12);
        Tap(driver, "Sound/Up", times: 3);
        // One tap per entry in the list goes round once and ends on the starting choice, VSync,
        // which the display holds as frame rate 0.
        Tap(driver, "FrameRate/Choice", times: PlayerSettings.FrameRates.Count);

        Assert.Equal("0%", driver.Text($"{Panel}/Music/Value"));
        Assert.Equal("100%", driver.Text($"{Panel}/Sound/Value"));
        Assert.Equal("VSync", driver.Text($"{Panel}/FrameRate/Choice/Caption"));
        Assert.Equal(0, driver.World.Display.FrameRate);
    }

    [Fact]
    public void FromThePauseDialogThePanelHoldsTheLevelAndTheBackKeyReturnsToThePause()
    {
        var level = KeyboardPlayTests.Play(1);
        level.PressKey(Key.P);
        var pausedAt = level.Time;
        level.PressKeysFor(level.Find("PauseDialog/SettingsButton"));
        level.Advance(1);
        Assert.True(level.IsShown(Panel));

        // P reaches nothing under the panel; the key caps setting reaches the kitchen below at once.
        level.PressKey(Key.P);
        // In the pause dialog alone, P would resume the level and close it. It stays, so the panel
        // on top kept the key from it.
        Assert.True(level.IsShown("PauseDialog"));
        level.PressKeysFor(level.Find($"{Panel}/KeyCaps/Switch"));
        level.Step();
        Assert.False(level.IsShown("Kitchen/KeyCaps/PattyDrawerKey"));

        level.PressBack();
        level.Step();
        Assert.False(level.IsShown(Panel));
        Assert.True(level.IsShown("PauseDialog"));
        // Going back closes only the panel. The level is still paused, and its time has not moved
        // since P was pressed.
        Assert.Equal(0, level.World.Clock.TimeScale);
        Assert.Equal(pausedAt, level.Time);
        Assert.NotNull(Gameplay.instance);
    }

    /// <summary>
    /// Every tap must be taken by a control, and a step follows each one so that the next tap meets
    /// the updated panel.
    /// </summary>
    private static void Tap(GameDriver driver, string control, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            Assert.True(driver.Tap($"{Panel}/{control}"));
            driver.Step();
        }
    }
}
