/*
 * Covers what GameManager does beside the navigation itself. Two tests open the menus and look at
 * the RateUs entry in the store, one creates the component alone and reads its fields, and one
 * compares Stack_Peek with the real stack in MenuManager. Stack_Peek is a separate copy, so it can
 * differ from the stack until something updates it.
 */
using ShortOrder.Game.Core;
using ShortOrder.Platform.Scene;
using ShortOrder.TestKit;

namespace ShortOrder.Tests.Core;

/// <summary>The game manager's start-up steps, its level record and its copy of the stack's top.</summary>
public sealed class GameManagerTests
{
    [Fact]
    public void StartUpWritesRateUsOnceAndSaves()
    {
        var driver = new GameDriver();

        driver.OpenMenus();

        Assert.True(driver.Store.HasKey(PrefKeys.RateUs.Key));
        // The default of -1 tells a stored 0 from a missing entry.
        Assert.Equal(0, driver.Store.GetInt(PrefKeys.RateUs.Key, -1));
        Assert.Equal(1, driver.Store.SaveCount);
    }

    [Fact]
    public void AStoredRateUsIsKept()
    {
        var driver = new GameDriver();
        // The value must be in the store before the menus open, since that is when start-up would
        // write it.
        driver.Store.SetInt(PrefKeys.RateUs.Key, 1);

        driver.OpenMenus();

        Assert.Equal(1, driver.Store.GetInt(PrefKeys.RateUs.Key, -1));
    }

    [Fact]
    public void CreationResetsTheLevelAndRecipeTypeAndALevelButtonIsRecorded()
    {
        var driver = new GameDriver();
        var game = new SceneObject("Game").AddComponent<GameManager>();
        var button = new SceneObject("Level7");

        game.SelectedLevelSet(button);

        // The level stays 1 although the button is called Level7: selecting records the object and
        // does not read a number from its name.
        Assert.Equal(1, game.currentLevel);
        Assert.Equal(1, game.recipeType);
        Assert.NotNull(game.navigationManager);
        Assert.Same(button, game.selectedLevel);
    }

    [Fact]
    public void TheStateChangedEventCopiesTheTopOfTheStackOnlyWhileTheManagerIsShown()
    {
        var driver = new GameDriver();
        driver.OpenMenus();
        var game = GameManager.Instance!;
        // Pushing on the stack directly goes round PushMenu, so only the event raised next can
        // update the copy.
        MenuManager.Instance!.navigationStack.Push(GameState.DummyScene);

        game.RaiseGameStateChanged();
        Assert.Equal(GameState.DummyScene, game.Stack_Peek);

        game.Object.Hide();
        MenuManager.Instance.navigationStack.Push(GameState.SelectionScene);
        game.RaiseGameStateChanged();
        // SelectionScene is now on top of the stack, but the hidden manager ignores the event and
        // keeps the older value.
        Assert.Equal(GameState.DummyScene, game.Stack_Peek);
    }
}
