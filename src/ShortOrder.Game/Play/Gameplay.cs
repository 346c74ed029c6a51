using ShortOrder.Game.Core;
using ShortOrder.Game.Economy;
using ShortOrder.Game.Kitchen;
using ShortOrder.Platform;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;

namespace ShortOrder.Game.Play;

/// <summary>
/// The level screen's controller: set-up, arrivals, patience, serving and the level end. A fresh copy
/// is made for every level, so everything here starts from scratch with it.
/// </summary>
/// <remarks>
/// Scene references are filled in by the screen's builder before the copy is first shown; a missing one
/// is a fault of the scene data.
/// </remarks>
public sealed partial class Gameplay : BaseMenu, IKitchenLevel, IShopLevel
{
    private static readonly StaticSlot<Gameplay> _instance = new();

    /// <summary>The level controller of the screen copy created last.</summary>
    public static Gameplay? instance
    {
        get => _instance.Value;
        set
        {
            _instance.Value = value;
            ShopLevel.Current = value;
        }
    }

    /// <summary>The level has ended; the drink and fries machines come to rest.</summary>
    public bool IsGameEnd
    {
        get => Model.Ended;
        set => Model.Ended = value;
    }

    bool IKitchenLevel.LevelEnded => IsGameEnd;

    /// <summary>The plate chosen for the dustbin; the controller's own object when none is.</summary>
    public SceneObject? FirstItem
    {
        get => Serving.FirstItem;
        set => Serving.FirstItem = value;
    }

    /// <summary>The dustbin, whose animator plays the throw-away.</summary>
    public SceneObject? DustBin
    {
        get => Serving.DustBin;
        set => Serving.DustBin = value;
    }

    private LevelLayout? _layout;

    // The level's parts, made with the layout they work on.
    private LevelRecipes? _recipes;
    private LevelArrivals? _arrivals;
    private LevelServing? _serving;
    private LevelSetUp? _setUp;
    private LevelResults? _results;

    private LevelRecipes Recipes => _recipes ?? throw NoLayout();

    private LevelArrivals Arrivals => _arrivals ?? throw NoLayout();

    private LevelServing Serving => _serving ?? throw NoLayout();

    private LevelSetUp SetUp => _setUp ?? throw NoLayout();

    private LevelResults Results => _results ?? throw NoLayout();

    private static InvalidOperationException NoLayout() => new("The level screen has not been handed its layout");

    /// <summary>The screen this controller runs; its builder hands it over once, with <see cref="Attach"/>.</summary>
    public LevelLayout Screen => _layout ?? throw NoLayout();

    /// <summary>The kitchen of this screen copy.</summary>
    public KitchenLayout? kitchen => _layout?.Kitchen;

    /// <summary>The level's running numbers; the labels below are written from it.</summary>
    public LevelModel Model { get; } = new();

    public Label totalCustomers => Screen.Hud.totalCustomers;
    public Label totlcusObjective => Screen.Dialogs.totlcusObjective;
    public Label customersServed => Screen.Hud.customersServed;
    public Label targetCoins => Screen.Hud.targetCoins;
    public Label targetCoinsForStars => Screen.Hud.targetCoinsForStars;
    public Label EarnedCoins => Screen.Hud.EarnedCoins;
    public Label rewardCoins => Screen.Hud.rewardCoins;

    /// <summary>The HUD's level number.</summary>
    public Label levelNumberText => Screen.Hud.levelNumberText;

    /// <summary>Customers not lost so far.</summary>
    public int inLevelServedCustomers
    {
        get => Model.NotLost;
        set => Model.NotLost = value;
    }


    /// <summary>The level's star marks on the progress bar.</summary>
    public SceneObject starOne => Screen.Hud.starOne;
    public SceneObject starTwo => Screen.Hud.starTwo;
    public SceneObject starThree => Screen.Hud.starThree;

    /// <summary>The level progress bar; fills with the money earned.</summary>
    public Image levelProgressBar => Screen.Hud.levelProgressBar;

    /// <summary>Takes over the screen its builder made; a screen is handed over once.</summary>
    public void Attach(LevelLayout layout)
    {
        if (_layout is not null)
        {
            throw new InvalidOperationException("The level screen has its layout already");
        }
        _layout = layout;
        _recipes = new LevelRecipes(this, Model, layout.Windows);
        _recipes.BindBubbles();
        _arrivals = new LevelArrivals(this, Model, layout.Windows, _recipes, OnGameEnd);
        _serving = new LevelServing(this, Model, layout.Kitchen, layout.Windows, layout.Hud, _arrivals, _recipes, (customer, price, tip) => Paid?.Invoke(customer, price, tip));
        _setUp = new LevelSetUp(this, Model, layout, _recipes, _arrivals);
        _results = new LevelResults(this, Model, layout, _arrivals, LevelMarket);
    }

    protected override void OnCreated()
    {
        instance = this;
        Model.Changed += ShowNumbers;
        if (_serving is null)
        {
            World.Log.Error("[Gameplay] The level screen has no kitchen to serve from");
            return;
        }
        FirstItem = Object;
        Serving.BindServing();
    }

    // A level screen that is gone is no longer the level: the shop and the kitchen stop reaching it.
    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void OnShown() => kitchen?.PlateOrder.reset();

    protected override void OnHidden() => kitchen?.PlateOrder.reset();

    protected override void OnStarted() => SetUp.SetUpLevel();

    private static GameManager Game => GameManager.Instance ?? throw new InvalidOperationException("The game manager is gone");

    // The HUD's numbers are the model's view: written whenever it changes.
    private void ShowNumbers()
    {
        totalCustomers.Text = Text(Model.TotalCustomers);
        customersServed.Text = Text(Model.Brought);
        EarnedCoins.Text = Text(Model.EarnedCoins);
        rewardCoins.Text = Text(Model.Tips);
        targetCoins.Text = Text(Model.Goal);
        targetCoinsForStars.Text = Model.StarTarget.ToString(System.Globalization.CultureInfo.InvariantCulture);
        levelProgressBar.FillAmount = Model.Progress;
        starOne.SetActive(Model.StarsLit >= 1);
        starTwo.SetActive(Model.StarsLit >= 2);
        starThree.SetActive(Model.StarsLit >= 3);
    }

    private static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
