namespace ShortOrder.TestKit;

/// <summary>How one scripted play of a level ended.</summary>
/// <param name="Level">The level played.</param>
/// <param name="Seed">The world's random seed.</param>
/// <param name="Passed">No customer walked out.</param>
/// <param name="Stars">Stars lit on the progress bar, 0..3.</param>
/// <param name="Coins">What the level added to the coin balance.</param>
/// <param name="Customers">Customers in the level.</param>
/// <param name="Lost">Customers who walked out.</param>
/// <param name="GameSeconds">Game time from the play button to the end panel.</param>
/// <param name="SessionSeconds">The world's real time until the end panel: menus, loading and briefing as well as play.</param>
public sealed record LevelOutcome(int Level, int Seed, bool Passed, int Stars, int Coins, int Customers, int Lost, double GameSeconds, double SessionSeconds);
