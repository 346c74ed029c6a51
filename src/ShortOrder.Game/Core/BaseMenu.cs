using ShortOrder.Platform.Scene;

namespace ShortOrder.Game.Core;

/// <summary>
/// A screen registered under one state. Every frame it tests the back key once; the base back rule
/// pushes the exit panel when one state is left and pops otherwise.
/// </summary>
public class BaseMenu : Behaviour, IBackButtonPress
{
    public GameState state;
    public bool isPopup;

    protected override void OnFrame()
    {
        if (World.Input.BackKeyDown)
        {
            OnBackBtnPress();
        }
    }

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
