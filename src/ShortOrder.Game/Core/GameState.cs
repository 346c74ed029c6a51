namespace ShortOrder.Game.Core;

/// <summary>The screen states; the values are stored on screens and pushed on the navigation stack.</summary>
public enum GameState
{
    MainMenuScene = 0,
    SelectionScene = 1,
    GamePlayScene = 2,
    ExitPanel = 3,
    DummyScene = 4,
    MainMenu = 5,
    LevelSelection = 6,
    GamePlay = 7,

    /// <summary>The upgrade shop, a popup over whichever screen opened it.</summary>
    UpgradeShop = 8,

    /// <summary>The settings panel, a popup over the start screen or a paused level.</summary>
    Settings = 9,
}
