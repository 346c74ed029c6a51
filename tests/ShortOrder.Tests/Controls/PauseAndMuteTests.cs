/*
 * Presses keys on a test driver and checks what pause, mute and full screen change on the screen,
 * in the running world and in the stored preferences. Tests of a level in play start from
 * KeyboardPlayTests.Play, while those that need the menus or the briefing build a GameDriver
 * themselves. To show that a choice is kept, a second driver gets the first one's store, or the
 * value saved in it, so only the preference can carry the choice over.
 */
using ShortOrder.Game.Core;
using ShortOrder.Game.Play;
using ShortOrder.Platform.Input;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Controls;

/// <summary>P pauses a level as its pause button does; M mutes everything at once and F11 switches full screen, both remembered.</summary>
public sealed class PauseAndMuteTests
{
    [Fact]
    public void PPausesAndResumesALevelInPlay()
    {
        var level = KeyboardPlayTests.Play(1);
        level.Advance(1);

        level.PressKey(Key.P);
        // The time is taken after the key press, so it must not move at all during the Advance(2)
        // that follows, even though the driver goes on stepping.
        var pausedAt = level.Time;
        level.Advance(2);
        Assert.True(level.IsShown("PauseDialog"));
        Assert.Equal(pausedAt, level.Time);

        level.PressKey(Key.P);
        Assert.False(level.IsShown("PauseDialog"));
        Assert.Equal(1, level.World.Clock.TimeScale);
    }

    [Theory]
    [InlineData("briefing")]
    [InlineData("passed")]
    public void OffPlayPLeavesTheScreenAsItIs(string moment)
    {
        var driver = new GameDriver(seed: 3, ScriptedPlayer.StoreJustUnlocked(1));
        ShortOrder.Game.Builders.LevelLauncher.Open(driver.World, 1);
        // Both cases come through the briefing. The pattern is simply false while
        // Gameplay.instance is null, so the wait also covers the time before the level exists.
        driver.RunUntil(() => Gameplay.instance is { briefing.ActiveInHierarchy: true }, 10);
        if (moment == "passed")
        {
            Assert.True(ScriptedPlayer.PlayOpenLevel(driver, seed: 3).Passed);
        }

        driver.PressKey(Key.P);
        driver.Step();

        Assert.False(driver.IsShown("PauseDialog"));
        Assert.Equal(moment == "briefing", driver.IsShown("Briefing"));
        Assert.Equal(moment == "passed", driver.IsShown("LevelPass"));
    }

    [Fact]
    public void MMutesTheMusicAndTheSoundsAtOnceAndTheChoiceIsKept()
    {
        var driver = new GameDriver();
        driver.OpenMenus();
        SoundManager.Instance!.PlayBackGround(0);
        // The latest play is the music just started. Holding on to this entry lets the test see
        // the mute reach a sound that is already running, while the button sound below covers one
        // that starts when the game is already muted.
        var music = driver.Audio.Plays[^1];
        Assert.True(music.Loop);
        Assert.True(music.Volume > 0);

        driver.PressKey(Key.M);
        Assert.Equal(0, music.Volume);
        // The fallback is the opposite of the expected value, so a key that was never written
        // fails here too. The unmute check further down does the same with a fallback of 1.
        Assert.Equal(1, driver.Store.GetInt(PrefKeys.Muted.Key, 0));
        SoundManager.Instance.PlayFirstButtonSound();
        Assert.Equal(0, driver.Audio.Plays[^1].Volume);

        // A new start reads the mute back.
        var again = new GameDriver(store: driver.Store);
        again.OpenMenus();
        Assert.True(again.World.Mixer.Muted);
        again.PressKey(Key.M);
        Assert.False(again.World.Mixer.Muted);
        Assert.Equal(0, again.Store.GetInt(PrefKeys.Muted.Key, 1));
    }

    [Fact]
    public void AMutedGameShowsAMutedSpeakerOnTheStartScreenAndInTheHudAndATapOnItUnmutes()
    {
        var driver = new GameDriver();
        driver.OpenMenus();
        driver.Step();
        Assert.False(driver.IsShown("MainMenu/Muted/Speaker"));

        driver.PressKey(Key.M);
        driver.Step();
        Assert.True(driver.IsShown("MainMenu/Muted/Speaker"));

        // Kept in the save: the next level opens muted, and says so.
        var level = KeyboardPlayTests.Play(1, store => store.SetInt(PrefKeys.Muted.Key, driver.Store.GetInt(PrefKeys.Muted.Key, 0)));
        level.Advance(0.5);
        Assert.True(level.IsShown("Hud/Muted/Speaker"));
        Assert.NotNull(level.TapOnScreen("Hud/Muted/Speaker"));
        level.Step();

        Assert.False(level.World.Mixer.Muted);
        Assert.Equal(0, level.Store.GetInt(PrefKeys.Muted.Key, 1));
        Assert.False(level.IsShown("Hud/Muted/Speaker"));
    }

    [Fact]
    public void TheFullScreenKeySwitchesOnEveryScreenAndIsRemembered()
    {
        var driver = new GameDriver();
        driver.OpenMenus();
        driver.PressKey(Key.ToggleFullScreen);
        Assert.True(driver.World.Display.FullScreen);
        Assert.Equal(1, driver.Store.GetInt(PrefKeys.FullScreen.Key, 0));

        var again = new GameDriver(store: driver.Store);
        ShortOrder.Game.Builders.LevelLauncher.Open(again.World, 1);
        again.Step();
        Assert.True(again.World.Display.FullScreen);
        again.PressKey(Key.ToggleFullScreen);
        Assert.False(again.World.Display.FullScreen);
        Assert.Equal(0, again.Store.GetInt(PrefKeys.FullScreen.Key, 1));
    }
}
