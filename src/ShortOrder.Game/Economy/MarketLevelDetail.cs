using System.Globalization;

namespace ShortOrder.Game.Economy;

/// <summary>
/// What the market's upgrade dialog shows for buying one level of an item: the cooking or filling times
/// before and after (none for an item that keeps its times), the numbers before and after, and the icon
/// beside them (one of <see cref="MarketIcons"/>).
/// </summary>
public sealed record MarketLevelDetail(string? TimerBefore, string? TimerAfter, int Before, int After, string Icon)
{
    public string BeforeText => Before.ToString(CultureInfo.InvariantCulture);

    public string AfterText => After.ToString(CultureInfo.InvariantCulture);
}
