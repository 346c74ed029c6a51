using ShortOrder.Game.Core;
using ShortOrder.Platform;

namespace ShortOrder.Game.Menus;

/// <summary>The start screen: the menu music, the way into the level selection, and the exit panel behind its exit button.</summary>
public sealed class StartScene : BaseMenu
{
    private static readonly StaticSlot<StartScene> _instance = new();

    /// <summary>The start screen created last.</summary>
    public static StartScene? Instance
    {
        get => _instance.Value;
        private set => _instance.Value = value;
    }

    protected override void OnCreated()
    {
        World.Clock.TimeScale = 1;
        Instance = this;
        SoundManager.Instance?.PlayBackGround(0);
        PrefKeys.IsUnlockShown.InitialiseToZero();
    }

    // The start screen leaves the back key alone: leaving the game is asked for through the exit button.
    protected override void OnFrame()
    {
    }

    /// <summary>Bound to the play button.</summary>
    public void OnPlayClick() => MenuManager.Instance?.PushMenu(GameState.LevelSelection);

    /// <summary>Bound to the exit button.</summary>
    public void ExitBtnfun() => OnBackBtnPress();

    public override void OnBackBtnPress() => OnExitPanel();

    /// <summary>Opens the exit panel over the start screen.</summary>
    public void OnExitPanel() => MenuManager.Instance?.PushMenu(GameState.ExitPanel);
}
