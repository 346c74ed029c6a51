/*
 * Checks how the static Instance properties of the managers find, create and give up their object.
 * GameManager stands for one already in the scene, SoundManager for one created on first access
 * and for one destroyed, and ParticleManager for a duplicate. MenuManager follows a different rule
 * after destruction: a successor may take its place. Instance is static state, so each test builds
 * a new GameDriver before touching it.
 */
using ShortOrder.Game.Core;
using ShortOrder.Platform.Scene;
using ShortOrder.Platform.Services;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Core;

/// <summary>Single-instance access: found in the scene, made on demand and kept across loads, and gone for good once destroyed.</summary>
public sealed class SingletonTests
{
    private const string DestroyedWarning = "[Singleton] Instance 'SoundManager' already destroyed on application quit. Won't create again - returning null.";

    [Fact]
    public void TheInstanceInTheSceneIsUsedAsItIs()
    {
        var driver = new GameDriver();
        driver.OpenMenus();

        var game = GameManager.Instance!;

        Assert.Same(driver.Find("GameManager"), game.Object);
        Assert.Null(driver.TryFind("(singleton) GameManager"));
        Assert.Equal(GameState.MainMenu, game.initialState);
    }

    [Fact]
    public void AnInstanceMadeOnDemandSurvivesASceneLoad()
    {
        var driver = new GameDriver();
        // The scene holds nothing but a floor, so the first access finds no SoundManager and has
        // to create one.
        driver.World.Scenes.Register(new SceneDefinition("Empty", 0, _ => new SceneObject("Floor")));
        driver.World.Scenes.LoadNow(0);

        var sound = SoundManager.Instance!;
        driver.World.Scenes.LoadScene(0);
        driver.Step();

        Assert.Equal("(singleton) SoundManager", sound.Object.Name);
        Assert.False(sound.Object.IsDestroyed);
        Assert.Same(sound, SoundManager.Instance);
        // One info line mentions SoundManager although Instance was read twice: the second read
        // returned the object already made.
        Assert.Single(driver.Log.Lines, l => l.Level == LogLevel.Info && l.Message.Contains("SoundManager", StringComparison.Ordinal));
    }

    [Fact]
    public void AfterDestructionNoInstanceIsHandedOutOrCreatedForTheRestOfTheRun()
    {
        var driver = new GameDriver();
        driver.OpenMenus();
        SoundManager.Instance!.Object.Destroy();

        Assert.Null(SoundManager.Instance);
        // Even a new component placed in the world does not bring Instance back, as the destroyed
        // mark belongs to the type and not to the object.
        new SceneObject("Another").AddComponent<SoundManager>();
        Assert.Null(SoundManager.Instance);

        // Two reads after the destruction give two warnings; adding the component between them
        // gives none.
        Assert.Equal(2, driver.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message == DestroyedWarning));
        Assert.Null(driver.TryFind("(singleton) SoundManager"));
    }

    [Fact]
    public void TwoInstancesInTheScenesAreReportedAndTheFirstIsKept()
    {
        var driver = new GameDriver();
        var first = new SceneObject("One").AddComponent<ParticleManager>();
        new SceneObject("Two").AddComponent<ParticleManager>();

        Assert.Same(first, ParticleManager.Instance);
        Assert.Contains(driver.Log.Lines, l => l.Level == LogLevel.Error
            && l.Message == "[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopenning the scene might fix it.");
    }

    [Fact]
    public void ADestroyedMenuManagerLeavesTheWayOpenForTheNextOne()
    {
        var driver = new GameDriver();
        driver.OpenMenus();
        var first = MenuManager.Instance!;
        first.Object.Destroy();

        // The successor takes over as soon as it is added and starts its own navigation stack at
        // the main menu, inheriting nothing from the first.
        var next = new SceneObject("NextMenus").AddComponent<MenuManager>();

        Assert.False(MenuManager.applicationIsQuitting);
        Assert.Same(next, MenuManager.Instance);
        Assert.Equal([GameState.MainMenu], next.navigationStack);
    }
}
