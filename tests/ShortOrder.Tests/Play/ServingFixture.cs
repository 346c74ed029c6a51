using ShortOrder.Game.Core;
using ShortOrder.Game.Items;
using ShortOrder.Game.Kitchen;
using ShortOrder.Game.Play;
using ShortOrder.Game.Builders;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.UI;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Play;

/// <summary>A level in play whose customers want the recipes a test names, and a cook who makes burgers by tapping the kitchen.</summary>
internal sealed class ServingFixture
{
    private ServingFixture(LevelFixture level) => Fixture = level;

    public LevelFixture Fixture { get; }

    public GameDriver Driver => Fixture.Driver;

    public Gameplay Level => Fixture.Level;

    /// <summary>
    /// Opens the level with one customer per recipe (item indices; one, two or three each) and presses play.
    /// The recipe clips are those of the game's own sounds, so tests can hear them.
    /// </summary>
    public static ServingFixture Play(int level, params int[][] recipes)
    {
        var fixture = new ServingFixture(LevelFixture.Create(store: s => s.SetInt(PrefKeys.UnlockedLevels.Key, level)));
        var sound = SoundManager.Instance!;
        sound.RecipeComplete = SoundClips.RecipeComplete;
        sound.itemTrash = SoundClips.ItemTrash;
        var gameplay = fixture.Fixture.Open(level, recipes.Length);
        gameplay.CustomersOrderList.Clear();
        foreach (var recipe in recipes)
        {
            gameplay.CustomersOrderList.Add(new MyCustomer
            {
                type = recipe.Length,
                FirstOrder = recipe[0],
                SecoundOrder = recipe.Length > 1 ? recipe[1] : 0,
                TrirdOrder = recipe.Length > 2 ? recipe[2] : 0,
            });
        }
        Assert.True(fixture.Driver.Tap("Briefing/PlayButton"));
        return fixture;
    }

    public static int Index(string code) => ItemCodes.ByIndex.ToList().IndexOf(code);

    public SceneObject Plate(int index) => Level.kitchen!.Plates[index];

    public bool Waiting(int window) => Fixture.Waiting(window);

    public Image Patience(int window) => window switch
    {
        Gameplay.RightWindow => Level.rightCustomerTimer,
        Gameplay.MiddleWindow => Level.middleCustomerTimer,
        _ => Level.leftCustomerTimer,
    };

    /// <summary>Sets the patience left to the customer at the window; its steps go on from there.</summary>
    public void SetPatience(int window, float fill) => Level.Model.Patience[window].SetFill(Driver.World.Clock.Ticks, fill);

    /// <summary>Lays a bun, grills a patty and puts it on the bun; returns the plate that holds the burger.</summary>
    public SceneObject MakeBurger()
    {
        var before = Level.kitchen!.Plates.Where(p => PlateParts.Has(p, PlateParts.Bun)).ToList();
        Assert.True(Driver.Tap("BunDrawer"));
        var plate = Level.kitchen.Plates.First(p => PlateParts.Has(p, PlateParts.Bun) && !before.Contains(p));
        Assert.True(Driver.Tap("PattyDrawer"));
        Driver.RunUntil(() => CookedPatty() is not null, 10);
        Assert.True(Driver.Tap(CookedPatty()!.Object));
        Assert.True(PlateParts.Has(plate, PlateParts.Patty));
        return plate;
    }

    private PattyOnGrill? CookedPatty() =>
        Level.kitchen!.Root.GetComponentsInChildren<PattyOnGrill>(includeHidden: false)
            .FirstOrDefault(p => p.Object.GetComponent<Button>() is { Interactable: true });

    /// <summary>Runs until the customer at the window waits with its recipe on show.</summary>
    public void AwaitCustomer(int window) => Driver.RunUntil(() => Waiting(window), 15);

    public int Earned => int.Parse(Level.EarnedCoins.Text);

    public int Tips => int.Parse(Level.rewardCoins.Text);

    public int StarsLit => new[] { Level.starOne, Level.starTwo, Level.starThree }.Count(s => s.ActiveSelf);
}
