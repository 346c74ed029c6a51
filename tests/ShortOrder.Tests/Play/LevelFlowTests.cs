using ShortOrder.Game.Frame;
using ShortOrder.Game.Play;

namespace ShortOrder.Tests.Play;

/// <summary>A level from the briefing to its pass or fail panel: pay-out, stars, unlocks, the rate dialog and the extra customer.</summary>
public sealed class LevelFlowTests
{
    [Fact]
    public void LevelOnePassesWithThreeCustomersAtTheRightWindowOnly()
    {
        var level = LevelFixture.Create(store: s => s.SetInt("unlockedLevels", 1));
        var gameplay = level.Open(1, 3);
        Assert.True(level.Driver.IsShown("Briefing"));
        Assert.Equal(0, level.Driver.World.Clock.TimeScale);
        Assert.Equal("3", level.Driver.Text("Briefing/CustomersToServe"));

        level.Driver.Tap("Briefing/PlayButton");
        var arrivals = new List<double>();
        var lastLeft = 0.0;
        level.Driver.RunUntil(() =>
        {
            Assert.False(level.Waiting(Gameplay.MiddleWindow) || level.Waiting(Gameplay.LeftWindow));
            if (level.Waiting(Gameplay.RightWindow))
            {
                arrivals.Add(level.Driver.Time);
                Assert.Equal(new[] { 1, 0, 0 }, customerOrder.instance!.Order);
                level.Driver.Advance(3);
                level.CompleteRecipe(Gameplay.RightWindow, tips: 4);
                lastLeft = level.Driver.Time;
            }
            return gameplay.IsGameEnd;
        }, 60);

        Assert.Equal(3, arrivals.Count);
        // The window refills 1.2 s after a customer leaves; the next one then walks up for 0.8 s.
        Assert.Equal(2.0, arrivals[1] - arrivals[0] - 3, 1);
        Assert.Equal(1.2, level.Driver.Time - lastLeft, 1);
        Assert.True(level.Driver.IsShown("LevelPass"));
        var earned = int.Parse(gameplay.EarnedCoins.Text);
        Assert.True(earned >= 15);
        Assert.Equal(earned + 12, level.Store.GetInt("TotalCoins"));
        Assert.Equal(earned + 12, level.Store.GetInt("CurrentBalance"));
        Assert.Equal((earned + 12).ToString(), level.Driver.Text("LevelPass/EarnedNow"));
        Assert.Equal("3", level.Driver.Text("LevelPass/CustomersServed"));
        Assert.Equal(2, level.Store.GetInt("unlockedLevels"));
        Assert.Equal(new[] { 0, 0, 0 }, customerOrder.instance!.Order);

        level.Driver.Tap("LevelPass/NextButton");
        Assert.Equal("MainMenuScene GamePlayScene LevelSelection", level.Stack);
    }

    [Fact]
    public void OneLostCustomerFailsTheLevelAndPaysTheEarnedCoinsWithoutTips()
    {
        var level = LevelFixture.Create(store: s =>
        {
            s.SetInt("unlockedLevels", 1);
            s.SetInt("TotalCoins", 100);
        });
        var gameplay = level.Play(1, 3);
        var served = 0;
        level.Driver.RunUntil(() =>
        {
            if (level.Waiting(Gameplay.RightWindow) && served < 2)
            {
                level.CompleteRecipe(Gameplay.RightWindow, tips: 7);
                served++;
            }
            return gameplay.IsGameEnd;
        }, 120);

        var earned = int.Parse(gameplay.EarnedCoins.Text);
        Assert.True(level.Driver.IsShown("LevelFail"));
        Assert.Equal("1", level.Driver.Text("LevelFail/CustomersLost"));
        Assert.Equal("2", level.Driver.Text("LevelFail/CustomersServed"));
        Assert.Equal(100 + earned, level.Store.GetInt("TotalCoins"));
        Assert.Equal((earned + 14).ToString(), level.Driver.Text("LevelFail/EarnedNow"));
        Assert.Equal((100 + earned).ToString(), level.Driver.Text("LevelFail/Balance"));
        Assert.Equal(1, level.Store.GetInt("unlockedLevels"));
        Assert.False(level.Store.HasKey("STARS1"));
    }

