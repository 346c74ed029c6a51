using System.Collections;
using ShortOrder.Game.Economy;
using ShortOrder.Game.Core;
using ShortOrder.Game.Services;
using ShortOrder.Game.Kitchen;
using ShortOrder.Game.Levels;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Timing;
using static ShortOrder.Game.Play.LevelDialogs;

namespace ShortOrder.Game.Play;

/// <summary>
/// The level's end and its offers: judging the level, paying out, stars and the next-level unlock, the
/// rate, pass and fail panels and their buttons, and the grants of the rewarded offers (one more
/// customer, free coins).
/// </summary>
public sealed class LevelResults(Behaviour screen, LevelModel model, LevelLayout layout, LevelArrivals arrivals, LevelMarket market)
{
    private const double FirstStarAfter = 0.4;
    private const double SecondStarAfter = 1.3;
    private const double ThirdStarAfter = 2.2;

    /// <summary>The game's store page, opened by the rate button.</summary>
    public string storePage = "";

    /// <summary>Name of the button that started the last rewarded video.</summary>
    public string? rewardedBtnName;

    private static GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("The game manager is gone");

    // What has reached the balance already: a level judged again after the extra customer pays only
    // what was earned since.
    private int _paidEarnedCoins;
    private int _paidRewardCoins;

    /// <summary>Every customer has come and gone: the level is judged, paid out and its panel shown.</summary>
    public void OnGameEnd()
    {
        screen.CancelInvoke();
        model.Ended = true;
        // The machines come to rest at their next tick.
        foreach (var machine in layout.Kitchen.Root.GetComponentsInChildren<ColaAndJuice>(includeHidden: false))
        {
            machine.ComeToRest();
        }
        market.PutAway();
        if (model.NoneLost)
        {
            if (PrefKeys.RateUs.Get() == 0)
            {
                var game = Game;
                game.rateUsCount++;
                if (game.rateUsCount % 3 == 0)
                {
                    layout.Dialogs.BlackBG.Show();
                    Open(layout.Dialogs.RateUsDialog);
                    return;
                }
            }
            CompletePanel();
            return;
        }
        PayOut(model.EarnedCoins, 0);
        PrefKeys.Save();
        layout.Dialogs.totalCoins.Text = Text(PrefKeys.TotalCoins.Get());
        layout.Dialogs.BlackBG.Show();
        OnCrossBtnOnFail();
    }

