namespace ShortOrder.Game.Play;

/// <summary>The buttons of the level's rewarded offers, by the names the level screen gives them, and what each grants.</summary>
public static class RewardOffers
{
    /// <summary>The extra-customer dialog's video button.</summary>
    public const string ExtraCustomerButton = "VideoBtn";

    /// <summary>The market's free-coins tile.</summary>
    public const string CoinsButton = "RewardedVideo";

    /// <summary>The coins the market's offer adds to the balance.</summary>
    public const int Coins = 20;

    /// <summary>What the offer of a button of this name grants; none for any other name.</summary>
    public static RewardKind KindOf(string button) => button switch
    {
        ExtraCustomerButton => RewardKind.ExtraCustomer,
        CoinsButton => RewardKind.Coins,
        _ => RewardKind.None,
    };
}