    //  pass 1, pass 2: pass panel    pass 3: rate dialog -> "Later" -> pass panel, paid, unlocked
    [Theory]
    [InlineData("RateUsDialog/LaterButton")]
    [InlineData("RateUsDialog/RateButton")]
    public void TheThirdPassShowsTheRateDialogWhoseButtonsLeadToThePayOut(string button)
    {
        var level = LevelFixture.Create(store: s => s.SetInt("unlockedLevels", 1));
        for (var pass = 1; pass <= 2; pass++)
        {
            level.Play(pass, 1);
            level.ServeAllAtRight();
            Assert.True(level.Driver.IsShown("LevelPass"));
            level.Driver.Tap("LevelPass/NextButton");
        }
        var balance = level.Store.GetInt("TotalCoins");
        var gameplay = level.Play(3, 1);
        level.ServeAllAtRight();
        Assert.True(level.Driver.IsShown("RateUsDialog"));
        Assert.False(level.Driver.IsShown("LevelPass"));
        Assert.Equal(balance, level.Store.GetInt("TotalCoins"));

        level.Driver.Tap(button);

        Assert.False(level.Driver.IsShown("RateUsDialog"));
        Assert.True(level.Driver.IsShown("LevelPass"));
        Assert.Equal(balance + int.Parse(gameplay.EarnedCoins.Text), level.Store.GetInt("TotalCoins"));
        Assert.Equal(4, level.Store.GetInt("unlockedLevels"));
        var rated = button.EndsWith("RateButton", StringComparison.Ordinal);
        Assert.Equal(rated ? 1 : 0, level.Store.GetInt("RateUs"));
        Assert.Equal(rated ? 1 : 0, ((ShortOrder.Platform.Services.RecordingUrlOpener)level.Driver.World.Urls).Opened.Count);
    }

    [Fact]
    public void TheExtraCustomerAddsOnlyWhatItEarnedToTheBalance()
    {
        var level = LevelFixture.Create(store: s => s.SetInt("unlockedLevels", 1));
        var gameplay = level.Play(1, 2);
        var served = 0;
        level.Driver.RunUntil(() =>
        {
            if (level.Waiting(Gameplay.RightWindow) && served == 0)
            {
                level.CompleteRecipe(Gameplay.RightWindow);
                served++;
            }
            return gameplay.IsGameEnd;
        }, 120);
        var firstEarned = int.Parse(gameplay.EarnedCoins.Text);
        Assert.Equal(firstEarned, level.Store.GetInt("TotalCoins"));

        level.Driver.Tap("LevelFail/ExtraCustomerButton");
        Assert.True(level.Driver.IsShown("ExtraCustomerDialog"));
        level.Driver.Tap("ExtraCustomerDialog/VideoBtn");
        Assert.False(level.Driver.IsShown("ExtraCustomerDialog"));
        Assert.False(gameplay.IsGameEnd);
        Assert.Equal("3", gameplay.totalCustomers.Text);

        level.Driver.RunUntil(() => level.Waiting(Gameplay.RightWindow), 2);
        var extraValue = level.Props(Gameplay.RightWindow).recipeValue;
        Assert.True(extraValue > 0);
        level.CompleteRecipe(Gameplay.RightWindow);
        level.Driver.RunUntil(() => gameplay.IsGameEnd, 2);

        Assert.True(level.Driver.IsShown("LevelFail"));
        Assert.Equal(firstEarned + extraValue, level.Store.GetInt("TotalCoins"));
        Assert.Equal("1", level.Driver.Text("LevelFail/CustomersLost"));
        Assert.Equal("2", level.Driver.Text("LevelFail/CustomersServed"));
        Assert.False(level.Driver.IsShown("LevelFail/ExtraCustomerButton"));
    }

    [Fact]
    public void PassStarsAppearAfterTheirDelaysAndRaiseTheBestCount()
    {
        var level = LevelFixture.Create(store: s =>
        {
            s.SetInt("unlockedLevels", 3);
            s.SetInt("STARS3", 1);
        });
        var gameplay = level.Play(3, 1);
        gameplay.starOne.Show();
        gameplay.starTwo.Show();
        level.ServeAllAtRight();
        var end = level.Driver.Time;

        level.Driver.Advance(0.35);
        Assert.False(level.Driver.IsShown("LevelPass/Star1"));
        level.Driver.Advance(0.1);
        Assert.True(level.Driver.IsShown("LevelPass/Star1"));
        level.Driver.RunUntil(() => level.Driver.IsShown("LevelPass/Star2"), 2);
        Assert.Equal(1.3, level.Driver.Time - end, 1);
        level.Driver.Advance(2);
        Assert.False(level.Driver.IsShown("LevelPass/Star3"));
        Assert.Equal(2, level.Store.GetInt("STARS3"));
        Assert.Equal(4, level.Store.GetInt("unlockedLevels"));
        Assert.Equal(0, level.Store.GetInt("isUnlockShown"));
    }