    /// <summary>The pass pay-out and panel: coins and tips to the balance, the stars, the next level.</summary>
    public void CompletePanel()
    {
        var earned = model.EarnedCoins;
        var tips = model.Tips;
        PayOut(earned, tips);
        PrefKeys.CurrentBalance.Set(PrefKeys.TotalCoins.Get());
        var balance = Text(PrefKeys.TotalCoins.Get());
        layout.Dialogs.currentBalanceCoins.Text = balance;
        layout.Dialogs.customerServedPass.Text = Text(model.TotalCustomers);
        layout.Dialogs.earnedNowCoins.Text = Text(earned + tips);
        layout.Dialogs.totalCoins.Text = balance;
        layout.Dialogs.BlackBG.Show();
        Open(layout.Dialogs.levelPass);
        layout.Dialogs.levelPass_EarnedCoins.Text = Text(earned);
        var level = Game.currentLevel;
        var best = PrefKeys.Stars(level);
        if (model.StarsLit >= 1)
        {
            ShowStar(layout.Dialogs.levelPass_Star1, FirstStarAfter);
            RaiseStars(best, 1);
        }
        if (model.StarsLit >= 2)
        {
            ShowStar(layout.Dialogs.levelPass_Star2, SecondStarAfter);
            RaiseStars(best, 2);
        }
        if (model.StarsLit >= 3)
        {
            ShowStar(layout.Dialogs.levelPass_Star3, ThirdStarAfter);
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
    public void ShowStar(SceneObject Star, double timer) => screen.StartRoutine(RevealStar(Star, timer));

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
        var earned = model.EarnedCoins;
        var tips = model.Tips;
        Close(layout.Dialogs.levelFailExtraCustomerDialog);
        Open(layout.Dialogs.levelFail);
        layout.Dialogs.customerServedFail.Text = Text(model.NotLost);
        layout.Dialogs.customerLost.Text = Text(model.Lost);
        SetLabel(layout.Dialogs.levelFail, "Reason", Gameplay.WhyLost(model.Lost));
        layout.Dialogs.levelFail_EarnedCoins.Text = Text(earned);
        var balance = Text(PrefKeys.TotalCoins.Get());
        layout.Dialogs.levelFail_currentBalanceCoins.Text = balance;
        layout.Dialogs.totalCoins.Text = balance;
        layout.Dialogs.levelFail_rewardCoins.Text = Text(tips);
        layout.Dialogs.levelFail_earnedNowCoins.Text = Text(earned + tips);
        layout.Dialogs.extraCustomerOffer.SetActive(CanOfferExtraCustomer);
    }

    /// <summary>
    /// One more customer is offered once per level, and only to a player who served a customer of this
    /// level in time: one whose every customer walked out would only watch a video for another to leave.
    /// </summary>
    public bool CanOfferExtraCustomer => !model.ExtraCustomer && model.NotLost > 0;

    /// <summary>The fail panel's offer: opens the extra-customer dialog in its place.</summary>
    public void OnExtraCustomerOffer()
    {
        layout.Dialogs.levelFail.Hide();
        Open(layout.Dialogs.levelFailExtraCustomerDialog);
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

    /// <summary>Back to the level grid, with its music.</summary>
    public static void LeaveToLevelSelection()
    {
        MenuManager.Instance?.PushMenu(GameState.LevelSelection);
        SoundManager.Instance?.PlayBackGround(0);
    }

    /// <summary>A full-screen advertisement between levels.</summary>
    private static void ShowInterstitial() => AdsManagerWrapper.Instance?.ShowInterstitial();

    /// <summary>The rate dialog's rate button: never asked again, the store page opens, then the pay-out.</summary>
    public void OnRateUsButton()
    {
        Close(layout.Dialogs.RateUsDialog);
        PrefKeys.RateUs.Set(1);
        PrefKeys.Save();
        screen.World.Urls.Open(storePage);
        CompletePanel();
    }

    /// <summary>The rate dialog's later button: the pay-out follows all the same.</summary>
    public void OnMayBeLaterButton()
    {
        Close(layout.Dialogs.RateUsDialog);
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
        model.ExtraCustomer = true;
        model.Ended = false;
        // Play goes on: a machine that came to rest mid-way at the level end finishes its fill.
        foreach (var machine in layout.Kitchen.Root.GetComponentsInChildren<ColaAndJuice>(includeHidden: false) ?? new())
        {
            machine.Resume();
        }
        layout.Dialogs.BlackBG.Hide();
        Close(layout.Dialogs.levelFailExtraCustomerDialog);
        layout.Dialogs.levelFail.Hide();
        model.TotalCustomers++;
        // The extra customer is one more customer not lost until its patience runs out.
        model.NotLost++;
        arrivals.ResetCustomer(layout.Windows.customers[Gameplay.RightWindow]);
        screen.World.Clock.TimeScale = 1;
    }

    private void GrantCoins()
    {
        layout.Dialogs.GetCoinPanel.Show();
        layout.Dialogs.upgradeBlackBG.Show();
        PrefKeys.TotalCoins.Set(PrefKeys.TotalCoins.Get() + RewardOffers.Coins);
        TotalCoins.Instance?.Coins();
        layout.Dialogs.totalCoins.Text = Text(PrefKeys.TotalCoins.Get());
        market.ShowBalance();
        PrefKeys.Save();
        market.PriceCheckAndDim();
    }
}
