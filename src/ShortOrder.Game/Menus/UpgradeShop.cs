using ShortOrder.Game.Core;
using ShortOrder.Platform;

namespace ShortOrder.Game.Menus;

/// <summary>
/// The upgrade shop's screen: a popup over the start screen, the level selection or a level, opened by
/// <see cref="Open"/>. The game stands still while it is open, so a level below waits for the player;
/// its close button and the back key close it.
/// </summary>
public sealed class UpgradeShop : BaseMenu
{
    private double _timeScaleBelow = 1;

    /// <summary>Opens the shop over the current screen: every door to the shop calls this.</summary>
    public static void Open()
    {
        if (MenuManager.Instance is { } menus && menus.NavigationStackPeek() != GameState.UpgradeShop)
        {
            menus.PushMenu(GameState.UpgradeShop);
        }
    }

    protected override void OnCreated()
    {
        _timeScaleBelow = World.Clock.TimeScale;
        World.Clock.TimeScale = 0;
    }

    protected override void OnDestroyed() => World.Clock.TimeScale = _timeScaleBelow;

    /// <summary>The close button: back to the screen below.</summary>
    public void OnClose()
    {
        if (SoundManager.Instance is { Buttons.Count: > 0 } sound)
        {
            sound.PlayOneShots(sound.Buttons[0]);
        }
        OnBackBtnPress();
    }

    public override void OnBackBtnPress()
    {
        if (MenuManager.Instance is { } menus && menus.NavigationStackPeek() == GameState.UpgradeShop)
        {
            menus.PopMenu();
        }
    }
}
