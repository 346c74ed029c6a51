using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Builders;

/// <summary>
/// One tile of the in-level market: its scene name (which the market's rules switch on), what the
/// player reads on it, its picture, and its price tag; no tag for the items that price their own levels.
/// <paramref name="Before"/> and <paramref name="After"/> are what the upgrade dialog shows beside the coin;
/// <paramref name="Width"/> and <paramref name="Height"/> are the picture's own proportions.
/// </summary>
public sealed record MarketItem(string Name, string Caption, string Hint, Sprite Picture, float Width, float Height, int? Price, string Before, string After);
