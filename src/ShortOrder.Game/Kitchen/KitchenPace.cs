using ShortOrder.Game.Economy;

namespace ShortOrder.Game.Kitchen;

/// <summary>The step by which grills and machines move their bars, doubled while the speed boost runs.</summary>
public static class KitchenPace
{
    public const float Step = 0.02f;
    public const float BoostedStep = 0.04f;

    /// <summary>The step for the tick running now: the boost flag is read afresh each time.</summary>
    public static float CurrentStep => SpeedBooster.SpeedUpProcess ? BoostedStep : Step;
}
