using ShortOrder.TestKit;

namespace ShortOrder.Tests.Play;

/// <summary>A player who only taps and only reads the screen can pass levels from every band with a fresh kitchen.</summary>
public sealed class ScriptedPlayerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(12)]
    [InlineData(25)]
    public void PassesTheLevelWithAFreshKitchen(int level)
    {
        var outcome = new ScriptedPlayer(level, seed: 7, ScriptedPlayer.StoreJustUnlocked(level)).Play();

        Assert.True(outcome.Passed, $"Lost {outcome.Lost} of {outcome.Customers} customers in level {level}");
        Assert.True(outcome.Coins > 0);
        Assert.InRange(outcome.Stars, 1, 3);
    }
}