    [Theory]
    [InlineData(50, 50, 50)]
    [InlineData(3, 7, 7)]
    public void PassingALevelBelowTheHighestOrTheLastUnlocksNothing(int played, int unlocked, int after)
    {
        var level = LevelFixture.Create(store: s => s.SetInt("unlockedLevels", unlocked));
        level.Play(played, 1);
        level.ServeAllAtRight();
        Assert.True(level.Driver.IsShown("LevelPass"));
        Assert.Equal(after, level.Store.GetInt("unlockedLevels"));
    }

    [Fact]
    public void PauseStopsPatienceAndTheBackKeyOpensIt()
    {
        var level = LevelFixture.Create(store: s => s.SetInt("unlockedLevels", 1));
        var gameplay = level.Play(1, 3);
        level.Driver.Advance(5);
        var fill = gameplay.rightCustomerTimer.FillAmount;
        Assert.True(fill < 1);

        level.Driver.PressBack();
        Assert.True(level.Driver.IsShown("PauseDialog"));
        Assert.Equal(0, level.Driver.World.Clock.TimeScale);
        level.Driver.Advance(10);
        Assert.Equal(fill, gameplay.rightCustomerTimer.FillAmount);

        level.Driver.Tap("PauseDialog/ResumeButton");
        Assert.False(level.Driver.IsShown("PauseDialog"));
        level.Driver.Advance(1);
        Assert.True(gameplay.rightCustomerTimer.FillAmount < fill);

        level.Driver.Tap("Hud/PauseButton");
        level.Driver.Tap("PauseDialog/HomeButton");
        Assert.Equal("MainMenuScene GamePlayScene LevelSelection", level.Stack);
        Assert.False(level.Driver.IsShown("GamePlayScene"));
        Assert.False(GameManager.Instance!.rightWindowEngaged);
    }

    [Fact]
    public void TheBackKeyDoesNothingOnTheEndPanels()
    {
        var level = LevelFixture.Create(store: s => s.SetInt("unlockedLevels", 1));
        level.Play(1, 1);
        level.Driver.RunUntil(() => level.Driver.IsShown("LevelFail"), 60);

        level.Driver.PressBack();
        Assert.False(level.Driver.IsShown("PauseDialog"));
        level.Driver.Tap("LevelFail/ExtraCustomerButton");
        level.Driver.PressBack();
        Assert.True(level.Driver.IsShown("ExtraCustomerDialog"));
        Assert.False(level.Driver.IsShown("PauseDialog"));

        level.Driver.Tap("ExtraCustomerDialog/CloseButton");
        Assert.True(level.Driver.IsShown("LevelFail"));
        Assert.False(level.Driver.IsShown("ExtraCustomerDialog"));
    }

    [Fact]
    public void TheRewardedCoinsAddTwentyToTheBalanceAndSaveIt()
    {
        var level = LevelFixture.Create(store: s => s.SetInt("TotalCoins", 35));
        var gameplay = level.Play(1, 3);
        var saves = level.Driver.Store.SaveCount;

        gameplay.OnRewardedClick(new ShortOrder.Platform.Scene.SceneObject("RewardedVideo"));
        gameplay.OnRewardExtraCustomer();

        Assert.Equal(55, level.Store.GetInt("TotalCoins"));
        Assert.Equal(saves + 1, level.Driver.Store.SaveCount);
        Assert.Equal("55", gameplay.totalCoins.Text);
        Assert.Equal("55", level.Driver.Text("Market/TotalCoinsBG/TotalCoins"));
        Assert.True(level.Driver.IsShown("GetCoinPanel"));
        level.Driver.Tap("GetCoinPanel/OkButton");
        Assert.False(level.Driver.IsShown("GetCoinPanel") || level.Driver.IsShown("UpgradeBlackBG"));
    }
}
