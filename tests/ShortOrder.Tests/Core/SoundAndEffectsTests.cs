/*
 * Drives the sound and particle managers through simulated time and checks what is playing or
 * visible at chosen moments. Sound is judged by the plays recorded in driver.Audio, effects by
 * whether their scene objects are active or destroyed. ShowParticle either moves and shows the
 * effect object itself or, with true as its last argument, shows a copy that is destroyed at the
 * end. Timing checks sit just before and just after a limit, such as 4.9 and 5.1 seconds for a
 * five-second effect.
 */
using System.Numerics;
using ShortOrder.Game.Core;
using ShortOrder.Game.Builders;
using ShortOrder.Platform.UI;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Core;

/// <summary>Music, the looping effect sound and the effect timers of the menus scene's sound and particle managers.</summary>
public sealed class SoundAndEffectsTests
{
    [Fact]
    public void PlayingTheTrackThatIsPlayingRestartsItFromTheBeginning()
    {
        var driver = MenusFixture.Open();
        var sound = SoundManager.Instance!;

        sound.PlayBackGround(0);
        driver.Advance(3);
        sound.PlayBackGround(0);

        var plays = driver.Audio.Plays.Where(p => p.Clip == SoundClips.MusicMenu).ToList();
        // One play is expected for each call, and the second must have started at the present
        // clock time, not three seconds ago.
        Assert.Equal(2, plays.Count);
        Assert.All(plays, p => Assert.True(p.Loop));
        Assert.Equal(driver.World.Clock.RealTime, plays[1].StartedAt, 6);
        Assert.True(sound.Looper!.IsPlaying);
        Assert.Same(SoundClips.MusicMenu, sound.Looper.Clip);
    }

    [Fact]
    public void TheLoopingEffectTogglesOnAndOffWithTheSameClip()
    {
        var driver = new GameDriver();
        driver.OpenMenus();
        var sound = SoundManager.Instance!;

        sound.PlayToggleForOneShotSloop(SoundClips.Sparkle);
        driver.Advance(2);
        Assert.True(sound.OneShotLooper!.IsPlaying);

        sound.PlayToggleForOneShotSloop(SoundClips.Sparkle);
        Assert.False(sound.OneShotLooper.IsPlaying);
        // The count stays at 1 because the second call stops the loop instead of starting the clip
        // again.
        Assert.Equal(1, driver.Audio.CountOf(SoundClips.Sparkle.Name));
    }

    //  call 1 at 0 s ──────────── hides at 5 s
    //        call 2 at 1 s ─── (its own hide at 6 s finds the object hidden)
    [Fact]
    public void TwoShowsOfTheSameObjectEndWithTheFirstTimer()
    {
        var driver = new GameDriver();
        driver.OpenMenus();
        var effects = ParticleManager.Instance!;
        var stars = effects.LevelCompleted!;

        effects.ShowParticle(stars, 5, new Vector3(100, 200, 0), false);
        driver.Advance(1);
        effects.ShowParticle(stars, 5, new Vector3(300, 400, 0), false);

        // This reaches 4.9 s after the first call, with the object still visible at the second
        // position. The next 0.2 s pass 5 s, where the first timer hides it, well before the
        // second would at 6 s.
        driver.Advance(3.9);
        Assert.True(stars.ActiveInHierarchy);
        Assert.Equal(new Vector2(300, 400), stars.WorldPosition);
        driver.Advance(0.2);
        Assert.False(stars.ActiveInHierarchy);
    }

    [Fact]
    public void EffectTimersStandStillWhileTimeIsFrozen()
    {
        var driver = MenusFixture.Open();
        var effects = ParticleManager.Instance!;
        effects.ShowParticle(effects.Appreciation, 2, Vector3.Zero, true);
        // The list is taken now, as a lazy query would run again in the later checks, when the
        // copies no longer match. It also holds the greeting shown when the menu opened, which
        // lasts five seconds.
        var copies = effects.Appreciation!.Parent!.Children.Where(c => c.Name == "Appreciation" && c.ActiveInHierarchy).ToList();

        driver.Advance(1);
        driver.World.Clock.TimeScale = 0;
        driver.Advance(30);
        Assert.All(copies, c => Assert.False(c.IsDestroyed));

        driver.World.Clock.TimeScale = 1;
        // With the 1 s before the freeze this makes 5.1 s of running time, past both the 2 s copy
        // and the 5 s greeting. The frozen 30 s count for nothing.
        driver.Advance(4.1);
        Assert.All(copies, c => Assert.True(c.IsDestroyed));
        Assert.False(effects.Appreciation!.IsDestroyed);
    }

    [Fact]
    public void DestroyingTheManagerEndsItsTimersAndLeavesTheEffects()
    {
        var driver = MenusFixture.Open();
        var effects = ParticleManager.Instance!;
        var stars = effects.LevelCompleted!;
        effects.ShowParticle(stars, 1, new Vector3(VirtualCanvas.Centre, 0), false);
        var greeting = Assert.Single(stars.Parent!.Children, c => c.Name == "Appreciation" && c.ActiveInHierarchy);

        // Both effects would have ended within the 6 s that follow, after 1 s and 5 s. They stay
        // because the timers die with the manager that runs them.
        effects.Object.Destroy();
        driver.Advance(6);

        Assert.True(stars.ActiveInHierarchy);
        Assert.True(greeting.ActiveInHierarchy);
    }

    [Fact]
    public void TheMainMenuGreetsWithACopyOfThePraiseEffectInTheMiddleForFiveSeconds()
    {
        var driver = MenusFixture.Open();
        var effects = ParticleManager.Instance!;

        var copy = Assert.Single(effects.Appreciation!.Parent!.Children, c => c.Name == "Appreciation" && c.ActiveInHierarchy);
        Assert.Equal(VirtualCanvas.Centre, copy.WorldPosition);
        // The template stays inactive while its copy is shown, so the copy's destruction leaves it
        // ready for the next greeting.
        Assert.False(effects.Appreciation!.ActiveSelf);

        driver.Advance(4.9);
        Assert.False(copy.IsDestroyed);
        driver.Advance(0.2);
        Assert.True(copy.IsDestroyed);
    }

    [Fact]
    public void TheSelectionScreenShowsTheStarsUntilThePlayerLeavesIt()
    {
        var driver = MenusFixture.Open();
        var stars = ParticleManager.Instance!.LevelCompleted!;

        driver.Tap("Root/MainMenuScene/Play");
        driver.Step();
        Assert.True(stars.ActiveInHierarchy);

        driver.Tap("Root/SelectionScene/Back");
        Assert.False(stars.ActiveInHierarchy);
        Assert.Equal(2, driver.Audio.CountOf(SoundClips.ButtonClick.Name));
    }
}
