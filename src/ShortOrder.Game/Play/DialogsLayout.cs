using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Play;

/// <summary>The level's dialogs and panels, with the labels and marks on them the level controller fills.</summary>
public sealed class DialogsLayout
{
    /// <summary>Dims the level behind dialogs.</summary>
    public required SceneObject BlackBG { get; init; }

    public required SceneObject briefing { get; init; }

    public required Label totlcusObjective { get; init; }

    public required Label briefing_TargetCoins { get; init; }

    public required SceneObject pauseDialog { get; init; }

    public required Label totalCoins { get; init; }

    public required SceneObject RateUsDialog { get; init; }

    public required SceneObject levelPass { get; init; }

    public required SceneObject levelPass_Star1 { get; init; }

    public required SceneObject levelPass_Star2 { get; init; }

    public required SceneObject levelPass_Star3 { get; init; }

    public required Label levelPass_EarnedCoins { get; init; }

    public required Label customerServedPass { get; init; }

    public required Label earnedNowCoins { get; init; }

    public required Label currentBalanceCoins { get; init; }

    public required SceneObject levelFail { get; init; }

    public required Label customerServedFail { get; init; }

    public required Label customerLost { get; init; }

    public required Label levelFail_EarnedCoins { get; init; }

    public required Label levelFail_rewardCoins { get; init; }

    public required Label levelFail_earnedNowCoins { get; init; }

    public required Label levelFail_currentBalanceCoins { get; init; }

    /// <summary>The fail panel's offer of one more customer for a rewarded video.</summary>
    public required SceneObject extraCustomerOffer { get; init; }

    public required SceneObject levelFailExtraCustomerDialog { get; init; }

    /// <summary>Shown instead of the briefing when the chosen level cannot be played.</summary>
    public required SceneObject levelUnavailable { get; init; }

    // The market's panels; the market itself fills them.
    public required SceneObject marketBlackBG { get; init; }

    public required SceneObject upgradeBlackBG { get; init; }

    public required SceneObject Market { get; init; }

    public required SceneObject upgradeDialog { get; init; }

    /// <summary>The market's price of the item in its upgrade dialog.</summary>
    public required Label itemPrice { get; init; }

    public required SceneObject GetCoinPanel { get; init; }
}
