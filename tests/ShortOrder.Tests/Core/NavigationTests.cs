using ShortOrder.Game.Core;
using ShortOrder.Game.Builders;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Services;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Core;

/// <summary>The navigation stack of the real menus scene: pushes, pops, the back key and refused states, as a player and the game drive them.</summary>
public sealed class NavigationTests
{
    // Steps: "tap PATH", "push STATE", "pop", "popTo STATE", "show STATE", "back"; separated by ';'.
    // Expected stack from bottom to top, and the screen copies shown under the root in drawing order.
    [Theory]
    [InlineData("start shows only the first screen", "MainMenuScene", "", "MainMenuScene", "MainMenuScene", false)]
    [InlineData("play hides the screen below", "MainMenuScene", "tap Root/MainMenuScene/Play", "MainMenuScene SelectionScene", "SelectionScene", false)]
    [InlineData("a popup keeps the screen below", "MainMenuScene", "tap Root/MainMenuScene/Quit", "MainMenuScene ExitPanel", "MainMenuScene ExitPanel", false)]
    [InlineData("no closes the popup", "MainMenuScene", "tap Root/MainMenuScene/Quit; tap Root/ExitPanel/Dialog/No", "MainMenuScene", "MainMenuScene", false)]
    [InlineData("back with two states pops", "MainMenuScene", "tap Root/MainMenuScene/Play; back", "MainMenuScene", "MainMenuScene", false)]
    [InlineData("the corner back button pops", "MainMenuScene", "tap Root/MainMenuScene/Play; tap Root/SelectionScene/Back", "MainMenuScene", "MainMenuScene", false)]
    [InlineData("the main menu ignores back", "MainMenuScene", "back", "MainMenuScene", "MainMenuScene", false)]
    [InlineData("back on the exit panel over the main menu closes it", "MainMenuScene", "tap Root/MainMenuScene/Quit; back", "MainMenuScene", "MainMenuScene", false)]
    [InlineData("back with one state opens the exit panel", "MainMenu", "back", "MainMenu ExitPanel", "MainMenu ExitPanel", false)]
    [InlineData("back on the exit panel closes it", "MainMenu", "back; back", "MainMenu", "MainMenu", false)]
    [InlineData("pop to a state deep in the stack", "MainMenu", "push LevelSelection; push GamePlayScene; push LevelSelection; popTo MainMenu", "MainMenu", "MainMenu", false)]
    [InlineData("go opens level play", "MainMenuScene", "tap Root/MainMenuScene/Play; tap Root/SelectionScene/Go", "MainMenuScene SelectionScene GamePlayScene", "GamePlayScene", false)]
    [InlineData("push of a state without a screen", "MainMenuScene", "push GamePlay", "MainMenuScene", "MainMenuScene", true)]
    [InlineData("pop to a state not on the stack", "MainMenuScene", "popTo SelectionScene", "MainMenuScene", "MainMenuScene", true)]
    [InlineData("pop of the last state", "MainMenuScene", "pop", "MainMenuScene", "MainMenuScene", true)]
    [InlineData("show of a state without a screen", "MainMenuScene", "show GamePlay", "MainMenuScene", "MainMenuScene", true)]
    [InlineData("the selection screen's back with one state", "SelectionScene", "back", "SelectionScene", "SelectionScene", true)]
    public void Navigation(string what, string initial, string steps, string stack, string shown, bool refused)
    {
        // For example, "tap Root/MainMenuScene/Play; back" pushes SelectionScene and pops it
        // again, so both the stack and the shown screens end as MainMenuScene alone.
        var driver = MenusFixture.Open(Enum.Parse<GameState>(initial), withStandIns: true);

        // A row with no steps gives an empty list here and checks the opening state itself.
        foreach (var step in steps.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            Run(driver, step);
        }

        // These two use Assert.True with a message so that a failure names the row's description
        // and the actual state.
        Assert.True(stack == MenusFixture.Stack(driver), $"{what}: stack {MenusFixture.Stack(driver)}");
        Assert.True(shown == MenusFixture.Shown(driver), $"{what}: shown {MenusFixture.Shown(driver)}");
        Assert.Equal(MenuManager.Instance!.NavigationStackPeek(), GameManager.Instance!.Stack_Peek);
        // Works both ways: a refused step must log an error, and a row that is not refused must
        // log none. The stack of a refused row shows that nothing moved.
        Assert.Equal(refused, driver.Log.Lines.Any(l => l.Level == LogLevel.Error));
    }

    [Theory]
    [InlineData(GameState.MainMenuScene)]
    [InlineData(GameState.DummyScene)]
    public void ScreensThatKeepThePlayerOnBackOnlySaySo(GameState state)
    {
        var driver = MenusFixture.Open(state);

        driver.PressBack();

        Assert.Equal(state.ToString(), MenusFixture.Stack(driver));
        // Exactly one such line means the key press reached the screen once.
        Assert.Single(driver.Log.Lines, l => l.Message == "Custom Back Button Implementation");
    }

    [Fact]
    public void PopToStateHidesEveryScreenAboveAndShowsAFreshCopyOfTheTarget()
    {
        var driver = MenusFixture.Open(GameState.MainMenu, withStandIns: true);
        var menus = MenuManager.Instance!;
        // Kept so that the old copy can be told from the one shown after the pop.
        var first = menus.createdMenus[GameState.MainMenu];
        menus.PushMenu(GameState.LevelSelection);
        menus.PushMenu(GameState.GamePlayScene);
        // LevelSelection is now on the stack twice, so the pop has to pass a repeated state on its
        // way down.
        menus.PushMenu(GameState.LevelSelection);
        // Sets a wrong value on purpose: the last check passes only if the pop itself writes the
        // new top.
        GameManager.Instance!.Stack_Peek = GameState.DummyScene;

        menus.PopMenuToState(GameState.MainMenu);
        driver.Step();

        Assert.True(first.Object.IsDestroyed);
        // One copy was made at the start and one by the pop. A count of 1 would mean the old
        // screen was shown again.
        Assert.Equal(2, CountingScreen.CreatedCount(GameState.MainMenu));
        Assert.Equal([GameState.MainMenu], menus.createdMenus.Keys);
        Assert.Equal(GameState.MainMenu, GameManager.Instance.Stack_Peek);
    }

