using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Core;

/// <summary>
/// Global state carried between the menus and level play: the chosen level, the level's targets and
/// multipliers, the window flags and the live kitchen counters.
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    public GameState initialState = GameState.MainMenu;
    public GameState Stack_Peek;
    public NavigationManager navigationManager = new();
    public int currentPattyOnBurner;
    public int currentPattyOnMeat;
    public int currentFriesOnBoard;
    public int currentLevel = 1;
    public int recipeType = 1;
    public float tipValue;
    public int levelObjective;
    public bool leftWindowEngaged;
    public bool rightWindowEngaged;
    public bool middleWindowEngaged;
    public int rateUsCount;
    public SceneObject? selectedLevel;

    /// <summary>Raised by nothing in the game; the manager keeps <see cref="Stack_Peek"/> in step when it is.</summary>
    public event Action? GameStateChanged;

    public void RaiseGameStateChanged() => GameStateChanged?.Invoke();

    protected override void OnCreated()
    {
        navigationManager = new NavigationManager();
        currentLevel = 1;
        recipeType = 1;
    }

    protected override void OnShown() => GameStateChanged += OnGameStateChanged;

    protected override void OnHidden() => GameStateChanged -= OnGameStateChanged;

    protected override void OnStarted()
    {
        PrefKeys.RateUs.InitialiseToZero();
        PrefKeys.Save();
    }

    /// <summary>Bound to the level buttons: records the chosen button.</summary>
    public void SelectedLevelSet(SceneObject a) => selectedLevel = a;

    public void OnGameStateChanged()
    {
        if (MenuManager.HasInstance)
        {
            Stack_Peek = MenuManager.Instance!.NavigationStackPeek();
        }
    }
}
