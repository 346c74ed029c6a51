using ShortOrder.Game.Core;
using ShortOrder.Game.Levels;
using ShortOrder.Game.Play;
using ShortOrder.Game.Services;
using ShortOrder.Platform;
using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Builders;

/// <summary>Ways into level play: straight to a level or to the level selection from the menus scene, or from the menus' go button.</summary>
public static class LevelLauncher
{
    /// <summary>Name of the level button the menus start play from.</summary>
    public const string ButtonName = "ChosenLevel";

    /// <summary>
    /// Loads the menus scene afresh and opens level play at <paramref name="level"/>, as if its level
    /// button had been chosen. A level that does not exist is refused by the level screen.
    /// </summary>
    public static void Open(World world, int level)
    {
        LoadMenus(world);
        OpenOverMenus(level);
    }

    /// <summary>Opens level play at <paramref name="level"/> over the menus scene already loaded, as its level button would.</summary>
    public static void OpenOverMenus(int level)
    {
        Choose(level);
        // A chosen level ends the start screen's banner, as a level button does; the ads may still be
        // starting here, so the unit is told directly.
        AdsManagerWrapper.Instance?._banner.HideBanner();
        MenuManager.Instance?.PushMenu(GameState.GamePlayScene);
    }

    /// <summary>Loads the menus scene afresh and opens the level selection over the start screen, as its play button does.</summary>
    public static void OpenLevelSelection(World world)
    {
        LoadMenus(world);
        MenuManager.Instance?.PushMenu(GameState.LevelSelection);
    }

    /// <summary>Loads the menus scene afresh, registering the game's scenes first if the world has none.</summary>
    public static void LoadMenus(World world)
    {
        world.MakeCurrent();
        if (!world.Scenes.Definitions.Any(d => d.Name == MenusScene.Name))
        {
            GameScenes.Register(world);
        }
        world.Scenes.LoadNow(MenusScene.Name);
    }

    /// <summary>
    /// Presses the open level's play button, if its briefing is up, with a tap at its centre through the hit
    /// test, so the level's recording holds the press and its replay plays too.
    /// </summary>
    public static void PressPlay(World world)
    {
        world.MakeCurrent();
        if (Gameplay.instance is { IsLevelRefused: false, briefing.ActiveInHierarchy: true } level
            && level.briefing.FindDescendant("PlayButton") is { } button)
        {
            world.CollectDrawn();
            if (!world.Pointer.Tap(button.WorldPosition))
            {
                // Something lies over the briefing (a card of the ads): the level starts all the same.
                level.OnPlay();
            }
        }
    }

    /// <summary>Records the highest unlocked level as the chosen one; the menus' go button starts it.</summary>
    public static void ChooseHighestUnlocked() =>
        Choose(Math.Clamp(PrefKeys.UnlockedLevels.Get(), LevelSettings.FirstLevel, LevelSettings.LastLevel));

    /// <summary>Records a level button for <paramref name="level"/> in the game manager and gives it back.</summary>
    public static SceneObject Choose(int level)
    {
        var world = World.Current;
        var button = world.Find(ButtonName, includeHidden: true) ?? new SceneObject(ButtonName).Hidden();
        var data = button.GetComponent<LevelProperties>() ?? button.AddComponent<LevelProperties>();
        data.levelNumber = level;
        data.totalCustomersInLevel = LevelSettings.TotalCustomers(level);
        GameManager.Instance?.SelectedLevelSet(button);
        return button;
    }
}
