using ShortOrder.Game.Core;
using ShortOrder.Game.Kitchen;
using ShortOrder.Game.Play;
using ShortOrder.Game.Builders;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Storage;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Kitchen;

/// <summary>
/// A real level opened from the menus with every station unlocked ("unlockedLevels" 30, level 30),
/// its briefing played away, so the kitchen runs in game time from the moment the level was opened.
/// </summary>
internal sealed class KitchenFixture
{
    public const int Level = 30;

    private KitchenFixture(GameDriver driver) => Driver = driver;

    public GameDriver Driver { get; }

    public Gameplay Gameplay => Gameplay.instance ?? throw new InvalidOperationException("No level screen is open");

    public KitchenLayout Kitchen => Gameplay.kitchen!;

    public RecipeOrder Order => RecipeOrder.instance!;

    public GameManager Manager => GameManager.Instance!;

    public SceneObject Plate(int number) => Kitchen.Plates[number - 1];

    public SceneObject Burner(int number) => Driver.Find($"Kitchen/Grill/Burner{number}");

    public SceneObject StovePlace(int number) => Driver.Find($"Kitchen/Stove/StovePlace{number}");

    public static KitchenFixture Open(Action<MemoryPreferences>? keys = null)
    {
        var store = new MemoryPreferences();
        store.SetInt(PrefKeys.UnlockedLevels.Key, Level);
        keys?.Invoke(store);
        var driver = new GameDriver(store: store);
        LevelLauncher.Open(driver.World, Level);

        // A frame of no time builds the level and starts its stations, all at the same game time.
        driver.Step(0);
        Assert.True(driver.Tap("Briefing/PlayButton"));
        return new KitchenFixture(driver);
    }

    public bool Tap(string path) => Driver.Tap(path);

    public bool Tap(SceneObject target) => Driver.Tap(target);

    public void Advance(double seconds) => Driver.Advance(seconds);

    public static bool Has(SceneObject plate, string part) => PlateParts.Has(plate, part);

    public string Code(int plate) => Plate(plate).Require<MyRecipe>().myRecipe;

    /// <summary>The plate order list as text, e.g. "2 1 0 0 0 0".</summary>
    public string OrderText => string.Join(" ", Order.Order);
}
