using ShortOrder.Game.Core;

namespace ShortOrder.Tests.Play;

/// <summary>
/// The window loses the focus or is minimised: a level in play pauses, so customers do not wait on a
/// player who is away, and stays paused until the player resumes. A level that already waits is left as it is.
/// </summary>
public sealed class BackgroundPauseTests
{
    [Fact]
    public void ALevelInPlayPausesInTheBackgroundAndWaitsForThePlayerWhenBack()
    {
        var level = LevelFixture.Create(store: s => s.SetInt(PrefKeys.UnlockedLevels.Key, 1));
        level.Play(1, 3);
        level.Driver.Advance(1);

        level.Driver.World.NotifyApplicationPause(true);
        level.Driver.Advance(5);
        var pausedAt = level.Driver.Time;
        level.Driver.World.NotifyApplicationPause(false);
        level.Driver.Advance(5);

        Assert.True(level.Driver.IsShown("PauseDialog"));
        Assert.Equal(0, level.Driver.World.Clock.TimeScale);
        Assert.Equal(pausedAt, level.Driver.Time);
        level.Driver.Tap("PauseDialog/ResumeButton");
        level.Driver.Advance(1);
        Assert.Equal(1, level.Driver.World.Clock.TimeScale);
        Assert.True(level.Driver.Time > pausedAt);
    }

    [Theory]
    [InlineData("briefing")]
    [InlineData("end panel")]
    public void ALevelThatAlreadyWaitsIsLeftAsItIs(string waiting)
    {
        var level = LevelFixture.Create(store: s => s.SetInt(PrefKeys.UnlockedLevels.Key, 1));
        if (waiting == "briefing")
        {
            level.Open(1, 3);
        }
        else
        {
            level.Play(1, 1);
            level.ServeAllAtRight();
        }

        level.Driver.World.NotifyApplicationPause(true);
        level.Driver.Step();

        Assert.False(level.Driver.IsShown("PauseDialog"));
        Assert.True(level.Driver.IsShown(waiting == "briefing" ? "Briefing" : "LevelPass"));
    }
}