    [Fact]
    public void ClosingAPopupReusesTheCopyBelowIt()
    {
        var driver = MenusFixture.Open();
        var below = driver.Find("Root/MainMenuScene");

        driver.Tap("Root/MainMenuScene/Quit");
        driver.Step();
        driver.Tap("Root/ExitPanel/Dialog/No");
        driver.Step();

        // The popup left the screen below visible, so closing it must give back the very same
        // object, unlike the pop to a state above.
        Assert.Same(below, driver.Find("Root/MainMenuScene"));
        Assert.True(below.ActiveInHierarchy);
    }

    [Fact]
    public void AMenuManagerInALaterSceneOfTheSameNameResumesTheSavedStack()
    {
        var driver = MenusFixture.Open();
        driver.Tap("Root/MainMenuScene/Play");
        driver.Step();
        // The game manager outlives the scene, as one created on demand would.
        driver.World.Scenes.KeepAcrossLoads(GameManager.Instance!.Object);

        driver.World.Scenes.LoadScene(MenusScene.Name);
        driver.Step();
        driver.Step();

        Assert.Equal("MainMenuScene SelectionScene", MenusFixture.Stack(driver));
        Assert.Equal("SelectionScene", MenusFixture.Shown(driver));
        // Resuming takes the saved stack out of the store, so it cannot be resumed a second time.
        Assert.Empty(GameManager.Instance!.navigationManager.navigationStacks);
    }

    [Fact]
    public void InObjectsModeTheSameScreenObjectsAreShownAndHidden()
    {
        var driver = new GameDriver();
        // The menus find the parent of their screens by this tag.
        var root = new SceneObject("Root") { Tag = MenuManager.RootTag };
        CountingScreen Screen(GameState state, bool popup)
        {
            var screen = new SceneObject(state.ToString(), root).AddComponent<CountingScreen>();
            screen.state = state;
            screen.isPopup = popup;
            return screen;
        }
        CountingScreen main, levels, exit;
        MenuManager menus;
        // The fields are set after AddComponent, so the scene is put together inside one build
        // scope and nothing is checked until it has closed.
        using (driver.World.BeginBuild())
        {
            new SceneObject("Game").AddComponent<GameManager>().initialState = GameState.MainMenu;
            main = Screen(GameState.MainMenu, false);
            levels = Screen(GameState.LevelSelection, false);
            exit = Screen(GameState.ExitPanel, true);
            menus = new SceneObject("Menus").AddComponent<MenuManager>();
            menus.mode = MenuManager.Mode.Objects;
            // In this mode the manager is given the screen objects themselves rather than
            // blueprints to build copies from.
            menus.menus = [main, levels, exit];
        }

        Assert.Equal("MainMenu", MenusFixture.Shown(driver));
        menus.PushMenu(GameState.LevelSelection);
        Assert.Equal("LevelSelection", MenusFixture.Shown(driver));
        menus.PushMenu(GameState.ExitPanel);
        // ExitPanel is marked as a popup, so LevelSelection stays visible beneath it, whereas
        // pushing LevelSelection hid MainMenu.
        Assert.Equal("LevelSelection ExitPanel", MenusFixture.Shown(driver));
        menus.PopMenuToState(GameState.MainMenu);

        Assert.Equal("MainMenu", MenusFixture.Shown(driver));
        // The root still holds the same three objects in the same order, so showing and hiding
        // neither added nor destroyed any.
        Assert.Equal(root.Children, new[] { main.Object, levels.Object, exit.Object });
        // MainMenu was shown twice but created once, where the pop with blueprints makes a second
        // copy.
        Assert.Equal(1, CountingScreen.CreatedCount(GameState.MainMenu));
        Assert.Equal(1, CountingScreen.CreatedCount(GameState.LevelSelection));
    }

    /// <summary>
    /// Carries out one step of a script: the first word picks the action and the second is its path
    /// or state. A misspelled state throws in Enum.Parse and an unknown action throws below, so a
    /// typing error in a row cannot pass as a step that did nothing.
    /// </summary>
    private static void Run(GameDriver driver, string step)
    {
        var words = step.Split(' ');
        var menus = MenuManager.Instance!;
        switch (words[0])
        {
            case "tap":
                // A tap that no control takes fails at once, so a wrong path is reported here and
                // not as a wrong stack later.
                Assert.True(driver.Tap(words[1]), $"nothing took the tap on {words[1]}");
                break;
            case "push":
                menus.PushMenu(Enum.Parse<GameState>(words[1]));
                break;
            case "pop":
                menus.PopMenu();
                break;
            case "popTo":
                menus.PopMenuToState(Enum.Parse<GameState>(words[1]));
                break;
            case "show":
                menus.ShowMenuAtState(Enum.Parse<GameState>(words[1]));
                break;
            case "back":
                driver.PressBack();
                break;
            default:
                throw new ArgumentException($"Unknown step '{step}'");
        }
        // Lets the game process the action before the next one, which may tap a screen that this
        // one opened.
        driver.Step();
    }
}
