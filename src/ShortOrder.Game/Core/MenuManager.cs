/*
 * Moves between screens by changing a stack of states and showing or hiding the matching screens.
 * On creation it indexes the listed screens by state, then resumes a stack saved for the scene or
 * pushes the game's initial state; on destruction it saves the stack in GameManager's
 * NavigationManager. Pushes and pops look the state up in menuTable, change navigationStack, copy
 * the new top to GameManager.Stack_Peek and only then show the screen. In Prefabs mode
 * createdMenus holds the live copy for a state.
 */
using System.Numerics;

namespace ShortOrder.Game.Core;

/// <summary>
/// Keeps a navigation stack of states and shows exactly the screens on it. A state without a registered
/// screen is refused with a logged error and the stack stays as it was.
/// </summary>
public sealed class MenuManager : Singleton<MenuManager>
{
    /// <summary>The tag of the scene object that screen copies are attached under.</summary>
    public const string RootTag = "Root";

    /// <summary>How the menu manager shows screens.</summary>
    public enum Mode
    {
        /// <summary>Each screen is a template: showing makes a fresh copy, hiding destroys it.</summary>
        Prefabs = 0,

        /// <summary>Screens are fixed scene objects that are shown and hidden.</summary>
        Objects = 1,
    }

    public List<BaseMenu> menus = new();
    public Mode mode = Mode.Prefabs;
    public Dictionary<GameState, BaseMenu> menuTable = new();
    public Stack<GameState> navigationStack = new();
    public Dictionary<GameState, BaseMenu> createdMenus = new();

    protected override void OnCreated()
    {
        // The table comes first because showing and pushing look screens up in it.
        PopulateMenuHashTable();
        InitializeNavigationStack();
        HideAllMenus();
        if (navigationStack.Count > 0)
        {
            ShowMenu(GetMenuForState(navigationStack.Peek()));
        }
        else if (GameManager.Instance is { } game)
        {
            PushMenu(game.initialState);
        }
    }

    /// <summary>Saves the stack under the scene's name, so a menu manager in a scene of that name resumes it.</summary>
    protected override void OnDestroyed()
    {
        // HasInstance is asked first so that teardown does not create a GameManager just to save
        // into it. The base method is not called, so applicationIsQuitting stays unset and a later
        // scene's menu manager can still be handed out.
        if (!GameManager.HasInstance)
        {
            return;
        }
        var saved = GameManager.Instance!.navigationManager.navigationStacks;
        var scene = SceneName;
        saved.Remove(scene);
        // A stack enumerates from the top and its constructor pushes in the order given, so
        // without Reverse the copy would be upside down. LevelSelection on top of MainMenu
        // enumerates in that order; reversed, MainMenu is pushed first and LevelSelection ends on
        // top again.
        saved[scene] = new Stack<GameState>(navigationStack.Reverse());
    }

    public BaseMenu? GetMenuForState(GameState g) => menuTable.GetValueOrDefault(g);

    /// <summary>
    /// An empty stack gives the enum's zero value, MainMenuScene, so a caller that must tell the
    /// two apart checks the count first, as BaseMenu does.
    /// </summary>
    public GameState NavigationStackPeek() => navigationStack.Count > 0 ? navigationStack.Peek() : default;

    public void ShowMenu(BaseMenu? screen)
    {
        if (screen is null)
        {
            return;
        }
        if (mode == Mode.Objects)
        {
            Appear(screen);
            return;
        }
        // Showing a state that still has its copy, as when a popup above it closes, reuses that
        // copy and runs the appear calls again.
        if (createdMenus.TryGetValue(screen.state, out var copy))
        {
            Appear(copy);
            return;
        }
        var blueprint = screen.Object.Blueprint;
        var root = World.FindWithTag(RootTag, includeHidden: true);
        if (blueprint is null || root is null)
        {
            World.Log.Error($"[MenuManager] Cannot show {screen.state}: " + (blueprint is null
                ? $"screen '{screen.Object.Name}' has no blueprint to copy"
                : $"the scene has no object tagged \"{RootTag}\""));
            return;
        }
        var made = blueprint.Instantiate(root);
        made.LocalScale = Vector2.One;
        if (made.GetComponent<BaseMenu>() is not { } menu)
        {
            World.Log.Error($"[MenuManager] The copy of '{screen.Object.Name}' carries no screen");
            made.Destroy();
            return;
        }
        Appear(menu);
        createdMenus[screen.state] = menu;
    }

    public void HideMenu(BaseMenu? screen)
    {
        if (screen is null)
        {
            return;
        }
        if (mode == Mode.Objects)
        {
            Disappear(screen);
            return;
        }
        if (createdMenus.TryGetValue(screen.state, out var copy))
        {
            Disappear(copy);
            // Forgetting the copy makes the next ShowMenu build a new one instead of showing a
            // destroyed object.
            createdMenus.Remove(screen.state);
            copy.Object.Destroy();
        }
    }

