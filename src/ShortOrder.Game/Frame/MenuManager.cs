/*
 * Runs menu screens by state: pushes and pops change the stack, mirror its top into the game
 * manager, and hand the screens to ShowMenu and HideMenu. Those two depend on the mode: fixed
 * scene objects are toggled in place, while templates are copied on show and the copy is destroyed
 * on hide. Creation builds the state table first, because every lookup reads it, then resumes a
 * saved stack or pushes the game's initial state. Destruction saves the stack in the game manager
 * under the active scene's name, where the next manager's InitializeNavigationStack looks for it.
 */
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Frame;

/// <summary>
/// Keeps a navigation stack of states and shows exactly the screens on it. A state without a registered
/// screen is refused with a logged error and the stack stays as it was.
/// </summary>
public sealed class MenuManager : Singleton<MenuManager>
{
    public List<BaseMenu> menus = new();
    public MenuMode mode = MenuMode.Prefabs;
    public Dictionary<GameState, BaseMenu> menuTable = new();
    public Stack<GameState> navigationStack = new();
    /// <summary>
    /// The live copies by state, used in Prefabs mode; an entry exists from the end of ShowMenu
    /// until HideMenu destroys the copy.
    /// </summary>
    public Dictionary<GameState, BaseMenu> createdMenus = new();

    protected override void OnCreated()
    {
        PopulateMenuHashTable();
        InitializeNavigationStack();
        HideAllMenus();
        // A resumed stack already holds its states, so its top is shown without a push; an empty
        // one gets the initial state.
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
        if (!GameManager.HasInstance)
        {
            return;
        }
        var saved = GameManager.Instance!.navigationManager.navigationStacks;
        var scene = SceneName;
        saved.Remove(scene);
        // A stack enumerates from the top and its constructor pushes in the order given, so
        // Reverse keeps the order: with B on top of A it yields A, B, and B ends on top again.
        saved[scene] = new Stack<GameState>(navigationStack.Reverse());
    }

    public BaseMenu? GetMenuForState(GameState g) => menuTable.GetValueOrDefault(g);

    /// <summary>
    /// An empty stack gives the default GameState, which a caller cannot tell from that same state
    /// lying on top.
    /// </summary>
    public GameState NavigationStackPeek() => navigationStack.Count > 0 ? navigationStack.Peek() : default;

    public void ShowMenu(BaseMenu? screen)
    {
        if (screen is null)
        {
            return;
        }
        if (mode == MenuMode.Objects)
        {
            screen.MenuWillAppear();
            screen.Object.Show();
            screen.MenuDidAppear();
            return;
        }
        // A state that already has a copy shows that one again, so there is at most one copy per
        // state.
        if (createdMenus.TryGetValue(screen.state, out var copy))
        {
            copy.MenuWillAppear();
            copy.Object.Show();
            copy.MenuDidAppear();
            return;
        }
        var blueprint = screen.Object.Blueprint;
        if (blueprint is null)
        {
            World.Log.Error($"Screen '{screen.Object.Name}' of state {screen.state} has no blueprint to copy");
            return;
        }
        // The parent must be both named and tagged Root; if the object found by name lacks the
        // tag, the tree is searched by tag alone.
        var root = World.Find("Root", includeHidden: true) is { } named && named.Tag == "Root" ? named : FindTagged("Root");
        var made = blueprint.Instantiate(root);
        made.LocalScale = System.Numerics.Vector2.One;
        var menu = made.GetComponent<BaseMenu>() ?? throw new InvalidOperationException($"Copy of '{screen.Object.Name}' carries no screen");
        menu.MenuWillAppear();
        made.Show();
        menu.MenuDidAppear();
        createdMenus[screen.state] = menu;
    }

    public void HideMenu(BaseMenu? screen)
    {
        if (screen is null)
        {
            return;
        }
        if (mode == MenuMode.Objects)
        {
            screen.MenuWillDisappear();
            screen.Object.Hide();
            screen.MenuDidDisappear();
            return;
        }
        if (createdMenus.TryGetValue(screen.state, out var copy))
        {
            copy.MenuWillDisappear();
            copy.Object.Hide();
            copy.MenuDidDisappear();
            // Dropping the entry makes the next show of this state build a fresh copy.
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
        // A popup leaves the screen below it visible. The old top must be hidden before the push,
        // since Peek would return the new state afterwards.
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
        // Index 1 is the state just under the top. It is checked before anything is hidden, so a
        // refused pop leaves screen and stack untouched.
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
        // Without this check the loop below would hide and pop everything in search of a state
        // that is not there.
        if (!navigationStack.Contains(g))
        {
            World.Log.Error($"[MenuManager] Cannot pop to {g}: it is not on the navigation stack");
            return;
        }
        // With A, B, C stacked and A wanted, C and B are hidden and popped; A is hidden too but
        // stays, and is then shown anew.
        while (navigationStack.Count > 0)
        {
            var top = navigationStack.Peek();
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

    /// <summary>
    /// Shows a screen without touching the stack or the game manager's copy of its top.
    /// </summary>
    public void ShowMenuAtState(GameState g)
    {
        if (GetMenuForState(g) is not { } screen)
        {
            Refuse("show", g);
            return;
        }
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
            // The first screen listed for a state keeps it.
            if (!menuTable.TryAdd(screen.state, screen))
            {
                World.Log.Error($"[MenuManager] Two screens carry the state {screen.state}; '{screen.Object.Name}' is ignored");
                continue;
            }
            screen.Object.Hide();
        }
    }

    public void InitializeNavigationStack()
    {
        var saved = GameManager.Instance?.navigationManager.navigationStacks;
        // Remove also takes the saved entry out, so the stack resumed here is no longer held in
        // the game manager's table.
        if (saved is not null && saved.Remove(SceneName, out var stack))
        {
            navigationStack = stack;
        }
        else
        {
            navigationStack = new Stack<GameState>();
        }
    }

    /// <summary>
    /// Empties the stack unless one is saved under the active scene's name.
    /// </summary>
    public void PurgeNavigationStack()
    {
        var saved = GameManager.Instance?.navigationManager.navigationStacks;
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

    private void SetStackPeek(GameState g)
    {
        if (GameManager.Instance is { } game)
        {
            game.Stack_Peek = g;
        }
    }

    private void Refuse(string what, GameState g) =>
        World.Log.Error($"[MenuManager] Cannot {what} {g}: no screen is registered for it");

    private SceneObject? FindTagged(string tag)
    {
        foreach (var root in World.AllRoots())
        {
            var found = FindTag(root, tag);
            if (found is not null)
            {
                return found;
            }
        }
        return null;

        // Depth first, testing a node before its children, so an outer match wins over one nested
        // inside it.
        static SceneObject? FindTag(SceneObject node, string tag)
        {
            if (node.Tag == tag)
            {
                return node;
            }
            foreach (var child in node.Children)
            {
                if (FindTag(child, tag) is { } found)
                {
                    return found;
                }
            }
            return null;
        }
    }
}
