/*
 * Checks delayed calls and routines by advancing a GameDriver through chosen times and frame
 * lengths. Clock.Time is game time and follows TimeScale, while RealTime does not. While a call
 * runs, the clock shows the moment the call was due and not the end of the frame, so a call that
 * schedules itself again keeps exact steps even when many fall within one frame. Ticker serves as
 * such a call, and elsewhere as a plain host for routines.
 */
using ShortOrder.Platform.Scene;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Platform;

/// <summary>Delayed calls run at their exact due times, whatever the frame rate, and freeze with the time scale.</summary>
public sealed class SchedulerTests
{
    private sealed class Ticker : Behaviour
    {
        public readonly List<double> Times = new();

        public void Tick()
        {
            Times.Add(World.Clock.Time);
            // The delay counts from the due time of the tick now running. In a frame of 2 s, 20
            // ticks therefore run one after another, each 0.1 s after the last.
            Invoke(Tick, 0.1);
        }
    }

    //  0.0      0.1      0.2  ...  5.2
    //  |--tick--|--tick--|-- ... --|   52 ticks, each at an exact multiple of 0.1 s
    [Theory]
    [InlineData(1.0 / 60)]
    [InlineData(1.0 / 7)]
    [InlineData(0.5)]
    [InlineData(2.0)]
    public void SelfReschedulingTickKeepsExactStepsAtAnyFrameRate(double frame)
    {
        var driver = new GameDriver();
        var ticker = new SceneObject("ticker").AddComponent<Ticker>();
        ticker.Invoke(ticker.Tick, 0.1);

        // The count of 52 also relies on Advance stopping at 5.2: three whole frames of 2 s would
        // reach 6.0 and give 60 ticks.
        driver.Advance(5.2, frame);

        Assert.Equal(52, ticker.Times.Count);
        for (var i = 0; i < ticker.Times.Count; i++)
        {
            Assert.Equal((i + 1) / 10.0, ticker.Times[i], 9);
        }
    }

    [Fact]
    public void TimeScaleZeroFreezesPendingCallsAndRoutines()
    {
        var driver = new GameDriver();
        var ticker = new SceneObject("ticker").AddComponent<Ticker>();
        ticker.Invoke(ticker.Tick, 0.1);
        var resumed = false;
        ticker.StartRoutine(Routine());

        // Ticks have run at 0.1, 0.2 and 0.3, and the next is 0.05 s away when time freezes.
        driver.Advance(0.35);
        driver.World.Clock.TimeScale = 0;
        driver.Advance(10);
        Assert.Equal(3, ticker.Times.Count);
        Assert.False(resumed);

        driver.World.Clock.TimeScale = 1;
        // Game time goes from 0.35 to 1.05. That adds the ticks from 0.4 to 1.0, seven of them,
        // and passes the routine's wait at 1.0.
        driver.Advance(0.7);
        Assert.True(resumed);
        Assert.Equal(10, ticker.Times.Count);

        System.Collections.IEnumerator Routine()
        {
            yield return ShortOrder.Platform.Timing.Wait.ForSeconds(1);
            resumed = true;
        }
    }

    [Fact]
    public void DestroyingAnObjectDropsItsPendingCallsAndCancelByNameLeavesOthers()
    {
        var driver = new GameDriver();
        var gone = new SceneObject("gone").AddComponent<Ticker>();
        var kept = new SceneObject("kept").AddComponent<Ticker>();
        var other = 0;
        gone.Invoke(gone.Tick, 0.1);
        kept.Invoke(kept.Tick, 0.1);
        kept.Invoke("Other", () => other++, 0.5);

        driver.Advance(0.25);
        gone.Object.Destroy();
        // The call was scheduled as a method, without a name, and is found by the method's name.
        // "Other", due at 0.5 on the same object, must survive this.
        kept.CancelInvoke(nameof(Ticker.Tick));
        driver.Advance(1);

        Assert.Equal(2, gone.Times.Count);
        Assert.Equal(2, kept.Times.Count);
        Assert.Equal(1, other);
    }

    [Fact]
    public void RealTimeWaitsIgnoreTheTimeScale()
    {
        var driver = new GameDriver();
        var host = new SceneObject("host").AddComponent<Ticker>();
        var resumedAt = new List<double>();
        host.StartRoutine(Countdown());
        driver.World.Clock.TimeScale = 0;

        // Game time stays at 0 while real time reaches 2.95, just short of the third wait's end at
        // 3.0.
        driver.Advance(2.95, 0.1);
        Assert.Equal([1.0, 2.0], resumedAt);
        driver.World.Clock.TimeScale = 3;
        // At scale 3, 0.1 s of real time adds 0.3 s of game time. The wait still ends at real time
        // 3.0, inside this frame.
        driver.Advance(0.1, 0.1);
        Assert.Equal([1.0, 2.0, 3.0], resumedAt);
        Assert.Equal(0.3, driver.World.Clock.Time, 9);

        System.Collections.IEnumerator Countdown()
        {
            for (var i = 0; i < 3; i++)
            {
                yield return ShortOrder.Platform.Timing.Wait.ForRealSeconds(1);
                resumedAt.Add(driver.World.Clock.RealTime);
            }
        }
    }

    [Fact]
    public void HidingAnObjectDropsItsRoutinesAndShowingItAgainDoesNotRestartThem()
    {
        var driver = new GameDriver();
        var host = new SceneObject("host").AddComponent<Ticker>();
        var steps = 0;
        var routine = host.StartRoutine(Count());

        // Steps come at 0.1 to 0.5, which makes five. The loop never ends by itself, so only
        // hiding the object can stop the routine.
        driver.Advance(0.55);
        host.Object.Hide();
        Assert.False(routine.IsRunning);
        host.Object.Show();
        driver.Advance(2);

        Assert.Equal(5, steps);

        System.Collections.IEnumerator Count()
        {
            while (true)
            {
                yield return ShortOrder.Platform.Timing.Wait.ForSeconds(0.1);
                steps++;
            }
        }
    }
}
