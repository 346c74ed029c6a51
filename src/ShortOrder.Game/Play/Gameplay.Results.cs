using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;
namespace ShortOrder.Game.Play;

// The end panels and the operations of the level's end and offers, handed on to the results part.
public sealed partial class Gameplay
{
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
    public string storePage
    {
        get => Results.storePage;
        set => Results.storePage = value;
    }

    /// <summary>Name of the button that started the last rewarded video.</summary>
    public string? rewardedBtnName => Results.rewardedBtnName;

    /// <summary>Every customer has come and gone: the level is judged, paid out and its panel shown.</summary>
    public void OnGameEnd() => Results.OnGameEnd();

    /// <summary>The pass pay-out and panel: coins and tips to the balance, the stars, the next level.</summary>
    public void CompletePanel() => Results.CompletePanel();

    /// <summary>Reveals a star of the pass panel after <paramref name="timer"/> seconds of game time, with a sparkle.</summary>
    public void ShowStar(SceneObject Star, double timer) => Results.ShowStar(Star, timer);

    /// <summary>Fills and shows the fail panel; also the close button of the extra-customer dialog.</summary>
    public void OnCrossBtnOnFail() => Results.OnCrossBtnOnFail();

    /// <summary>One more customer is offered once per level, and only after a customer of this level was served in time.</summary>
    public bool CanOfferExtraCustomer => Results.CanOfferExtraCustomer;

    /// <summary>The fail panel's offer: opens the extra-customer dialog in its place.</summary>
    public void OnExtraCustomerOffer() => Results.OnExtraCustomerOffer();

    public void OnLevelPassNextButton() => Results.OnLevelPassNextButton();

    public void OnReplayButton() => Results.OnReplayButton();

    /// <summary>The fail panel's try again: the level grid opens and chooses this level as a press on it would.</summary>
    public void OnTryAgainButton() => Results.OnTryAgainButton();

    /// <summary>The rate dialog's rate button: never asked again, the store page opens, then the pay-out.</summary>
    public void OnRateUsButton() => Results.OnRateUsButton();

    /// <summary>The rate dialog's later button: the pay-out follows all the same.</summary>
    public void OnMayBeLaterButton() => Results.OnMayBeLaterButton();

    /// <summary>Records which offer's button started the rewarded video.</summary>
    public void OnRewardedClick(SceneObject btn) => Results.OnRewardedClick(btn);

    /// <summary>Grants the offer whose button started the rewarded video.</summary>
    public void OnRewardExtraCustomer() => Results.OnRewardExtraCustomer();
}
