using System.Collections;
using ShortOrder.Game.Economy;
using ShortOrder.Game.Core;
using ShortOrder.Game.Services;
using ShortOrder.Game.Kitchen;
using ShortOrder.Game.Levels;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Timing;
using ShortOrder.Platform.UI;

using static ShortOrder.Game.Play.LevelDialogs;

namespace ShortOrder.Game.Play;

// Judging the level, paying out, stars and the next-level unlock, the end panels and the rewarded grants.
public sealed partial class Gameplay
{
    private const double FirstStarAfter = 0.4;
    private const double SecondStarAfter = 1.3;
    private const double ThirdStarAfter = 2.2;

    public SceneObject RateUsDialog => Screen.Dialogs.RateUsDialog;
    public SceneObject levelPass => Screen.Dialogs.levelPass;
    public SceneObject levelFail => Screen.Dialogs.levelFail;
    public SceneObject levelFailExtraCustomerDialog => Screen.Dialogs.levelFailExtraCustomerDialog;

    /// <summary>The fail panel's offer of one more customer for a rewarded video; made once per level.</summary>
    public SceneObject extraCustomerOffer => Screen.Dialogs.extraCustomerOffer;

    public SceneObject levelPass_Star1 => Screen.Dialogs.levelPass_Star1;
    public SceneObject levelPass_Star2 => Screen.Dialogs.levelPass_Star2;
    public SceneObject levelPass_Star3 => Screen.Dialogs.levelPass_Star3;

    public Label levelPass_EarnedCoins => Screen.Dialogs.levelPass_EarnedCoins;
    public Label currentBalanceCoins => Screen.Dialogs.currentBalanceCoins;
    public Label earnedNowCoins => Screen.Dialogs.earnedNowCoins;
    public Label customerServedPass => Screen.Dialogs.customerServedPass;
    public Label customerServedFail => Screen.Dialogs.customerServedFail;
    public Label customerLost => Screen.Dialogs.customerLost;
    public Label levelFail_EarnedCoins => Screen.Dialogs.levelFail_EarnedCoins;
    public Label levelFail_currentBalanceCoins => Screen.Dialogs.levelFail_currentBalanceCoins;
    public Label levelFail_rewardCoins => Screen.Dialogs.levelFail_rewardCoins;
    public Label levelFail_earnedNowCoins => Screen.Dialogs.levelFail_earnedNowCoins;
    public Label totalCoins => Screen.Dialogs.totalCoins;

    /// <summary>The game's store page, opened by the rate button.</summary>
    public string storePage = "";

    // What has reached the balance already: a level judged again after the extra customer pays only
    // what was earned since.
    private int _paidEarnedCoins;
    private int _paidRewardCoins;

    /// <summary>Every customer has come and gone: the level is judged, paid out and its panel shown.</summary>
    public void OnGameEnd()
    {
        CancelInvoke();
        IsGameEnd = true;
        PutMarketAway();
        if (Model.NoneLost)
        {
            if (PrefKeys.RateUs.Get() == 0)
            {
                var game = Game;
                game.rateUsCount++;
                if (game.rateUsCount % 3 == 0)
                {
                    BlackBG.Show();
                    Open(RateUsDialog);
                    return;
                }
            }
            CompletePanel();
            return;
        }
        PayOut(Model.EarnedCoins, 0);
        PrefKeys.Save();
        totalCoins.Text = Text(PrefKeys.TotalCoins.Get());
        BlackBG.Show();
        OnCrossBtnOnFail();
    }

    /// <summary>The pass pay-out and panel: coins and tips to the balance, the stars, the next level.</summary>
    public void CompletePanel()
    {
        var earned = Model.EarnedCoins;
        var tips = Model.Tips;
        PayOut(earned, tips);
        PrefKeys.CurrentBalance.Set(PrefKeys.TotalCoins.Get());
        var balance = Text(PrefKeys.TotalCoins.Get());
        currentBalanceCoins.Text = balance;
        customerServedPass.Text = Text(Model.TotalCustomers);
        earnedNowCoins.Text = Text(earned + tips);
        totalCoins.Text = balance;
        BlackBG.Show();
        Open(levelPass);
        levelPass_EarnedCoins.Text = Text(earned);
        var level = Game.currentLevel;
        var best = PrefKeys.Stars(level);
        if (starOne.ActiveSelf)
        {
            ShowStar(levelPass_Star1, FirstStarAfter);
            RaiseStars(best, 1);
        }
        if (starTwo.ActiveSelf)
        {
            ShowStar(levelPass_Star2, SecondStarAfter);
            RaiseStars(best, 2);
        }
        if (starThree.ActiveSelf)
        {
            ShowStar(levelPass_Star3, ThirdStarAfter);
            RaiseStars(best, 3);
        }
        if (level == PrefKeys.UnlockedLevels.Get() && level != LevelSettings.LastLevel)
        {
            PrefKeys.IsUnlockShown.Set(0);
            PrefKeys.UnlockedLevels.Set(level + 1);
        }
        // Saved once everything the pass earns is written, so the stars and the next level survive a crash.
        PrefKeys.Save();
        PlayGamesManager.ReportProgress();
    }

    private static void RaiseStars(IntKey best, int stars)
    {
        if (best.Get() <= stars - 1)
        {
            best.Set(stars);
        }
    }

