using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Play;

// What the hints and the feel layer read of the level (whether play is under way, each payment), and
// the level's rule and its loss put in words.
public sealed partial class Gameplay
{
    /// <summary>Raised as a completed recipe pays: the customer, its price in coins and its tip in coins.</summary>
    public event Action<SceneObject, int, int>? Paid;

    /// <summary>The level is being played: started, not ended, with no dialog over it.</summary>
    public bool IsPlaying =>
        _layout is not null && !IsLevelRefused && !IsGameEnd && !briefing.ActiveSelf && !BlackBG.ActiveSelf && !upgradeBlackBG.ActiveSelf;

    /// <summary>The rule that decides a level, as the briefing says it: nobody may walk out.</summary>
    public static string RuleOfTheLevel(int customers) =>
        customers == 1 ? "Serve the customer" : "Serve all " + Text(customers) + " customers";

    /// <summary>Why a level was lost, as the fail panel says it.</summary>
    public static string WhyLost(int lost) =>
        lost == 1 ? "1 customer walked out" : Text(lost) + " customers walked out";
}
