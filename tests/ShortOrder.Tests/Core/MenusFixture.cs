using ShortOrder.Game.Core;
using ShortOrder.Game.Builders;
using ShortOrder.Platform.Scene;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Core;

/// <summary>The real menus scene, optionally with another starting state and plain stand-in screens for states the menus do not have yet.</summary>
internal static class MenusFixture
{
    /// <summary>Stand-ins for the screens of later states, so every navigation path can be walked.</summary>
    public static readonly Blueprint[] StandIns =
    [
        StandIn(GameState.MainMenu),
        StandIn(GameState.LevelSelection),
        StandIn(GameState.GamePlayScene),
    ];

    public static GameDriver Open(GameState initialState = GameState.MainMenuScene, bool withStandIns = false)
    {
        var driver = new GameDriver();
        // A stand-in takes the place of the real screen of its state, so navigation is walked on its own.
        var screens = withStandIns
            ? MenusScene.Screens.Where(s => StandIns.All(i => i.Name != s.Name)).Concat(StandIns).ToArray()
            : MenusScene.Screens.ToArray();
        driver.OpenMenus(initialState, screens);
        return driver;
    }

    /// <summary>The stack from bottom to top.</summary>
    public static string Stack(GameDriver driver)
    {
        driver.World.MakeCurrent();
        return string.Join(" ", MenuManager.Instance!.navigationStack.Reverse());
    }

    /// <summary>The screen copies shown under the root, in drawing order.</summary>
    public static string Shown(GameDriver driver) =>
        string.Join(" ", driver.Find("Root").Children.Where(c => c.ActiveInHierarchy).Select(c => c.Name));

    private static Blueprint StandIn(GameState state) => new(state.ToString(), parent =>
    {
        var screen = new SceneObject(state.ToString(), parent).AddComponent<CountingScreen>();
        screen.state = state;
        return screen.Object;
    });
}
