namespace ShortOrder.Game.Kitchen;

/// <summary>
/// What the stations ask of the level they cook for. The level's rules answer it, so the kitchen never
/// names them and can be built and tested without a level.
/// </summary>
public interface IKitchenLevel
{
    /// <summary>The level has ended: the drink and fries machines come to rest.</summary>
    bool LevelEnded { get; }

    /// <summary>Burnt food has been thrown away: the dustbin shows it.</summary>
    void Dustbin();
}
