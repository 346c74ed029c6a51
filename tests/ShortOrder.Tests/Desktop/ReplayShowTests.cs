/*
 * Plays one recorded level through ReplayShow at three speeds and checks its pace, its verdict and
 * its end. A scripted player makes the recording on first use, and the rows share it. Each row
 * advances the window in three stretches: three seconds to measure the pace, the rest of the
 * recording up to the verdict, then the coda until the show is finished.
 */
using ShortOrder.Desktop.Hosting;
using ShortOrder.Game.Builders;
using ShortOrder.Platform;
using ShortOrder.Platform.Replays;
using ShortOrder.Platform.Services;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Desktop;

/// <summary>A replay in the window keeps the pace it was played at, times its speed, and says how it ended once over.</summary>
public sealed class ReplayShowTests
{
    private static readonly Lazy<Replay> Passed = new(() =>
    {
        var driver = new GameDriver(seed: 3, ScriptedPlayer.StoreJustUnlocked(1));
        LevelLauncher.Open(driver.World, 1);
        ScriptedPlayer.PlayOpenLevel(driver, 3);
        return ((MemoryReplayShelf)driver.World.ReplayShelf).Replays[^1];
    });

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void Its_recorded_time_runs_at_its_speed_and_it_ends_as_recorded(int speed)
    {
        var replay = Passed.Value;
        var show = Open(replay, speed);
        var start = show.World.Clock.RealTicks;

        Window(show, 3);

        var recorded = (show.World.Clock.RealTicks - start) / 1e6;
        // At speed 4, three window seconds may show at most 12 recorded ones, and may fall short
        // by no more than one tap interval.
        Assert.InRange(recorded, (3 * speed) - ScriptedPlayer.TapInterval, 3 * speed);
        // The recorded seconds still to come are divided by the speed to give window seconds.
        Window(show, ((replay.Frames.Sum() / 1e6) - recorded) / speed);
        Assert.StartsWith("The replay of level 1 ended as the level did: passed", show.Verdict);
        Assert.False(show.Finished);
        Window(show, ReplayShow.CodaSeconds / speed);
        Assert.True(show.Finished);
    }

    private static ReplayShow Open(Replay replay, int speed) =>
        ReplayShow.Open(replay, new WorldServices { Preferences = ReplayLauncher.StoreFor(replay), Log = new MemoryLog() }, speed, out _)!;

    // Frames of a window at 60 a second.
    private static void Window(ReplayShow show, double seconds)
    {
        // The extra frame keeps rounding from stopping just short: 3 seconds make 181 frames.
        for (var i = 0; i < Math.Ceiling(seconds * 60) + 1; i++)
        {
            show.Advance(1.0 / 60);
        }
    }
}
