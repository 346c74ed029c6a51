using ShortOrder.Platform.Services;
using ShortOrder.TestKit.Soak;

namespace ShortOrder.Tests.Soak;

/// <summary>
/// The quick soak: levels played to their end panels by a player who also taps at random, presses back
/// and pauses. The long one is "dotnet run --project tests/ShortOrder.Stress -- soak".
/// </summary>
public sealed class LevelSoakTests
{
    [Theory]
    [InlineData(101)]
    [InlineData(102)]
    [InlineData(103)]
    public void LevelAfterLevelEndsOnItsPanelsAndLeavesTheWorldAsItWas(int seed)
    {
        var player = new SoakPlayer(seed);

        player.Play(levels: 10);

        var tally = player.Tally;
        Assert.Equal(10, tally.Levels);
        Assert.True(tally.Passed > 0, tally.ToString());
        Assert.True(tally.PaidOut > 0, tally.ToString());
        Assert.True(tally.RandomTaps > 0 && tally.BackPresses > 0 && tally.Pauses > 0, tally.ToString());
        Assert.DoesNotContain(player.Driver.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
