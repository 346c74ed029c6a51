using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Play;

// What the hints and the feel layer read of the level: whether play is under way, and each payment.
public sealed partial class Gameplay
{
    /// <summary>Raised as a completed recipe pays: the customer, its price in coins and its tip in coins.</summary>
    public event Action<SceneObject, int, int>? Paid;

    /// <summary>The level is being played: started, not ended, with no dialog over it.</summary>
    public bool IsPlaying =>
        _layout is not null && !IsGameEnd && !briefing.ActiveSelf && !BlackBG.ActiveSelf && !upgradeBlackBG.ActiveSelf;
}
