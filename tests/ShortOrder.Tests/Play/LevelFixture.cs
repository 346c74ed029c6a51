using ShortOrder.Game.Core;
using ShortOrder.Game.Play;
using ShortOrder.Game.Builders;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Storage;
using ShortOrder.Platform.Tweens;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Play;

/// <summary>The menus scene, and level buttons made to order to start levels from.</summary>
internal sealed class LevelFixture
{
    private LevelFixture(GameDriver driver) => Driver = driver;

    public GameDriver Driver { get; }

    public Gameplay Level => Gameplay.instance ?? throw new InvalidOperationException("No level screen is open");

    public IPreferences Store => Driver.Store;

    public static LevelFixture Create(int seed = 1, Action<MemoryPreferences>? store = null, MemoryPreferences? prefs = null)
    {
        prefs ??= new MemoryPreferences();
        store?.Invoke(prefs);
        var driver = new GameDriver(seed, prefs);
        driver.OpenMenus(GameState.MainMenuScene, MenusScene.Screens);
        return new LevelFixture(driver);
    }

    /// <summary>Levels played in a world a test has set up itself, its menus scene open.</summary>
    public static LevelFixture With(GameDriver driver) => new(driver);

    /// <summary>Chooses a level button with this data and opens the level screen on its briefing.</summary>
    public Gameplay Open(int level, int customers)
    {
        var button = new SceneObject("LevelButton" + level);
        var data = button.AddComponent<LevelProperties>();
        data.levelNumber = level;
        data.totalCustomersInLevel = customers;
        return OpenWith(button);
    }

    public Gameplay OpenWith(SceneObject button)
    {
        Driver.World.MakeCurrent();
        GameManager.Instance!.SelectedLevelSet(button);
        MenuManager.Instance!.PushMenu(GameState.GamePlayScene);
        Driver.Step();
        return Level;
    }

    /// <summary>Opens the level and presses play.</summary>
    public Gameplay Play(int level, int customers)
    {
        var gameplay = Open(level, customers);
        Assert.True(Driver.Tap("Briefing/PlayButton"));
        return gameplay;
    }

    public SceneObject Customer(int window) => Level.customers[window];

    public CustomerProperties Props(int window) => Customer(window).Require<CustomerProperties>();

    /// <summary>Whether a customer is at the window or walking up to it.</summary>
    public bool Present(int window) => Customer(window).ActiveInHierarchy;

    /// <summary>Whether a customer stands at the window with its recipe on show.</summary>
    public bool Waiting(int window) => Level.customersRecipe[window].ActiveInHierarchy;

    /// <summary>
    /// Completes the recipe at a window the way serving does once its last item is handed over:
    /// the price is earned, the patience tick stops, the customer walks out and the window is reset.
    /// </summary>
    public void CompleteRecipe(int window, int tips = 0)
    {
        var gameplay = Level;
        var customer = Customer(window);
        var props = Props(window);
        gameplay.Model.EarnedCoins += props.recipeValue;
        gameplay.Model.Tips += tips;
        gameplay.CancelInvoke(window switch
        {
            Gameplay.RightWindow => gameplay.RightCustomerProgressBar,
            Gameplay.MiddleWindow => gameplay.MiddleCustomerProgressBar,
            _ => gameplay.LeftCustomerProgressBar,
        });
        gameplay.customersRecipe[window].Hide();
        // Serving a recipe of several items hides its bubble once more, 1.7 s later.
        gameplay.recipeoff = gameplay.customersRecipe[window];
        gameplay.Invoke(gameplay.TurnOffRecipe, 1.7);
        var walkOut = customer.Components.OfType<PositionTween>().ElementAt(1);
        walkOut.ResetToBeginning();
        walkOut.PlayForward();
        gameplay.ResetCustomer(customer);
    }

    /// <summary>Serves every customer at the right window as soon as it waits, until the level ends.</summary>
    public void ServeAllAtRight(double maxSeconds = 120)
    {
        Driver.RunUntil(() =>
        {
            if (Level.IsGameEnd)
            {
                return true;
            }
            if (Waiting(Gameplay.RightWindow))
            {
                CompleteRecipe(Gameplay.RightWindow);
            }
            return false;
        }, maxSeconds);
    }

    public string Stack => string.Join(" ", MenuManager.Instance!.navigationStack.Reverse());
}
