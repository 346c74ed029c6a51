namespace ShortOrder.Game.Play;

/// <summary>What a level's rewarded offer grants once its video has run.</summary>
public enum RewardKind
{
    /// <summary>No offer's button started the video.</summary>
    None,

    /// <summary>The fail panel's offer: one more customer, and play goes on.</summary>
    ExtraCustomer,

    /// <summary>The market's free coins.</summary>
    Coins,
}
