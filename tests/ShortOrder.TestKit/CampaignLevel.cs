namespace ShortOrder.TestKit;

/// <summary>How a campaign went through one level.</summary>
/// <param name="Level">The level.</param>
/// <param name="Attempts">Plays until it was passed, or until the campaign gave up.</param>
/// <param name="Passed">The last attempt passed.</param>
/// <param name="Stars">Stars of the passing attempt, 0..3.</param>
/// <param name="Balance">Coin balance after the level and the shopping in the shop that followed it.</param>
/// <param name="Bought">What the player bought in the level's market and in the shop after it, in the order bought.</param>
/// <param name="GameSeconds">Game time of every attempt together, from play button to end panel.</param>
/// <param name="SessionSeconds">Real time the player spent on the level: choosing, loading, play, panels and shopping.</param>
public sealed record CampaignLevel(int Level, int Attempts, bool Passed, int Stars, int Balance, IReadOnlyList<string> Bought, double GameSeconds, double SessionSeconds);