    // Adds to the balance only what has not reached it yet; a fail pays no tips (0).
    private void PayOut(int earned, int tips)
    {
        var due = Math.Max(0, earned - _paidEarnedCoins) + Math.Max(0, tips - _paidRewardCoins);
        _paidEarnedCoins = Math.Max(earned, _paidEarnedCoins);
        _paidRewardCoins = Math.Max(tips, _paidRewardCoins);
        PrefKeys.TotalCoins.Set(PrefKeys.TotalCoins.Get() + due);
        TotalCoins.Instance?.Coins();
    }

    /// <summary>Reveals a star of the pass panel after <paramref name="timer"/> seconds of game time, with a sparkle.</summary>
    public void ShowStar(SceneObject Star, double timer) => StartRoutine(RevealStar(Star, timer));

    private static IEnumerator RevealStar(SceneObject star, double timer)
    {
        yield return Wait.ForSeconds(timer);
        if (SoundManager.Instance is { } sound)
        {
            sound.PlayOneShots(sound.sparkle);
        }
        star.Show();
    }

    /// <summary>Fills and shows the fail panel; also the close button of the extra-customer dialog.</summary>
    public void OnCrossBtnOnFail()
    {
        var earned = Model.EarnedCoins;
        var tips = Model.Tips;
        Close(levelFailExtraCustomerDialog);
        Open(levelFail);
        customerServedFail.Text = Text(Model.NotLost);
        customerLost.Text = Text(Model.Lost);
        SetLabel(levelFail, "Reason", WhyLost(Model.Lost));
        levelFail_EarnedCoins.Text = Text(earned);
        var balance = Text(PrefKeys.TotalCoins.Get());
        levelFail_currentBalanceCoins.Text = balance;
        totalCoins.Text = balance;
        levelFail_rewardCoins.Text = Text(tips);
        levelFail_earnedNowCoins.Text = Text(earned + tips);
        extraCustomerOffer.SetActive(CanOfferExtraCustomer);
    }

    /// <summary>
    /// One more customer is offered once per level, and only to a player who served a customer of this
    /// level in time: one whose every customer walked out would only watch a video for another to leave.
    /// </summary>
    public bool CanOfferExtraCustomer => !isExtraCustomer && inLevelServedCustomers > 0;

    /// <summary>The fail panel's offer: opens the extra-customer dialog in its place.</summary>
    public void OnExtraCustomerOffer()
    {
        levelFail.Hide();
        Open(levelFailExtraCustomerDialog);
    }

    public void OnLevelPassNextButton()
    {
        if (Game.currentLevel != 20)
        {
            ShowInterstitial();
        }
        LevelGridRequest.Mark(Math.Min(Game.currentLevel + 1, LevelSettings.LastLevel));
        LeaveToLevelSelection();
    }

    public void OnReplayButton() => LeaveToLevelSelection();

    /// <summary>The fail panel's try again: the level grid opens and chooses this level as a press on it would.</summary>
    public void OnTryAgainButton()
    {
        LevelGridRequest.Start(Game.currentLevel);
        LeaveToLevelSelection();
    }

    private static void LeaveToLevelSelection()
    {
        MenuManager.Instance?.PushMenu(GameState.LevelSelection);
        SoundManager.Instance?.PlayBackGround(0);
    }

    /// <summary>A full-screen advertisement between levels.</summary>
    private static void ShowInterstitial() => AdsManagerWrapper.Instance?.ShowInterstitial();

    /// <summary>The rate dialog's rate button: never asked again, the store page opens, then the pay-out.</summary>
    public void OnRateUsButton()
    {
        Close(RateUsDialog);
        PrefKeys.RateUs.Set(1);
        PrefKeys.Save();
        World.Urls.Open(storePage);
        CompletePanel();
    }

    /// <summary>The rate dialog's later button: the pay-out follows all the same.</summary>
    public void OnMayBeLaterButton()
    {
        Close(RateUsDialog);
        CompletePanel();
    }

    // What the offer whose button started the rewarded video grants.
    private RewardKind _rewardKind;

    /// <summary>Records which offer's button started the rewarded video.</summary>
    public void OnRewardedClick(SceneObject btn)
    {
        rewardedBtnName = btn.Name;
        _rewardKind = RewardOffers.KindOf(btn.Name);
    }

    /// <summary>Grants the offer whose button started the rewarded video.</summary>
    public void OnRewardExtraCustomer()
    {
        switch (_rewardKind)
        {
            case RewardKind.ExtraCustomer:
                GrantExtraCustomer();
                break;
            case RewardKind.Coins:
                GrantCoins();
                break;
        }
    }

    private void GrantExtraCustomer()
    {
        isExtraCustomer = true;
        IsGameEnd = false;
        // Play goes on: a machine that came to rest mid-way at the level end finishes its fill.
        foreach (var machine in kitchen?.Root.GetComponentsInChildren<ColaAndJuice>(includeHidden: false) ?? new())
        {
            machine.Resume();
        }
        BlackBG.Hide();
        Close(levelFailExtraCustomerDialog);
        levelFail.Hide();
        Model.TotalCustomers++;
        // The extra customer is one more customer not lost until its patience runs out.
        Model.NotLost++;
        ResetCustomer(customers[RightWindow]);
        World.Clock.TimeScale = 1;
    }

    private void GrantCoins()
    {
        GetCoinPanel.Show();
        upgradeBlackBG.Show();
        PrefKeys.TotalCoins.Set(PrefKeys.TotalCoins.Get() + RewardOffers.Coins);
        TotalCoins.Instance?.Coins();
        totalCoins.Text = Text(PrefKeys.TotalCoins.Get());
        ShowMarketBalance();
        PrefKeys.Save();
        PriceCheckAndDim();
    }
}
