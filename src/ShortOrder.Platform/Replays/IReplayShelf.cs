namespace ShortOrder.Platform.Replays;

/// <summary>Where the game hands the replays of the levels played, and asks for one to be watched.</summary>
public interface IReplayShelf
{
    /// <summary>Keeps a level's replay (the last ones are kept); a later copy of the same play replaces the earlier.</summary>
    void Keep(Replay replay);

    /// <summary>Plays a replay for the player to watch, when the host can show one.</summary>
    void Watch(Replay replay);
}