    public void PushMenu(GameState g)
    {
        var screen = GetMenuForState(g);
        if (screen is null)
        {
            Refuse("push", g);
            return;
        }
        // A popup leaves the screen below visible; any other screen replaces it, while the old
        // state stays on the stack for the way back.
        if (!screen.isPopup && navigationStack.Count > 0)
        {
            HideMenu(GetMenuForState(navigationStack.Peek()));
        }
        navigationStack.Push(g);
        SetStackPeek(g);
        ShowMenu(screen);
    }

    public void PopMenu()
    {
        if (navigationStack.Count < 2)
        {
            World.Log.Error($"[MenuManager] Cannot pop: the stack holds {navigationStack.Count} state(s)");
            return;
        }
        // ElementAt counts from the top, so 1 is the state to return to. It is checked before
        // anything is hidden, so a refusal changes nothing.
        var below = navigationStack.ElementAt(1);
        if (GetMenuForState(below) is null)
        {
            Refuse("pop to", below);
            return;
        }
        HideMenu(GetMenuForState(navigationStack.Peek()));
        navigationStack.Pop();
        SetStackPeek(navigationStack.Peek());
        ShowMenu(GetMenuForState(navigationStack.Peek()));
    }

    public void PopMenuToState(GameState g)
    {
        if (GetMenuForState(g) is null)
        {
            Refuse("pop to", g);
            return;
        }
        if (!navigationStack.Contains(g))
        {
            World.Log.Error($"[MenuManager] Cannot pop to {g}: it is not on the navigation stack");
            return;
        }
        while (navigationStack.Count > 0)
        {
            var top = navigationStack.Peek();
            // Hiding comes before the comparison, so the target is hidden too and shown again
            // after the loop. With A, B, C on the stack, popping to A hides C, B and A but removes
            // only C and B.
            HideMenu(GetMenuForState(top));
            if (top == g)
            {
                break;
            }
            navigationStack.Pop();
        }
        SetStackPeek(g);
        ShowMenu(GetMenuForState(g));
    }

    public void ShowMenuAtState(GameState g)
    {
        if (GetMenuForState(g) is not { } screen)
        {
            Refuse("show", g);
            return;
        }
        // Neither the stack nor Stack_Peek changes here.
        ShowMenu(screen);
    }

    public void HideMenuAtState(GameState g) => HideMenu(GetMenuForState(g));

    public void HideAllMenus()
    {
        foreach (var screen in menuTable.Values)
        {
            HideMenu(screen);
        }
    }

    public void PopulateMenuHashTable()
    {
        menuTable = new Dictionary<GameState, BaseMenu>();
        createdMenus = new Dictionary<GameState, BaseMenu>();
        foreach (var screen in menus)
        {
            // The first screen listed for a state wins; a duplicate is still hidden below.
            if (!menuTable.TryAdd(screen.state, screen))
            {
                World.Log.Error($"[MenuManager] Two screens carry the state {screen.state}; '{screen.Object.Name}' is ignored");
            }
            screen.Object.Hide();
        }
    }

    public void InitializeNavigationStack()
    {
        var saved = GameManager.Instance?.navigationManager.navigationStacks;
        // Remove takes the saved stack out, so it is resumed once and then belongs to this manager
        // until OnDestroyed saves a copy.
        if (saved is not null && saved.Remove(SceneName, out var stack))
        {
            navigationStack = stack;
        }
        else
        {
            navigationStack = new Stack<GameState>();
        }
    }

    public void PurgeNavigationStack()
    {
        var saved = GameManager.Instance?.navigationManager.navigationStacks;
        // Clears only when no stack is saved under this scene's name.
        if (saved is null || !saved.ContainsKey(SceneName))
        {
            navigationStack.Clear();
        }
    }

    public void HandleGameStateChanged(GameState g)
    {
    }

    public void InformGameManager(GameState g)
    {
    }

    private string SceneName => World.Scenes.Active.Name;

    private static void Appear(BaseMenu screen)
    {
        screen.MenuWillAppear();
        screen.Object.Show();
        screen.MenuDidAppear();
    }

    private static void Disappear(BaseMenu screen)
    {
        screen.MenuWillDisappear();
        screen.Object.Hide();
        screen.MenuDidDisappear();
    }

    private void SetStackPeek(GameState g)
    {
        if (GameManager.Instance is { } game)
        {
            game.Stack_Peek = g;
        }
    }

    private void Refuse(string what, GameState g) =>
        World.Log.Error($"[MenuManager] Cannot {what} {g}: no screen is registered for it");
}
