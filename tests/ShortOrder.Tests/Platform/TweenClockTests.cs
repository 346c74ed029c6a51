/*
 * Checks that tweens and animators start, stop and report at their exact times, whatever the
 * length of the frames. Linear builds a tween that is not yet playing, and the tests then play,
 * hide, reverse or restart it while stepping a GameDriver. Finished handlers read the clock as
 * they run, so the time they note is the due time and not the end of the frame. Calls scheduled on
 * a host object share that timeline, which lets the first test compare the order of both kinds.
 */
using System.Numerics;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Tweens;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Platform;

/// <summary>Tweens and animators run on the scheduler's clock: exact start and end times whatever the frames.</summary>
public sealed class TweenClockTests
{
    /// <summary>
    /// Empty on purpose: delayed calls are scheduled through a behaviour, and this gives the tests
    /// one with no actions of its own.
    /// </summary>
    private sealed class Host : Behaviour
    {
    }

    /// <summary>
    /// With a linear ease, Factor is simply time played over duration, 0.1 / 0.4 = 0.25 for
    /// example, so the expected values can be worked out by hand.
    /// </summary>
    private static PositionTween Linear(string name, double duration)
    {
        var tween = new SceneObject(name).AddComponent<PositionTween>();
        tween.From = Vector2.Zero;
        tween.To = new Vector2(100, 0);
        tween.Duration = duration;
        tween.Ease = Ease.Linear;
        return tween;
    }

    //  game  0    0.05   0.2             0.3      0.35     0.425    0.45     0.5
    //        |B played    |scale 0.5       |call    |B ends  |C ends  |A ends  |call
    //        |C played (real time, 0.65 s) |        |(A at 0.75)
    //        |    |A played (0.4 s)
    //  After 0.2 game time runs at half speed, so C's real 0.65 s end at game time 0.425.
    [Theory]
    [InlineData(new[] { 1.0 / 60 })]
    [InlineData(new[] { 0.013, 0.29, 0.004, 0.6, 0.1 })]
    [InlineData(new[] { 1.2 })]
    [InlineData(new[] { 0.07, 0.33, 0.0001, 0.21, 0.5 })]
    public void CompletionsRunAtTheirDueTimesInOrderWithDelayedCalls(double[] frames)
    {
        var driver = new GameDriver();
        var host = new SceneObject("host").AddComponent<Host>();
        var log = new List<string>();
        void Note(string what) => log.Add($"{what} {driver.World.Clock.Time:0.###}");
        var a = Linear("A", 0.4);
        var b = Linear("B", 0.25);
        // The delay comes before the duration: 0.1 + 0.25 ends B at 0.35.
        b.Delay = 0.1;
        var c = Linear("C", 0.65);
        // C runs on real time. The first 0.2 s pass at full speed, and the other 0.45 s take 0.225
        // s of game time at half speed, which gives 0.425.
        c.IgnoreTimeScale = true;
        a.Finished += () => Note("A");
        // A has played since 0.05, so at 0.35 its factor is 0.3 / 0.4 = 0.75. A must be brought up
        // to that moment before B's handler runs, even when a single frame covers everything.
        b.Finished += () => Note($"B (A at {a.Factor:0.###})");
        c.Finished += () => Note("C");
        host.Invoke("PlayA", a.PlayForward, 0.05);
        host.Invoke("Slow", () => driver.World.Clock.TimeScale = 0.5, 0.2);
        host.Invoke("Call", () => Note("call"), 0.3);
        host.Invoke("Call", () => Note("call"), 0.5);
        b.PlayForward();
        c.PlayForward();

        // The frame lengths repeat until 1.2 s of real time have passed. Game time is then at
        // least 0.2 + 1.0 × 0.5 = 0.7, beyond the last call at 0.5.
        for (var i = 0; driver.World.Clock.RealTime < 1.2; i++)
        {
            driver.Step(frames[i % frames.Length]);
        }

        Assert.Equal(["call 0.3", "B (A at 0.75) 0.35", "C 0.425", "A 0.45", "call 0.5"], log);
        Assert.Equal(new Vector2(100, 0), a.Object.LocalPosition);
        Assert.False(a.IsPlaying);
    }

    [Fact]
    public void AHiddenTweenStandsStillAndGoesOnFromThereWhenShown()
    {
        var driver = new GameDriver();
        var tween = Linear("mover", 0.4);
        var finishedAt = -1.0;
        tween.Finished += () => finishedAt = driver.World.Clock.Time;
        tween.PlayForward();

        driver.Advance(0.1);
        tween.Object.Hide();
        driver.Advance(5);
        // The 5 s spent hidden add nothing: 0.1 of 0.4 is played, and the tween still counts as
        // playing.
        Assert.Equal(0.25, tween.Factor, 9);
        Assert.True(tween.IsPlaying);

        tween.Object.Show();
        // Shown again at 5.1 with 0.3 s left to play, the tween is due at 5.4. This stops at 5.39,
        // and the next step passes the end.
        driver.Advance(0.29);
        Assert.Equal(-1.0, finishedAt);
        driver.Advance(0.02);
        Assert.Equal(5.4, finishedAt, 9);
    }

    [Fact]
    public void ReversingMidwayTakesOnlyTheWayBack()
    {
        var driver = new GameDriver();
        var tween = Linear("mover", 0.4);
        var finishedAt = -1.0;
        tween.PlayForward();
        driver.Advance(0.3);
        tween.Finished += () => finishedAt = driver.World.Clock.Time;
        // Only the 0.3 s already played have to be undone, so the end falls at 0.3 + 0.3 = 0.6 and
        // not at 0.7.
        tween.PlayReverse();

        // Frames of 0.07 s land at 0.58 and 0.65, never on 0.6, so the noted time cannot come from
        // a frame's end.
        driver.Advance(0.5, 0.07);

        Assert.Equal(0.6, finishedAt, 9);
        Assert.Equal(Vector2.Zero, tween.Object.LocalPosition);
    }

    [Fact]
    public void AnAnimatorRestartedMidFrameCountsFromThatMoment()
    {
        var driver = new GameDriver();
        var host = new SceneObject("host").AddComponent<Host>();
        var animator = new SceneObject("bin").AddComponent<Animator>();
        animator.Duration = 1;
        animator.Pose = t => new AnimationPose(new Vector2((float)(t * 100), 0), Vector2.One, 0);
        host.Invoke("Rebind", animator.Rebind, 0.25);

        // Rebind runs at 0.25, in the middle of this one frame. Only the remaining 0.25 s count
        // afterwards, which puts x at 25.
        driver.Step(0.5);
        Assert.Equal(0.25, animator.Time, 9);
        Assert.Equal(25f, animator.Object.LocalPosition.X, 3);

        // 0.25 + 0.8 = 1.05 passes the duration of 1. The object is then back at zero, neither
        // held at the last pose, x 100, nor wrapped round to x 5.
        driver.Advance(0.8, 0.3);
        Assert.Equal(Vector2.Zero, animator.Object.LocalPosition);
    }
}
