using System.Numerics;
using ShortOrder.Game.Frame;
using ShortOrder.Game.Kitchen;
using ShortOrder.Game.Play;
using ShortOrder.Game.Scenes;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Storage;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Kitchen;

/// <summary>
/// A kitchen inside a bare level screen (a level controller with the dustbin, the plate order list),
/// with the game manager and the sound manager, every station shown and time running.
/// </summary>
internal sealed class KitchenFixture
{
    private KitchenFixture(GameDriver driver, KitchenLayout kitchen, RecipeOrder order, Gameplay gameplay)
    {
        Driver = driver;
        Kitchen = kitchen;
        Order = order;
        Gameplay = gameplay;
    }

    public GameDriver Driver { get; }

    public KitchenLayout Kitchen { get; }

    public RecipeOrder Order { get; }

    public Gameplay Gameplay { get; }

    public GameManager Manager => GameManager.Instance!;

    public SceneObject Plate(int number) => Kitchen.Plates[number - 1];

    public SceneObject Burner(int number) => Driver.Find($"Kitchen/Grill/Burner{number}");

    public SceneObject StovePlace(int number) => Driver.Find($"Kitchen/Stove/StovePlace{number}");

    public static KitchenFixture Open(Action<MemoryPreferences>? keys = null)
    {
        var store = new MemoryPreferences();
        keys?.Invoke(store);
        var driver = new GameDriver(store: store);
        var sound = SoundManager.Instance!;
        sound.Tap = SoundClips.Tap;
        sound.itemTrash = SoundClips.ItemTrash;
        _ = GameManager.Instance;

        KitchenLayout kitchen;
        RecipeOrder order;
        Gameplay gameplay;
        using (driver.World.BeginBuild())
        {
            var screen = new SceneObject("GamePlayScene") { Size = new Vector2(1280, 720) };
            screen.WorldPosition = new Vector2(640, 360);
            var level = new SceneObject("Level", screen) { Size = new Vector2(1280, 720) };
            kitchen = KitchenScene.Build(level);
            order = screen.AddComponent<RecipeOrder>();
            gameplay = screen.AddComponent<Gameplay>();
            gameplay.DustBin = kitchen.DustBin;
            gameplay.FirstItem = screen;
            foreach (var station in new[] { kitchen.hotDog, kitchen.tacos, kitchen.minchMeat, kitchen.CheeseSalad, kitchen.TomatoSalad, kitchen.LettuceSalad })
            {
                station.Show();
            }
        }
        Gameplay.instance = gameplay;

        // A frame of no time, so the stations start exactly at time 0.
        driver.Step(0);
        return new KitchenFixture(driver, kitchen, order, gameplay);
    }

    public bool Tap(string path) => Driver.Tap(path);

    public bool Tap(SceneObject target) => Driver.Tap(target);

    /// <summary>Advances game time by exactly that many seconds.</summary>
    public void Advance(double seconds) => Driver.Advance(seconds);

    public static bool Has(SceneObject plate, string part) => PlateParts.Has(plate, part);

    public string Code(int plate) => Plate(plate).Require<MyRecipe>().myRecipe;

    /// <summary>The plate order list as text, e.g. "2 1 0 0 0 0".</summary>
    public string OrderText => string.Join(" ", Order.Order);
}
