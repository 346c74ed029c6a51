using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Play;

/// <summary>The level data of a level button: which level it opens and how many customers come.</summary>
public sealed class LevelProperties : Component
{
    public int levelNumber;
    public int totalCustomersInLevel;
}
