using ShortOrder.Game.Frame;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Tests.Play;

/// <summary>The level selection as level play sees it: a screen under its state and nothing more.</summary>
internal sealed class StandInScreen : BaseMenu
{
    public static readonly Blueprint Blueprint = new("LevelSelection", parent =>
    {
        var screen = new SceneObject("LevelSelection", parent).AddComponent<StandInScreen>();
        screen.state = GameState.LevelSelection;
        return screen.Object;
    });
}
