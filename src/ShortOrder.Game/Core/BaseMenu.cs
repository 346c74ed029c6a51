using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Core;

/// <summary>
/// A screen registered under one state. Every frame it tests the back key once; the base back rule
/// pushes the exit panel when one state is left and pops otherwise.
/// </summary>
/// <remarks>
/// Only the screen of the state on top of the stack answers the key, once: a screen still shown below
/// a popup (a level under the upgrade shop) leaves it to the popup.
/// </remarks>
public class BaseMenu : Behaviour, IBackButtonPress
{
    public GameState state;
    public bool isPopup;

    protected override void OnFrame()
    {
        if (World.Input.BackKeyDown && IsOnTop())
        {
            World.Input.TakeBack();
            OnBackBtnPress();
        }
    }

    private bool IsOnTop() =>
        !MenuManager.HasInstance || MenuManager.Instance!.navigationStack.Count == 0 || MenuManager.Instance.NavigationStackPeek() == state;

    public virtual void OnBackBtnPress()
    {
        var menus = MenuManager.Instance;
        if (menus is null)
        {
            return;
        }
        if (menus.navigationStack.Count == 1)
        {
            menus.PushMenu(GameState.ExitPanel);
        }
        else
        {
            menus.PopMenu();
        }
    }

    public void MenuWillAppear()
    {
    }

    public void MenuDidAppear()
    {
    }

    public void MenuWillDisappear()
    {
    }

    public void MenuDidDisappear()
    {
    }
}
