using ShortOrder.Platform;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Builders;

/// <summary>The composition root of the game's scenes: every scene the game loads, by name and build index.</summary>
public static class GameScenes
{
    /// <summary>The menus scene. Index 0 is reserved for the consent scene that comes before it.</summary>
    public const int MenusBuildIndex = 1;

    public static void Register(World world) =>
        world.Scenes.Register(new SceneDefinition(MenusScene.Name, MenusBuildIndex, MenusScene.Build));
}
