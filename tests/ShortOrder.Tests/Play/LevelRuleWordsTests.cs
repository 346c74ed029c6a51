/*
 * Checks the sentences a player reads about winning and losing, on the real panels and, for
 * singular and plural, straight from Gameplay.WhyLost. The texts are compared in full, so any
 * change of wording has to be made here too.
 */
using ShortOrder.Game.Play;

namespace ShortOrder.Tests.Play;

/// <summary>The briefing says in words what decides the level, and the fail panel why it was lost.</summary>
public sealed class LevelRuleWordsTests
{
    [Theory]
    [InlineData(3, "Serve all 3 customers")]
    [InlineData(16, "Serve all 16 customers")]
    public void TheBriefingStatesTheRule(int customers, string rule)
    {
        var s = LevelFixture.Create();
        s.Open(1, customers);

        Assert.True(s.Driver.IsShown("Briefing"));
        Assert.Equal(rule, s.Driver.Text("Briefing/Rule"));
        Assert.Equal("before they run out of patience", s.Driver.Text("Briefing/RuleMore"));
        Assert.Equal(customers.ToString(), s.Driver.Text("Briefing/CustomersToServe"));
    }

    [Fact]
    public void TheFailPanelSaysHowManyWalkedOut()
    {
        var s = ServingFixture.Play(1, [0], [0], [0]);
        s.AwaitCustomer(Gameplay.RightWindow);
        s.Driver.Tap(s.MakeBurger());
        // One of the three customers is served and nobody else is, so the run ends with two lost.
        s.Driver.RunUntil(() => s.Level.IsGameEnd, 120);

        Assert.True(s.Driver.IsShown("LevelFail"));
        Assert.Equal("2 customers walked out", s.Driver.Text("LevelFail/Reason"));
        Assert.Equal("2", s.Driver.Text("LevelFail/CustomersLost"));
    }

    /// <summary>
    /// Only a count of 1 takes the singular, and 4 stands for the larger counts.
    /// </summary>
    [Theory]
    [InlineData(1, "1 customer walked out")]
    [InlineData(4, "4 customers walked out")]
    public void OneAndManyAreWordedApart(int lost, string reason) => Assert.Equal(reason, Gameplay.WhyLost(lost));
}
